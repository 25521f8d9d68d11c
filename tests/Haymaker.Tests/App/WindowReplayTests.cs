using Haymaker.App.Tools;
using Haymaker.Platform.Storage;
using Haymaker.Tests.Platform.Hosts;
using Haymaker.Tests.Platform.Storage;
using Haymaker.Tests.Support;
using Microsoft.Data.Sqlite;

namespace Haymaker.Tests.App;

/// <summary>The same scripted play in the window and headless leaves the same saved game, however busy the machine.</summary>
public sealed class WindowReplayTests
{
    [SkippableFact]
    public void AScriptedWindowRunLeavesTheProfileOfTheHeadlessRun()
    {
        WindowDisplay.Require();
        string solution = SolutionFile.Read(Path.Combine(EngineScope.ContentRoot, "Levels", "solutions.txt"))[1];
        using var headless = new TempFolder();
        using var window = new TempFolder();

        var played = GameProcess.Run(GameProcess.StartInfo("--headless", "--level", "1", "--punch", solution, "--profile", headless.Path));
        Assert.True(played.ExitCode == 0, played.Error);
        // Past the headless run's end: the window plays on with the popup open, as a player who has not tapped yet.
        var shown = GameProcess.Run(GameProcess.StartInfo("--level", "1", "--punch", solution, "--frames", "700", "--profile", window.Path), timeoutMs: 180_000);
        Assert.True(shown.ExitCode == 0, shown.Error);

        IReadOnlyList<string> expected = Rows(headless.Path);
        Assert.Contains("LevelStatusKey0=3", expected);
        Assert.Equal(expected, Rows(window.Path));
    }

    private static IReadOnlyList<string> Rows(string folder)
    {
        using var connection = new SqliteConnection($"Data Source={Path.Combine(folder, ProfileStore.FileName)};Mode=ReadOnly;Pooling=False");
        connection.Open();
        using SqliteCommand query = connection.CreateCommand();
        query.CommandText = "SELECT key, value FROM kv ORDER BY key";
        var rows = new List<string>();
        using SqliteDataReader reader = query.ExecuteReader();
        while (reader.Read())
        {
            rows.Add($"{reader.GetString(0)}={reader.GetValue(1)}");
        }
        return rows;
    }
}
