/*
 * Checks the journals in which the services write their records as lines of JSON, and the rules on
 * what may be written. A ServiceJournal has to be opened on a folder before records reach a file;
 * the tests close it before reading that file back. Attribution writes through a shared static
 * journal, and Analytics keeps a static list of recent events, so those tests first open or clear
 * what they use.
 */
using System.Text.Json;
using Haymaker.Platform.Services;
using Haymaker.Tests.Platform.Storage;

namespace Haymaker.Tests.Platform.Services;

public sealed class ServiceJournalTests
{
    [Fact]
    public void RecordsFromManyThreadsAreWholeLinesEachThreadsInItsOrder()
    {
        using var folder = new TempFolder();
        var journal = new ServiceJournal("test.jsonl");
        journal.Open(folder.Path);

        // Four writers of 250 records make the 1000 expected below. "thread" is the loop index:
        // Parallel.For may run two indexes on one thread, but the order within an index still has
        // to hold.
        Parallel.For(0, 4, thread =>
        {
            for (int i = 0; i < 250; i++)
            {
                journal.Write(new Dictionary<string, object?> { ["thread"] = thread, ["n"] = i });
            }
        });
        journal.Close();

        // Parsing throws on a line that two writers have mixed up, so this step is a check in
        // itself.
        var records = File.ReadAllLines(Path.Combine(folder.Path, "test.jsonl")).Select(l => JsonDocument.Parse(l).RootElement).ToList();
        Assert.Equal(1000, records.Count);
        for (int thread = 0; thread < 4; thread++)
        {
            int[] seen = records.Where(r => r.GetProperty("thread").GetInt32() == thread).Select(r => r.GetProperty("n").GetInt32()).ToArray();
            // Nothing is sorted here: the filter keeps the file's order, so the numbers must
            // already run from 0 to 249.
            Assert.Equal(Enumerable.Range(0, 250), seen);
        }
        Assert.All(records, r => Assert.True(DateTimeOffset.TryParse(r.GetProperty("time").GetString(), System.Globalization.CultureInfo.InvariantCulture, out _)));
    }

    [Fact]
    public void RecordsWithNoFileOpenAreCountedAndDropped()
    {
        var journal = new ServiceJournal("never.jsonl");

        // Writing to a journal that was never opened must not throw; the record is only counted.
        journal.Write(new Dictionary<string, object?> { ["event"] = "lost" });

        Assert.Equal(1, journal.Dropped);
        Assert.False(journal.IsOpen);
    }

    [Fact]
    public void AttributionWritesThePushTokensFingerprintOnly()
    {
        using var folder = new TempFolder();
        ServiceJournals.Attribution.Open(folder.Path);
        const string token = "cT0k3n-secret-value_1234567890";

        Attribution.SetPushToken(token);
        Attribution.TrackAdRevenue(new AdRevenue("admob_sdk", 0.0015, "USD") { AdRevenueNetwork = "house" });
        Attribution.TrackEvent("abc123", 0.0015, "USD");
        // An event without a name leaves no record, so four calls make three lines.
        Attribution.TrackEvent("");
        ServiceJournals.Attribution.Close();

        string[] lines = File.ReadAllLines(Path.Combine(folder.Path, Attribution.FileName));
        Assert.Equal(3, lines.Length);
        Assert.DoesNotContain(token, string.Join('\n', lines), StringComparison.Ordinal);
        Assert.Contains(Attribution.Fingerprint(token), lines[0], StringComparison.Ordinal);
        // Matches the raw text, which also pins the order of the fields and the decimal point in
        // the number.
        Assert.Contains("\"ad_revenue\":\"admob_sdk\",\"revenue\":0.0015,\"currency\":\"USD\",\"network\":\"house\"", lines[1], StringComparison.Ordinal);
        Assert.Contains("\"event\":\"abc123\",\"revenue\":0.0015,\"currency\":\"USD\"", lines[2], StringComparison.Ordinal);
    }

    /// <summary>
    /// Accepted names start with a letter and hold letters, digits and underscores. The refused
    /// ones are empty, start with a digit, contain a space, or are too long at 42 characters.
    /// </summary>
    [Theory]
    [InlineData("LevelLoaded_100", true)]
    [InlineData("completed_level_12", true)]
    [InlineData("ad_impression", true)]
    [InlineData("", false)]
    [InlineData("12_level", false)]
    [InlineData("Room_Buy_Living Room", false)]
    [InlineData("a_name_that_runs_on_far_past_forty_letters", false)]
    public void AnalyticsRefusesNamesTheServiceWouldNotTake(string name, bool sent)
    {
        // The list is static, so a name left by an earlier test could otherwise be taken for this
        // one's.
        Analytics.ClearRecent();

        Analytics.Send(name);

        Assert.Equal(sent, Analytics.RecentEvents().Contains(name));
    }
}
