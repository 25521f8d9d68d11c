using System.Diagnostics;
using System.Globalization;

namespace Haymaker.App.Tools;

/// <summary>
/// <c>--check-levels [A-B]</c>: the level checker over every level file of the range, one line per problem; and, from
/// level 11 on, the direct punches (played in worker processes while the checker runs), which report a level they win
/// unless its description means it.
/// </summary>
public static class CheckLevelsCommand
{
    /// <summary>0 when no level has a problem, 1 when one does.</summary>
    /// <param name="contentRoot">Levels other than the game's own: the direct punches' workers play the game's, so they are left out then.</param>
    public static int Run(LevelRange range, TextWriter output, string? contentRoot = null)
    {
        bool direct = contentRoot is null;
        string root = contentRoot ?? GameSession.ContentRoot;
        var checker = new LevelChecker(root);
        var clock = Stopwatch.StartNew();
        IReadOnlyDictionary<int, string> meant = DirectLevels.Read(root);
        List<int> directLevels = direct ? [.. range.Existing(root).Where(l => l >= DirectPunch.FirstChecked)] : [];
        Task<List<DirectResult>> directly = Task.Run(() => DirectPunch.PlayAll(directLevels));
        var found = new SortedDictionary<int, List<LevelProblem>>();
        foreach (int level in range.Levels)
        {
            found[level] = [.. checker.Check(level)];
        }
        foreach (DirectResult result in directly.GetAwaiter().GetResult())
        {
            found[result.Level].AddRange(DirectPunch.Problems(result, meant));
        }
        int levels = 0;
        int faulty = 0;
        int problems = 0;
        foreach ((int _, List<LevelProblem> list) in found)
        {
            foreach (LevelProblem problem in list)
            {
                output.WriteLine(problem);
            }
            levels++;
            problems += list.Count;
            faulty += list.Count > 0 ? 1 : 0;
        }
        output.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"checked {levels} level{(levels == 1 ? "" : "s")} of {range} in {clock.Elapsed.TotalSeconds:0.0} s: {(faulty == 0 ? "no problems" : $"{problems} problem{(problems == 1 ? "" : "s")} in {faulty} level{(faulty == 1 ? "" : "s")}")}"));
        return faulty > 0 || levels == 0 ? 1 : 0;
    }
}
