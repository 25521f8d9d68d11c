/*
 * Drives the cross-promotion manager through real downloads from a loopback server into a
 * temporary data folder. A test builds a list text, hands it to the fixture, which runs frames
 * until the downloads are over, then compares the stored entries, the cache files, the log and the
 * server's requests. NextRun closes and reopens the profile, which shows what is kept between
 * runs. The last test boots the whole game instead, so that the list arrives through the remote
 * configuration.
 */
using Haymaker.CrossPromo;
using System.Text.Json;
using Haymaker.Platform.Logging;
using Haymaker.Platform.Storage;
using Haymaker.Services;
using Haymaker.Tests.Support;

namespace Haymaker.Tests.CrossPromo;

public sealed class CrossAdsDownloadTests
{
    /// <summary>
    /// The page addresses hold no "-" or ";", since those separate the fields and the entries of a
    /// list.
    /// </summary>
    private const string Page3 = "https://store.example/app?id=com.example.three&hl=en";
    private const string Page7 = "https://store.example/app?id=com.example.seven";

    [Fact]
    public void TwoEntriesAreDownloadedStoredAndKeptUntilTheirIdChanges()
    {
        using var server = new LoopbackHttpServer()
            .Serve("/v3.mp4", Video(3))
            .Serve("/v7.mp4", Video(7))
            .Serve("/v5.mp4", Video(5));
        using var fixture = new CrossAdsDownloadFixture();
        // An entry is id-video-page-name and ";" parts the entries; an entry's position in the
        // list is the index it is stored under.
        string list = $"3-{server.Url("/v3.mp4")}-{Page3}-Three Punch;7-{server.Url("/v7.mp4")}-{Page7}-Seven Fists";

        fixture.Receive(list);

        Assert.Equal(2, fixture.Store.GetInt(CrossAdsManager.TotalKey));
        Assert.Equal(Video(3), File.ReadAllBytes(Path.Combine(fixture.DataPath, "cache3.mp4")));
        Assert.Equal(Video(7), File.ReadAllBytes(Path.Combine(fixture.DataPath, "cache7.mp4")));
        Assert.Equal($$"""{"id":3,"videoUrl":"{{server.Url("/v3.mp4")}}","gameUrl":"{{Page3}}","gameName":"Three Punch"}""", fixture.StoredInfo(0));
        Assert.Equal($$"""{"id":7,"videoUrl":"{{server.Url("/v7.mp4")}}","gameUrl":"{{Page7}}","gameName":"Seven Fists"}""", fixture.StoredInfo(1));
        Assert.Equal(2, fixture.Messages.Count(m => m == "Completed Download!"));
        Assert.Contains("Downloading..." + server.Url("/v3.mp4"), fixture.Messages);
        // Sorted because the order in which the two requests arrive is not part of the check.
        Assert.Equal(["/v3.mp4", "/v7.mp4"], server.Requests.Order(StringComparer.Ordinal));

        // The next run: the same list finds every video current and asks the server for nothing.
        fixture.NextRun();
        fixture.Receive(list);

        // The server lives through all the runs and its requests add up, so a count still at 2
        // means that this run asked for nothing.
        Assert.Equal(2, server.Requests.Count);
        // Messages come from the new run's scope, so the first run's "Downloading..." lines are
        // not among them.
        Assert.DoesNotContain(fixture.Messages, m => m.StartsWith("Downloading...", StringComparison.Ordinal));
        Assert.Equal(["cache3.mp4", "cache7.mp4"], fixture.DataFiles());

        // The run after: the first place now promotes id 5.
        fixture.NextRun();
        // Only the id and the video address of the first entry change; its page and name stay, and
        // so does the second entry.
        fixture.Receive(list.Replace("3-" + server.Url("/v3.mp4"), "5-" + server.Url("/v5.mp4"), StringComparison.Ordinal));

        Assert.Equal(["/v3.mp4", "/v5.mp4", "/v7.mp4"], server.Requests.Order(StringComparer.Ordinal));
        Assert.StartsWith("""{"id":5,""", fixture.StoredInfo(0), StringComparison.Ordinal);
        Assert.StartsWith("""{"id":7,""", fixture.StoredInfo(1), StringComparison.Ordinal);
        // cache3.mp4 stays on disk although no place in the list names id 3 any more.
        Assert.Equal(["cache3.mp4", "cache5.mp4", "cache7.mp4"], fixture.DataFiles());
        Assert.Equal(Video(5), File.ReadAllBytes(Path.Combine(fixture.DataPath, "cache5.mp4")));
    }

    [Fact]
    public void AVideoWhoseCachedFileWentMissingIsDownloadedAgain()
    {
        using var server = new LoopbackHttpServer().Serve("/v3.mp4", Video(3));
        using var fixture = new CrossAdsDownloadFixture();
        string list = $"3-{server.Url("/v3.mp4")}-{Page3}-Three";
        fixture.Receive(list);
        // The stored entry still names id 3, so the missing file alone has to cause the second
        // download.
        File.Delete(Path.Combine(fixture.DataPath, "cache3.mp4"));

        fixture.NextRun();
        fixture.Receive(list);

        Assert.Equal(["/v3.mp4", "/v3.mp4"], server.Requests);
        Assert.Equal(Video(3), File.ReadAllBytes(Path.Combine(fixture.DataPath, "cache3.mp4")));
    }

    /// <summary>
    /// Index 0 held id 9 from an earlier download; the list now puts id 3 there and its download fails. The earlier
    /// entry and its video stay, nothing is stored for id 3, and no file of the failed download is left.
    /// </summary>
    [Theory]
    [InlineData(LoopbackAnswer.StallBeforeHeaders, "no data from the server for 0.5 s")]
    [InlineData(LoopbackAnswer.StallMidBody, "no data from the server for 0.5 s")]
    [InlineData(LoopbackAnswer.CutWithLength, "response ended prematurely")]
    [InlineData(LoopbackAnswer.CutChunked, "response ended prematurely")]
    [InlineData(LoopbackAnswer.NotFound, "HTTP 404 Not Found")]
    [InlineData(LoopbackAnswer.ServerError, "HTTP 500 Internal Server Error")]
    [InlineData(null, "Connection refused")]
    public void AFailedDownloadStoresNothingLeavesNoFileAndSaysWhy(LoopbackAnswer? answer, string reason)
    {
        using var server = new LoopbackHttpServer();
        // A null answer stands for no server at all: the address points at a port nobody listens
        // on, so the connection itself is refused.
        string url = answer is { } how
            ? server.Serve("/v3.mp4", Video(3), how).Url("/v3.mp4")
            : $"http://127.0.0.1:{LoopbackHttpServer.ClosedPort()}/v3.mp4";
        using var fixture = new CrossAdsDownloadFixture();
        const string earlier = """{"id":9,"videoUrl":"http://old.example/v9.mp4","gameUrl":"https://store.example/nine","gameName":"Nine"}""";
        // The earlier entry and its file are written straight to the store and the folder, so no
        // earlier request shows up in the server's list.
        fixture.Store.SetString(CrossAdsManager.InfoKeyPrefix + "0", earlier);
        fixture.WriteCache(9, "old video");
        // Only the stalling answers need the short limit to end soon; its 0.5 s is also the figure
        // expected in the reason.
        if (answer is LoopbackAnswer.StallBeforeHeaders or LoopbackAnswer.StallMidBody)
        {
            fixture.Manager.DownloadIdleTimeout = TimeSpan.FromSeconds(0.5);
        }

        fixture.Receive($"3-{url}-{Page3}-Three");

        string error = Assert.Single(fixture.Warnings, w => w.StartsWith("Download Error: ", StringComparison.Ordinal));
        Assert.Contains(reason, error, StringComparison.Ordinal);
        Assert.True(error.Length > "Download Error: ".Length);
        Assert.Equal(earlier, fixture.StoredInfo(0));
        // The total counts the entries of the parsed list, not the finished downloads, so it is 1
        // even though this one failed.
        Assert.Equal(1, fixture.Store.GetInt(CrossAdsManager.TotalKey));
        Assert.Equal(["cache9.mp4"], fixture.DataFiles());
        Assert.Equal("old video", fixture.ReadCache(9));
        Assert.DoesNotContain("Completed Download!", fixture.Messages);
        // Exactly one request: the failed download is not repeated within the run. The refused
        // connection never reaches this server, so that case is left out.
        if (answer is not null)
        {
            Assert.Equal(["/v3.mp4"], server.Requests);
        }
    }

    /// <summary>
    /// A download that hangs holds up no frame: the game goes on, the place stays as it was, and when the server goes
    /// away mid-answer the download ends as an error.
    /// </summary>
    [Theory]
    [InlineData(LoopbackAnswer.StallBeforeHeaders)]
    [InlineData(LoopbackAnswer.StallMidBody)]
    public void AHangingDownloadHoldsUpNoFrame(LoopbackAnswer answer)
    {
        // The fixture is declared before the server so that it is disposed after it. Disposing the
        // fixture waits for downloads, and a hanging one ends only once the server is gone; in the
        // other order a failed assertion would sit out the two-minute bound.
        using var fixture = new CrossAdsDownloadFixture();
        using var server = new LoopbackHttpServer().Serve("/v3.mp4", Video(3), answer);
        // An hour keeps the idle limit out of the test, so that only the server's going away can
        // end the download.
        fixture.Manager.DownloadIdleTimeout = TimeSpan.FromHours(1);

        // Called directly because Receive would go on to wait for the download that is meant to
        // hang.
        fixture.Manager.InitCrossAds($"3-{server.Url("/v3.mp4")}-{Page3}-Three");
        long frame = fixture.Scope.Host.Frame;
        for (int i = 0; i < 30; i++)
        {
            fixture.Scope.Host.Step();
        }

        Assert.Equal(frame + 30, fixture.Scope.Host.Frame);
        Assert.Contains("Downloading..." + server.Url("/v3.mp4"), fixture.Messages);
        // A zero wait only asks whether everything is over; false shows that the download is still
        // in flight after the 30 frames.
        Assert.False(fixture.Manager.WaitForDownloads(TimeSpan.Zero));
        Assert.Equal("", fixture.StoredInfo(0));
        // Only the finished name is ruled out here, as a partial file may exist while the answer
        // hangs; the folder must be empty once the download has failed.
        Assert.DoesNotContain("cache3.mp4", fixture.DataFiles());

        server.Dispose();
        fixture.Settle();

        Assert.Single(fixture.Warnings, w => w.StartsWith("Download Error: ", StringComparison.Ordinal));
        Assert.Equal("", fixture.StoredInfo(0));
        Assert.Empty(fixture.DataFiles());
    }

    [Fact]
    public void AFailedDownloadIsTriedAgainByTheNextRun()
    {
        using var server = new LoopbackHttpServer().Serve("/v3.mp4", Video(3), LoopbackAnswer.ServerError);
        using var fixture = new CrossAdsDownloadFixture();
        string list = $"3-{server.Url("/v3.mp4")}-{Page3}-Three";
        fixture.Receive(list);
        Assert.Equal("", fixture.StoredInfo(0));

        // Serving the same path again replaces the error with the real video, at the same address
        // as before.
        server.Serve("/v3.mp4", Video(3));
        fixture.NextRun();
        fixture.Receive(list);

        Assert.Contains("Completed Download!", fixture.Messages);
        Assert.Equal(Video(3), File.ReadAllBytes(Path.Combine(fixture.DataPath, "cache3.mp4")));
        // One failed request and one good one: each run asks once.
        Assert.Equal(2, server.Requests.Count);
    }

    [Theory]
    [InlineData("ftp://127.0.0.1/v.mp4")]
    [InlineData("file:///etc/passwd")]
    [InlineData("/etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("cache9.mp4")]
    [InlineData("")]
    public void OnlyHttpAndHttpsVideosAreFetched(string video)
    {
        using var server = new LoopbackHttpServer().Serve("/v7.mp4", Video(7));
        using var fixture = new CrossAdsDownloadFixture();

        // The unusable address is in the first place, so the second entry also shows that refusing
        // one video does not stop the rest of the list.
        fixture.Receive($"3-{video}-{Page3}-Three;7-{server.Url("/v7.mp4")}-{Page7}-Seven");

        Assert.Equal(["/v7.mp4"], server.Requests);
        Assert.Equal("", fixture.StoredInfo(0));
        Assert.StartsWith("""{"id":7,""", fixture.StoredInfo(1), StringComparison.Ordinal);
        Assert.Equal(["cache7.mp4"], fixture.DataFiles());
        // This compares whole messages, so with the empty address it rules out a bare
        // "Downloading..." and does not trip over the line for id 7.
        Assert.DoesNotContain("Downloading..." + video, fixture.Messages);
        // An empty address is skipped as well, but no warning is required for it.
        if (video.Length > 0)
        {
            Assert.Contains(fixture.Warnings, w => w.Contains("is not an http or https address", StringComparison.Ordinal));
        }
    }

    [Fact]
    public void WhatARunKilledMidDownloadLeftIsRemovedByTheNextListUpdate()
    {
        using var server = new LoopbackHttpServer().Serve("/v3.mp4", Video(3));
        using var fixture = new CrossAdsDownloadFixture();
        // A partial file is named after its cache file, then 16 hexadecimal digits and ".part".
        // The one for id 12 goes too although the list does not name that id, while notes.part
        // lacks the pattern and stays, which makes the count 2.
        File.WriteAllText(Path.Combine(fixture.DataPath, "cache3.mp4.0123456789abcdef.part"), "half a video");
        File.WriteAllText(Path.Combine(fixture.DataPath, "cache12.mp4.fedcba9876543210.part"), "half another");
        File.WriteAllText(Path.Combine(fixture.DataPath, "notes.part"), "not ours");

        fixture.Receive($"3-{server.Url("/v3.mp4")}-{Page3}-Three");

        Assert.Equal(["cache3.mp4", "notes.part"], fixture.DataFiles());
        Assert.Contains("Cross Ads: removed 2 unfinished download(s) of an earlier run", fixture.Messages);
    }

    [Fact]
    public void TwoPlacesWithOneIdShareOneVideo()
    {
        using var server = new LoopbackHttpServer().Serve("/v3.mp4", Video(3));
        using var fixture = new CrossAdsDownloadFixture();

        // The places share the id and the file but keep their own entries, so index 1 must hold
        // the second name. How many requests are made is left open.
        fixture.Receive($"3-{server.Url("/v3.mp4")}-{Page3}-Three;3-{server.Url("/v3.mp4")}-{Page3}-Three again");

        Assert.Equal(["cache3.mp4"], fixture.DataFiles());
        Assert.Equal(Video(3), File.ReadAllBytes(Path.Combine(fixture.DataPath, "cache3.mp4")));
        Assert.EndsWith("\"gameName\":\"Three again\"}", fixture.StoredInfo(1), StringComparison.Ordinal);
        Assert.DoesNotContain(fixture.Scope.Logged, l => l.Level >= LogLevel.Warning);
    }

    /// <summary>
    /// The whole road: the game boots on a profile, its remote configuration comes from the loopback server with an
    /// "ad_inhouse" list pointing back at it, and the run ends with both videos cached and their entries saved.
    /// </summary>
    [Fact]
    public void ABootedGameCachesTheVideosOfTheServedList()
    {
        using var server = new LoopbackHttpServer().Serve("/v3.mp4", Video(3)).Serve("/v7.mp4", Video(7));
        string list = $"3-{server.Url("/v3.mp4")}-{Page3}-Three;7-{server.Url("/v7.mp4")}-{Page7}-Seven";
        // Served after the videos because the list inside it needs the server's address; the list
        // travels as one string value of the configuration.
        server.Serve("/config.json", JsonSerializer.Serialize(new Dictionary<string, string> { ["adduration"] = "20", ["ad_inhouse"] = list }));
        using var content = new ContentFixture().With("Services/ServicesSettings", $$"""
            { "projectId": "haymaker-test", "appId": "1:haymaker:test", "activationAppId": "haymaker-test",
              "remoteConfigSource": "{{server.Url("/config.json")}}", "remoteConfigTimeoutSeconds": 30 }
            """);
        // Only the data folder is wanted from the fixture: GameScope makes its own engine and
        // managers, and with no run started the fixture has none to end.
        using var fixture = new CrossAdsDownloadFixture(start: false);
        // The inner scope has to close before the profile is opened again below, so that the
        // entries are read from what was saved.
        using (var game = new GameScope(ProfileStore.Open(fixture.DataPath), contentRoot: content.Root))
        {
            // Goes on until the entries at both indexes are stored, or for 120 frames at most.
            // Outside work and downloads are waited for before each step, so the bound counts
            // frames and does not depend on how fast the server answers.
            for (int frame = 0; frame < 120 && !(game.Scope.Engine.Store.HasKey(CrossAdsManager.InfoKeyPrefix + "1") && game.Scope.Engine.Store.HasKey(CrossAdsManager.InfoKeyPrefix + "0")); frame++)
            {
                ServicesManager.Instance!.WaitForOutsideWork();
                Assert.True(CrossAdsManager.Instance!.WaitForDownloads(CrossAdsDownloadFixture.HungTest));
                game.Host.Step();
            }
            Assert.Contains("Init Cross Ads", game.Scope.Logged.Select(l => l.Message));
            Assert.Equal(2, game.Scope.Logged.Count(l => l.Message == "Completed Download!"));
            Assert.DoesNotContain(game.Scope.Logged, l => l.Level == LogLevel.Error);
        }

        using IKeyValueStore saved = ProfileStore.Open(fixture.DataPath);
        Assert.Equal(2, saved.GetInt(CrossAdsManager.TotalKey));
        Assert.StartsWith("""{"id":3,""", saved.GetString(CrossAdsManager.InfoKeyPrefix + "0"), StringComparison.Ordinal);
        Assert.StartsWith("""{"id":7,""", saved.GetString(CrossAdsManager.InfoKeyPrefix + "1"), StringComparison.Ordinal);
        Assert.Equal(Video(3), File.ReadAllBytes(Path.Combine(fixture.DataPath, "cache3.mp4")));
        Assert.Equal(Video(7), File.ReadAllBytes(Path.Combine(fixture.DataPath, "cache7.mp4")));
        // The configuration and each video are asked for exactly once.
        Assert.Equal(["/config.json", "/v3.mp4", "/v7.mp4"], server.Requests.Order(StringComparer.Ordinal));
    }

    /// <summary>Larger than one read, and different for each id, so a mixed-up or short file shows.</summary>
    internal static byte[] Video(int id)
    {
        // The id is part of the length too: 200,003 bytes for id 3 and 200,007 for id 7.
        byte[] bytes = new byte[200_000 + id];
        for (int i = 0; i < bytes.Length; i++)
        {
            // The cast keeps the low eight bits, so the pattern repeats every 256 bytes and starts
            // at the id: 3, 34, 65 for id 3.
            bytes[i] = (byte)((i * 31) + id);
        }
        return bytes;
    }
}
