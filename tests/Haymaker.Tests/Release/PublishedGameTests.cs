/*
 * Runs the published program in a process of its own and judges it by its exit code, its output
 * and the files it leaves. The class fixture publishes once, and the tests only read that result:
 * a run gets a copy in a temporary folder, with the unpacked bundle and the profile kept in
 * folders beside the copy.
 */
using System.Runtime.Versioning;
using Haymaker.App;
using Haymaker.Platform.Storage;
using Haymaker.Tests.App;
using Haymaker.Tests.Platform.Storage;

namespace Haymaker.Tests.Release;

/// <summary>The build a player runs: published for Linux, so it is tried on Linux.</summary>
[SupportedOSPlatform("linux")]
public sealed class PublishedGameTests(PublishedGame game) : IClassFixture<PublishedGame>
{
    [Fact]
    public void PublishGivesOneProgramAndNothingBesideIt()
    {
        string[] files = [.. Directory.GetFileSystemEntries(game.Output).Select(Path.GetFileName)!];

        Assert.Equal(["Haymaker"], files);
        Assert.True(File.GetUnixFileMode(game.Program).HasFlag(UnixFileMode.UserExecute));
        // Searches the whole publish log, so a single compiler, trimming or analyzer warning fails
        // the test.
        Assert.DoesNotContain("warning", game.PublishLog, StringComparison.OrdinalIgnoreCase);
    }

    [Fact]
    public void ThePublishedGamePlaysALevelFromAFolderOfItsOwnAndSavesIt()
    {
        using var folder = new TempFolder();
        string app = Directory.CreateDirectory(Path.Combine(folder.Path, "app")).FullName;
        string profile = Path.Combine(folder.Path, "profile");

        // The run has ended before the profile is opened below, so the files are read as the game
        // left them.
        var (exitCode, output, error) = GameProcess.Run(game.StartCopy(app, Path.Combine(folder.Path, "unpacked"),
            "--headless", "--level", "3", "--punch", "886,691", "--profile", profile), PublishedGame.RunTimeoutMs);

        Assert.True(exitCode == 0, $"exit code {exitCode}:\n{error}\n{output}");
        Assert.Matches(@"^level 3: won after \d+ frames$", output.Trim());
        // What the trimmed game wrote is what the full one writes: the win with its stars, the events.
        var store = ProfileStore.Open(profile);
        try
        {
            // Stars are stored under an index that starts at zero, so level 3 is found under key
            // 2.
            Assert.Equal(3, store.GetInt("LevelStarsKey2"));
        }
        finally
        {
            (store as IDisposable)?.Dispose();
        }
        Assert.Contains("\"completed_level_3\"", File.ReadAllText(Path.Combine(profile, "analytics.jsonl")), StringComparison.Ordinal);
        Assert.DoesNotContain("[error]", File.ReadAllText(Path.Combine(profile, "haymaker.log")), StringComparison.Ordinal);
        // The game's own folder still holds just the program, so neither the unpacking nor the
        // save wrote beside it.
        Assert.Equal(["Haymaker"], Directory.GetFileSystemEntries(app).Select(Path.GetFileName));
    }

    [Fact]
    public void ThePublishedGameSaysItsNameAndVersion()
    {
        using var folder = new TempFolder();
        string app = Directory.CreateDirectory(Path.Combine(folder.Path, "app")).FullName;

        var (exitCode, output, error) = GameProcess.Run(game.StartCopy(app, Path.Combine(folder.Path, "unpacked"), "--version"), PublishedGame.RunTimeoutMs);

        Assert.True(exitCode == 0, error);
        Assert.Equal($"Haymaker {GameVersion.Number}", output.Trim());
    }
}
