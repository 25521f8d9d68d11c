/*
 * Tests ServicesManager from start-up to the end of a run: the dependency check, analytics events
 * held until it succeeds, remote configuration, attribution, app activation and messaging. Most
 * tests build a ServicesFixture with chosen settings or remote values, start the manager, run the
 * host until a condition holds, then read the journals and the log. Remote values come from a file
 * or from a loopback server, and end up in AdsManager, where AdValues reads them. The clock
 * override and the recent events are static and shared between tests.
 */
using System.Text.Json;
using Haymaker.Platform.Logging;
using Haymaker.Platform.Services;
using Haymaker.Services;
using Haymaker.Tests.Support;
using VANTIRO;

namespace Haymaker.Tests.Services;

public sealed class ServicesManagerTests
{
    [Fact]
    public void EventsSentBeforeAnalyticsIsReadyLeaveInTheOrderSentOnceItIs()
    {
        using var fixture = new ServicesFixture();
        ServicesManager services = fixture.Start();
        services.LogEventFirebase("first");
        services.LogEventFirebase("second");
        Bridge.Instance!.SendEventToFirebase("third");
        // No frame has been run since the start, so the three events are still being held.
        Assert.False(services.IsFirebaseInitialized());

        fixture.RunUntil(services.IsFirebaseInitialized);
        // One more frame gives the held events time to leave after the flag has turned true.
        fixture.Scope.Host.Step();

        Assert.Equal(["first", "second", "third"], Analytics.RecentEvents());
        Assert.Equal(["first", "second", "third"], fixture.Lines(Analytics.FileName).Select(l => JsonDocument.Parse(l).RootElement.GetProperty("event").GetString()));
        Assert.Contains((LogLevel.Info, "Firebase Initialized"), fixture.Scope.Logged);
    }

    [Fact]
    public void EventsHeldWhenTheRunEndsStillLeaveWhenTheCheckFoundTheServicesReady()
    {
        using var fixture = new ServicesFixture();
        ServicesManager services = fixture.Start();
        // A single frame is run and readiness is not awaited, so the event can still be waiting
        // when the run ends; ending the run has to send it.
        fixture.Scope.Host.Step();
        services.LogEventFirebase("last");

        fixture.EndRun();

        Assert.Contains(fixture.Lines(Analytics.FileName), l => l.Contains("\"event\":\"last\"", StringComparison.Ordinal));
    }

    /// <summary>
    /// With no settings the check reports them missing; a project id with a space and a semicolon
    /// in it is reported invalid.
    /// </summary>
    [Theory]
    [InlineData(null, "UnavailableMissing")]
    [InlineData("""{ "projectId": "", "appId": "1:haymaker:test" }""", "UnavailableInvalid")]
    [InlineData("""{ "projectId": "haymaker test; drop", "appId": "1:haymaker:test" }""", "UnavailableInvalid")]
    public void WhenTheDependencyCheckFailsNoAnalyticsEventEverLeavesButAttributionEventsDo(string? settings, string status)
    {
        using var fixture = new ServicesFixture(settings);
        ServicesManager services = fixture.Start();
        services.LogEventFirebase("held");
        services.LogEventAdjust("abc123");

        fixture.Settle();

        Assert.False(services.IsFirebaseInitialized());
        Assert.Empty(Analytics.RecentEvents());
        // The event is neither sent nor dropped: it stays in the queue. Attribution does not wait
        // for this check, so its event is written all the same.
        Assert.Equal(1, services.LogEventFirebaseQueue.Count);
        Assert.Contains("Could not resolve all Firebase dependencies: " + status, fixture.Scope.Errors);
        Assert.Contains(fixture.Lines(Attribution.FileName), l => l.Contains("\"event\":\"abc123\"", StringComparison.Ordinal));
        // The remote configuration fetch does not begin either when the check fails.
        Assert.DoesNotContain((LogLevel.Info, "Fetching data..."), fixture.Scope.Logged);
        // The journal is read after the run has ended, because the end of a run is another moment
        // when held events could leave.
        fixture.EndRun();
        Assert.DoesNotContain(fixture.Lines(Analytics.FileName), l => l.Contains("held", StringComparison.Ordinal));
    }

    /// <summary>
    /// Whole numbers are taken both as JSON numbers and as strings. Refused are fractions, words,
    /// negative times, network numbers such as 2 and 7, and 99999999999, which is too large for a
    /// 32-bit integer. A refused value falls back to its own default only: in the case with "abc",
    /// the timeout still becomes 30 and the network 1.
    /// </summary>
    [Theory]
    [InlineData("{}", 15, 15, 0, null)]
    [InlineData("""{ "adduration": "20" }""", 20, 15, 0, null)]
    [InlineData("""{ "adduration": 20, "ad_timeout": "30" }""", 20, 30, 0, null)]
    [InlineData("""{ "backup_network": "1" }""", 15, 15, 1, null)]
    [InlineData("""{ "adduration": "15.5" }""", 15, 15, 0, "adduration")]
    [InlineData("""{ "adduration": "abc", "ad_timeout": "30", "backup_network": "1" }""", 15, 30, 1, "adduration")]
    [InlineData("""{ "backup_network": "7" }""", 15, 15, 0, "backup_network")]
    [InlineData("""{ "backup_network": "2" }""", 15, 15, 0, "backup_network")]
    [InlineData("""{ "ad_timeout": "-5" }""", 15, 15, 0, "ad_timeout")]
    [InlineData("""{ "ad_timeout": "99999999999" }""", 15, 15, 0, "ad_timeout")]
    [InlineData("""{ "use_full_collapsible_banner": "maybe" }""", 15, 15, 0, "use_full_collapsible_banner")]
    [InlineData("""{ "banner_refresh_time": "soon" }""", 15, 15, 0, "banner_refresh_time")]
    public void FetchedValuesAreAppliedAndAWrongOneKeepsItsDefaultWithALineNamingItsKey(string fetched, float adDuration, float adTimeOut, int backup, string? wrongKey)
    {
        using var fixture = new ServicesFixture(remoteConfig: fetched);
        ServicesManager services = fixture.Start();

        fixture.RunUntil(() => services.RemoteValuesApplied);

        Assert.Equal((adDuration, adTimeOut, (AdsManager.BackupAdNetworkType)backup), AdValues());
        if (wrongKey is null)
        {
            Assert.Empty(fixture.Warnings);
        }
        else
        {
            // Exactly one warning must begin with the wrong key, so the log tells which value was
            // refused.
            Assert.Single(fixture.Warnings, w => w.StartsWith($"Remote value \"{wrongKey}\" = ", StringComparison.Ordinal));
        }
        Assert.Contains((LogLevel.Info, "Fetch completed successfully!"), fixture.Scope.Logged);
    }

    [Fact]
    public void RemoteValuesAreAppliedOnceARun()
    {
        using var fixture = new ServicesFixture(remoteConfig: """{ "adduration": "20" }""");
        ServicesManager services = fixture.Start();
        fixture.RunUntil(() => services.RemoteValuesApplied);

        // The source now says 40 and is fetched again. The journal shows two successful fetches,
        // but the duration stays at 20 and the ready line is logged once, so the second result was
        // not applied.
        fixture.WriteRemoteConfig("""{ "adduration": "40" }""");
        services.FetchDataAsync();
        fixture.Settle();

        Assert.Equal(20f, AdsManager.Instance!.AdDuration);
        Assert.Single(fixture.Scope.Logged, l => l.Message.StartsWith("Remote data loaded and ready", StringComparison.Ordinal));
        Assert.Equal(2, fixture.Lines(ServiceJournals.RemoteConfig.FileName).Count(l => l.Contains("\"status\":\"success\"", StringComparison.Ordinal)));
    }

    [Fact]
    public void AConfigurationServedOverHttpIsApplied()
    {
        using var server = LoopbackServer.Answering(200, """{ "adduration": "25", "backup_network": "1" }""");
        using var fixture = new ServicesFixture(Settings(server.Address, 5));
        ServicesManager services = fixture.Start();

        fixture.RunUntil(() => services.RemoteValuesApplied);

        // The server sends no timeout, so that one takes its default of 15 beside the two fetched
        // values.
        Assert.Equal((25f, 15f, AdsManager.BackupAdNetworkType.Admob), AdValues());
        Assert.Equal(25f, Bridge.Instance!.GetAdDuration());
        Assert.Equal(1, server.Requests);
    }

    /// <summary>
    /// A server error, a body that is no JSON and a JSON array all count as an unknown failure.
    /// Status 429 is reported as throttling instead, with the wait taken from the Retry-After
    /// header.
    /// </summary>
    [Theory]
    [InlineData(500, "{}", null, "Fetch failed for unknown reason", "the server answered 500")]
    [InlineData(200, "not json", null, "Fetch failed for unknown reason", "not a JSON object")]
    [InlineData(200, "[1, 2]", null, "Fetch failed for unknown reason", "not a JSON object")]
    [InlineData(429, "{}", "Retry-After: 120", "Fetch throttled until ", "wait 120 s")]
    public void AFailedFetchIsLoggedAndTheManagersKeepTheirValues(int status, string body, string? header, string logged, string reason)
    {
        using var server = LoopbackServer.Answering(status, body, header);
        using var fixture = new ServicesFixture(Settings(server.Address, 5));
        ServicesManager services = fixture.Start();

        // The error line marks the end of the fetch; settling afterwards gives any late change a
        // chance to show before the values are checked.
        fixture.RunUntil(() => fixture.Scope.Logged.Any(l => l.Message == "Fetch encountered an error."));
        fixture.Settle();

        Assert.Contains(fixture.Scope.Logged, l => l.Message.StartsWith(logged, StringComparison.Ordinal));
        Assert.Contains(fixture.Warnings, w => w.Contains(reason, StringComparison.Ordinal));
        Assert.False(services.RemoteValuesApplied);
        // These are the values the manager holds before remote ones are applied. They differ from
        // the defaults of 15 and 15 that a successful fetch of an empty object gives, so a failed
        // fetch must not apply those defaults.
        Assert.Equal((0f, 30f, AdsManager.BackupAdNetworkType.OrbexAds), AdValues());
    }

    [Fact]
    public void AServerThatNeverAnswersTimesOut()
    {
        using var server = LoopbackServer.Stalling();
        // The server accepts no outcome but a time-out, and 0.2 seconds keeps the wait short.
        using var fixture = new ServicesFixture(Settings(server.Address, 0.2f));
        ServicesManager services = fixture.Start();

        fixture.RunUntil(() => fixture.Scope.Logged.Any(l => l.Message == "Fetch encountered an error."));
        fixture.Settle();

        Assert.Contains("Remote configuration: no answer within 0.2 s", fixture.Warnings);
        Assert.Contains((LogLevel.Info, "Fetch failed for unknown reason"), fixture.Scope.Logged);
        Assert.False(services.RemoteValuesApplied);
    }

    /// <summary>
    /// The source is a readable file, so the fetch still succeeds; the bad time-out costs only a
    /// warning that names the setting and the 10 seconds used in its place.
    /// </summary>
    [Theory]
    [InlineData(-1f)]
    [InlineData(0f)]
    public void ATimeOutThatIsNotPositiveFallsBackToTenSeconds(float timeout)
    {
        using var fixture = new ServicesFixture(Settings("Services/RemoteConfig.json", timeout));
        ServicesManager services = fixture.Start();

        fixture.RunUntil(() => services.RemoteValuesApplied);

        Assert.Single(fixture.Warnings, w => w.StartsWith("settings: remoteConfigTimeoutSeconds", StringComparison.Ordinal) && w.EndsWith("using 10 s", StringComparison.Ordinal));
    }

    /// <summary>
    /// An unsupported scheme and a file that does not exist both end as a failed fetch, each with
    /// its own reason in the warnings.
    /// </summary>
    [Theory]
    [InlineData("gopher://127.0.0.1/config", "only http, https and files")]
    [InlineData("Services/Missing.json", "Missing.json")]
    [InlineData("", "no source is set")]
    public void ASourceThatCannotBeFetchedFromIsLogged(string source, string reason)
    {
        using var fixture = new ServicesFixture(Settings(source, 5));
        ServicesManager services = fixture.Start();

        fixture.RunUntil(() => fixture.Scope.Logged.Any(l => l.Message == "Fetch encountered an error."));

        Assert.Contains(fixture.Warnings, w => w.Contains(reason, StringComparison.Ordinal));
        Assert.False(services.RemoteValuesApplied);
    }

    /// <summary>
    /// Days are counted by calendar date, not by spans of 24 hours: 23:59 on the first day is D0
    /// and midnight a minute later is D1. A first date later than the clock gives D0, not a
    /// negative day. A date stored in another format counts as no date at all.
    /// </summary>
    [Theory]
    [InlineData(null, "2026-03-02 10:00", "D0")]
    [InlineData("2026-03-01", "2026-03-01 23:59", "D0")]
    [InlineData("2026-03-01", "2026-03-02 00:00", "D1")]
    [InlineData("2026-03-01", "2026-03-02 23:59", "D1")]
    [InlineData("2026-03-01", "2026-03-03 00:01", "D2")]
    [InlineData("2026-02-28", "2026-03-01 08:00", "D1")]
    [InlineData("2026-03-05", "2026-03-01 08:00", "D0")]
    [InlineData("01/03/2026", "2026-03-01 08:00", "D0")]
    public void ALevelCompletionCarriesTheDayOfPlayCountedFromTheFirstDate(string? stored, string now, string day)
    {
        using var fixture = new ServicesFixture();
        ServicesManager services = fixture.Start();
        if (stored is not null)
        {
            // Written after the start but before the completion, which is when the manager has to
            // take it into account.
            fixture.Scope.Engine.Store.SetString(ServicesManager.FirstPlayDateKey, stored);
        }
        // The override is static, so the finally block clears it; otherwise later tests would run
        // on this clock.
        DeviceTime.Override = DateTime.Parse(now, System.Globalization.CultureInfo.InvariantCulture);
        try
        {
            services.TrackLevelCompletion(12);
            fixture.Scope.Host.Step();
        }
        finally
        {
            DeviceTime.Override = null;
        }

        // Assert.Single returns the only line, so this also shows that the completion was sent
        // exactly once.
        JsonElement sent = JsonDocument.Parse(Assert.Single(fixture.Lines(Analytics.FileName))).RootElement;
        Assert.Equal("completed_level_12", sent.GetProperty("event").GetString());
        Assert.Equal(day, sent.GetProperty("params").GetProperty("day_of_play_level_12").GetString());
        Assert.Contains((LogLevel.Info, $"Logged: Level 12 completed on day {day[1..]}"), fixture.Scope.Logged);
        // A missing date, or one written with slashes, is replaced by today's, the first ten
        // characters of the clock text. A readable date is kept, even one that lies in the future.
        string expectedStored = stored is null || stored.Contains('/', StringComparison.Ordinal) ? now[..10] : stored;
        Assert.Equal(expectedStored, fixture.Scope.Engine.Store.GetString(ServicesManager.FirstPlayDateKey));
    }

    [Fact]
    public void ALevelCompletionGoesOutEvenWhenAnalyticsNeverBecomesReady()
    {
        // Without settings the dependency check fails, so an event held for readiness would never
        // leave. The completion goes out directly instead.
        using var fixture = new ServicesFixture(settings: null);
        ServicesManager services = fixture.Start();

        services.TrackLevelCompletion(1);
        fixture.Settle();

        Assert.Equal(["completed_level_1"], Analytics.RecentEvents());
    }

    [Fact]
    public void TheRegistrationTokenIsNeverWrittenInTheClear()
    {
        using var fixture = new ServicesFixture();
        TokenSpy services = fixture.Start<TokenSpy>();

        // Both conditions are needed: the token has arrived, and attribution has written the line
        // that is searched below.
        fixture.RunUntil(() => services.Token is not null && fixture.Lines(Attribution.FileName).Length > 0);
        fixture.Settle();
        // Text still in a buffer would be missed by the search, so the log, the journals and the
        // store are all written out before the files are read.
        Log.CloseFile();
        ServiceJournals.FlushAll();
        fixture.Scope.Engine.Store.Commit();

        string token = services.Token!;
        string[] files = Directory.GetFiles(fixture.Data.Path);
        // Makes sure the messaging journal is among the files searched, so the loop cannot pass
        // merely because nothing was written.
        Assert.Contains(files, f => f.EndsWith("messaging.jsonl", StringComparison.Ordinal));
        foreach (string file in files)
        {
            Assert.DoesNotContain(token, File.ReadAllText(file), StringComparison.Ordinal);
        }
        Assert.DoesNotContain(fixture.Scope.Logged, l => l.Message.Contains(token, StringComparison.Ordinal));
        // Attribution records a fingerprint in place of the token, which still shows that the
        // token reached it.
        Assert.Contains(fixture.Lines(Attribution.FileName), l => l.Contains(Attribution.Fingerprint(token), StringComparison.Ordinal));
        // The log line ends after the colon, where the token would have stood.
        Assert.Contains((LogLevel.Info, "Received Registration Token: "), fixture.Scope.Logged);
        Assert.Contains((LogLevel.Info, "SubscribeAsync completed"), fixture.Scope.Logged);
        Assert.Contains(fixture.Lines(ServiceJournals.Messaging.FileName), l => l.Contains("\"subscribe\":\"com.haymaker.game\"", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("haymaker-test", "activate_app", null)]
    [InlineData("", null, "Failed to Initialize the Facebook SDK")]
    public void TheAppActivationIsReportedWhenItsServiceStarts(string appId, string? recorded, string? logged)
    {
        using var fixture = new ServicesFixture($$"""{ "projectId": "p", "appId": "a", "activationAppId": "{{appId}}" }""");
        fixture.Start();

        // When nothing should be recorded the expected count is 0, and the dash only gives
        // Contains a non-null text to look for.
        Assert.Equal(recorded is null ? 0 : 1, fixture.Lines(ServiceJournals.AppActivation.FileName).Count(l => l.Contains(recorded ?? "-", StringComparison.Ordinal)));
        // With no expected line, the comparison is with null, which no logged message equals, so
        // the count is 0.
        Assert.Equal(logged is null ? 0 : 1, fixture.Scope.Logged.Count(l => l.Message == logged));
    }

    [Fact]
    public void AMessageIsLoggedAndChangesNothingElse()
    {
        using var fixture = new ServicesFixture();
        ServicesManager services = fixture.Start();
        var message = new RemoteMessage
        {
            Notification = new RemoteNotification("Hi", "New levels") { ChannelId = "news" },
            Link = new Uri("https://haymaker.example/news"),
            Data = new Dictionary<string, string> { ["level"] = "12" },
        };

        services.OnMessageReceived("sender-1", new MessageReceivedEventArgs(message));

        // The entry under data is indented by one space. Start-up lines are skipped up to the
        // first expected one, and what follows must match in order with nothing in between.
        string[] expected = ["Received a new message", "title: Hi", "body: New levels", "android channel_id: news", "from: sender-1", "link: https://haymaker.example/news", "data:", " level: 12"];
        Assert.Equal(expected, fixture.Scope.Logged.Select(l => l.Message).SkipWhile(m => m != "Received a new message").Take(expected.Length));
    }

    [Fact]
    public void AnInvalidTopicIsReportedWithItsErrorCode()
    {
        using var fixture = new ServicesFixture();
        var messaging = new Messaging();
        Task subscribe = messaging.SubscribeAsync("not a topic!");

        // Waiting on the task wraps its failure in an AggregateException; the task's own Exception
        // then gives access to the inner one with the error code.
        Assert.Throws<AggregateException>(() => subscribe.Wait());
        Assert.Equal(MessagingError.InvalidTopicName, ((MessagingException)subscribe.Exception!.InnerException!).ErrorCode);
    }

    [Fact]
    public void TheGamesServicesManagerSurvivesASecondCopyInALoadedScene()
    {
        using var game = new GameScope();
        ServicesManager services = ServicesManager.Instance!;
        // The first manager is ready before the scene changes, so the event sent later does not
        // depend on its start-up.
        OutsideWork.RunUntil(game.Host, services.IsFirebaseInitialized);

        game.Scope.Engine.LoadScene("Other");
        // Puts a second copy beside the persistent manager. After a frame only the first may
        // remain, and Instance must still point to it.
        game.Scope.Engine.Resources.Instantiate("Managers/ServicesManager");
        game.Host.Step();
        // Sent through Bridge to show that it still reaches a working manager after the copy is
        // gone.
        Bridge.Instance!.SendEventToFirebase("after_the_copy");
        OutsideWork.Settle(game.Host, 2);

        Assert.Same(services, ServicesManager.Instance);
        Assert.Single(game.Scope.Engine.FindObjectsOfType<ServicesManager>(includeInactive: true));
        // Each persistent manager is a root of its own: keeping it did not carry the main scene along.
        Assert.Equal(["AdsManager", "Bridge", "CrossAdsManager", "ServicesManager"], game.Scope.Engine.PersistentScene.Roots.Select(r => r.Name).Order(StringComparer.Ordinal));
        Assert.Equal("after_the_copy", Analytics.RecentEvents()[^1]);
        Assert.DoesNotContain(game.Scope.Logged, l => l.Message.StartsWith("[Singleton]", StringComparison.Ordinal));
    }

    [Fact]
    public void TheAdsManagersRevenueReportsReachAnalyticsAndAttribution()
    {
        // No settings means analytics does not become ready, so an impression that was held for it
        // would not reach the file.
        using var fixture = new ServicesFixture(settings: null);
        // Created before the services start, so the ads manager is already there when they do.
        AdsManager ads = new Haymaker.Platform.Scene.SceneObject("AdsManager").AddComponent<AdsManager>();
        fixture.Start();
        fixture.Scope.Host.Step();

        ads.Reporting.LogFirebaseEvent("ad_impression", [new("ad_platform", "AppLovin"), new("currency", "USD"), new("value", 0.01)]);
        ads.Reporting.TrackAdRevenue(new AdjustAdRevenue("applovin_max_sdk", 0.01, "USD") { AdRevenueNetwork = "Pinecone Media" });
        ads.Reporting.TrackAdjustEvent("imp123", 0.01, "USD");

        // Impressions go straight out, even while analytics has not answered.
        Assert.Equal("""{"ad_platform":"AppLovin","currency":"USD","value":0.01}""", JsonDocument.Parse(Assert.Single(fixture.Lines(Analytics.FileName))).RootElement.GetProperty("params").GetRawText());
        string[] attribution = fixture.Lines(Attribution.FileName);
        // The two reports are written in the order they were made: the ad revenue first, then the
        // event with its revenue.
        Assert.Equal(2, attribution.Length);
        Assert.Contains("\"ad_revenue\":\"applovin_max_sdk\",\"revenue\":0.01,\"currency\":\"USD\",\"network\":\"Pinecone Media\"", attribution[0], StringComparison.Ordinal);
        Assert.Contains("\"event\":\"imp123\",\"revenue\":0.01", attribution[1], StringComparison.Ordinal);
    }

    /// <summary>What the ads manager holds of the remote values.</summary>
    private static (float AdDuration, float AdTimeOut, AdsManager.BackupAdNetworkType Backup) AdValues()
    {
        AdsManager ads = AdsManager.Instance!;
        return (ads.AdDuration, ads.adTimeOut, ads.Backup);
    }

    /// <summary>
    /// The time-out is formatted with the invariant culture, because a decimal comma, as in 0,2,
    /// would break the JSON. The source is inserted as it is, so it must not contain quotes or
    /// backslashes.
    /// </summary>
    private static string Settings(string source, float timeout) => $$"""
        { "projectId": "haymaker-test", "appId": "1:haymaker:test", "remoteConfigSource": "{{source}}",
          "remoteConfigTimeoutSeconds": {{timeout.ToString(System.Globalization.CultureInfo.InvariantCulture)}} }
        """;

    /// <summary>
    /// Keeps the token so that a test can search the written files for it, while the base class
    /// handles it as usual.
    /// </summary>
    public sealed class TokenSpy : ServicesManager
    {
        public string? Token { get; private set; }

        public override void OnTokenReceived(object? sender, TokenReceivedEventArgs token)
        {
            // Stored before the base call, so the token is known by the time the manager acts on
            // it.
            Token = token.Token;
            base.OnTokenReceived(sender, token);
        }
    }
}
