using System.Numerics;
using Haymaker.App;
using Haymaker.App.Tools;
using Haymaker.Gameplay;
using Haymaker.Platform.Physics;
using Haymaker.Platform.Rendering;
using Haymaker.Tests.Support;

namespace Haymaker.Tests.Gameplay;

/// <summary>
/// Every level is played headless for real: its stored solution wins, a punch at one to spare loses, and the level
/// checker finds nothing wrong with it.
/// </summary>
public sealed class LevelContentTests
{
    private static string SolutionsPath => Path.Combine(EngineScope.ContentRoot, "Levels", "solutions.txt");

    private static IEnumerable<int> LevelFiles => LevelRange.All.Existing(EngineScope.ContentRoot);

    public static TheoryData<int, string> Solutions()
    {
        var data = new TheoryData<int, string>();
        foreach ((int level, string punches) in SolutionFile.Read(SolutionsPath))
        {
            data.Add(level, punches);
        }
        return data;
    }

    public static TheoryData<int> Levels() => [.. LevelFiles];

    private static RunResult Play(int level, IReadOnlyList<Vector2> points)
    {
        using var game = new GameScope(options: new GameOptions { Headless = true, Level = level, Punches = points });
        game.Scope.Game.PlayScript(null);
        return game.Watch.Result;
    }

    [Theory]
    [MemberData(nameof(Solutions))]
    public void TheStoredSolutionWins(int level, string punches) =>
        Assert.Equal(RunResult.Won, Play(level, PunchScript.ParsePoints(punches, out string? error) ?? throw new ArgumentException(error)));

    [Fact]
    public void EveryLevelFileHasASolutionLine()
    {
        SortedDictionary<int, string> solutions = SolutionFile.Read(SolutionsPath);

        List<int> unsolved = [.. LevelFiles.Where(level => !solutions.ContainsKey(level))];

        Assert.True(unsolved.Count == 0, $"no line in solutions.txt for level {string.Join(", ", unsolved)}; run --solve and --write");
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void PunchingAStickmanToSpareLoses(int level)
    {
        List<Vector2> chests = SpareChests(level);
        if (chests.Count == 0)
        {
            return;
        }

        List<RunResult> results = [];
        foreach (Vector2 chest in chests)
        {
            results.Add(Play(level, [chest]));
            if (results[^1] == RunResult.Lost)
            {
                break;
            }
        }

        Assert.True(results[^1] == RunResult.Lost, $"no punch at a spare's chest lost level {level}: {string.Join(", ", results)}");
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void TheLevelCheckerFindsNothingWrong(int level) =>
        Assert.Empty(new LevelChecker().Check(level).Select(p => p.ToString()));

    /// <summary>
    /// A press while the fist flies out leaves its collider on at rest. That touches nothing as long as the rest lies
    /// deep in solid ground: its whole reach, turned any way, inside one static piece, with nothing there at start,
    /// and every layer it meets held up by ground. A level that breaks this needs the collider off at rest.
    /// </summary>
    [Theory]
    [MemberData(nameof(Levels))]
    public void NothingTheFistMeetsCanReachItWhereItRests(int level)
    {
        using var session = new LevelSession(level);
        Assert.True(session.RunToPlay(), $"level {level} did not load");
        // The fist takes its place at rest in its first frame, the one after the level comes into play.
        session.Host.Step();
        Hand hand = session.Level!.HandObj!;
        CapsuleCollider2D fist = hand.GetComponent<CapsuleCollider2D>()!;
        PhysicsLayers layers = session.Engine.Physics.Layers;
        LayerMask met = layers.CollidesWith(hand.SceneObject.Layer);
        int ground = layers.NameToLayer("Ground");
        var rest = new Vector2(hand.OriginalPos.X, hand.OriginalPos.Y);
        float reach = fist.Offset.Length() + (MathF.Max(fist.Size.X, fist.Size.Y) / 2f);
        var found = new List<Collider2D>();

        session.Engine.Physics.OverlapCircle(rest, reach, met, found);
        Assert.True(found.Count == 0, $"{string.Join(", ", found.Select(c => c.SceneObject.Name))} within the fist's reach at rest");
        for (int layer = 0; layer < PhysicsLayers.Count; layer++)
        {
            Assert.True(!met.Contains(layer) || layers.Collides(layer, ground), $"layer {layer} passes through the ground");
        }
        // Shapes are convex: one that holds the four corners of the reach's square holds the reach.
        IEnumerable<Collider2D>? holders = null;
        foreach (Vector2 corner in (Vector2[])[new(-1f, -1f), new(1f, -1f), new(-1f, 1f), new(1f, 1f)])
        {
            session.Engine.Physics.OverlapCircle(rest + (corner * reach), 0.001f, 1 << ground, found);
            holders = holders is null ? [.. found] : holders.Intersect(found).ToList();
            found.Clear();
        }
        Assert.True(holders!.Any(c => c.AttachedRigidbody is not { BodyType: not RigidbodyType2D.Static }), "the fist's reach at rest is not inside one static piece of ground");
    }

    /// <summary>Where the ones to spare stand when the first punch is made, as view points a punch script takes.</summary>
    private static List<Vector2> SpareChests(int level)
    {
        using var session = new LevelSession(level);
        Assert.True(session.RunToPlay(), $"level {level} did not load");
        var chests = new List<Vector2>();
        foreach (Stickman? stickman in session.Level!.Stickmans)
        {
            if (stickman is { TypeLose: true, SceneObject.ActiveInHierarchy: true } && stickman.SceneObject.GetComponent<CapsuleCollider2D>() is { } figure)
            {
                Vector2 view = Camera.Main!.WorldToScreenPoint(figure.Transform.TransformPoint(figure.Offset));
                chests.Add(Vector2.Clamp(Vector2.Round(view), Vector2.Zero, new Vector2(1080f, 1920f)));
            }
        }
        return chests;
    }
}
