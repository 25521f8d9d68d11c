using System.Collections.Concurrent;
using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using System.Text.RegularExpressions;
using Haymaker.Gameplay;
using Haymaker.Platform.Physics;
using Haymaker.Platform.Rendering;
using Haymaker.Platform.Scene;

namespace Haymaker.App.Tools;

/// <summary>
/// The obvious way through a level: punch each target's chest in turn, left to right as the targets stood when the
/// level appeared, each press aimed where that chest is as it is made; a target already knocked out is skipped. It is
/// played headless exactly as <c>--punch</c> plays (the fist's own reach and flight, the wait for it to come back
/// and for the bodies to settle), so what it pressed replays the same game as a plain punch script. From level
/// <see cref="FirstChecked"/> on, a level this wins teaches nothing unless its description says it means to.
/// </summary>
public static partial class DirectPunch
{
    /// <summary>Levels before this one teach the punch itself: punching the targets is what they ask.</summary>
    public const int FirstChecked = 11;

    /// <summary>More presses than any level has targets; the aim ends the script once none is left standing.</summary>
    private const int MaxPresses = 64;

    private static readonly TimeSpan LevelTimeout = TimeSpan.FromMinutes(3);

    /// <summary>Plays the direct script on one level in this process.</summary>
    public static DirectResult Play(int level, string? contentRoot = null)
    {
        var placeholders = new Vector2[MaxPresses];
        Array.Fill(placeholders, ReferenceView.Center);
        using var session = new LevelSession(level, placeholders, contentRoot);
        if (!session.Booted || session.Watch is not { } watch || watch.SceneObject.GetComponent<PunchScript>() is not { } script)
        {
            return new DirectResult(level, RunResult.Undecided, "", "the game did not boot");
        }
        List<Stickman>? order = null;
        LevelStartHook hook = new SceneObject("Direct punch").AddComponent<LevelStartHook>();
        hook.LevelAppeared = appeared => order = LeftToRight(appeared);
        int next = 0;
        script.Aim = (_, _) =>
        {
            // The press may come in the level's first frame before the hook has seen it: the same placement.
            order ??= GameController.Instance.CurrentLevel is { IsAlive: true } now ? LeftToRight(now) : null;
            while (order is not null && next < order.Count)
            {
                Stickman target = order[next++];
                if (target is { IsAlive: true } && !target.IsPunch && Camera.Main is { } camera)
                {
                    return Vector2.Clamp(Vector2.Round(camera.WorldToScreenPoint(Chest(target))), Vector2.Zero, ReferenceView.Size);
                }
            }
            return null;
        };
        if (!session.RunToPlay() || session.Level is not { } played)
        {
            return new DirectResult(level, RunResult.Undecided, "", session.Game.LoadFailureLine ?? "the level did not come into play");
        }
        // Won or lost is final as soon as the level says so; waiting for the popup or the restart changes nothing.
        session.Game.PlayScript(null, () => played.IsWin || played.IsLose);
        RunResult result = played.IsWin ? RunResult.Won : played.IsLose ? RunResult.Lost : watch.Result;
        return new DirectResult(level, result, Trial.Format(script.Pressed), null);
    }

    /// <summary>
    /// Plays each level in a worker process of its own, <paramref name="jobs"/> at once; <paramref name="each"/> hears
    /// every result as it comes. The results in level order.
    /// </summary>
    public static List<DirectResult> PlayAll(IEnumerable<int> levels, int? jobs = null, Action<DirectResult>? each = null)
    {
        var results = new ConcurrentDictionary<int, DirectResult>();
        var options = new ParallelOptions { MaxDegreeOfParallelism = jobs ?? Math.Max(1, Environment.ProcessorCount - 1) };
        Parallel.ForEachAsync(levels.Distinct(), options, async (level, _) =>
        {
            DirectResult result = await PlayInChild(level).ConfigureAwait(false);
            results[level] = result;
            each?.Invoke(result);
        }).GetAwaiter().GetResult();
        return [.. results.Values.OrderBy(r => r.Level)];
    }

    /// <summary><c>--direct A-B [--jobs N]</c>: a line per level, then how many were won, lost and left undecided.</summary>
    public static int Run(LevelRange range, ToolOptions options, TextWriter output, TextWriter error)
    {
        HashSet<int> existing = [.. range.Existing(GameSession.ContentRoot)];
        if (existing.Count == 0)
        {
            error.WriteLine($"Haymaker: no level files for {range} in {GameSession.ContentRoot}.");
            return 1;
        }
        var clock = Stopwatch.StartNew();
        IReadOnlyDictionary<int, string> meant = DirectLevels.Read(GameSession.ContentRoot);
        List<DirectResult> results = PlayAll(existing, options.Jobs, r =>
        {
            lock (output)
            {
                output.WriteLine(meant.TryGetValue(r.Level, out string? why) ? $"{r} (direct on purpose: {why})" : r.ToString());
            }
        });
        foreach (int missing in range.Levels.Where(l => !existing.Contains(l)))
        {
            output.WriteLine($"level {missing}: no such level file");
        }
        output.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"direct punches on {results.Count} level{(results.Count == 1 ? "" : "s")} of {range} in {clock.Elapsed.TotalSeconds:0.0} s: {Count(results, RunResult.Won)} won, {Count(results, RunResult.Lost)} lost, {Count(results, RunResult.Undecided)} undecided"));
        return results.Any(r => r.Failure is not null) || existing.Count < range.Levels.Count() ? 1 : 0;
    }

    /// <summary>The worker: plays one level and prints the one line the parent reads.</summary>
    public static int RunChild(int level, TextWriter output)
    {
        DirectResult result = Play(level);
        output.WriteLine(result.Failure is { } why
            ? $"direct {level} failed {why}"
            : $"direct {level} {result.Result.ToString().ToLowerInvariant()} {(result.Script.Length > 0 ? result.Script : "-")}");
        return 0;
    }

    /// <summary>The problems <c>--check-levels</c> reports for these results: levels won directly that do not mean it, and marks that no longer hold.</summary>
    public static IEnumerable<LevelProblem> Problems(DirectResult result, IReadOnlyDictionary<int, string> meant)
    {
        if (result.Level < FirstChecked)
        {
            yield break;
        }
        if (result.Failure is { } why)
        {
            yield return new LevelProblem(result.Level, "", $"the direct punches could not be played: {why}");
        }
        else if (result.Result == RunResult.Won && !meant.ContainsKey(result.Level))
        {
            yield return new LevelProblem(result.Level, "", "won by punching the targets directly");
        }
        else if (result.Result != RunResult.Won && meant.ContainsKey(result.Level))
        {
            yield return new LevelProblem(result.Level, "", $"marked as won directly on purpose, but punching the targets directly leaves it {result.Result.ToString().ToLowerInvariant()}");
        }
    }

    private static async Task<DirectResult> PlayInChild(int level)
    {
        string number = level.ToString(CultureInfo.InvariantCulture);
        var (exitCode, output, error) = await GameChild.RunAsync(GameChild.Tools, ["--direct", number, "--direct-child"], LevelTimeout).ConfigureAwait(false);
        Match line = ChildLine().Match(output);
        if (exitCode != 0 || !line.Success)
        {
            string why = error.Trim().Split('\n').LastOrDefault(l => l.Trim().Length > 0)?.Trim() ?? $"exit code {exitCode}";
            return new DirectResult(level, RunResult.Undecided, "", $"the worker failed: {why}");
        }
        if (line.Groups["why"].Success)
        {
            return new DirectResult(level, RunResult.Undecided, "", line.Groups["why"].Value.Trim());
        }
        RunResult result = Enum.Parse<RunResult>(line.Groups["result"].Value, ignoreCase: true);
        string script = line.Groups["script"].Value;
        return new DirectResult(level, result, script == "-" ? "" : script, null);
    }

    /// <summary>The level's targets as they stand when it appears, left to right.</summary>
    private static List<Stickman> LeftToRight(Level level) =>
        [.. level.Stickmans.Where(s => s is { IsAlive: true, TypeWin: true }).OrderBy(s => Chest(s).X)];

    /// <summary>The middle of the stickman's chest in the world: its ragdoll's chest, which follows the standing figure.</summary>
    public static Vector2 Chest(Stickman stickman)
    {
        if (stickman.Ragdoll?.Transform.Find("Chest") is { } chest)
        {
            return chest.Position;
        }
        return stickman.SceneObject.GetComponent<CapsuleCollider2D>() is { } figure
            ? figure.Transform.TransformPoint(figure.Offset)
            : stickman.Transform.Position;
    }

    private static int Count(List<DirectResult> results, RunResult result) => results.Count(r => r.Failure is null && r.Result == result);

    [GeneratedRegex(@"^direct (?<level>\d+) (?:failed (?<why>.*)|(?<result>won|lost|undecided) (?<script>\S+))\s*$", RegexOptions.Multiline)]
    private static partial Regex ChildLine();
}

/// <summary>What the direct script did on one level: the result and the presses it made, as a <c>--punch</c> script.</summary>
public sealed record DirectResult(int Level, RunResult Result, string Script, string? Failure)
{
    public int Punches => Script.Length == 0 ? 0 : Script.Split(';').Length;

    /// <summary>yes, no or undecided: whether the direct script wins, as the catalogue shows it.</summary>
    public string Wins => Failure is not null ? "failed" : Result switch
    {
        RunResult.Won => "yes",
        RunResult.Lost => "no",
        _ => "undecided",
    };

    public override string ToString() => Failure is { } why
        ? $"level {Level}: could not play the direct punches: {why}"
        : $"level {Level}: {Result.ToString().ToLowerInvariant()} by {SolveOutcome.Punched(Punches)}{(Script.Length > 0 ? ": " + Script : "")}";
}
