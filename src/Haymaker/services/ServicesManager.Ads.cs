using VANTIRO;

namespace Haymaker.Services;

public partial class ServicesManager
{
    private void SetAdDuration(int seconds) => AdsManager.Instance?.AdDuration = seconds;

    private void SetAdTimeOut(int seconds) => AdsManager.Instance?.SetAdTimeOut(seconds);

    private void SetBackupNetwork(int id) => AdsManager.Instance?.SetBackupNetwork(id);

    /// <summary>The ads manager's revenue reports go to the analytics and attribution services from the first frame.</summary>
    private void ConnectAdsReporting()
    {
        if (Engine.FindObjectOfType<AdsManager>(includeInactive: true) is { } ads)
        {
            ads.Reporting = new ServicesAdsReporting();
        }
    }
}
