/*
 * Tests a stickman frozen in a snowball: the first punch breaks the ice and leaves him standing,
 * and the second knocks him. Until he is freed his object is inactive in the hierarchy, and
 * neither a button that lists him nor a blast may free or knock him. Start puts the ball at x =
 * 0.5 beside a stickman marked lose, so the fall of the frozen one is what wins the level.
 */
using System.Numerics;
using Haymaker.Gameplay;
using Haymaker.Tests.Gameplay.Props;
using Haymaker.Tests.Support;
using static Haymaker.Tests.Gameplay.Traps.TrapScene;

namespace Haymaker.Tests.Gameplay.Traps;

public sealed class SnowBallTests
{
    /// <summary>
    /// The JSON in with sets values on the placed prefab, keyed by the path of the child; {}
    /// changes nothing.
    /// </summary>
    private static GameScope Start(out ContentFixture content, string with = "{}")
    {
        var level = new LevelFixture().Stickman(-2.2f, lose: true).Object(Place("SnowBall", "f0", 0.5f, Floor, with));
        return TrapScene.Start(level, out content, "#f0/man/stickman");
    }

    [Fact]
    public void TheFirstPunchFreesTheFrozenStickmanAndTheSecondKnocksHim()
    {
        using GameScope game = Start(out ContentFixture content);
        using (content)
        {
            Level level = game.Game.CurrentLevel!;
            Stickman frozen = level.Stickman(0);
            SnowBall snow = InLevel<SnowBall>(game);
            Assert.False(frozen.SceneObject.ActiveInHierarchy);

            game.Host.PunchAt(LevelFixture.Chest(0.5f));
            game.Host.RunSeconds(1.5);

            // The ball's object is off while he is active in the hierarchy, so he cannot sit
            // beneath it; a child of an inactive object would stay hidden.
            Assert.False(snow.SceneObject.ActiveSelf);
            Assert.True(frozen.SceneObject.ActiveInHierarchy);
            // The punch that frees him must not knock him as well, not even 1.5 s later.
            Assert.False(frozen.IsPunch);
            Assert.False(Find<Haymaker.Gameplay.Art.IceBlockRenderer>(game, "SnowBall/Ice").SceneObject.ActiveInHierarchy);
            Assert.False(level.IsWin);

            game.Host.PunchAt(LevelFixture.Chest(0.5f));
            game.Host.RunPastResult();

            Assert.True(frozen.IsPunch);
            Assert.True(level.IsWin);
        }
    }

    /// <summary>A button that lists the frozen one cannot reach him inside the ice.</summary>
    [Fact]
    public void AButtonDoesNotKnockTheFrozenOne()
    {
        var level = new LevelFixture().Stickman(-2.2f, lose: true).Object(Place("SnowBall", "f0", 0.5f, Floor))
            .Prop("Button", "button", -1.2f, Floor, """{ "button": { "punchableItems": ["#f0/man/figure"] } }""");
        using GameScope game = TrapScene.Start(level, out ContentFixture content, "#f0/man/stickman");
        using (content)
        {
            Stickman frozen = game.Game.CurrentLevel!.Stickman(0);

            game.Host.PunchAt(new Vector2(-1.2f, Floor + 0.1f));
            game.Host.RunSeconds(0.5);

            // Shows that the button did go off, so the frozen one was spared although his figure
            // was on its list.
            Assert.True(game.Find<PunchableItems>("button").IsPunch);
            Assert.False(frozen.IsPunch);
            Assert.True(InLevel<SnowBall>(game).SceneObject.ActiveSelf);
        }
    }

    [Fact]
    public void ABlastNeitherFreesNorKnocksTheFrozenOne()
    {
        using GameScope game = Start(out ContentFixture content);
        using (content)
        {
            Stickman frozen = game.Game.CurrentLevel!.Stickman(0);
            // The blast is handed to the ball by a direct call, centred half a unit to its left on
            // the floor.
            InLevel<SnowBall>(game).BoomExplotion(new Vector2(0f, Floor));
            game.Host.RunSeconds(0.5);

            Assert.True(InLevel<SnowBall>(game).SceneObject.ActiveSelf);
            Assert.False(frozen.SceneObject.ActiveInHierarchy);
            Assert.False(frozen.IsPunch);
        }
    }

    [Fact]
    public void ALevelMayFreezeOneToSpare()
    {
        using GameScope game = Start(out ContentFixture content, """{ "man/stickman": { "TypeWin": false, "TypeLose": true } }""");
        using (content)
        {
            Stickman frozen = game.Game.CurrentLevel!.Stickman(0);

            Assert.True(frozen.TypeLose);
            Assert.False(frozen.TypeWin);
        }
    }
}
