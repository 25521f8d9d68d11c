using System.Numerics;
using Haymaker.Platform.Rendering;

namespace Haymaker.App.Tools;

/// <summary>
/// Searches one level for the shortest winning punch sequence: the points of a grid over the view that reach
/// something (a few of each group that reach the same things), then points around the most promising ones, then the
/// same again after each of the best sequences that have not lost yet (a beam), up to <see cref="MaxPunches"/>
/// punches. Every trial plays for real from the level's start; a win is taken only once <c>verify</c> has seen it win
/// again in a fresh game.
/// </summary>
public sealed class LevelSolver
{
    public const int MaxPunches = 3;

    /// <summary>Grid spacing in view pixels, about 16 cm: fine enough to find the spots where one punch reaches two things.</summary>
    public const int GridStep = 30;

    /// <summary>
    /// How widely each pass searches: points tried of each group of grid points that reach the same things, and
    /// sequences carried on to the next punch. A level the narrow pass cannot solve gets the wide one.
    /// </summary>
    private static readonly (int PerGroup, int Beam)[] Passes = [(3, 6), (9, 10)];

    /// <summary>Best trials of a round whose surroundings are tried before the next punch.</summary>
    private const int Refined = 4;

    private const int MaxTrials = 4000;

    /// <summary>The level before any punch: where every sequence starts.</summary>
    private static readonly Trial Untouched = new([], RunResult.Undecided, 0, 0, 0, 0);

    private readonly TrialRunner _runner;
    private readonly Func<IReadOnlyList<Vector2>, bool> _verify;
    private readonly HashSet<string> _tried = [];

    public LevelSolver(int level, Func<IReadOnlyList<Vector2>, bool> verify, string? contentRoot = null)
    {
        _runner = new TrialRunner(level, contentRoot);
        _verify = verify;
    }

    public int Trials => _runner.Played;

    /// <summary>The winning trial with the fewest punches found, or none.</summary>
    public Trial? Solve()
    {
        if (FollowHints() is { } hinted)
        {
            return hinted;
        }
        foreach ((int perGroup, int beam) in Passes)
        {
            if (Search(perGroup, beam) is { } won)
            {
                return won;
            }
            if (Trials >= MaxTrials)
            {
                break;
            }
        }
        return null;
    }

    /// <summary>
    /// The author's way first: the hints' points in order, then every shorter run of them. Puzzles whose first
    /// punches only set things up (a switch, a snowball) score nothing until the last one, which a search of the
    /// grid can miss.
    /// </summary>
    private Trial? FollowHints()
    {
        List<Vector2> hints = _runner.HintPoints();
        if (hints.Count is 0 or > MaxPunches)
        {
            return null;
        }
        var round = new List<(Trial, Trial)>();
        Trial prefix = Untouched;
        for (int i = 0; i < hints.Count; i++)
        {
            if (Try(prefix, hints[i], round) is { } won)
            {
                return won;
            }
            prefix = round[^1].Item1;
        }
        return null;
    }

    private Trial? Search(int perGroup, int beam)
    {
        List<Trial> prefixes = [Untouched];
        for (int punches = 1; punches <= MaxPunches && prefixes.Count > 0; punches++)
        {
            var round = new List<(Trial Trial, Trial Prefix)>();
            var queue = new List<(Trial Prefix, Vector2 Point, int Rank, int Order)>();
            for (int p = 0; p < prefixes.Count; p++)
            {
                foreach (Reach reach in Representatives(_runner.Reachable(prefixes[p].Points, Grid()), perGroup))
                {
                    queue.Add((prefixes[p], reach.Point, reach.Rank, p));
                }
            }
            // Likely targets first, across all sequences, so an easy win ends the search early.
            foreach (var next in queue.OrderBy(q => q.Rank).ThenBy(q => q.Order))
            {
                if (Try(next.Prefix, next.Point, round) is { } won)
                {
                    return won;
                }
                if (Trials >= MaxTrials)
                {
                    return null;
                }
            }
            foreach ((Trial best, Trial prefix) in Distinct(round.Where(r => r.Trial.Score > r.Prefix.Score)).Take(Refined).ToList())
            {
                foreach (Vector2 point in Around(best.Points[^1]))
                {
                    if (Try(prefix, point, round) is { } won)
                    {
                        return won;
                    }
                    if (Trials >= MaxTrials)
                    {
                        return null;
                    }
                }
            }
            prefixes = [.. Distinct(round.Where(r => !r.Trial.Lost && !r.Trial.Won && r.Trial.Score > 0f)).Take(beam).Select(r => r.Trial)];
        }
        return null;
    }

    /// <summary>Plays the prefix and one more punch; the trial when it won and the win held in a fresh game.</summary>
    private Trial? Try(Trial prefix, Vector2 point, List<(Trial, Trial)> round)
    {
        List<Vector2> points = [.. prefix.Points, point];
        if (!_tried.Add(Trial.Format(points)))
        {
            return null;
        }
        Trial trial = _runner.Play(points);
        round.Add((trial, prefix));
        return trial.Won && _verify(points) ? trial : null;
    }

    /// <summary>The best trial of each outcome (who was knocked out, what moved), best first.</summary>
    private static IEnumerable<(Trial Trial, Trial Prefix)> Distinct(IEnumerable<(Trial Trial, Trial Prefix)> trials) =>
        trials.GroupBy(t => t.Trial.Signature)
            .Select(g => g.OrderByDescending(t => t.Trial.Score).First())
            .OrderByDescending(t => t.Trial.Score);

    /// <summary>Grid points over the view, in whole pixels, row by row from the top; the middle column is on it.</summary>
    public static IEnumerable<Vector2> Grid()
    {
        for (int y = 0; y <= ReferenceView.Height; y += GridStep)
        {
            for (int x = 0; x <= ReferenceView.Width; x += GridStep)
            {
                yield return new Vector2(x, y);
            }
        }
    }

    /// <summary>
    /// Up to <paramref name="perGroup"/> points of each group that reach the same things, likely targets first: the
    /// one nearest the group's middle, then each time the point furthest from those taken, so the fist comes in at
    /// angles as different as the group allows.
    /// </summary>
    private static IEnumerable<Reach> Representatives(List<Reach> reaches, int perGroup)
    {
        foreach (IGrouping<string, Reach> group in reaches.GroupBy(r => r.Reaches).OrderBy(g => g.First().Rank))
        {
            List<Reach> points = [.. group];
            Vector2 middle = points.Aggregate(Vector2.Zero, (sum, r) => sum + r.Point) / points.Count;
            var taken = new List<Reach> { points.MinBy(r => Vector2.DistanceSquared(r.Point, middle)) };
            while (taken.Count < Math.Min(perGroup, points.Count))
            {
                taken.Add(points.MaxBy(r => taken.Min(t => Vector2.DistanceSquared(t.Point, r.Point))));
            }
            foreach (Reach pick in taken)
            {
                yield return pick;
            }
        }
    }

    /// <summary>Whole-pixel points around <paramref name="center"/> at one and a half grid spacings and half of one, inside the view.</summary>
    private static IEnumerable<Vector2> Around(Vector2 center)
    {
        foreach (int reach in new[] { GridStep * 3 / 2, GridStep / 2 })
        {
            for (int dy = -1; dy <= 1; dy++)
            {
                for (int dx = -1; dx <= 1; dx++)
                {
                    var point = new Vector2(MathF.Round(center.X + (dx * reach)), MathF.Round(center.Y + (dy * reach)));
                    if ((dx != 0 || dy != 0) && ReferenceView.Contains(point))
                    {
                        yield return point;
                    }
                }
            }
        }
    }
}
