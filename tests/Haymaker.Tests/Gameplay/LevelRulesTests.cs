/*
 * Plays small levels built for the purpose and checks how the stickmen knocked out, spared or left
 * alone decide the result, along with aiming, fear, hints, coins and the restart after a loss. A
 * test describes its level with a LevelFixture, and Start turns that into a running GameScope plus
 * the content it was loaded from. Input and time go through game.Host, so nothing advances until a
 * test asks for it. The outcome is then read from game.Watch or from the live level, whose object
 * is replaced when the level is reloaded.
 */
using System.Numerics;
using Haymaker.App;
using Haymaker.Core;
using Haymaker.Gameplay;
using Haymaker.Platform.Input;
using Haymaker.Tests.Support;

namespace Haymaker.Tests.Gameplay;

public sealed class LevelRulesTests
{
    /// <summary>
    /// The caller owns both the returned scope and the content handed out. The tests dispose the
    /// content at the end of an inner block and the scope after it.
    /// </summary>
    private static GameScope Start(LevelFixture level, out ContentFixture content) => level.Start(out content);

    /// <summary>
    /// A win needs the last w down and no l touched. A loss is final: "lw" with punches 0 and 1
    /// stays lost though the w falls afterwards. A neutral one decides nothing while a w stands
    /// ("wn" with punch 1), but in a level with no w at all, punching it wins.
    /// </summary>
    public static TheoryData<string, float[], RunResult> Results => new()
    {
        // marks: w = to knock out, l = to spare, n = neither; the punches aim at stickmen by index
        { "w", [0], RunResult.Won },
        { "l", [0], RunResult.Lost },
        { "n", [0], RunResult.Won },
        { "wl", [1], RunResult.Lost },
        { "wl", [0], RunResult.Won },
        { "ww", [0], RunResult.Undecided },
        { "ww", [0, 1], RunResult.Won },
        { "wn", [1], RunResult.Undecided },
        { "lw", [0, 1], RunResult.Lost },
    };

    [Theory]
    [MemberData(nameof(Results))]
    public void TheLevelIsJudgedFromItsStickmen(string marks, float[] punches, RunResult result)
    {
        var fixture = new LevelFixture();
        for (int i = 0; i < marks.Length; i++)
        {
            // Index 0 stands at x = -1.5 and index 1 at x = 1.5. The punches below repeat this
            // formula to find their stickman, so the two must change together.
            fixture.Stickman(-1.5f + (i * 3f), win: marks[i] == 'w', lose: marks[i] == 'l');
        }
        using GameScope game = Start(fixture, out ContentFixture content);
        using (content)
        {
            foreach (float index in punches)
            {
                game.Host.PunchAt(LevelFixture.Chest(-1.5f + (index * 3f)));
            }
            // Rows expected to stay undecided wait just as long, so a verdict that came late would
            // still be caught.
            game.Host.RunPastResult();

            Assert.Equal(result, game.Watch.Result);
        }
    }

    [Fact]
    public void KnockingOutBothInOnePunchIsALoss()
    {
        using GameScope game = Start(new LevelFixture().Stickman(0f, win: true).Stickman(0.35f, lose: true), out ContentFixture content);
        using (content)
        {
            // The stickmen stand at 0 and 0.35, so aiming at 0.17 lands about midway and one punch
            // takes both. With the winning and the losing condition met together, the loss must
            // prevail.
            game.Host.PunchAt(LevelFixture.Chest(0.17f));
            game.Host.RunPastResult();

            Assert.Equal(RunResult.Lost, game.Watch.Result);
        }
    }

    [Theory]
    [InlineData(0f, true)]
    [InlineData(-0.01f, true)]
    [InlineData(0.01f, false)]
    public void AStickmanAtOrPastTheLeftEdgeCountsAsPunched(float offset, bool punched)
    {
        using GameScope game = Start(new LevelFixture().Stickman(0f, win: true), out ContentFixture content);
        using (content)
        {
            Stickman stickman = game.Game.CurrentLevel!.Stickman(0);
            // The position is set directly and IsPunch is read with no frame run in between, so it
            // has to answer from where the stickman is now. The edge itself counts: offset 0 is
            // punched, 0.01 inside the view is not.
            stickman.Transform.Position = new Vector2(game.Game.LeftScreen.X + offset, LevelFixture.Floor);

            Assert.Equal(punched, stickman.IsPunch);
        }
    }

    [Fact]
    public void AStickmanPushedPastTheRightEdgeWinsTheLevel()
    {
        using GameScope game = Start(new LevelFixture().Stickman(0f, win: true), out ContentFixture content);
        using (content)
        {
            // Nobody throws a punch here. Standing 0.1 beyond the right edge has to be enough for
            // the level to be judged won.
            game.Game.CurrentLevel!.Stickman(0).Transform.Position = new Vector2(game.Game.RightScreen.X + 0.1f, LevelFixture.Floor);
            game.Host.RunPastResult();

            Assert.Equal(RunResult.Won, game.Watch.Result);
        }
    }

    [Fact]
    public void AResultIsReportedOnceEvenWhenPunchingGoesOn()
    {
        using GameScope game = Start(new LevelFixture().Stickman(-1f, win: true).Stickman(1f), out ContentFixture content);
        using (content)
        {
            int wins = 0;
            // The delegate is kept in a variable so that the same instance is removed in the
            // finally block. The dispatcher is static, and a listener left behind would go on
            // counting in later tests.
            Callback count = () => wins++;
            EventDispacher.AddListener(EventName.On_Win, count);
            try
            {
                game.Host.PunchAt(LevelFixture.Chest(-1f));
                // This one is neutral and falls after the level is already won. The extra second
                // below gives a second On_Win time to show up before the count is checked.
                game.Host.PunchAt(LevelFixture.Chest(1f));
                game.Host.RunPastResult();
                game.Host.RunSeconds(1);
            }
            finally
            {
                EventDispacher.RemoveListener(EventName.On_Win, count);
            }

            Assert.Equal(1, wins);
            Assert.True(game.Game.CurrentLevel!.IsWin);
        }
    }

    [Fact]
    public void ALostLevelFadesAndRestartsWithTheHudOpen()
    {
        using GameScope game = Start(new LevelFixture().Stickman(-1f, win: true).Stickman(1f, lose: true), out ContentFixture content);
        using (content)
        {
            var before = game.Game.CurrentLevelPrefab!;
            game.Host.PunchAt(LevelFixture.Chest(1f));
            // The loss is known as soon as the punch has been played, which makes this the point
            // the waits below are counted from.
            Assert.True(game.Game.CurrentLevel!.IsLose);
            // From the judging: one second to the pose, 0.75 s to the fade, 0.45 s of covering.
            game.Host.RunSeconds(1.0 + 0.75 + 0.40 - 0.1);
            Assert.Same(before, game.Game.CurrentLevelPrefab);

            // The waits add up to 2.05 s before this line and 2.15 s after it, so the swap to a
            // new level object has to fall within this tenth of a second. Changing the pose or
            // fade times means changing these sums.
            game.Host.RunSeconds(0.1);

            Assert.True(before.IsDestroyed);
            Assert.NotSame(before, game.Game.CurrentLevelPrefab);
            Assert.True(game.Game.IsState(GameState.GamePlay));
            Assert.False(game.Game.CurrentLevel!.IsLose);
            Assert.True(game.UI.GamePlay!.SceneObject.ActiveSelf);
        }
    }

    [Fact]
    public void AWonLevelPaysFiftyCoinsOnlyTheFirstTime()
    {
        using GameScope game = Start(new LevelFixture().Stickman(0f, win: true), out ContentFixture content);
        using (content)
        {
            // The balance is read first and compared by difference, so the test does not depend on
            // what the profile starts with.
            int coins = Haymaker.Profile.SectionSettings.Coin;
            game.Host.PunchAt(LevelFixture.Chest(0f));
            game.Host.RunPastResult();
            Assert.Equal(coins + 50, Haymaker.Profile.SectionSettings.Coin);

            // Sets up the replay by hand: the level is loaded again, the win popup closed and the
            // HUD opened, and one step runs before the punch.
            game.Game.LoadLevel(1, false);
            game.UI.WinPopup!.OnClose();
            game.UI.GamePlay!.OnOpen();
            game.Host.Step();
            game.Host.PunchAt(LevelFixture.Chest(0f));
            game.Host.RunPastResult();

            // Without this check an unchanged balance could simply mean that the replay was never
            // won.
            Assert.True(game.Game.CurrentLevel!.IsWin);
            Assert.Equal(coins + 50, Haymaker.Profile.SectionSettings.Coin);
        }
    }

    /// <summary>
    /// Rotation is in degrees and grows counter-clockwise from straight up. Aiming right therefore
    /// gives -90 and aiming left gives 90.
    /// </summary>
    [Theory]
    [InlineData(0f, 2f, 0f)]
    [InlineData(0.8f, 0f, -90f)]
    [InlineData(-0.8f, 0f, 90f)]
    public void HoldingTurnsTheFistsUpAxisToTheCrosshair(float dx, float dy, float rotation)
    {
        using GameScope game = Start(new LevelFixture().Stickman(0f, win: true), out ContentFixture content);
        using (content)
        {
            Hand hand = game.Game.CurrentLevel!.HandObj!;
            // The aim is an offset from where the hand rests before the press, so (0.8, 0) should
            // give the direction (1, 0) whatever the distance.
            Vector2 aim = hand.Transform.Position + new Vector2(dx, dy);
            game.Host.Press(Play.ToView(aim));
            game.Host.RunFrames(3);

            Assert.Equal(rotation, hand.Transform.Rotation, 2);
            Assert.True(Vector2.Distance(Vector2.Normalize(new Vector2(dx, dy)), hand.Direction) < 1e-3f);
            Assert.True(game.Game.CurrentLevel.CrossHairObj!.SceneObject.ActiveSelf);
        }
    }

    [Fact]
    public void AStickmanCowersWhileTheCrosshairHoversNearIt()
    {
        using GameScope game = Start(new LevelFixture().Stickman(-1.5f, win: true).Stickman(1.5f, lose: true), out ContentFixture content);
        using (content)
        {
            AimFear near = game.Game.CurrentLevel!.Stickman(0).GetComponent<AimFear>()!;
            AimFear far = game.Game.CurrentLevel!.Stickman(1).GetComponent<AimFear>()!;
            // The crosshair is 0.3 from the first stickman across and 2.7 from the second, so only
            // the first should cower. The press is held, and the move to (0, 3) then takes it away
            // from both.
            game.Host.Press(Play.ToView(LevelFixture.Chest(-1.2f)));
            game.Host.RunFrames(3);
            Assert.Equal((true, false), (near.IsAfraid, far.IsAfraid));

            game.Host.MoveTo(Play.ToView(new Vector2(0f, 3f)));
            game.Host.RunFrames(3);

            Assert.False(near.IsAfraid);
        }
    }

    /// <summary>
    /// Claims the whole screen for the UI, so a press counts as a UI press wherever it lands.
    /// </summary>
    private sealed class Everywhere : IUiRaycaster
    {
        public bool Hits(Vector2 screenPoint) => true;
    }

    [Fact]
    public void APressOnTheUiStartsNoAimAndItsReleaseDoesNotPunch()
    {
        using GameScope game = Start(new LevelFixture().Stickman(0f, win: true), out ContentFixture content);
        using (content)
        {
            var ui = new Everywhere();
            game.Scope.Engine.UiHitTest.Add(ui);
            // The tap aims at the only stickman, whose fall would win the level. An undecided
            // result therefore shows that no punch came of it.
            game.Host.Tap(Play.ToView(LevelFixture.Chest(0f)));
            game.Scope.Engine.UiHitTest.Remove(ui);
            game.Host.RunPastResult();

            Assert.False(game.Game.CurrentLevel!.HandObj!.isPunch);
            Assert.Equal(RunResult.Undecided, game.Watch.Result);
        }
    }

    [Fact]
    public void AReleaseAfterTheGameLeftPlayStillPunches()
    {
        using GameScope game = Start(new LevelFixture().Stickman(0f, win: true), out ContentFixture content);
        using (content)
        {
            Vector2 view = Play.ToView(LevelFixture.Chest(0f));
            game.Host.Press(view);
            game.Host.RunFrames(2);
            // The state changes between press and release, so the release arrives outside
            // GamePlay. An aim already begun must still end in a punch.
            game.Game.ChangeState(GameState.UI);
            game.Host.Release(view);
            game.Host.RunFrames(2);

            Assert.True(game.Game.CurrentLevel!.HandObj!.isPunch);
        }
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void AHintIsHiddenByAWinAndStaysAfterALoss(bool win, bool stillShown)
    {
        var fixture = new LevelFixture().Stickman(-1f, win: true).Stickman(1f, lose: true).Hint(-1f, 0f);
        using GameScope game = Start(fixture, out ContentFixture content);
        using (content)
        {
            Level level = game.Game.CurrentLevel!;
            level.UseHint();
            Assert.True(level.HintItems[0].ActiveSelf);

            game.Host.PunchAt(LevelFixture.Chest(win ? -1f : 1f));
            // Long enough for the win to hide the hint, yet well short of the roughly two seconds
            // after which a lost level is replaced. The level held here is thus still the one that
            // was punched.
            game.Host.RunSeconds(1.2);

            Assert.Equal(stillShown, level.HintItems[0].ActiveSelf);
        }
    }
}
