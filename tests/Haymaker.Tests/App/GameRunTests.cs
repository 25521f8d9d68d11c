/*
 * Starts the built game with different command lines and checks what a caller can observe: exit
 * code, closing line, stderr and the files left in the profile folder. Runs that write get a
 * temporary folder through --profile, and the files are read only after GameProcess.Run has
 * returned, when the process has ended. An undecided run still exits with 0, a window that cannot
 * open with 1, and bad arguments with 2.
 */
using Haymaker.Tests.Platform.Storage;

namespace Haymaker.Tests.App;

public sealed class GameRunTests
{
    [Fact]
    public void AHeadlessRunEndsWithOneResultLine()
    {
        using var folder = new TempFolder();

        var (exitCode, output, error) = GameProcess.Run(GameProcess.StartInfo("--headless", "--frames", "600", "--profile", folder.Path));

        Assert.True(exitCode == 0, error);
        Assert.Equal("level 1: undecided after 600 frames", output.Trim());
        Assert.True(File.Exists(Path.Combine(folder.Path, "profile.db")));
        // The level must show up in both files: as a plain message in the log and as a quoted
        // event name in the analytics.
        Assert.Contains("Load Level 01", File.ReadAllText(Path.Combine(folder.Path, "haymaker.log")), StringComparison.Ordinal);
        Assert.Contains("\"LevelLoaded_01\"", File.ReadAllText(Path.Combine(folder.Path, "analytics.jsonl")), StringComparison.Ordinal);
    }

    /// <summary>The HUD's hint button, pressed by the script with no free hint held: the video decides.</summary>
    [Theory]
    [InlineData("watch", true)]
    [InlineData("close", false)]
    [InlineData("fail", false)]
    public void APressedHintPaysForAWatchedVideoAndTheAnalyticsFileShowsIt(string rewarded, bool hinted)
    {
        using var folder = new TempFolder();

        var (exitCode, output, error) = GameProcess.Run(GameProcess.StartInfo("--headless", "--level", "2", "--punch", "168,1746", "--rewarded", rewarded, "--profile", folder.Path));

        Assert.True(exitCode == 0, error);
        Assert.StartsWith("level 2: undecided", output.Trim(), StringComparison.Ordinal);
        string analytics = File.ReadAllText(Path.Combine(folder.Path, "analytics.jsonl"));
        string log = File.ReadAllText(Path.Combine(folder.Path, "haymaker.log"));
        Assert.Contains("Show Rewarded Ad", log, StringComparison.Ordinal);
        // Only a video watched to the end yields the hint event; closing it early gives none.
        Assert.Equal(hinted, analytics.Contains("\"Hint_02\"", StringComparison.Ordinal));
        // An impression is expected for "close" as well as "watch", since the ad was shown in
        // both; only "fail" shows none.
        Assert.Equal(rewarded != "fail", analytics.Contains("\"ad_impression\"", StringComparison.Ordinal));
        Assert.Equal(rewarded == "fail", log.Contains("Rewarded Ad is not ready", StringComparison.Ordinal));
    }

    [Fact]
    public void AScreenOpenedForALookWithoutAProfileLeavesTheSavedGameAlone()
    {
        using var data = new TempFolder();
        using var temp = new TempFolder();
        // No --profile here, so the game has to choose by itself where its data goes.
        var info = GameProcess.StartInfo("--headless", "--screen", "shop-owned", "--frames", "500");
        // These variables steer where a Unix process puts user data and temporary files, so
        // anything the game writes there lands in a folder the test can list.
        info.Environment["XDG_DATA_HOME"] = data.Path;
        info.Environment["HOME"] = data.Path;
        info.Environment["TMPDIR"] = temp.Path;

        var (exitCode, _, error) = GameProcess.Run(info);

        Assert.True(exitCode == 0, error);
        // Both folders must be empty after the exit: no profile was created, and no temporary one
        // was left behind.
        Assert.Empty(Directory.EnumerateFileSystemEntries(data.Path));
        Assert.Empty(Directory.EnumerateFileSystemEntries(temp.Path));
    }

    [Fact]
    public void TheStartLevelCanBeChosen()
    {
        using var folder = new TempFolder();

        var (exitCode, output, _) = GameProcess.Run(GameProcess.StartInfo("--headless", "--frames", "450", "--level", "3", "--profile", folder.Path));

        Assert.Equal(0, exitCode);
        Assert.Equal("level 3: undecided after 450 frames", output.Trim());
    }

    [Fact]
    public void AWindowWithoutADisplayEndsWithOneAndSaysWhy()
    {
        using var folder = new TempFolder();
        var info = GameProcess.StartInfo("--frames", "5", "--profile", folder.Path);
        // The child's environment starts as a copy of the test's own, so both variables must go,
        // or a desktop session would still offer an X11 or Wayland display.
        info.Environment.Remove("DISPLAY");
        info.Environment.Remove("WAYLAND_DISPLAY");

        var (exitCode, _, error) = GameProcess.Run(info);

        Assert.Equal(1, exitCode);
        Assert.Contains("no display", error, StringComparison.Ordinal);
    }

    [Fact]
    public void BadArgumentsEndWithTwo()
    {
        var (exitCode, _, error) = GameProcess.Run(GameProcess.StartInfo("--frames", "-3"));

        Assert.Equal(2, exitCode);
        Assert.Contains("Usage:", error, StringComparison.Ordinal);
    }
}
