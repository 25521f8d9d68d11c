/*
 * Forwards ad duration, timeout and backup network settings to the ads manager, dropping them when
 * none exists.
 */
using VANTIRO;

namespace Haymaker.Services;

public partial class ServicesManager
{
    private void SetAdDuration(int seconds) => AdsManager.Instance?.AdDuration = seconds;

    private void SetAdTimeOut(int seconds) => AdsManager.Instance?.SetAdTimeOut(seconds);

    private void SetBackupNetwork(int id) => AdsManager.Instance?.SetBackupNetwork(id);
}
