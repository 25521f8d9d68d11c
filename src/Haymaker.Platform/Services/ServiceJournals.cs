namespace Haymaker.Platform.Services;

/// <summary>The desktop back-ends' files, one a service, all in the player's data folder.</summary>
public static class ServiceJournals
{
    public static readonly ServiceJournal Analytics = new("analytics.jsonl");

    public static readonly ServiceJournal Attribution = new("attribution.jsonl");

    public static readonly ServiceJournal RemoteConfig = new("remoteconfig.jsonl");

    public static readonly ServiceJournal Messaging = new("messaging.jsonl");

    public static readonly ServiceJournal AppActivation = new("activation.jsonl");

    public static readonly ServiceJournal Pages = new("pages.jsonl");

    private static readonly ServiceJournal[] All = [Analytics, Attribution, RemoteConfig, Messaging, AppActivation, Pages];

    public static void OpenAll(string folder)
    {
        foreach (ServiceJournal journal in All)
        {
            journal.Open(folder);
        }
    }

    /// <summary>Writes out what is waiting, then closes every file.</summary>
    public static void CloseAll()
    {
        foreach (ServiceJournal journal in All)
        {
            journal.Close();
        }
    }

    /// <summary>Returns once every record appended so far is in its file (or dropped).</summary>
    public static void FlushAll()
    {
        foreach (ServiceJournal journal in All)
        {
            journal.Flush();
        }
    }
}
