/*
 * Damages one content file at a time and checks how far the game gets. Break spoils a file in a
 * private copy of the content, and the game is then started over that copy with a saved profile.
 * Files the game can do without are tested in process through DamagedGame, which plays a level and
 * tours the menu. Files it cannot do without are tested in a child process, where exit code and
 * stderr can be read. The tests also read the profile afterwards, so a content fault that spoiled
 * saved progress would show.
 */
using System.Text.Json.Nodes;
using Haymaker.Tests.App;
using Haymaker.Tests.Support;

namespace Haymaker.Tests.Faults;

/// <summary>Templates and records of a copied content folder broken on purpose, the game played over them.</summary>
public sealed class BrokenContentTests
{
    /// <summary>A file of the content the game plays on without, and how it is broken.</summary>
    public static TheoryData<string, string> PlayedWithout => new()
    {
        // A screen of the main scene: the scene loads without it.
        { "UI/ShopPopup.json", "no component" },
        { "UI/LuckySpin.json", "wrong type" },
        { "UI/RoomPopup.json", "not JSON" },
        { "UI/DailyRewardPopup.json", "not JSON" },
        { "UI/ShopCell.json", "wrong type" },
        { "UI/DailyQuestPopup.json", "no component" },
        { "UI/LoadingScreen.json", "not JSON" },
        { "UI/FadeScreen.json", "wrong type" },
        { "Shop/Fists/Hand5.json", "not JSON" },
        { "Shop/Fists/Hand6.json", "wrong type" },
        { "Shop/Vehicles/Vehicle2.json", "not JSON" },
        { "Skeletons/Stickman.json", "not JSON" },
        { "Skeletons/RoomCharacter.json", "wrong type" },
    };

    /// <summary>The main scene's own file, or a screen no game goes on without: the start stops, naming it.</summary>
    public static TheoryData<string, string> StopTheStart => new()
    {
        { "Scenes/Main.json", "not JSON" },
        { "Scenes/Main.json", "wrong type" },
        { "UI/GamePlay.json", "not JSON" },
        { "UI/WinPopup.json", "wrong type" },
        { "UI/ListLevel.json", "no component" },
        { "UI/MainMenu.json", "wrong type" },
    };

    [Theory]
    [MemberData(nameof(PlayedWithout))]
    public void TheGameNamesTheBrokenFileAndPlaysOn(string file, string how)
    {
        using var content = new ContentFixture();
        Break(Path.Combine(content.Root, file), how);
        using var profile = new SavedProfile();

        // The block ends before the profile is checked, because disposing the game commits and
        // closes its store.
        using (var game = new DamagedGame(profile.Folder, content.Root))
        {
            game.PlayThrough();
            // The extension is dropped so that a message naming either "UI/ShopPopup" or
            // "UI/ShopPopup.json" matches.
            string named = Path.ChangeExtension(file, null);
            Assert.True(game.Problems.Any(p => p.Contains(named, StringComparison.Ordinal)), $"nothing said about {file}:\n" + string.Join("\n", game.Problems));
        }

        profile.AssertUntouchedExcept();
    }

    [Fact]
    public void AFistWhoseRecordIsBrokenIsLeftOutOfTheShopAndTheOthersSell()
    {
        using var content = new ContentFixture();
        Break(Path.Combine(content.Root, "Shop/Fists/Hand5.json"), "not JSON");
        using var profile = new SavedProfile();
        using var game = new DamagedGame(profile.Folder, content.Root);
        game.PlayThrough();

        var cells = game.Game.UI.ShopPopup!.ShopItems;
        // Exactly one item may be inactive; the path lookup below ties the hidden cell to Hand5,
        // and the count shows that 14 others still have their data.
        Assert.Single(cells, item => !item.SceneObject.ActiveSelf);
        Assert.False(game.Game.Scope.Engine.Find("Main/Canvas/ShopPopup/Panel/Fists/Cell_Hand5")!.ActiveSelf);
        Assert.Equal(14, cells.Count(item => item.SceneObject.ActiveSelf && item.Data is not null));
    }

    [Theory]
    [InlineData("not JSON")]
    [InlineData("no component")]
    public void ALevelThatDoesNotLoadIsSaidAndThePlayerPlaysAnother(string how)
    {
        using var content = new ContentFixture();
        // The saved profile has reached level 2, so this is the level the game tries to load by
        // itself after the loading screen.
        string level2 = Path.Combine(content.Root, "Levels", "Level_2.json");
        if (how == "not JSON")
        {
            File.WriteAllText(level2, "{ \"name\": ");
        }
        else
        {
            // Parses as JSON but describes an object with no components, so the failure has to
            // come from what the level lacks and not from the parser.
            File.WriteAllText(level2, """{ "name": "Level_2", "components": [] }""");
        }
        using var profile = new SavedProfile();

        using (var game = new DamagedGame(profile.Folder, content.Root))
        {
            // Started apart from PlayThrough so that the failure can be seen before level 1 is
            // loaded. PlayThrough calls Start again, which does nothing the second time.
            game.Start();
            Assert.NotNull(game.Game.Game.LevelLoadFailure);
            Assert.Contains(game.Problems, p => p.Contains("Levels/Level_2", StringComparison.Ordinal));
            game.PlayThrough(level: 1);
        }

        profile.AssertUntouchedExcept();
        // Winning level 1 would lead to level 2, which is already the level reached, so the saved
        // value must still be 2.
        Assert.Equal(2, profile.Read(store => store.GetInt("LastLevelKey")));
    }

    [Theory]
    [MemberData(nameof(StopTheStart))]
    public void ABrokenMainSceneStopsTheStartWithOneLineNamingItAndLeavesTheProfileAlone(string file, string how)
    {
        using var game = new GameCopy();
        Break(Path.Combine(game.Content.Root, file), how);
        using var profile = new SavedProfile();

        var (exitCode, output, error) = GameProcess.Run(game.StartInfo("--headless", "--frames", "60", "--profile", profile.Folder));

        Assert.True(exitCode == 1, $"exit {exitCode}\n{output}{error}");
        // Any one line naming the file is enough here; the next two checks want the main scene's
        // message and no exception text on stderr.
        Assert.True(error.Split('\n').Any(l => l.Contains(Path.ChangeExtension(file, null), StringComparison.Ordinal)), error);
        Assert.Contains("Haymaker: the main scene (Scenes/Main) ", error, StringComparison.Ordinal);
        Assert.DoesNotContain("Exception", error, StringComparison.Ordinal);
        // A failure in the content must not be taken for a damaged database, which would set the
        // profile aside under this name.
        Assert.Empty(Directory.GetFiles(profile.Folder, "profile.db.damaged-*"));
        profile.AssertUntouchedExcept();
        Assert.Equal(2, profile.Read(store => store.GetInt("LastLevelKey")));
    }

    /// <summary>
    /// Overwrites the file in one of three ways. "not JSON" leaves text that ends inside a string;
    /// the others parse the existing file, so it must exist and hold an object, and write back JSON
    /// that is still well formed.
    /// </summary>
    private static void Break(string path, string how)
    {
        if (how == "not JSON")
        {
            File.WriteAllText(path, "{ \"name\": \"cut off");
            return;
        }
        JsonNode root = JsonNode.Parse(File.ReadAllText(path))!;
        if (how == "no component")
        {
            JsonArray components = root["components"]!.AsArray();
            // RectTransform is passed over so that the object keeps its place in the layout and
            // loses a component of another type. First throws if there is no such component.
            components.Remove(components.First(c => c!["type"]!.GetValue<string>() != "RectTransform"));
        }
        else if (root["components"] is JsonArray list)
        {
            JsonObject component = list.First(c => c!["type"]!.GetValue<string>() != "RectTransform")!.AsObject();
            // The first key other than "type" becomes true, whatever it held: { "type": "Probe",
            // "Count": 1 } would become { "type": "Probe", "Count": true }. The type stays, so the
            // component is still recognised and its field is what fails.
            component[component.Select(p => p.Key).First(k => k != "type")] = JsonValue.Create(true);
        }
        else
        {
            JsonObject record = root.AsObject();
            // A record without a components array has its first property replaced by [1, 2],
            // whatever that property is.
            record[record.Select(p => p.Key).First()] = new JsonArray(1, 2);
        }
        File.WriteAllText(path, root.ToJsonString());
    }
}
