/*
 * Checks how the text of a cross-promotion list is parsed and when it is applied. Most tests use
 * CrossAdsDownloadFixture to feed a list to the manager, then compare its total, its entries in
 * memory, its warnings and the files on disk. The last one starts the services with a fetched
 * configuration to see whether the list reaches the manager at all. Lists with an ftp address let
 * a test go through the update without any download.
 */
using Haymaker.CrossPromo;
using Haymaker.Platform.Logging;
using Haymaker.Tests.Support;

namespace Haymaker.Tests.CrossPromo;

public sealed class CrossAdsListTests
{
    /// <summary>
    /// Differs from the totals 1 and 2 that the good lists give, so a total that was overwritten
    /// shows.
    /// </summary>
    private const int EarlierTotal = 4;

    /// <summary>
    /// {3} and {7} stand for the server's video addresses. A list that does not parse to its end keeps what it parsed
    /// in memory, leaves the earlier total and downloads nothing.
    /// </summary>
    [Theory]
    [InlineData("3-{3}-https://store.example/3-Three;7-{7}-https://store.example/7-Seven", 2, "3,7", 2, null)]
    [InlineData("3-{3}-https://store.example/3-Three-and-more", 1, "3", 1, null)]
    [InlineData("3-{3}-https://store.example/3-Three;7-{7}-https://store.example/7-Seven;", null, "3,7", 0, "piece 3 of the list (\"\")")]
    [InlineData("3-{3}-https://store.example/3-Three;7-{7}-Seven", null, "3", 0, "piece 2 of the list")]
    [InlineData(";3-{3}-https://store.example/3-Three", null, "", 0, "piece 1 of the list (\"\")")]
    [InlineData("three-{3}-https://store.example/3-Three", null, "", 0, "piece 1 of the list")]
    [InlineData("3.5-{3}-https://store.example/3-Three", null, "", 0, "piece 1 of the list")]
    [InlineData("99999999999-{3}-https://store.example/3-Three", null, "", 0, "piece 1 of the list")]
    [InlineData("3-{3}-https://store.example/3-Three;7", null, "3", 0, "piece 2 of the list (\"7\")")]
    public void TheListIsTakenOnlyWhenEveryPieceParses(string list, int? total, string ids, int downloads, string? warning)
    {
        // Pieces are read in order and the first bad one ends the reading. A ";" at the end makes
        // an empty third piece, so that list is refused although both entries before it are good.
        // Fields after the fourth are dropped, which is why "Three-and-more" still passes, while
        // 99999999999 fails because it does not fit an int.
        using var server = new LoopbackHttpServer()
            .Serve("/v3.mp4", CrossAdsDownloadTests.Video(3))
            .Serve("/v7.mp4", CrossAdsDownloadTests.Video(7));
        using var fixture = new CrossAdsDownloadFixture();
        fixture.Store.SetInt(CrossAdsManager.TotalKey, EarlierTotal);

        fixture.Receive(list.Replace("{3}", server.Url("/v3.mp4"), StringComparison.Ordinal).Replace("{7}", server.Url("/v7.mp4"), StringComparison.Ordinal));

        // A null total in the data means that the list is refused and the earlier 4 has to stand.
        Assert.Equal(total ?? EarlierTotal, fixture.Manager.CrossAdsTotal);
        // The entries ahead of the bad piece stay in memory: "3" when piece 2 fails, nothing when
        // piece 1 does.
        Assert.Equal(ids, string.Join(',', fixture.Manager.listCrossAdsInfo.Select(e => e.id)));
        Assert.Equal(downloads, server.Requests.Count);
        Assert.Equal(downloads, fixture.DataFiles().Length);
        if (warning is null)
        {
            Assert.Empty(fixture.Warnings);
        }
        else
        {
            Assert.Contains(fixture.Warnings, w => w.StartsWith("Cross Ads: " + warning, StringComparison.Ordinal) && w.EndsWith("the list is not taken", StringComparison.Ordinal));
        }
    }

    [Fact]
    public void TheFieldsOfAnEntryAreItsIdVideoPageAndName()
    {
        using var fixture = new CrossAdsDownloadFixture();

        // Five fields: the fifth is dropped, and the ftp address is kept in the entry though it is
        // not fetched.
        fixture.Receive("12-ftp://videos.example/12.mp4-https://store.example/app?id=com.twelve-Twelve Rounds-ignored");

        CrossAdsInfo entry = Assert.Single(fixture.Manager.listCrossAdsInfo);
        Assert.Equal((12, "ftp://videos.example/12.mp4", "https://store.example/app?id=com.twelve", "Twelve Rounds"), (entry.id, entry.videoUrl, entry.gameUrl, entry.gameName));
    }

    [Fact]
    public void TheUpdateWaitsForTheNextFrame()
    {
        using var fixture = new CrossAdsDownloadFixture();

        fixture.Manager.InitCrossAds("3-ftp://x/3.mp4-https://store.example/3-Three");

        Assert.Contains((LogLevel.Info, "Init Cross Ads"), fixture.Scope.Logged);
        // The call has only logged and queued the update; the total and the entries appear when
        // the step below runs the queue.
        Assert.False(fixture.Store.HasKey(CrossAdsManager.TotalKey));
        Assert.Empty(fixture.Manager.listCrossAdsInfo);
        fixture.Scope.Host.Step();
        Assert.Equal(1, fixture.Manager.CrossAdsTotal);
    }

    /// <summary>
    /// Ids that try to name a path fail the number parse and stop the list; a stored entry that names one counts as
    /// missing. Either way no file appears anywhere but the data folder's own cache names.
    /// </summary>
    [Theory]
    [InlineData("../3-{3}-https://store.example/3-Three", null, "")]
    [InlineData("..-{3}-https://store.example/3-Three", null, "")]
    [InlineData("3/../../escaped-{3}-https://store.example/3-Three", null, "")]
    [InlineData("{root}/escaped-{3}-https://store.example/3-Three", null, "")]
    [InlineData("/tmp/escaped-{3}-https://store.example/3-Three", null, "")]
    [InlineData("3\\..\\escaped-{3}-https://store.example/3-Three", null, "")]
    [InlineData("3-{3}-https://store.example/3-Three", """{"id":"../../escaped","videoUrl":"x","gameUrl":"y","gameName":"z"}""", "cache3.mp4")]
    [InlineData("3-{3}-https://store.example/3-Three", """{"id":3,"videoUrl":"{root}/escaped.mp4","gameUrl":"y","gameName":"z"}""", "")]
    public void NothingIsWrittenOutsideTheDataFolder(string list, string? stored, string cached)
    {
        using var server = new LoopbackHttpServer().Serve("/v3.mp4", CrossAdsDownloadTests.Video(3));
        using var fixture = new CrossAdsDownloadFixture();
        // The list splits on "-", so a root path with dashes would be cut apart before it was
        // tried as an id. Without them it stays in one piece but names another folder.
        string root = fixture.RootPath.Replace("-", "", StringComparison.Ordinal);
        // Also fails if the temporary path had no dashes to remove, since root would then be the
        // real folder.
        Assert.False(Directory.Exists(root));
        if (stored is not null)
        {
            fixture.Store.SetString(CrossAdsManager.InfoKeyPrefix + "0", stored.Replace("{root}", root, StringComparison.Ordinal));
        }
        if (stored?.Contains("{root}", StringComparison.Ordinal) == true)
        {
            // The stored entry is current (same id, video cached): nothing to fetch, and its address is never used as a path.
            fixture.WriteCache(3, "cached");
        }
        // Taken after the cache file above is written, so that file belongs to the state before
        // and the case expects no new one.
        string[] outsideBefore = fixture.FilesOutsideData();
        string[] dataBefore = fixture.DataFiles();

        fixture.Receive(list.Replace("{3}", server.Url("/v3.mp4"), StringComparison.Ordinal).Replace("{root}", root, StringComparison.Ordinal));

        Assert.Equal(outsideBefore, fixture.FilesOutsideData());
        // An id can hold no "-", so the absolute paths above are the root's without its dashes, and /tmp.
        Assert.All(new[] { "/tmp/escaped", "/tmp/escaped.mp4", root + "/escaped", root + "/escaped.mp4" }, p => Assert.False(File.Exists(p), p));
        // The folder may gain only the file named by the case; Union leaves the list as it was
        // when that name is empty.
        Assert.Equal(dataBefore.Union(cached.Length == 0 ? [] : [cached]).Order(StringComparer.Ordinal), fixture.DataFiles());
        // Only the stored entry whose id is a string fails to load, and it is reported once; with
        // a numeric id or no entry there is no such error.
        Assert.Equal(stored?.Contains("\"id\":\"", StringComparison.Ordinal) == true ? 1 : 0, fixture.Scope.Errors.Count(e => e == "Can't load Cross Ads Info"));
    }

    [Theory]
    [InlineData("""{ "ad_inhouse": "" }""", false)]
    [InlineData("""{ "adduration": "20" }""", false)]
    [InlineData("""{ "ad_inhouse": "3-ftp://x/3.mp4-https://store.example/3-Three" }""", true)]
    public void TheRemoteValueStartsTheUpdateOnlyWhenItIsNotEmpty(string fetched, bool started)
    {
        using var services = new ServicesFixture(remoteConfig: fetched);
        Haymaker.Services.ServicesManager manager = services.Start();

        // Waiting until the values are applied gives the false cases their meaning: the update had
        // its chance and did not start.
        services.RunUntil(() => manager.RemoteValuesApplied);
        services.Settle();

        Assert.Equal(started, services.Scope.Logged.Contains((LogLevel.Info, "Init Cross Ads")));
        // The log line shows that the update was asked for, the stored total that a later frame
        // carried it out.
        Assert.Equal(started, services.Scope.Engine.Store.HasKey(CrossAdsManager.TotalKey));
    }
}
