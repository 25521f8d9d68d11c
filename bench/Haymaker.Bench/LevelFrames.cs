using Haymaker.App;
using Haymaker.Bench.Report;
using Haymaker.Gameplay;
using Haymaker.Platform.Rendering;
using Haymaker.Platform.Storage;
using Haymaker.Ui;

namespace Haymaker.Bench;

/// <summary>
/// Every level as a player meets it, headless: the frames of its stored solution being played (the presses, the
/// flight, the result and the win popup), and the same level left at rest. Each frame is the game's step and the
/// building of its draw list.
/// </summary>
public static class LevelFrames
{
    /// <summary>The loading screen and a few frames: the level is up and takes aim from here.</summary>
    public const int LoadingFrames = LoadingScreen.Frames + 5;

    /// <summary>Twelve seconds: every stored solution is decided in under ten, and its popup opened.</summary>
    public const int PlayFrames = 720;

    /// <summary>Five seconds of rest before the measured ten: the level's own start-up (offers, first tweens) is over.</summary>
    public const int RestWarmUp = 300;

    public const int RestFrames = 600;

    /// <summary>
    /// Past this share of its frames allocating, a run allocates as it goes rather than at its events (the level
    /// coming in, a press, a hit, the result, the popup's stars), which come to a few dozen frames at most.
    /// </summary>
    public const double SteadyShare = 0.1;

    public sealed record Row(int Level, FrameStats Play, RunOutcome Outcome, FrameStats Rest, RunOutcome RestOutcome)
    {
        public string Flag => string.Join(", ", Flags());

        /// <summary>A level left alone allocates nothing unless it ends by itself (a walker meets a trap) and starts again.</summary>
        private IEnumerable<string> Flags()
        {
            if (Outcome.Result != RunResult.Won)
            {
                yield return "NOT WON";
            }
            if (Steady(Play))
            {
                yield return "ALLOCATES WHILE PLAYED";
            }
            if (RestOutcome.Result == RunResult.Undecided ? Rest.AllocatedBytes > 0 : Steady(Rest))
            {
                yield return "ALLOCATES AT REST";
            }
        }

        private static bool Steady(FrameStats run) => run.AllocatingFrames > SteadyShare * run.Frames;
    }

    public static void Report(int first, int last)
    {
        double? load = Machine.LoadAverage();
        // The first game of a process compiles most of the game's code: kept out of the table.
        Play(1);
        var table = new MarkdownTable(
            "level", "solution p50 ms", "p99 ms", "B/frame", "allocating frames (most B)", "result", "at rest p50 ms", "p99 ms", "B/frame", "allocating frames", "by itself", "flag");
        var rows = new List<Row>();
        for (int level = first; level <= last; level++)
        {
            FrameStats play = Play(level, out RunOutcome outcome);
            FrameStats rest = Rest(level, out RunOutcome restOutcome);
            var row = new Row(level, play, outcome, rest, restOutcome);
            rows.Add(row);
            table.Add(
                level.ToString(System.Globalization.CultureInfo.InvariantCulture),
                MarkdownTable.Ms(play.Percentile(0.5)), MarkdownTable.Ms(play.Percentile(0.99)), MarkdownTable.Number(play.BytesPerFrame, "0.0"),
                $"{play.AllocatingFrames} ({play.LargestFrameBytes})", Result(outcome),
                MarkdownTable.Ms(rest.Percentile(0.5)), MarkdownTable.Ms(rest.Percentile(0.99)), MarkdownTable.Number(rest.BytesPerFrame, "0.0"),
                rest.AllocatingFrames.ToString(System.Globalization.CultureInfo.InvariantCulture), Result(restOutcome), row.Flag);
        }
        Console.WriteLine($"Levels {first}-{last}: {PlayFrames} frames from the level's first (its stored solution played as `--punch` plays it), then a fresh game of the level left alone for {RestFrames} frames after {RestWarmUp}. {Machine.Note(load)}");
        Console.WriteLine();
        Console.Write(table);
        Console.WriteLine();
        Console.WriteLine(Summary(rows));
    }

    private static string Result(RunOutcome outcome) =>
        outcome.Result == RunResult.Undecided ? "-" : $"{RunOutcome.Word(outcome.Result)} at frame {outcome.Frames}";

    private static string Summary(List<Row> rows)
    {
        Row slowest = rows.MaxBy(r => r.Play.Percentile(0.99))!;
        Row slowestRest = rows.MaxBy(r => r.Rest.Percentile(0.99))!;
        int flagged = rows.Count(r => r.Flag.Length > 0);
        int byItself = rows.Count(r => r.RestOutcome.Result != RunResult.Undecided);
        double medianPlay = Median(rows.Select(r => r.Play.Percentile(0.5)));
        return $"Median of the levels' solution p50 {MarkdownTable.Ms(medianPlay)} ms; worst solution p99 {MarkdownTable.Ms(slowest.Play.Percentile(0.99))} ms (level {slowest.Level}); "
            + $"worst p99 at rest {MarkdownTable.Ms(slowestRest.Rest.Percentile(0.99))} ms (level {slowestRest.Level}); "
            + $"most allocated while played {MarkdownTable.Number(rows.Max(r => r.Play.BytesPerFrame), "0.0")} B/frame; levels that end by themselves when left alone: {byItself}; levels flagged: {flagged}.";
    }

    internal static double Median(IEnumerable<double> values)
    {
        double[] sorted = [.. values.Order()];
        return sorted.Length == 0 ? 0 : Platform.Hosts.Window.FrameTimes.Percentile(sorted, 0.5);
    }

    private static FrameStats Play(int level) => Play(level, out _);

    private static FrameStats Play(int level, out RunOutcome outcome)
    {
        using var session = new GameSession(new MemoryKeyValueStore());
        session.Boot(new GameOptions { Headless = true, Level = level, Punches = StoredSolutions.For(level) });
        FrameStats stats = Frames(session, LoadingFrames, PlayFrames, turnDownOffers: false);
        outcome = session.Watch!.Outcome(session.Host.Frame);
        return stats;
    }

    private static FrameStats Rest(int level, out RunOutcome outcome)
    {
        using var session = new GameSession(new MemoryKeyValueStore());
        session.Boot(new GameOptions { Headless = true, Level = level });
        FrameStats stats = Frames(session, LoadingFrames + RestWarmUp, RestFrames, turnDownOffers: true);
        outcome = session.Watch!.Outcome(session.Host.Frame);
        return stats;
    }

    /// <summary>
    /// The game's step and its draw list each frame. At rest the free-fist offer some levels open is turned down in
    /// the warm-up, as the punch script turns it down, so the frames are of the level.
    /// </summary>
    private static FrameStats Frames(GameSession session, int warmUp, int frames, bool turnDownOffers)
    {
        var renderer = new SceneRenderer();
        var list = new DrawList();
        Camera camera = Camera.Main!;
        int frame = 0;
        return FrameStats.Measure(() =>
        {
            if (turnDownOffers && ++frame <= warmUp && UIController.Instance.ShopUnlockPopup is { IsOpen: true } offer)
            {
                offer.OnLoseIt();
            }
            session.Host.Step();
            list.Clear();
            renderer.Build(session.Engine, camera, list);
        }, warmUp, frames);
    }
}
