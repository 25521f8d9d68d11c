using System.Numerics;
using Haymaker.Gameplay;
using Haymaker.Platform.Physics;
using Haymaker.Platform.Rendering;
using Haymaker.Platform.Scene;
using Haymaker.Platform.Time;

namespace Haymaker.App.Tools;

/// <summary>
/// Plays punch sequences on one level, each from the level's start in a fresh game, exactly as
/// <c>--headless --level N --punch ...</c> plays them; and looks ahead at which points a next punch would reach.
/// </summary>
public sealed class TrialRunner(int level, string? contentRoot = null)
{
    /// <summary>The fist's half width and a margin: what its path may brush.</summary>
    private const float FistReach = 0.4f;

    private const float PathStep = 0.15f;

    private readonly List<Collider2D> _hits = [];
    private int _brushed;

    public int Level { get; } = level;

    public int Played { get; private set; }

    public Trial Play(IReadOnlyList<Vector2> points)
    {
        Played++;
        using var session = new LevelSession(Level, points, contentRoot);
        if (!session.RunToPlay() || session.Level is not { } level || session.Watch is not { } watch)
        {
            return new Trial(points, RunResult.Undecided, 0, 0, 0, 0);
        }
        // One frame on, the level's own start has set its pieces up: only what the punches do counts as a change.
        session.Host.Step();
        var start = new LevelSnapshot(level);
        // A loss is final as soon as it is set; waiting for its announcement changes nothing.
        session.Game.PlayScript(null, () => level.IsLose);
        RunResult result = level.IsLose && !watch.IsDecided ? RunResult.Lost : watch.Result;
        int targets = 0;
        int others = 0;
        var signature = new HashCode();
        for (int i = 0; i < level.Stickmans.Count; i++)
        {
            if (level.Stickmans[i] is { IsAlive: true, IsPunch: true } stickman)
            {
                targets += stickman.TypeWin ? 1 : 0;
                others += stickman.TypeWin || stickman.TypeLose ? 0 : 1;
                signature.Add(i);
            }
        }
        (int changed, long pieces) = start.Changes();
        signature.Add(pieces);
        return new Trial(points, result, targets, others, changed, signature.ToHashCode());
    }

    /// <summary>The level's hints in their order, in view pixels: where its author meant the punches to land.</summary>
    public List<Vector2> HintPoints()
    {
        using var session = new LevelSession(Level, null, contentRoot);
        var points = new List<Vector2>();
        if (!session.RunToPlay() || session.Level is not { } level || Camera.Main is not { } camera)
        {
            return points;
        }
        foreach (SceneObject hint in level.HintItems)
        {
            if (hint is { IsAlive: true })
            {
                Vector2 view = camera.WorldToScreenPoint(hint.Transform.Position);
                points.Add(new Vector2(MathF.Round(view.X), MathF.Round(view.Y)));
            }
        }
        return points;
    }

    /// <summary>
    /// After <paramref name="prefix"/> has played out, the points of <paramref name="grid"/> whose punch would reach
    /// something, and what. Points that would hit one to spare are left out. Empty when the prefix ends the level.
    /// </summary>
    public List<Reach> Reachable(IReadOnlyList<Vector2> prefix, IEnumerable<Vector2> grid)
    {
        using var session = new LevelSession(Level, prefix, contentRoot);
        if (!session.RunToPlay() || session.Level is not { HandObj: { } hand, CrossHairObj: { } crosshair } level || session.Watch is not { } watch)
        {
            return [];
        }
        if (prefix.Count > 0)
        {
            PunchScript script = watch.SceneObject.GetComponent<PunchScript>()!;
            session.Host.RunUntil(() => script.IsDone, GameClock.StepsPerSecond * 60);
        }
        // The release comes a few frames after the press: by then the level's own start has set its pieces up.
        session.Host.Step();
        if (level.IsWin || level.IsLose || Camera.Main is not { } camera)
        {
            return [];
        }
        // The layers the fist touches on its way: those its own layer collides with.
        LayerMask brushed = session.Engine.Physics.Layers.CollidesWith(hand.SceneObject.Layer);
        var names = new Dictionary<IPunchable, int>(ReferenceEqualityComparer.Instance);
        var reaches = new List<Reach>();
        foreach (Vector2 point in grid)
        {
            Vector2 world = camera.ScreenToWorldPoint(point);
            // The fist's own collection, as a release there would make it: this throwaway game may be disturbed.
            crosshair.Transform.Position = world;
            hand.Punch();
            int rank = Rank(level, hand.Punchables);
            if (rank is >= 0 and < 3)
            {
                reaches.Add(new Reach(point, rank, Names(hand.Punchables, names)));
            }
            else if (rank == 3 && Brushes(hand.Transform.Position, world, brushed))
            {
                reaches.Add(new Reach(point, 2, "brushed " + _brushed));
            }
        }
        return reaches;
    }

    /// <summary>The punchables as a key, the same whatever order the fist found them in.</summary>
    private static string Names(IReadOnlyList<IPunchable> punched, Dictionary<IPunchable, int> names)
    {
        var ids = new List<int>(punched.Count);
        foreach (IPunchable target in punched)
        {
            if (!names.TryGetValue(target, out int id))
            {
                names[target] = id = names.Count;
            }
            ids.Add(id);
        }
        ids.Sort();
        return string.Join(',', ids);
    }

    /// <summary>0 knocks a target, 1 hits something else, 3 hits nothing; -1 hits one to spare.</summary>
    private static int Rank(Level level, IReadOnlyList<IPunchable> punched)
    {
        if (punched.Count == 0)
        {
            return 3;
        }
        int rank = 1;
        foreach (IPunchable target in punched)
        {
            Stickman? owner = Owner(level, target);
            if (owner is { TypeLose: true })
            {
                return -1;
            }
            if (owner is { TypeWin: true })
            {
                rank = 0;
            }
        }
        return rank;
    }

    /// <summary>The stickman a punchable belongs to: the figure itself, or the one whose ragdoll it is part of.</summary>
    private static Stickman? Owner(Level level, IPunchable target)
    {
        if (target is Stickman stickman)
        {
            return stickman;
        }
        if (target is Component component && component.SceneObject.GetComponentInParent<StickmanRagdoll>() is { } ragdoll)
        {
            return level.Stickmans.FirstOrDefault(s => s?.Ragdoll == ragdoll);
        }
        return null;
    }

    /// <summary>Whether the fist's way brushes something; <see cref="_brushed"/> names the first thing it brushes.</summary>
    private bool Brushes(Vector2 from, Vector2 to, LayerMask mask)
    {
        float length = Vector2.Distance(from, to);
        int steps = Math.Max(1, (int)MathF.Ceiling(length / PathStep));
        for (int i = 0; i <= steps; i++)
        {
            if (Platform.Engine.Current!.Physics.OverlapCircle(Vector2.Lerp(from, to, i / (float)steps), FistReach, mask, _hits) > 0)
            {
                _brushed = _hits[0].SceneObject.GetHashCode();
                _hits.Clear();
                return true;
            }
        }
        return false;
    }
}
