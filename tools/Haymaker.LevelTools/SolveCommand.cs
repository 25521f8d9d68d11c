/*
 * Solves a range of levels by running one worker process per level, and is also the code that runs
 * inside each worker. The parent passes the level number on the command line, and the worker
 * answers with a single text line that the parent finds by regular expression and turns into an
 * outcome. Outcomes gather in a concurrent dictionary, and the summary, merge and exit code are
 * worked out only after the last worker is done. A null script marks a level without an answer
 * throughout.
 */
using System.Collections.Concurrent;
using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;

namespace Haymaker.App.Tools;

/// <summary>
/// <c>--solve A-B [--jobs N] [--write]</c>: one worker process per level, several at once, each searching its level
/// and checking its answer in a fresh game; then a line per level, a summary, and the answers merged into the
/// solutions file when asked. Any level left without an answer makes the exit code 1.
/// </summary>
public static partial class SolveCommand
{
    /// <summary>
    /// Applies to each worker separately, so a long range may run well beyond it in total.
    /// </summary>
    private static readonly TimeSpan LevelTimeout = TimeSpan.FromMinutes(30);

    /// <summary>The worker: solves one level in this process and prints one line the parent reads.</summary>
    public static int RunChild(int level, TextWriter output)
    {
        var clock = Stopwatch.StartNew();
        var solver = new LevelSolver(level, points => GameChild.Wins(level, Trial.Format(points)));
        Trial? found = solver.Solve();
        string seconds = clock.Elapsed.TotalSeconds.ToString("0.0", CultureInfo.InvariantCulture);
        // These two shapes must stay in step with the ChildLine pattern; a solved level reads like
        // "solved 12 41.7 356 540,800;300,600".
        output.WriteLine(found is null
            ? $"unsolved {level} {seconds} {solver.Trials}"
            : $"solved {level} {seconds} {solver.Trials} {found.Script}");
        // Zero even when unsolved: the parent reads any other code as a failed worker and would
        // drop the trial count.
        return 0;
    }

    public static int Run(LevelRange range, ToolOptions options, TextWriter output, TextWriter error)
    {
        string? file = null;
        // Settled before any solving, so a missing target ends the run at once rather than after
        // the long work. Without the write option the file stays null, which later skips the
        // merge.
        if (options.Write && (file = options.Solutions ?? SolutionFile.FindSource(Directory.GetCurrentDirectory())) is null)
        {
            error.WriteLine($"Haymaker: no {SolutionFile.SourcePath} in this folder or above it; run from the repository or give --solutions FILE.");
            return 1;
        }
        HashSet<int> existing = [.. range.Existing(GameSession.ContentRoot)];
        if (existing.Count == 0)
        {
            error.WriteLine($"Haymaker: no level files for {range} in {GameSession.ContentRoot}.");
            return 1;
        }
        // Leaves one processor free by default: 8 processors give 7 jobs, and a single one still
        // gives 1.
        int jobs = options.Jobs ?? Math.Max(1, Environment.ProcessorCount - 1);
        var clock = Stopwatch.StartNew();
        var outcomes = new ConcurrentDictionary<int, SolveOutcome>();
        // A level of the range without its file is one left unsolved, not one left out.
        List<int> levels = [.. range.Levels];
        Parallel.ForEachAsync(levels, new ParallelOptions { MaxDegreeOfParallelism = jobs }, async (level, _) =>
        {
            SolveOutcome outcome = existing.Contains(level)
                ? await SolveInChild(level).ConfigureAwait(false)
                : new SolveOutcome(level, null, 0, 0, "no such level file");
            outcomes[level] = outcome;
            // Workers finish in any order and on different threads; the lock keeps each outcome's
            // line whole, and lines come out in order of completion.
            lock (output)
            {
                output.WriteLine(outcome);
            }
        }).GetAwaiter().GetResult();
        var solved = outcomes.Values.Where(o => o.Script is not null).ToDictionary(o => o.Level, o => o.Script!);
        output.WriteLine(Summary(levels.Count, outcomes.Values, clock.Elapsed));
        if (file is not null && solved.Count > 0)
        {
            SolutionFile.Merge(file, solved);
            output.WriteLine($"wrote {solved.Count} solution{(solved.Count == 1 ? "" : "s")} into {file}");
        }
        return solved.Count == levels.Count ? 0 : 1;
    }

    private static async Task<SolveOutcome> SolveInChild(int level)
    {
        string number = level.ToString(CultureInfo.InvariantCulture);
        var clock = Stopwatch.StartNew();
        var (exitCode, output, error) = await GameChild.RunAsync(GameChild.Tools, ["--solve", number, "--solve-child"], LevelTimeout).ConfigureAwait(false);
        Match line = ChildLine().Match(output);
        // A clean exit without a readable answer counts as a failure too.
        if (exitCode != 0 || !line.Success)
        {
            // The last non-blank error line is taken as the reason, with the exit code standing in
            // when there is none.
            string why = error.Trim().Split('\n').LastOrDefault(l => l.Trim().Length > 0)?.Trim() ?? $"exit code {exitCode}";
            return new SolveOutcome(level, null, clock.Elapsed.TotalSeconds, 0, $"the worker failed: {why}");
        }
        double seconds = double.Parse(line.Groups["seconds"].Value, CultureInfo.InvariantCulture);
        int trials = int.Parse(line.Groups["trials"].Value, CultureInfo.InvariantCulture);
        // Only the solved branch of the pattern has this group, so an unsolved level gets null
        // here with no failure note.
        string? script = line.Groups["script"].Success ? line.Groups["script"].Value : null;
        return new SolveOutcome(level, script, seconds, trials, null);
    }

    private static string Summary(int count, ICollection<SolveOutcome> outcomes, TimeSpan elapsed)
    {
        int solved = outcomes.Count(o => o.Script is not null);
        string byLength = string.Join(", ", outcomes.Where(o => o.Script is not null)
            .GroupBy(o => o.Punches)
            .OrderBy(g => g.Key)
            .Select(g => $"{g.Count()} with {SolveOutcome.Punched(g.Key)}"));
        return string.Create(CultureInfo.InvariantCulture,
            $"solved {solved} of {count} level{(count == 1 ? "" : "s")} in {elapsed.TotalSeconds:0.0} s{(byLength.Length > 0 ? $" ({byLength})" : "")}; {outcomes.Sum(o => o.Trials)} trials, {outcomes.Sum(o => o.Seconds):0.0} s of solving");
    }

    /// <summary>
    /// Multiline anchors let the answer be found among other output, and the trailing whitespace
    /// allowance takes in a carriage return. The script must hold no spaces, or the line won't
    /// match.
    /// </summary>
    [GeneratedRegex(@"^(?:solved (?<level>\d+) (?<seconds>[\d.]+) (?<trials>\d+) (?<script>\S+)|unsolved (?<level>\d+) (?<seconds>[\d.]+) (?<trials>\d+))\s*$", RegexOptions.Multiline)]
    private static partial Regex ChildLine();
}
