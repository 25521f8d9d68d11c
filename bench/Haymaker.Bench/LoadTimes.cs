using System.Diagnostics;
using System.Globalization;
using Haymaker.App;
using Haymaker.Bench.Report;
using Haymaker.Gameplay;
using Haymaker.Platform;
using Haymaker.Platform.Hosts;
using Haymaker.Platform.Scene;
using Haymaker.Platform.Storage;
using Haymaker.Platform.Templates;
using Haymaker.Rooms;

namespace Haymaker.Bench;

/// <summary>
/// Level and room templates, each loaded and built in one game again and again: the file read and compiled (its
/// cached copy dropped first), one instance built from it, the game's own call that does both for a level (and dresses
/// it for its chapter; for a room, the stage that shows it), each from the file, and the first frame after that call (every component's start, the bodies entering the world).
/// </summary>
public static class LoadTimes
{
    private sealed record Times(string Name, double Load, double Build, double Whole, double FirstFrame);

    public static void Report(int levels, int repeats)
    {
        double? load = Machine.LoadAverage();
        using var session = new GameSession(new MemoryKeyValueStore());
        session.Boot(new GameOptions { Headless = true });
        session.Host.RunFrames(LevelFrames.LoadingFrames);
        // The first loads compile the loader and the game's start-up code: kept out of the figures.
        MeasureLevel(session, 1, repeats);
        var rows = new List<Times>();
        for (int level = 1; level <= levels; level++)
        {
            rows.Add(MeasureLevel(session, level, repeats));
        }
        var rooms = new List<Times>();
        for (int room = 1; room <= 3; room++)
        {
            rooms.Add(MeasureRoom(session, room, repeats));
        }
        Console.WriteLine($"Each template loaded {repeats} times in one headless game, the median of those taken. {Machine.Note(load)}");
        Console.WriteLine();
        var summary = new MarkdownTable("over the levels", "template load ms", "build ms", "`LoadLevel` ms", "first frame ms");
        summary.Add(
            $"p50 of {rows.Count}", MarkdownTable.Ms(Median(rows, r => r.Load)), MarkdownTable.Ms(Median(rows, r => r.Build)),
            MarkdownTable.Ms(Median(rows, r => r.Whole)), MarkdownTable.Ms(Median(rows, r => r.FirstFrame)));
        summary.Add("max", Max(rows, r => r.Load), Max(rows, r => r.Build), Max(rows, r => r.Whole), Max(rows, r => r.FirstFrame));
        Console.Write(summary);
        Console.WriteLine();
        var slowest = new MarkdownTable("slowest levels (`LoadLevel`)", "template load ms", "build ms", "`LoadLevel` ms", "first frame ms");
        foreach (Times t in rows.OrderByDescending(r => r.Whole).Take(5))
        {
            slowest.Add(t.Name, MarkdownTable.Ms(t.Load), MarkdownTable.Ms(t.Build), MarkdownTable.Ms(t.Whole), MarkdownTable.Ms(t.FirstFrame));
        }
        Console.Write(slowest);
        Console.WriteLine();
        var roomTable = new MarkdownTable("room", "template load ms", "build ms", "`RoomStage.Open` ms", "first frame ms");
        foreach (Times t in rooms)
        {
            roomTable.Add(t.Name, MarkdownTable.Ms(t.Load), MarkdownTable.Ms(t.Build), MarkdownTable.Ms(t.Whole), MarkdownTable.Ms(t.FirstFrame));
        }
        Console.Write(roomTable);
    }

    private static Times MeasureLevel(GameSession session, int level, int repeats)
    {
        GameController game = GameController.Instance;
        return Measure(session, LevelContent.Name(level), LevelContent.Template(level), repeats, () => game.LoadLevel(level, false), game.DestroyLevel);
    }

    /// <summary>A room as the room screen shows one, without the screen: the level put away and the room under the camera.</summary>
    private static Times MeasureRoom(GameSession session, int room, int repeats)
    {
        RoomStage? stage = null;
        return Measure(session, $"room {room}", RoomPopup.RoomPath + room, repeats, () => stage = RoomStage.Open(room, RoomStage.Furnished(room), 0), () =>
        {
            if (stage is not null)
            {
                Component.Destroy(stage.SceneObject);
            }
        });
    }

    /// <summary><paramref name="putAway"/> ends what <paramref name="gameLoad"/> made, so no live instance keeps the template cached.</summary>
    private static Times Measure(GameSession session, string name, string path, int repeats, Action gameLoad, Action putAway)
    {
        Engine engine = session.Engine;
        HeadlessHost host = session.Host;
        var load = new double[repeats];
        var build = new double[repeats];
        var whole = new double[repeats];
        var first = new double[repeats];
        var parent = new SceneObject("Bench parent");
        for (int i = 0; i < repeats; i++)
        {
            putAway();
            host.Step();
            engine.Resources.UnloadUnusedAssets();
            long start = Stopwatch.GetTimestamp();
            Template template = engine.Resources.Load(path) ?? throw new InvalidOperationException($"{path} does not load");
            load[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            start = Stopwatch.GetTimestamp();
            SceneObject built = template.Instantiate(parent.Transform);
            build[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            built.SetActive(false);
            Component.Destroy(built);
            host.Step();
            // From the file again, as the level's own call loads it after putting the last one away.
            engine.Resources.UnloadUnusedAssets();
            start = Stopwatch.GetTimestamp();
            gameLoad();
            whole[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            start = Stopwatch.GetTimestamp();
            host.Step();
            first[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }
        putAway();
        Component.Destroy(parent);
        host.Step();
        return new Times(name, LevelFrames.Median(load), LevelFrames.Median(build), LevelFrames.Median(whole), LevelFrames.Median(first));
    }

    private static double Median(List<Times> rows, Func<Times, double> column) => LevelFrames.Median(rows.Select(column));

    private static string Max(List<Times> rows, Func<Times, double> column)
    {
        Times slowest = rows.MaxBy(column)!;
        return string.Create(CultureInfo.InvariantCulture, $"{MarkdownTable.Ms(column(slowest))} ({slowest.Name})");
    }
}
