/*
 * Tests the life of a cannon's egg and of the shell it leaves, without a cannon. Fire takes an egg
 * from the game's pool and gives it a target, and stepping the host moves it; on landing the egg
 * goes inactive and an Eggshell appears on the floor. Both are pooled, so the tests also cover
 * what a reused egg carries over and what a level reload takes back.
 */
using System.Numerics;
using Haymaker.Gameplay;
using Haymaker.Platform.Scene;
using Haymaker.Platform.Templates;
using Haymaker.Tests.Support;
using static Haymaker.Tests.Gameplay.Traps.TrapScene;

namespace Haymaker.Tests.Gameplay.Traps;

public sealed class BulletTests
{
    private static GameScope Start(out ContentFixture content) => TrapScene.Start(new LevelFixture().Stickman(2.4f, win: true), out content);

    private static Bullet Fire(GameScope game, Vector2 from, Vector2 to)
    {
        Template egg = game.Scope.Engine.Resources.Load("Prefabs/Traps/Egg")!;
        Bullet bullet = game.Game.PoolManager!.SpawnGameObject(egg, from, 0f, true)!.GetComponent<Bullet>()!;
        // This starts the flight; an egg spawned without a target stays where it is, which the
        // pool test below relies on.
        bullet.SetTarget(new Vector3(to, 0f));
        return bullet;
    }

    [Fact]
    public void ABulletAimedWhereItIsLandsOnItsFirstFrame()
    {
        using GameScope game = Start(out ContentFixture content);
        using (content)
        {
            Bullet bullet = Fire(game, new(0f, 0f), new(0f, 0f));

            game.Host.Step();

            Assert.False(bullet.isMoving);
            Assert.False(bullet.SceneObject.ActiveSelf);
            // The shell drops onto the floor under where the shot landed.
            SceneObject shell = Assert.Single(Named(game, "Eggshell"));
            Assert.Equal(new Vector2(0f, Floor), shell.Transform.Position);
        }
    }

    [Fact]
    public void ABulletTakenBackMidFlightComesOutOfThePoolAtRest()
    {
        using GameScope game = Start(out ContentFixture content);
        using (content)
        {
            Bullet first = Fire(game, new(-2f, 0f), new(2f, 0f));
            game.Host.RunFrames(3);
            // A target kept from the broken-off flight to x = 2 would drag the reused egg away
            // from (0, 1) during the ten frames below.
            game.Game.PoolManager!.DespawnGameObject(first.SceneObject);

            Template egg = game.Scope.Engine.Resources.Load("Prefabs/Traps/Egg")!;
            SceneObject again = game.Game.PoolManager.SpawnGameObject(egg, new(0f, 1f), 0f, true)!;
            game.Host.RunFrames(10);

            // Without this check a freshly made egg would pass the two that follow.
            Assert.Same(first.SceneObject, again);
            Assert.False(first.isMoving);
            Assert.Equal(new Vector2(0f, 1f), again.Transform.Position);
        }
    }

    [Fact]
    public void ShellsFadeAndGoBackToThePoolAfterThreeSeconds()
    {
        using GameScope game = Start(out ContentFixture content);
        using (content)
        {
            Fire(game, new(0f, 0f), new(0f, 0f));
            game.Host.Step();
            SceneObject shell = Assert.Single(Named(game, "Eggshell"));

            // The checks at 2.9 s and 3.1 s bracket the three seconds, counted from the frame in
            // which the egg landed.
            game.Host.RunSeconds(2.9);
            Assert.True(shell.ActiveSelf);
            game.Host.RunSeconds(0.2);
            Assert.False(shell.ActiveSelf);
        }
    }

    [Fact]
    public void EggsAndShellsOfAnUnloadedLevelGoBackToThePool()
    {
        using GameScope game = Start(out ContentFixture content);
        using (content)
        {
            // The two shots differ so that one egg is in the air and one shell on the floor when
            // the level goes.
            Bullet flying = Fire(game, new(-2f, 0f), new(2f, 0f));
            Fire(game, new(0f, 0f), new(0f, 0f));
            game.Host.Step();
            SceneObject shell = Assert.Single(Named(game, "Eggshell"));

            game.Game.ReloadLevel();
            game.Host.RunFrames(2);

            Assert.False(flying.SceneObject.ActiveSelf);
            Assert.False(shell.ActiveSelf);
        }
    }
}
