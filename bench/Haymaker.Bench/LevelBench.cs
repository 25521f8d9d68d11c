using System.Diagnostics;
using System.Numerics;
using Haymaker.App;
using Haymaker.Bench.Report;
using Haymaker.Gameplay;
using Haymaker.Platform;
using Haymaker.Platform.Hosts;
using Haymaker.Platform.Rendering;
using Haymaker.Platform.Storage;
using Haymaker.Services;
using Haymaker.Ui;

namespace Haymaker.Bench;

/// <summary>
/// Per level: load time, then the cost of a frame (update, physics and building the draw list) at the level's
/// busiest: every stickman flies as a ragdoll, and a blast goes off every cycle that throws every punchable body
/// of the level (props, ropes, ragdolls) about with its effect; then the physics step alone, and the bytes
/// allocated per frame.
/// </summary>
public static class LevelBench
{
    /// <summary>Every this many frames each ragdoll is punched again on its chest, so the bodies never come to rest.</summary>
    private const int RepunchFrames = 90;

    /// <summary>
    /// Long enough for several punch cycles: the effect pool and the physics library's pools grow to the level's
    /// busiest moment and are only reused after that.
    /// </summary>
    private const int WarmUpFrames = 900;

    /// <summary>The loading screen's seven seconds and a few frames.</summary>
    private const int LoadingFrames = LoadingScreen.Frames + 5;

    public static void Run(int first, int last)
    {
        Console.WriteLine("level  load ms  frame p50  frame p99  physics p50  physics p99  B/frame  gen0  bodies");
        double worst = 0, worstPhysics = 0, worstAlloc = 0;
        for (int level = first; level <= last; level++)
        {
            Row row = Measure(level);
            Console.WriteLine($"{level,5}  {row.LoadMs,7:0.00}  {row.Frame.Percentile(0.5),9:0.0000}  {row.Frame.Percentile(0.99),9:0.0000}  {row.Physics.Percentile(0.5),11:0.0000}  {row.Physics.Percentile(0.99),11:0.0000}  {row.Frame.BytesPerFrame,7:0.0}  {row.Frame.Gen0Collections,4}  {row.Bodies,6}");
            worst = Math.Max(worst, row.Frame.Percentile(0.99));
            worstPhysics = Math.Max(worstPhysics, row.Physics.Percentile(0.99));
            worstAlloc = Math.Max(worstAlloc, row.Frame.BytesPerFrame);
        }
        StoreBench.PrintRow();
        Console.WriteLine($"worst p99 {worst:0.000} ms; physics p99 {worstPhysics:0.000} ms; alloc {worstAlloc:0} B/frame; budget 16.7 ms");
    }

    /// <summary>The same frames for the report: a summary over the levels, and any level that allocated while busiest.</summary>
    public static void Report(int first, int last)
    {
        var rows = new List<(int Level, Row Row)>();
        for (int level = first; level <= last; level++)
        {
            rows.Add((level, Measure(level)));
        }
        var table = new MarkdownTable("over the levels", "frame p50 ms", "frame p99 ms", "physics p99 ms", "B/frame", "bodies");
        (int Level, Row Row) Worst(Func<Row, double> figure) => rows.MaxBy(r => figure(r.Row));
        string Named(Func<Row, double> figure) => $"{MarkdownTable.Ms(figure(Worst(figure).Row))} (level {Worst(figure).Level})";
        table.Add(
            $"median of {rows.Count}", MarkdownTable.Ms(LevelFrames.Median(rows.Select(r => r.Row.Frame.Percentile(0.5)))),
            MarkdownTable.Ms(LevelFrames.Median(rows.Select(r => r.Row.Frame.Percentile(0.99)))),
            MarkdownTable.Ms(LevelFrames.Median(rows.Select(r => r.Row.Physics.Percentile(0.99)))),
            MarkdownTable.Number(LevelFrames.Median(rows.Select(r => r.Row.Frame.BytesPerFrame)), "0.0"),
            MarkdownTable.Number(LevelFrames.Median(rows.Select(r => (double)r.Row.Bodies))));
        table.Add(
            "worst", Named(r => r.Frame.Percentile(0.5)), Named(r => r.Frame.Percentile(0.99)), Named(r => r.Physics.Percentile(0.99)),
            $"{MarkdownTable.Number(Worst(r => r.Frame.BytesPerFrame).Row.Frame.BytesPerFrame, "0.0")} (level {Worst(r => r.Frame.BytesPerFrame).Level})",
            $"{Worst(r => r.Bodies).Row.Bodies} (level {Worst(r => r.Bodies).Level})");
        Console.Write(table);
        Console.WriteLine();
        string[] allocating = [.. rows.Where(r => r.Row.Frame.AllocatedBytes > 0).Select(r => $"level {r.Level} ({r.Row.Frame.BytesPerFrame:0.0} B/frame)")];
        Console.WriteLine(allocating.Length == 0
            ? "No level allocated in these frames."
            : "ALLOCATING while busiest: " + string.Join(", ", allocating) + ".");
    }

    /// <summary>What a gas bomb does, without using one up: every punchable is thrown from the centre, with the effect.</summary>
    private static void Blast(GameController game, List<IPunchable> punchables, Vector2 center)
    {
        for (int i = 0; i < punchables.Count; i++)
        {
            if (punchables[i] is Haymaker.Platform.Scene.Component { IsAlive: true, SceneObject.ActiveInHierarchy: true })
            {
                punchables[i].BoomExplotion(center);
            }
        }
        if (game.PoolManager is { } pool && game.FxBoom is { } boom)
        {
            pool.SpawnGameObject(boom, center, 0f, true);
        }
        CameraViewportHandle.instance?.Punch();
    }

    private sealed record Row(double LoadMs, FrameStats Frame, FrameStats Physics, int Bodies);

    private static Row Measure(int number)
    {
        using var session = new GameSession(new MemoryKeyValueStore());
        Engine engine = session.Engine;
        HeadlessHost host = session.Host;
        session.Boot(new GameOptions { Headless = true });
        host.RunFrames(LoadingFrames);
        GameController game = GameController.Instance;
        long start = Stopwatch.GetTimestamp();
        game.LoadLevel(number, false);
        double load = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        host.Step();
        Level level = game.CurrentLevel ?? throw new InvalidOperationException($"level {number} did not load");
        // The bench keeps the level open: judged as won already, it never ends or restarts.
        level.IsWin = true;
        var parts = new List<RagdollPart>();
        var punchables = new List<IPunchable>();
        var chests = new List<RagdollPart>();
        Hand? hand = level.HandObj;
        float angle = 35f;
        foreach (Stickman stickman in level.Stickmans)
        {
            hand?.Rotate(angle = -angle);
            stickman.Punch();
        }
        host.Step();
        engine.FindObjectsOfType(parts);
        engine.FindObjectsOfType(punchables);
        foreach (Stickman stickman in level.Stickmans)
        {
            if (stickman.Ragdoll is { Parts.Count: > 0 } ragdoll)
            {
                chests.Add(ragdoll.Parts[0]);
            }
        }
        var list = new DrawList();
        var renderer = new SceneRenderer();
        Camera camera = Camera.Main!;
        int frame = 0;
        var physics = new List<double>(WarmUpFrames + 1000);
        void Frame()
        {
            if (++frame % RepunchFrames == 0)
            {
                hand?.Rotate(angle = -angle);
                for (int i = 0; i < chests.Count; i++)
                {
                    chests[i].Punch();
                }
                Blast(game, punchables, new Vector2(angle > 0f ? 1.2f : -1.2f, -1.5f));
            }
            host.Step();
            physics.Add(engine.Physics.StepMillisecondsLastFrame);
            list.Clear();
            renderer.Build(engine, camera, list);
        }
        FrameStats stats = FrameStats.Measure(Frame, warmUp: WarmUpFrames);
        physics.RemoveRange(0, physics.Count - 600);
        return new Row(load, stats, FrameStats.FromSamples([.. physics]), parts.Count);
    }
}
