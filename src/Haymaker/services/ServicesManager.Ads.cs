namespace Haymaker.Services;

public partial class ServicesManager
{
    /// <summary>What the remote configuration gave the ads manager; null until applied.</summary>
    internal (int AdDuration, int AdTimeOut, int BackupNetwork) AppliedAdValues { get; private set; }

    private void SetAdDuration(int seconds) => AppliedAdValues = AppliedAdValues with { AdDuration = seconds };

    private void SetAdTimeOut(int seconds) => AppliedAdValues = AppliedAdValues with { AdTimeOut = seconds };

    private void SetBackupNetwork(int id) => AppliedAdValues = AppliedAdValues with { BackupNetwork = id };
}
