/*
 * Prints a fixed-width table of frame costs when run with no arguments, then a second table of
 * template load and instantiate times. With arguments it becomes a dispatcher: `--levels` goes to
 * the level bench, anything else is offered to the report sections, and what they refuse ends in
 * the usage line. Each frame case defined here makes its own session over an in-memory store,
 * measures it and disposes it before the next starts. The exit code is 2 for arguments that are
 * not understood.
 */
using System.Diagnostics;
using System.Globalization;
using Haymaker.App;
using Haymaker.Gameplay;
using Haymaker.Platform;
using Haymaker.Platform.Hosts;
using Haymaker.Platform.Logging;
using Haymaker.Platform.Scene;
using Haymaker.Platform.Storage;
using Haymaker.Platform.Templates;
using Haymaker.Services;

namespace Haymaker.Bench;

/// <summary>Engine figures: frame cost of an empty scene and of the game at rest, template loading, allocations per frame.</summary>
public static class Program
{
    public static int Main(string[] args)
    {
        Log.ToConsole = false;
        // Row and Templates format with the current culture, so this keeps a decimal point in
        // their figures on every machine.
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        if (args.Length == 2 && args[0] == "--levels")
        {
            if (!TryRange(args[1], out int first, out int last))
            {
                Console.Error.WriteLine($"--levels takes a range of level numbers such as 1-10, not \"{args[1]}\".");
                return 2;
            }
            LevelBench.Run(first, last);
            return 0;
        }
        // True also covers a mistyped section name, which has printed its own message and set the
        // code to 2; the usage line below is only for arguments of another shape.
        if (Report.ReportSections.TryRun(args, out int code))
        {
            return code;
        }
        if (args.Length > 0)
        {
            Console.Error.WriteLine("usage: Haymaker.Bench [--levels FIRST-LAST | --report levels|screens|window|loads|startup|memory [--quick]]");
            return 2;
        }
        Console.WriteLine("case                          p50 ms   p99 ms   B/frame  gen0");
        Row("empty scene", Empty());
        Row("100 objects, 2 components", Crowd());
        Row("game at rest (level 1, HUD)", GameAtRest());
        Row("wallet, no coins (+drawing)", CoinBench.AtRest());
        Row("coins flying (+drawing)", CoinBench.Flying());
        Row("coin rewards (+drawing)", CoinBench.Rewarded());
        Row("level list scrolling", LevelListBench.Scrolling());
        Row("lucky spin (+drawing)", SpinBench.Turning());
        Row("quest popup open", QuestBench.Open());
        Row("living room wandering", RoomBench.Wandering());
        StoreBench.PrintRow();
        Console.WriteLine();
        Templates();
        return 0;
    }

    private static bool TryRange(string text, out int first, out int last)
    {
        string[] parts = text.Split('-');
        // The chain below can stop before either parse, yet both out values must be set by then.
        last = first = 0;
        // "1-10" gives 1 and 10; "7" has one part, which is both first and last, so it gives 7 and
        // 7. "-5" fails because its first part is empty, and "1-2-3" because it has three.
        return parts.Length is 1 or 2
            && int.TryParse(parts[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out first)
            && int.TryParse(parts[^1], NumberStyles.Integer, CultureInfo.InvariantCulture, out last)
            && first >= 1 && last >= first && last <= LevelContent.Count;
    }

    /// <summary>
    /// The widths match the header Main prints, so a change to one needs the same change in the
    /// other.
    /// </summary>
    private static void Row(string name, FrameStats s) =>
        Console.WriteLine($"{name,-28} {s.Percentile(0.5),7:0.0000}  {s.Percentile(0.99),7:0.0000}  {s.BytesPerFrame,8:0.0}  {s.Gen0Collections,4}");

    private static FrameStats Empty()
    {
        using var session = new GameSession(new MemoryKeyValueStore());
        return FrameStats.Measure(session.Host.Step);
    }

    private static FrameStats Crowd()
    {
        using var session = new GameSession(new MemoryKeyValueStore());
        for (int i = 0; i < 100; i++)
        {
            var o = new SceneObject("o" + i);
            o.AddComponent<Spinner>();
            o.AddComponent<Haymaker.Platform.Rendering.ShapeRenderer>();
        }
        return FrameStats.Measure(session.Host.Step);
    }

    private static FrameStats GameAtRest()
    {
        using var session = new GameSession(new MemoryKeyValueStore());
        session.Boot(new GameOptions { Headless = true });
        // Run before measuring, so that start-up frames stay out of the figures for the game at
        // rest.
        session.Host.RunFrames(450);
        return FrameStats.Measure(session.Host.Step);
    }

    private static void Templates()
    {
        Console.WriteLine("template                      cold load ms  instantiate ms (mean of 200)  objects");
        foreach (string path in new[] { GameSession.MainScene, LevelContent.Template(3) })
        {
            // A new session for each path, so the second load does not start from an engine that
            // already served the first.
            using var session = new GameSession(new MemoryKeyValueStore());
            Engine engine = session.Engine;
            HeadlessHost host = session.Host;
            long start = Stopwatch.GetTimestamp();
            Template template = engine.Resources.Load(path) ?? throw new InvalidOperationException(path);
            double cold = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            var parent = new SceneObject("Parent");
            // This first instance is built outside the timed loop: it supplies the object count
            // and takes the one-off costs of a first build.
            SceneObject first = template.Instantiate(parent.Transform);
            int objects = Count(first.Transform);
            Component.Destroy(first);
            host.Step();
            start = Stopwatch.GetTimestamp();
            // Each round also destroys its instance and steps the host, so the mean covers all
            // three and instances do not pile up under the parent.
            for (int i = 0; i < 200; i++)
            {
                Component.Destroy(template.Instantiate(parent.Transform));
                host.Step();
            }
            double each = Stopwatch.GetElapsedTime(start).TotalMilliseconds / 200;
            Console.WriteLine($"{path,-28}  {cold,12:0.000}  {each,28:0.0000}  {objects,7}");
        }
    }

    private static int Count(Transform t)
    {
        // Starts at 1 for the object itself: a leaf counts 1, a parent of two leaves 3.
        int n = 1;
        for (int i = 0; i < t.ChildCount; i++)
        {
            n += Count(t.GetChild(i));
        }
        return n;
    }

    /// <summary>
    /// Gives each object of the crowd an update that changes its transform every frame, scaled by
    /// the frame's time.
    /// </summary>
    private sealed class Spinner : Component
    {
        protected internal override void Update() => Transform.LocalRotation += 90f * Clock.DeltaTime;
    }
}
