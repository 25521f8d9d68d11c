/*
 * Runs small made-up levels, one shipped level and the level builder to check the steps that play
 * once a level is decided: animations, moves, turns and opening cages. Most tests build a
 * LevelFixture with a pose written as JSON, start it, punch a stickman's chest, and run the clock
 * to a chosen moment between the result and what follows it. Timing therefore carries the meaning
 * of many assertions, and a changed delay in the JSON needs the matching run time changed too. The
 * last class measures that a cage and running steps allocate nothing in a frame.
 */
using System.Numerics;
using Haymaker.App;
using Haymaker.App.Tools;
using Haymaker.Gameplay;
using Haymaker.LevelGen;
using Haymaker.Platform.Physics;
using Haymaker.Platform.Rendering;
using Haymaker.Platform.Scene;
using Haymaker.Platform.Skeletal;
using Haymaker.Tests.Gameplay.Props;
using Haymaker.Tests.Support;

namespace Haymaker.Tests.Gameplay;

/// <summary>Authored endings play after the result, headless as in the window, and never hold up what follows it.</summary>
public sealed class EndingTests
{
    private const float TargetX = 1.5f, SpareX = -1f;

    /// <summary>A win step whose spare waves and then runs off, and a level sound for the win.</summary>
    private const string WaveAndRun = """
        { "name": "Pose", "id": "pose", "components": [{ "type": "PoseHandle", "winSteps": ["#w0"] }], "children": [
          { "name": "Wave", "id": "w0", "active": false, "components": [
            { "type": "Step", "delayTime": 0.5, "isNextSep": true },
            { "type": "StepAnimation", "figure": "#s1/figure", "animation": "wave" },
            { "type": "StepMove", "target": "#s1/figure", "offView": true, "speed": 4, "delay": 0.3 } ] } ] },
        { "name": "LevelSound", "components": [{ "type": "AudioSource" }, { "type": "LevelSound", "winSound": "endingWave" }] }
        """;

    /// <summary>
    /// The order matters: the target becomes stickman 0 and the spare stickman 1, which the JSON
    /// names as s0 and s1.
    /// </summary>
    private static LevelFixture TargetAndSpare() => new LevelFixture().Stickman(TargetX, win: true).Stickman(SpareX, lose: true);

    private static SceneObject Figure(Level level, int index) => level.Stickman(index).SceneObject;

    private static string Playing(SceneObject figure) => figure.GetComponent<SkeletonAnimation>()!.AnimationState.Current.Animation.Name;

    /// <summary>Frames from the win (and its pose) to the win popup showing.</summary>
    private static int FramesToPopup(GameScope game)
    {
        // The count starts at the frame the level was decided, not at this call, so a caller may
        // run part of the wait first and still get a comparable number. After 600 steps without a
        // popup the test fails instead of looping on.
        for (int frames = 0; frames < 600; frames++)
        {
            if (game.UI.WinPopup!.SceneObject.ActiveSelf)
            {
                return (int)(game.Host.Frame - game.Watch.DecidedAtFrame);
            }
            game.Host.Step();
        }
        throw new Xunit.Sdk.XunitException("the win popup never opened");
    }

    [Fact]
    public void AWonLevelPlaysItsEndingAndTheWinFlowKeepsItsTime()
    {
        // The same level without a pose gives the time to match; it is measured here so that no
        // frame count has to be written down.
        int plain;
        using (GameScope game = TargetAndSpare().Start(out ContentFixture content))
        using (content)
        {
            game.Host.PunchAt(LevelFixture.Chest(TargetX));
            plain = FramesToPopup(game);
        }

        using (GameScope game = TargetAndSpare().Pose(WaveAndRun).Start(out ContentFixture content))
        using (content)
        {
            Level level = game.Game.CurrentLevel!;
            SceneObject spare = Figure(level, 1);
            game.Host.PunchAt(LevelFixture.Chest(TargetX));
            game.Host.RunFrames(2);
            Assert.True(level.IsWin);
            // The result stands for a second, then the pose: the wave, his own sound, and only then the run.
            game.Host.RunSeconds(1.1);
            Assert.Equal(("wave", 1), (Playing(spare), game.Scope.Engine.Audio.Played.Count("endingWave")));
            // The pose is only about 0.1 s old at this point and the move has a delay of 0.3 s, so
            // he must still be where he started.
            Assert.Equal(SpareX, spare.Transform.Position.X, 0.01f);

            // The 1.1 seconds already run are part of this count, so any wait the ending added to
            // the win flow would make the two numbers differ.
            Assert.Equal(plain, FramesToPopup(game));
            game.Host.Step();
            // The fallback of 1 would come back if no progress had been stored, so reading 2 shows
            // that the win was saved.
            Assert.Equal((2, 3), (game.Scope.Engine.Store.GetInt("LastLevelKey", 1), game.Scope.Engine.Store.GetInt("LevelStatusKey0")));
            game.Host.RunSeconds(1.5);
            // At speed 4 he can cover about 6 units in those 1.5 seconds, enough to go from x -1
            // past the left edge. A negative horizontal scale means that he is mirrored to face
            // left.
            Assert.True(spare.Transform.Position.X < game.Game.LeftScreen.X, $"the spare stopped at x {spare.Transform.Position.X}");
            Assert.True(spare.Transform.LossyScale.X < 0f, "he runs facing the way he goes");
            Assert.Empty(game.Scope.Errors);
        }
    }

    [Fact]
    public void ALevelLeftWhileItsEndingPlaysTakesTheEndingWithIt()
    {
        using GameScope game = TargetAndSpare().Pose(WaveAndRun).Start(out ContentFixture content);
        // The content comes back through an out parameter and needs its own using; its block ends
        // first, so it is disposed before the game.
        using (content)
        {
            game.Host.PunchAt(LevelFixture.Chest(TargetX));
            // Into the pose, with the run still to start: the player leaves for the same level again.
            game.Host.RunSeconds(1.1);
            game.Game.ReloadLevel();
            game.Host.RunSeconds(2);

            // The level is fetched again because the reload replaces it. Two seconds outlast the
            // 0.3 s delay of the run, so a step that had survived the reload would have begun by
            // now.
            Level again = game.Game.CurrentLevel!;
            Assert.Equal((SpareX, "idle"), (Figure(again, 1).Transform.Position.X, Playing(Figure(again, 1))));
            Assert.Empty(game.Scope.Errors);
        }
    }

    [Fact]
    public void AWalkerStopsWalkingToCheer()
    {
        // The step only changes the animation and has no move of its own, so it is the animation
        // step that has to bring the walker to a stop.
        const string Cheer = """
            { "name": "Pose", "id": "pose", "components": [{ "type": "PoseHandle", "winSteps": ["#w0"] }], "children": [
              { "name": "Cheer", "id": "w0", "active": false, "components": [
                { "type": "Step", "delayTime": 0.5, "isNextSep": true },
                { "type": "StepAnimation", "figure": "#s1/figure", "animation": "cheer" } ] } ] }
            """;
        // Starts with a comma because it is spliced into the stickman's JSON object after the
        // members already there.
        const string Walk = """, "components": [{ "type": "MoveStickMan", "startPoint": "#wa", "targetPoint": "#wb", "speed": 1, "isLoop": true, "_stickman": "#s1/stickman" }]""";
        // The walk loops between x -2 and 0, so he does not simply arrive and stand still before
        // the cheer begins.
        LevelFixture fixture = new LevelFixture().Stickman(TargetX, win: true).Stickman(-2f, lose: true, extra: Walk)
            .Object("""{ "name": "A", "id": "wa", "position": [-2, -2.5] }""")
            .Object("""{ "name": "B", "id": "wb", "position": [0, -2.5] }""")
            .Pose(Cheer);
        using GameScope game = fixture.Start(out ContentFixture content);
        using (content)
        {
            Stickman walker = game.Game.CurrentLevel!.Stickman(1);
            game.Host.PunchAt(LevelFixture.Chest(TargetX));
            game.Host.RunSeconds(1.1);
            float x = walker.Transform.Position.X;

            game.Host.RunSeconds(1);

            // The position is compared without tolerance: a walker at speed 1 covers a unit of
            // path in this second, and one who cheers must not move at all.
            Assert.Equal(("cheer", x), (Playing(walker.SceneObject), walker.Transform.Position.X));
        }
    }

    /// <summary>Every kind of action aimed at the target, whom the winning punch has knocked out.</summary>
    private const string AtTheKnockedOut = """
        { "name": "Pose", "id": "pose", "components": [{ "type": "PoseHandle", "winSteps": ["#w0"], "loseSteps": ["#l0"] }], "children": [
          { "name": "Win", "id": "w0", "active": false, "components": [
            { "type": "Step", "delayTime": 0.2, "isNextSep": true },
            { "type": "StepAnimation", "figure": "#s0/figure", "animation": "cheer" },
            { "type": "StepAnimation", "figure": "#s0/figure", "animation": "wave", "loop": false, "then": "cheer", "delay": 0.1 },
            { "type": "StepMove", "target": "#s0/figure", "offset": [0, 2], "duration": 0.3, "hop": 0.5 },
            { "type": "StepMove", "target": "#s0/figure", "offView": true, "speed": 4 },
            { "type": "StepRotate", "target": "#s0/figure", "degrees": 90 },
            { "type": "StepOpenCage", "cage": null } ] },
          { "name": "Lose", "id": "l0", "active": false, "components": [
            { "type": "Step", "delayTime": 0.2, "isNextSep": true },
            { "type": "StepAnimation", "figure": "#s1/figure", "animation": "flee" },
            { "type": "StepMove", "target": "#s1/figure", "offView": true, "speed": 5 } ] } ] }
        """;

    [Theory]
    [InlineData(TargetX, RunResult.Won)]
    [InlineData(SpareX, RunResult.Lost)]
    public void AnEndingStepAimedAtAKnockedOutFigureLeavesHimAndTheFlowAlone(float punched, RunResult result)
    {
        using GameScope game = TargetAndSpare().Pose(AtTheKnockedOut).Start(out ContentFixture content);
        using (content)
        {
            Level level = game.Game.CurrentLevel!;
            // The same constants come in through the test data, so comparing the floats exactly
            // picks the right stickman.
            Stickman knocked = level.Stickman(punched == TargetX ? 0 : 1);
            game.Host.PunchAt(LevelFixture.Chest(punched));
            game.Host.RunFrames(2);
            Assert.Equal(result == RunResult.Won, level.IsWin);
            Assert.Equal(result == RunResult.Lost, level.IsLose);
            // Taken after the blow has landed, so only a move made by the ending's steps could
            // change it.
            Vector2 stoodAt = knocked.Transform.Position;
            game.Host.RunSeconds(1.6);

            // The knocked-out figure is inactive by now, and the steps aimed at it must neither
            // switch it back on, nor move, turn or animate it.
            Assert.False(knocked.SceneObject.ActiveSelf);
            Assert.Equal(stoodAt, knocked.Transform.Position);
            Assert.Equal(0f, knocked.Transform.LocalRotation);
            Assert.NotEqual("cheer", Playing(knocked.SceneObject));
            Assert.Equal(result, game.Watch.Result);
            // The win steps also hold a StepOpenCage without a cage, so an empty list here shows
            // that a missing cage raises no error either.
            Assert.Empty(game.Scope.Errors);
            // The flow goes on: the popup after a win, the same level again after a loss.
            game.Host.RunSeconds(1.5);
            Assert.Equal(result == RunResult.Won, game.UI.WinPopup!.SceneObject.ActiveSelf);
            // A loss puts another level object in place even though the level is the same one,
            // while a win keeps the current object behind the popup.
            Assert.Equal(result == RunResult.Lost, game.Game.CurrentLevel != level);
        }
    }

    /// <summary>
    /// The door opens as the pose begins and the hop waits 0.2 s. That order is needed, because a
    /// move does nothing to a man who is still behind bars. The hop then takes 0.45 s and ends 0.65
    /// s into the pose.
    /// </summary>
    private const string OpenTheCage = """
        { "name": "Pose", "id": "pose", "components": [{ "type": "PoseHandle", "winSteps": ["#w0"] }], "children": [
          { "name": "Open", "id": "w0", "active": false, "components": [
            { "type": "Step", "delayTime": 0.6, "isNextSep": true },
            { "type": "StepOpenCage", "cage": "#cg0/cage" },
            { "type": "StepMove", "target": "#cg0/man/figure", "offset": [1, 0], "duration": 0.45, "hop": 0.45, "delay": 0.2 } ] } ] }
        """;

    [Fact]
    public void TheOneInAShutCageCannotBePunchedAndTheWinLetsHimOut()
    {
        const float CageX = -1.4f;
        LevelFixture fixture = new LevelFixture().Stickman(TargetX, win: true)
            .Prop("Cage", "cg0", CageX, LevelFixture.Floor)
            .Listed("#cg0/man/stickman")
            .Pose(OpenTheCage);
        using GameScope game = fixture.Start(out ContentFixture content);
        using (content)
        {
            Level level = game.Game.CurrentLevel!;
            Stickman caged = level.Stickman(1);
            Cage cage = caged.SceneObject.GetComponentInParent<Cage>()!;
            // A punch that reached him would lose the level, which is what makes the undecided
            // result below worth checking.
            Assert.True(caged.TypeLose);

            game.Host.PunchAt(LevelFixture.Chest(CageX));
            game.Host.RunSeconds(1.5);
            Assert.Equal((RunResult.Undecided, false), (game.Watch.Result, caged.IsPunch));
            // A move that comes before the door opens leaves him behind his bars.
            var early = new SceneObject("Early");
            // Built by hand and begun directly, without a Step around it, so the move can be tried
            // while the cage is still shut.
            StepMove leave = early.AddComponent<StepMove>();
            (leave.target, leave.offset, leave.duration) = (caged.Transform, new Vector2(1f, 0f), 0.1f);
            leave.Begin();
            // Three times the move's 0.1 s, so he would have arrived if the bars had let him go.
            game.Host.RunSeconds(0.3);
            Assert.Equal(CageX, caged.Transform.Position.X, 0.01f);

            game.Host.PunchAt(LevelFixture.Chest(TargetX));
            // One second of result and the 0.65 s of the pose come to 1.65 s, which leaves a short
            // margin.
            game.Host.RunSeconds(1.9);

            Assert.Equal(RunResult.Won, game.Watch.Result);
            Assert.True(cage.IsOpen);
            Assert.True(caged.GetComponent<Collider2D>()!.Enabled);
            // One unit from the cage, so x -0.4. Had the early move only been put off instead of
            // dropped, he would stand a further unit to the right. The height is checked next
            // because a hop must end on the floor it left.
            Assert.Equal(CageX + 1f, caged.Transform.Position.X, 0.01f);
            Assert.Equal(LevelFixture.Floor, caged.Transform.Position.Y, 0.01f);
        }
    }

    [Fact]
    public void AButtonThatListsTheCageOpensItAndHeCanBePunchedThen()
    {
        const float CageX = -1.2f, ButtonX = 1.6f;
        // The override turns the caged man into the one to punch for a win, and the button lists
        // the cage itself as the thing it acts on. He is the level's only stickman, hence index 0
        // below.
        LevelFixture fixture = new LevelFixture()
            .Prop("Cage", "cg0", CageX, LevelFixture.Floor, """{ "man/stickman": { "TypeWin": true, "TypeLose": false } }""")
            .Prop("Button", "button", ButtonX, LevelFixture.Floor, """{ "button": { "punchableItems": ["#cg0"] } }""")
            .Listed("#cg0/man/stickman");
        using GameScope game = fixture.Start(out ContentFixture content);
        using (content)
        {
            Stickman caged = game.Game.CurrentLevel!.Stickman(0);
            // Just above the floor, where the button sits, and far enough from the cage that the
            // punch reaches only the button.
            game.Host.PunchAt(new Vector2(ButtonX, LevelFixture.Floor + 0.15f));
            game.Host.RunSeconds(0.5);
            Assert.True(caged.SceneObject.GetComponentInParent<Cage>()!.IsOpen);

            game.Host.PunchAt(LevelFixture.Chest(CageX));
            game.Host.RunPastResult();

            Assert.Equal(RunResult.Won, game.Watch.Result);
        }
    }

    [Fact]
    public void AShippedEndingPlaysOutAfterItsStoredSolution()
    {
        // Level 8: the two spared ones run off, with the level's own sound.
        const int Number = 8;
        // The stored solutions are looked up by level number, and the text found is parsed into
        // punch points for the game's script.
        string punches = SolutionFile.Read(Path.Combine(EngineScope.ContentRoot, "Levels", "solutions.txt"))[Number];
        var options = new GameOptions { Headless = true, Level = Number, Punches = PunchScript.ParsePoints(punches, out _) };
        using var game = new GameScope(options: options);

        game.Scope.Game.PlayScript(null);
        game.Host.RunSeconds(1);

        Assert.Equal(RunResult.Won, game.Watch.Result);
        Assert.Equal(1, game.Scope.Engine.Audio.Played.Count("endingRunOff"));
        Level level = game.Game.CurrentLevel!;
        foreach (Stickman spare in level.Stickmans.Where(s => s.TypeLose))
        {
            float x = spare.Transform.Position.X;
            // Either side will do, since the level's own data decides which way each of them runs.
            Assert.True(x < game.Game.LeftScreen.X || x > game.Game.RightScreen.X, $"a spare stopped in view at x {x}");
        }
    }

    [Fact]
    public void TheOneInACageRunsOnlyOnceItIsOpened()
    {
        // A new builder for each case: the ending methods add to the builder they are called on,
        // so a shared one would carry the steps of one case into the next.
        static LevelBuilder Caged() => new LevelBuilder(1, "test").Target(1f).Spare(0f).Cage(-1.5f, LevelBuilder.Floor, out _);

        // Fleeing a loss and running off a win he is behind bars for: the other one alone; cheering: both.
        Assert.DoesNotContain("cg0/man/figure", Caged().LoseFlee().EndingRunOff().ToJson(), StringComparison.Ordinal);
        Assert.Contains("cg0/man/figure", Caged().EndingCheer().ToJson(), StringComparison.Ordinal);
        string freed = Caged().EndingOpenCage("cg0").EndingRunOff().ToJson();
        // Splitting gives one piece more than there are matches, so five pieces mean four
        // references. The quotes and the hash sign keep longer paths from being counted.
        Assert.Equal(4, freed.Split("\"#cg0/man/figure\"").Length - 1);
    }

    [Theory]
    [InlineData("nobody")]
    [InlineData("s0/figure")]
    public void AnEndingNamesStickmenOfItsOwnLevel(string who)
    {
        var level = new LevelBuilder(1, "test").Target(0f, LevelBuilder.Floor, out string target);

        if (who == "nobody")
        {
            // No one named and no one to spare: nothing to cheer.
            Assert.Throws<ArgumentException>(() => level.EndingCheer());
            // The level holds only s0, so s7 names nobody and is refused when the ending is added,
            // not when the JSON is written.
            Assert.Throws<ArgumentException>(() => level.EndingWave("s7"));
            return;
        }
        level.EndingWave(who).EndingRunOff(Side.Left, target).Sound("endingWave");
        // Endings are listed in the order they were called, and the original variable sees both
        // because the chained calls change the same builder.
        Assert.Equal("wave, runoff", level.Ending);
        Assert.Contains("\"#s0/figure\"", level.ToJson(), StringComparison.Ordinal);
        Assert.Contains("\"side\": -1", level.ToJson(), StringComparison.Ordinal);
        // Writing the JSON must leave the builder as it was, so a second call gives the same text.
        Assert.Equal(level.ToJson(), level.ToJson());
    }
}

/// <summary>
/// Measures frames in which a shut cage, an opened one and four figures that are animated and
/// moving are all stepped and drawn, and demands that none of them allocates.
/// </summary>
public sealed class EndingAllocationTests
{
    [Fact]
    public void ACageAndAnEndingUnderWayAllocateNothingAFrame()
    {
        using var scope = new EngineScope();
        Camera camera = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
        SceneObject shut = scope.Engine.Resources.Load("Prefabs/Props/Cage")!.Instantiate(new Vector2(-1.5f, -2.5f), 0f);
        Cage opened = scope.Engine.Resources.Load("Prefabs/Props/Cage")!.Instantiate(new Vector2(1.5f, -2.5f), 0f).GetComponent<Cage>()!;
        var step = new SceneObject("Step");
        // Kept inactive while its actions are added and filled in, as the steps in the authored
        // poses are; Open starts it once all is ready.
        step.SetActive(false);
        step.AddComponent<Step>();
        string[] animations = ["cheer", "wave", "run", "flee"];
        foreach (string animation in animations)
        {
            SkeletonAnimation figure = scope.Engine.Resources.Load("Prefabs/Stickman")!.Instantiate(Vector2.Zero, 0f)
                .GetComponentInChildren<SkeletonAnimation>()!;
            StepAnimation play = step.AddComponent<StepAnimation>();
            (play.figure, play.animation) = (figure, animation);
            // A move of 30 s outlasts the 120 warm-up and 240 measured frames, about 6 s at 60
            // frames a second, so each figure is still under way when the measuring ends.
            StepMove move = step.AddComponent<StepMove>();
            (move.target, move.offset, move.duration, move.hop) = (figure.Transform, new Vector2(20f, 0f), 30f, 0.5f);
        }
        var list = new DrawList();
        var renderer = new SceneRenderer();
        void Frame()
        {
            scope.Host.Step();
            list.Clear();
            renderer.Build(scope.Engine, camera, list);
            _ = list.DrawingOrder();
        }

        // The step and the cage are opened before the warm-up, so what the opening itself
        // allocates stays out of the measurement.
        step.GetComponent<Step>()!.Open(null);
        opened.Open();
        for (int i = 0; i < 120; i++)
        {
            Frame();
        }
        FrameAllocations.Measure(240, Frame).AssertNone();
        // Confirms that both states of the cage were really covered: one stayed shut throughout
        // and the other was open.
        Assert.True(shut.GetComponent<Cage>()!.IsOpen is false && opened.IsOpen);
    }
}
