using System.Numerics;
using Haymaker.App;
using Haymaker.App.Tools;
using Haymaker.Tests.Support;

namespace Haymaker.Tests.App.Tools;

/// <summary>The direct script: each target's chest in turn, left to right, played as <c>--punch</c> plays.</summary>
public sealed class DirectPunchTests
{
    private static DirectResult Play(LevelFixture fixture)
    {
        using ContentFixture content = new ContentFixture().With("Levels/Level_1", fixture.Json());
        return DirectPunch.Play(1, content.Root);
    }

    private static List<Vector2> Points(DirectResult result) => PunchScript.ParsePoints(result.Script, out string? why) ?? throw new ArgumentException(why);

    [Fact]
    public void TargetsInTheOpenArePunchedLeftToRightAndWon()
    {
        // Listed right first: the order is where they stand.
        DirectResult result = Play(new LevelFixture().Stickman(1.2f, win: true).Stickman(-1.2f, win: true).Stickman(0f, lose: true).Hint(0f, 0f));

        Assert.Equal(RunResult.Won, result.Result);
        List<Vector2> points = Points(result);
        Assert.Equal(2, points.Count);
        Assert.True(points[0].X < points[1].X, result.Script);
        // Each press on its target's chest: 0.74 m above the feet, in the view's pixels.
        Vector2 chest = Camera(new Vector2(-1.2f, LevelFixture.Floor + 0.74f));
        Assert.True(Vector2.Distance(chest, points[0]) <= 1f, $"{points[0]} is not the chest at {chest}");
    }

    [Fact]
    public void ATargetWhosePunchReachesOneToSpareLoses()
    {
        // The fist takes what lies within its reach of the crosshair: the spare half a body away goes too.
        DirectResult result = Play(new LevelFixture().Stickman(0f, win: true).Stickman(0.25f, lose: true).Hint(0f, 0f));

        Assert.Equal((RunResult.Lost, 1), (result.Result, result.Punches));
    }

    [Fact]
    public void ATargetKnockedOutOnTheWayIsNotPunchedAgain()
    {
        // Two targets side by side fall to the first punch; no second press is made.
        DirectResult result = Play(new LevelFixture().Stickman(0f, win: true).Stickman(0.2f, win: true).Hint(0f, 0f));

        Assert.Equal((RunResult.Won, 1), (result.Result, result.Punches));
    }

    /// <summary>Walkers move between the presses: the aim follows them, and what was pressed replays the same game.</summary>
    [Theory]
    [InlineData(9)]
    [InlineData(5)]
    public void WhatItPressedReplaysAsAPunchScript(int level)
    {
        DirectResult direct = DirectPunch.Play(level);
        Assert.Null(direct.Failure);

        using var game = new GameScope(options: new GameOptions { Headless = true, Level = level, Punches = Points(direct) });
        game.Scope.Game.PlayScript(null);

        Assert.Equal(direct.Result, game.Watch.Result);
        Assert.NotEqual(RunResult.Undecided, direct.Result);
    }

    [Theory]
    [InlineData(12, RunResult.Won, false, "level 12: won by punching the targets directly")]
    [InlineData(12, RunResult.Won, true, null)]
    [InlineData(12, RunResult.Lost, false, null)]
    [InlineData(12, RunResult.Undecided, false, null)]
    [InlineData(12, RunResult.Undecided, true, "level 12: marked as won directly on purpose, but punching the targets directly leaves it undecided")]
    [InlineData(10, RunResult.Won, false, null)]
    public void TheCheckerReportsALevelWonDirectlyUnlessItMeansIt(int level, RunResult result, bool marked, string? expected)
    {
        Dictionary<int, string> meant = marked ? new() { [level] = "a breather" } : [];

        string? problem = DirectPunch.Problems(new DirectResult(level, result, "1,1", null), meant).SingleOrDefault()?.ToString();

        Assert.Equal(expected, problem);
    }

    [Fact]
    public void TheToolPlaysARangeInWorkersAndSumsItUp()
    {
        var (exitCode, output, error) = GameProcess.Run(GameProcess.ToolsStartInfo("--direct", "4-5", "--jobs", "2"));

        Assert.True(exitCode == 0, output + error);
        Assert.Matches(@"(?m)^level 4: won by 1 punch: \d+,\d+$", output);
        Assert.Matches(@"(?m)^level 5: won by 1 punch: \d+,\d+$", output);
        Assert.Matches(@"(?m)^direct punches on 2 levels of 4-5 in [\d.]+ s: 2 won, 0 lost, 0 undecided$", output);
    }

    private static Vector2 Camera(Vector2 world) => Haymaker.Platform.Rendering.ReferenceView.Center
        + (new Vector2(world.X, -world.Y) * Haymaker.Platform.Rendering.ReferenceView.PixelsPerMetre);
}
