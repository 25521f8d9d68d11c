/*
 * Runs the built game as a child process on a profile folder prepared to fail, and judges it by
 * exit code, stdout and stderr alone. One test links a log file to a device that refuses writes;
 * the other seeds the profile database with a trigger that aborts inserts. The fault has to be in
 * place before the process starts. A log that cannot be written leaves the exit code at 0, while
 * progress that cannot be saved turns it into 1.
 */
using Haymaker.App.Tools;
using Haymaker.Tests.Platform.Storage;
using Haymaker.Tests.Support;
using Microsoft.Data.Sqlite;

namespace Haymaker.Tests.App;

/// <summary>The game played as a player starts it, on a data folder that fights back.</summary>
public sealed class DataFolderFaultTests
{
    /// <summary>
    /// Indexed by level number: the punches that win level 1, in the form --punch takes.
    /// </summary>
    private static string LevelOneSolution => SolutionFile.Read(Path.Combine(EngineScope.ContentRoot, "Levels", "solutions.txt"))[1];

    [SkippableTheory]
    [InlineData("haymaker.log")]
    [InlineData("analytics.jsonl")]
    [InlineData("attribution.jsonl")]
    [InlineData("messaging.jsonl")]
    public void AFileOnAFullDiskCostsOneLineOnStderrAndTheGamePlaysOn(string fileName)
    {
        // Opening /dev/full succeeds but writing to it fails with "no space left", which imitates
        // a full disk without filling one.
        Skip.IfNot(File.Exists("/dev/full"), "needs /dev/full");
        using var folder = new TempFolder();
        File.CreateSymbolicLink(Path.Combine(folder.Path, fileName), "/dev/full");

        var (exitCode, output, error) = GameProcess.Run(GameProcess.StartInfo(
            "--headless", "--level", "1", "--punch", LevelOneSolution, "--profile", folder.Path));

        Assert.True(exitCode == 0, error);
        Assert.StartsWith("level 1: won after ", output.Trim(), StringComparison.Ordinal);
        string[] reports = error.Split('\n').Where(l => l.Contains(fileName, StringComparison.Ordinal)).ToArray();
        // No line would mean the loss went unreported, and several would mean repeated failures
        // flood stderr.
        Assert.True(reports.Length == 1, error);
        Assert.Contains("dropped", reports[0], StringComparison.Ordinal);
        Assert.DoesNotContain("Exception", error, StringComparison.Ordinal);
    }

    [Fact]
    public void AProfileThatRefusesEverySaveIsSaidOnceAndTheRunEndsWithOne()
    {
        using var folder = new TempFolder();
        // Without pooling, disposing the connection really closes the file, so this process holds
        // no handle on the database when the game opens it.
        using (var connection = new SqliteConnection($"Data Source={folder.ProfilePath};Pooling=False"))
        {
            connection.Open();
            SqliteKeyValueStoreTests.Execute(connection, "CREATE TABLE kv (key TEXT NOT NULL PRIMARY KEY, kind INTEGER NOT NULL, value NOT NULL)");
            // The table can still be read, so only storing a new key fails.
            SqliteKeyValueStoreTests.Execute(connection, "CREATE TRIGGER refuse BEFORE INSERT ON kv BEGIN SELECT RAISE(ABORT, 'no new rows'); END");
        }

        var (exitCode, output, error) = GameProcess.Run(GameProcess.StartInfo("--headless", "--frames", "60", "--profile", folder.Path));

        Assert.Equal("level 1: undecided after 60 frames", output.Trim());
        Assert.Equal(1, exitCode);
        Assert.Single(error.Split('\n'), l => l.Contains("cannot succeed", StringComparison.Ordinal));
        Assert.Contains("this run's progress could not be saved", error, StringComparison.Ordinal);
    }
}
