using System.Globalization;
using Haymaker.App;
using Haymaker.Bench.Report;
using Haymaker.Platform.Rendering;
using Haymaker.Platform.Storage;

namespace Haymaker.Bench;

/// <summary>
/// Every screen `--screen` opens, stepped headless as that run steps it: the game's step and its draw list each
/// frame, from a second after the screen opened.
/// </summary>
public static class ScreenFrames
{
    /// <summary>The screen's opening (its popup growing in, first tweens) is over by then.</summary>
    public const int AfterOpen = 60;

    public const int Frames = 600;

    /// <summary>The loading screen is the one shown from the start, and it is gone after seven seconds.</summary>
    public const int LoadingFrames = 300;

    public static void Report(IReadOnlyList<string> names)
    {
        double? load = Machine.LoadAverage();
        Measure("menu");
        var table = new MarkdownTable("screen", "p50 ms", "p99 ms", "B/frame", "allocating frames (most B)", "flag");
        double worst = 0;
        string worstName = string.Empty;
        int flagged = 0;
        foreach (string name in names)
        {
            FrameStats s = Measure(name);
            bool steady = s.AllocatingFrames > LevelFrames.SteadyShare * s.Frames;
            flagged += steady ? 1 : 0;
            if (s.Percentile(0.99) > worst)
            {
                (worst, worstName) = (s.Percentile(0.99), name);
            }
            table.Add(
                "`" + name + "`", MarkdownTable.Ms(s.Percentile(0.5)), MarkdownTable.Ms(s.Percentile(0.99)), MarkdownTable.Number(s.BytesPerFrame, "0.0"),
                string.Create(CultureInfo.InvariantCulture, $"{s.AllocatingFrames} ({s.LargestFrameBytes})"), steady ? "ALLOCATES AS IT GOES" : string.Empty);
        }
        Console.WriteLine($"{names.Count} screens, each in a fresh game: {Frames} frames from {AfterOpen} after it opened (`loading`: {LoadingFrames} from frame {AfterOpen}). {Machine.Note(load)}");
        Console.WriteLine();
        Console.Write(table);
        Console.WriteLine();
        Console.WriteLine($"Worst p99 {MarkdownTable.Ms(worst)} ms (`{worstName}`); screens flagged: {flagged}.");
    }

    public static FrameStats Measure(string name)
    {
        using var session = new GameSession(new MemoryKeyValueStore());
        session.Boot(new GameOptions { Headless = true, Screen = name });
        var renderer = new SceneRenderer();
        var list = new DrawList();
        Camera camera = Camera.Main!;
        bool loading = name == "loading";
        return FrameStats.Measure(
            () =>
            {
                session.Host.Step();
                list.Clear();
                renderer.Build(session.Engine, Camera.Main ?? camera, list);
            },
            warmUp: (loading ? 0 : ScreenPreview.OpenFrame) + AfterOpen,
            frames: loading ? LoadingFrames : Frames);
    }
}
