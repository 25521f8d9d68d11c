/*
 * Feeds the game bad service settings, ad settings and remote values, and checks that each is
 * reported while play continues. Both tests overwrite a file in a copied content folder before
 * DamagedGame boots over it, then search the warnings and errors it captured. The first test takes
 * one broken record at a time and also checks the profile after the game has closed. The second
 * breaks the remote values together and reads the resulting ad settings from the live AdsManager,
 * so the game stays open until the test ends.
 */
using Haymaker.Services;
using Haymaker.Tests.Support;
using VANTIRO;

namespace Haymaker.Tests.Faults;

/// <summary>The settings records and the remote configuration broken in a copied content folder, the game played over them.</summary>
public sealed class BrokenSettingsTests
{
    /// <summary>A record, what is written over it, and words the log must hold about it.</summary>
    public static TheoryData<string, string, string> Records => new()
    {
        { "Services/ServicesSettings.json", "{ \"projectId\": ", "Services/ServicesSettings.json" },
        { "Services/ServicesSettings.json", """{ "projectId": 12, "appId": "1:haymaker:desktop" }""", "Services/ServicesSettings.json" },
        { "Services/ServicesSettings.json", "{}", "projectId" },
        { "Services/ServicesSettings.json", """{ "projectId": "haymaker-desktop", "appId": "1:haymaker:desktop", "remoteConfigTimeoutSeconds": -3 }""", "remoteConfigTimeoutSeconds" },
        { "Services/OutsidePages.json", "not json", "Services/OutsidePages.json" },
        { "Services/OutsidePages.json", """{ "storePage": ["https://a.example"] }""", "Services/OutsidePages.json" },
        { "Services/OutsidePages.json", "{}", "privacy policy page's address is not set" },
        { "AdsSettings/MAXSettings.json", "{", "AdsSettings/MAXSettings.json" },
        { "AdsSettings/IronSourceSettings.json", """{ "desktop": { "FillRate": "most" } }""", "AdsSettings/IronSourceSettings.json" },
        { "AdsSettings/AdmobSettings.json", """{ "desktop": [] }""", "AdsSettings/AdmobSettings.json" },
        { "Services/RemoteConfig.json", "not json", "Remote configuration" },
        { "Services/RemoteConfig.json", "[1, 2]", "Remote configuration" },
    };

    /// <summary>A whole configuration of values of the wrong type or out of range, for every key at once.</summary>
    public static TheoryData<string> RemoteValues => new()
    {
        """{ "adduration": 15.5, "ad_timeout": true, "banner_refresh_time": [15], "use_full_collapsible_banner": "maybe", "backup_network": { "id": 1 }, "ad_inhouse": 42 }""",
        """{ "adduration": "-1", "ad_timeout": "3601", "banner_refresh_time": "99999999999", "use_full_collapsible_banner": 2, "backup_network": "2", "ad_inhouse": "[]" }""",
        """{ "adduration": "", "ad_timeout": null, "banner_refresh_time": " 15", "use_full_collapsible_banner": null, "backup_network": "", "ad_inhouse": null }""",
        """{ "adduration": "0x10", "ad_timeout": "1e3", "banner_refresh_time": "15 s", "use_full_collapsible_banner": [true], "backup_network": "+1.0", "ad_inhouse": { "list": [] } }""",
    };

    /// <summary>
    /// Keys that must each be reported for every set in RemoteValues. Near misses count too: " 15"
    /// has a leading space and "1e3" an exponent, and both must be refused, not read as numbers.
    /// The sets also carry ad_inhouse, whose message is not checked here.
    /// </summary>
    private static readonly string[] CheckedKeys = ["adduration", "ad_timeout", "banner_refresh_time", "use_full_collapsible_banner", "backup_network"];

    [Theory]
    [MemberData(nameof(Records))]
    public void ABrokenRecordIsSaidAndTheGamePlaysOn(string file, string json, string said)
    {
        using var content = new ContentFixture();
        File.WriteAllText(Path.Combine(content.Root, file), json);
        using var profile = new SavedProfile();

        using (var game = new DamagedGame(profile.Folder, content.Root))
        {
            game.PlayThrough();
            // Outside work is settled before the log is searched, since a message may come from
            // work that outlasts the play itself.
            OutsideWork.Settle(game.Game.Host);
            Assert.True(game.Problems.Any(p => p.Contains(said, StringComparison.Ordinal)), $"nothing said about {file}:\n" + string.Join("\n", game.Problems));
        }

        profile.AssertUntouchedExcept();
    }

    [Theory]
    [MemberData(nameof(RemoteValues))]
    public void EveryRemoteValueOfTheWrongTypeOrOutOfRangeIsSaidWithItsKeyAndItsDefaultKept(string fetched)
    {
        using var content = new ContentFixture();
        File.WriteAllText(Path.Combine(content.Root, "Services/RemoteConfig.json"), fetched);
        using var profile = new SavedProfile();

        using var game = new DamagedGame(profile.Folder, content.Root);
        // Waits until the remote values have been applied. Without this the defaults below could
        // be found in place merely because nothing had arrived yet.
        OutsideWork.RunUntil(game.Game.Host, () => ServicesManager.Instance!.RemoteValuesApplied);
        game.PlayThrough();

        foreach (string key in CheckedKeys)
        {
            // Single makes a repeated message fail as well as a missing one, and the quoted key
            // followed by " = " keeps one key from matching another's message.
            Assert.Single(game.Problems, p => p.StartsWith($"Remote value \"{key}\" = ", StringComparison.Ordinal));
        }
        AdsManager ads = AdsManager.Instance!;
        // Each set holds bad values for these three settings, so 15, 15 and OrbexAds can only be
        // what stood before the fetch.
        Assert.Equal((15f, 15f, AdsManager.BackupAdNetworkType.OrbexAds), (ads.AdDuration, ads.adTimeOut, ads.Backup));
    }
}
