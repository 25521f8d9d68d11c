using System.Diagnostics;
using System.Globalization;

namespace Haymaker.App.Tools;

/// <summary><c>--check-levels [A-B]</c>: the level checker over every level file of the range, one line per problem.</summary>
public static class CheckLevelsCommand
{
    /// <summary>0 when no level has a problem, 1 when one does.</summary>
    public static int Run(LevelRange range, TextWriter output, string? contentRoot = null)
    {
        string root = contentRoot ?? GameSession.ContentRoot;
        var checker = new LevelChecker(root);
        var clock = Stopwatch.StartNew();
        int levels = 0;
        int faulty = 0;
        int problems = 0;
        foreach (int level in range.Levels)
        {
            IReadOnlyList<LevelProblem> found = checker.Check(level);
            foreach (LevelProblem problem in found)
            {
                output.WriteLine(problem);
            }
            levels++;
            problems += found.Count;
            faulty += found.Count > 0 ? 1 : 0;
        }
        output.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"checked {levels} level{(levels == 1 ? "" : "s")} of {range} in {clock.Elapsed.TotalSeconds:0.0} s: {(faulty == 0 ? "no problems" : $"{problems} problem{(problems == 1 ? "" : "s")} in {faulty} level{(faulty == 1 ? "" : "s")}")}"));
        return faulty > 0 || levels == 0 ? 1 : 0;
    }
}
