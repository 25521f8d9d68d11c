/*
 * Checks what the cross-promotion manager does with its stored data, without booting the game's
 * screens. A test writes raw text, a total and cached videos through CrossAdsDownloadFixture, then
 * calls ReadStoredEntry for one place or CollectCandidates for them all, and compares both the
 * result and the logged lines, since bad data must be reported as well as skipped. CrossAdsInfo's
 * own JSON is checked in both directions, and LoadLinkGame with the browser and network replaced.
 * Those replacements and the data folder are process-wide state.
 */
using Haymaker.CrossPromo;
using Haymaker.Platform.Logging;
using Haymaker.Platform.Scene;
using Haymaker.Platform.Services;
using Haymaker.Platform.UI;

namespace Haymaker.Tests.CrossPromo;

public sealed class CrossAdsStoreTests
{
    private const string Good = """{"id":3,"videoUrl":"https://videos.example/3.mp4","gameUrl":"https://store.example/3","gameName":"Three"}""";

    /// <summary>Hand-edited or damaged entries count as missing, each with the one error line.</summary>
    [Theory]
    [InlineData(Good, 3)]
    [InlineData("""{ "gameName": "Three", "id": 3 }""", 3)]
    [InlineData("""{"id":3,"videoUrl":null,"gameUrl":"https://store.example/3","gameName":"Three","extra":[1]}""", 3)]
    [InlineData("""{"id":-2147483648}""", -2147483648)]
    [InlineData("""{"id":"3","videoUrl":"a","gameUrl":"b","gameName":"c"}""", null)]
    [InlineData("""{"id":"../../profile","gameName":"c"}""", null)]
    [InlineData("""{"id":3.5}""", null)]
    [InlineData("""{"id":3e0}""", null)]
    [InlineData("""{"id":99999999999}""", null)]
    [InlineData("""{"id":1e400}""", null)]
    [InlineData("""{"id":true}""", null)]
    [InlineData("""{"id":3,"gameName":7}""", null)]
    [InlineData("""{"id":3,"videoUrl":{"nested":"x"}}""", null)]
    [InlineData("""{"videoUrl":"a","gameUrl":"b","gameName":"c"}""", null)]
    [InlineData("""{"id":3,"videoUrl":"https://vid""", null)]
    [InlineData("""[3,"a","b","c"]""", null)]
    [InlineData("3", null)]
    [InlineData("not json", null)]
    public void AStoredEntryThatDoesNotParseCountsAsMissing(string stored, int? id)
    {
        using var fixture = new CrossAdsDownloadFixture();
        // Stored as raw text rather than through ToJson, so that damaged entries can reach the
        // reader.
        fixture.Store.SetString(CrossAdsManager.InfoKeyPrefix + "0", stored);

        CrossAdsInfo? entry = fixture.Manager.ReadStoredEntry(0);

        // A null id in the data means the whole entry must be missing. The cases ask for an id
        // written as a plain 32-bit integer: -2147483648, the lowest one, is read, while 3.5, 3e0,
        // a quoted 3 and 99999999999 are not. Missing or null texts are accepted, but a text of
        // another type spoils the entry.
        Assert.Equal(id, entry?.id);
        Assert.Equal(id is null ? 1 : 0, fixture.Scope.Errors.Count(e => e == "Can't load Cross Ads Info"));
    }

    [Fact]
    public void NothingStoredIsNoEntryAndNoError()
    {
        using var fixture = new CrossAdsDownloadFixture();
        fixture.Store.SetString(CrossAdsManager.InfoKeyPrefix + "1", "");

        // Place 0 was never written. Absence gives null silently, whereas text that fails to parse
        // gives null and an error line.
        Assert.Null(fixture.Manager.ReadStoredEntry(0));
        Assert.Null(fixture.Manager.ReadStoredEntry(1));
        Assert.Empty(fixture.Scope.Errors);
    }

    [Theory]
    [InlineData("Fist \"Fury\" \\ Été", "https://store.example/app?id=a.b&hl=fr", """{"id":3,"videoUrl":"http://v.example/3.mp4","gameUrl":"https://store.example/app?id=a.b&hl=fr","gameName":"Fist \"Fury\" \\ Été"}""")]
    [InlineData(null, null, """{"id":3,"videoUrl":"http://v.example/3.mp4","gameUrl":null,"gameName":null}""")]
    public void AnEntryIsStoredAsCompactJsonAndReadsBackTheSame(string? name, string? page, string json)
    {
        var entry = new CrossAdsInfo(3, "http://v.example/3.mp4", page, name);

        // Compared character for character, which fixes the member order and keeps accents and the
        // ampersand unescaped, with a null text written as null instead of left out.
        Assert.Equal(json, entry.ToJson());
        Assert.True(CrossAdsInfo.TryParse(json, out CrossAdsInfo? back));
        Assert.Equal((3, "http://v.example/3.mp4", page, name), (back!.id, back.videoUrl, back.gameUrl, back.gameName));
    }

    /// <summary>Candidates are the stored entries of places 0 to total − 1 whose video is cached, in place order.</summary>
    [Fact]
    public void CandidatesAreTheStoredEntriesWithACachedVideo()
    {
        using var fixture = new CrossAdsDownloadFixture();
        // Places 0 to 6, of which the total of 6 set below admits 0 to 5. Place 1 drops out for
        // want of a video, place 2 because it does not parse, and place 6 lies beyond the total
        // although its video is cached. That leaves 3, 7 and 3 again, as a repeated game is kept.
        string[] stored = [Entry(3), Entry(4), "{broken", Entry(7), "", Entry(3), Entry(9)];
        for (int i = 0; i < stored.Length; i++)
        {
            fixture.Store.SetString(CrossAdsManager.InfoKeyPrefix + i, stored[i]);
        }
        fixture.Store.SetInt(CrossAdsManager.TotalKey, 6);
        fixture.WriteCache(3, "three");
        fixture.WriteCache(7, "seven");
        fixture.WriteCache(9, "nine, beyond the total");
        // Starts with a leftover entry to show that CollectCandidates empties the list it is given
        // before filling it.
        var candidates = new List<CrossAdsInfo> { new(1, null, null, "left from before") };

        fixture.Manager.CollectCandidates(candidates);

        Assert.Equal([3, 7, 3], candidates.Select(c => c.id));
        Assert.Equal(["Three", "Seven", "Three"], candidates.Select(c => c.gameName));
        Assert.Single(fixture.Scope.Errors, "Can't load Cross Ads Info");
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-5)]
    [InlineData(int.MaxValue)]
    public void ADamagedTotalNeverHoldsUpTheScreenThatAsks(int total)
    {
        using var fixture = new CrossAdsDownloadFixture();
        fixture.Store.SetString(CrossAdsManager.InfoKeyPrefix + "0", Entry(3));
        // A valid entry with a cached video, at the first place beyond the limit. It would turn up
        // among the candidates if a huge total were followed past MaxStoredEntries.
        fixture.Store.SetString(CrossAdsManager.InfoKeyPrefix + CrossAdsManager.MaxStoredEntries, Entry(7));
        fixture.WriteCache(3, "three");
        fixture.WriteCache(7, "seven");
        fixture.Store.SetInt(CrossAdsManager.TotalKey, total);
        var candidates = new List<CrossAdsInfo>();

        fixture.Manager.CollectCandidates(candidates);
        // The second call must neither double the list nor repeat the warning about the total.
        fixture.Manager.CollectCandidates(candidates);

        // Totals of 0 and -5 give no candidates and no warning; int.MaxValue is cut to the limit,
        // so it still finds the game at place 0 and warns once.
        Assert.Equal(total > 0 ? [3] : [], candidates.Select(c => c.id));
        Assert.Equal(total > CrossAdsManager.MaxStoredEntries ? 1 : 0, fixture.Warnings.Count(w => w.StartsWith($"\"{CrossAdsManager.TotalKey}\" holds", StringComparison.Ordinal)));
    }

    [Fact]
    public void WithoutADataFolderNothingIsACandidateAndNothingIsDownloaded()
    {
        using var fixture = new CrossAdsDownloadFixture();
        fixture.Store.SetString(CrossAdsManager.InfoKeyPrefix + "0", Entry(3));
        fixture.Store.SetInt(CrossAdsManager.TotalKey, 1);
        fixture.WriteCache(3, "three");
        // Cleared only after the entry and its video were written, so the lack of a folder is the
        // one thing that can rule the game out.
        Haymaker.Platform.Storage.DataFolder.Current = null;
        var candidates = new List<CrossAdsInfo>();

        fixture.Manager.CollectCandidates(candidates);
        fixture.Receive("5-http://127.0.0.1:9/5.mp4-https://store.example/5-Five");

        Assert.Empty(candidates);
        Assert.Equal(1, fixture.Manager.CrossAdsTotal);
        Assert.Contains("Cross Ads: this run has no data folder; no video is downloaded", fixture.Warnings);
        Assert.DoesNotContain(fixture.Messages, m => m.StartsWith("Downloading...", StringComparison.Ordinal));
    }

    /// <summary>A tap opens the shown game's page with any network; without one the name label asks to connect.</summary>
    [Theory]
    [InlineData(true, "https://store.example/app?id=com.three", "https://store.example/app?id=com.three", "Three")]
    [InlineData(true, "javascript:alert(1)", null, "Three")]
    [InlineData(true, null, null, "Three")]
    [InlineData(false, "https://store.example/app?id=com.three", null, "Connect Internet!")]
    public void ATapOpensTheGamesPageOrAsksToConnect(bool online, string? page, string? opened, string label)
    {
        using var fixture = new CrossAdsDownloadFixture();
        CrossAdsManager manager = fixture.Manager;
        // Makes a label only if the manager has none, since LoadLinkGame writes its request to
        // connect there.
        manager.textGameName ??= new SceneObject("Name").AddComponent<Text>();
        manager.textGameName.Value = "Three";
        manager.input = new CrossAdsInfo(3, "http://v.example/3.mp4", page, "Three");
        var pages = new List<string>();
        // Collects the addresses instead of opening a browser, so the test can tell exactly which
        // pages were asked for.
        WebPages.Opener = pages.Add;
        Network.Override = online;
        try
        {
            manager.LoadLinkGame();
        }
        finally
        {
            // Both hooks are static, so they are put back even when the call throws; otherwise
            // later tests would keep using this list and network state.
            WebPages.Opener = null;
            Network.Override = null;
        }

        // A script address and a null page open nothing and leave the label alone; only being
        // offline changes it. None of these cases may log an error.
        Assert.Equal(opened is null ? [] : [opened], pages);
        Assert.Equal(label, manager.textGameName.Value);
        Assert.DoesNotContain(fixture.Scope.Logged, l => l.Level == LogLevel.Error);
    }

    /// <summary>
    /// Builds a well-formed entry with the manager's own writer. Only 3 and 7 get names of their
    /// own, which the candidate test reads back.
    /// </summary>
    private static string Entry(int id) =>
        new CrossAdsInfo(id, $"http://v.example/{id}.mp4", $"https://store.example/{id}", id switch { 3 => "Three", 7 => "Seven", _ => "Other" }).ToJson();
}
