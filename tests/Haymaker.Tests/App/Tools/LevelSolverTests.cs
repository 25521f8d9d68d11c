/*
 * Runs LevelSolver on small made-up levels, where the marks on the stickmen decide which punches
 * win or lose. The solver searches for a winning Trial and hands each candidate's points to a
 * callback, which accepts or refuses it. Solve builds the content and supplies that callback,
 * recording each script it is asked about; by default the callback replays the points in a new
 * game through Replay. The content folder must outlive the solving, since both the solver and the
 * replays read from it.
 */
using System.Numerics;
using Haymaker.App;
using Haymaker.App.Tools;
using Haymaker.Tests.Support;

namespace Haymaker.Tests.App.Tools;

public sealed class LevelSolverTests
{
    /// <summary>Solves the fixture as level 1, checking each win by replaying it in a fresh game of the same content.</summary>
    private static (Trial? Found, List<string> Checked) Solve(LevelFixture fixture, Func<string, bool>? verdict = null)
    {
        using ContentFixture content = new ContentFixture().With("Levels/Level_1", fixture.Json());
        var checkedScripts = new List<string>();
        var solver = new LevelSolver(1, points =>
        {
            checkedScripts.Add(Trial.Format(points));
            // The ?? operator binds more loosely than ==, so the replay's comparison with Won is
            // one operand. Without a verdict function the left side is null and the replay
            // decides; with one, its answer stands and no game is started.
            return verdict?.Invoke(Trial.Format(points)) ?? Replay(content.Root, points) == RunResult.Won;
        }, content.Root);
        return (solver.Solve(), checkedScripts);
    }

    private static RunResult Replay(string contentRoot, IReadOnlyList<Vector2> points)
    {
        // A new game for each call means that no state from the search or from an earlier replay
        // can affect the result.
        using var game = new GameScope(options: new GameOptions { Headless = true, Level = 1, Punches = points }, contentRoot: contentRoot);
        game.Scope.Game.PlayScript(null);
        return game.Watch.Result;
    }

    [Theory]
    // One target: one punch. Two far apart with a spare between them: one punch each, never the spare.
    [InlineData(new[] { 0f }, new[] { 'w' }, 1)]
    [InlineData(new[] { -2f, 0f, 2f }, new[] { 'w', 'l', 'w' }, 2)]
    public void TheShortestWinIsFoundAndHeldInAFreshGame(float[] xs, char[] marks, int punches)
    {
        var fixture = new LevelFixture().Hint(0f, 0f);
        for (int i = 0; i < xs.Length; i++)
        {
            fixture.Stickman(xs[i], win: marks[i] == 'w', lose: marks[i] == 'l');
        }

        (Trial? found, List<string> checkedScripts) = Solve(fixture);

        Assert.NotNull(found);
        Assert.Equal(punches, found.Points.Count);
        // A point equal to its own rounding has whole coordinates; a punch at 540.5 would fail
        // here.
        Assert.All(found.Points, p => Assert.Equal(p, Vector2.Round(p)));
        // The accepted script must be the last one checked: the solver stops at the first
        // candidate that holds.
        Assert.Equal(found.Script, checkedScripts[^1]);
    }

    [Fact]
    public void TheHintsAreTriedFirstInTheirOrder()
    {
        var fixture = new LevelFixture().Stickman(-2f, win: true).Stickman(0f, lose: true).Stickman(2f, win: true)
            .Hint(2f, LevelFixture.Chest(2f).Y).Hint(-2f, LevelFixture.Chest(-2f).Y);
        using ContentFixture content = new ContentFixture().With("Levels/Level_1", fixture.Json());
        var solver = new LevelSolver(1, points => Replay(content.Root, points) == RunResult.Won, content.Root);

        Trial? found = solver.Solve();

        Assert.NotNull(found);
        // Two trials are enough only if the hints are used before other points. The hint at x 2 is
        // listed before the one at -2, so the first punch must land on the right although its
        // stickman was added last.
        Assert.Equal(2, solver.Trials);
        Assert.True(found.Points[0].X > 540f, "the first hint is on the right");
    }

    [Fact]
    public void AWinThatDoesNotHoldInAFreshGameIsNotTaken()
    {
        var fixture = new LevelFixture().Stickman(0f, win: true).Hint(0f, 0f);
        string? first = null;

        (Trial? found, List<string> checkedScripts) = Solve(fixture, script => (first ??= script) != script);

        Assert.NotNull(found);
        Assert.NotEqual(first, found.Script);
        Assert.Equal(2, checkedScripts.Count);
    }

    [Fact]
    public void ALevelWhereEveryHitOnTheTargetHitsTheSpareHasNoSolution()
    {
        // The two stand on one spot: whatever reaches one reaches the other.
        var fixture = new LevelFixture().Stickman(0f, win: true).Stickman(0f, lose: true).Hint(0f, 0f);

        (Trial? found, List<string> checkedScripts) = Solve(fixture);

        Assert.Null(found);
        // The callback is asked about wins alone. No punch wins here, so it must not have been
        // called at all.
        Assert.Empty(checkedScripts);
    }
}
