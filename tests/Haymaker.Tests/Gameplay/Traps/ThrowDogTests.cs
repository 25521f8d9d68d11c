/*
 * Tests a dog passed between two holders. It stays at the point of the holder who has it, moves to
 * the other's point when that holder is knocked, and rests where it is once both are down. Hitting
 * the dog itself makes its body dynamic and raises On_Lose about a second later. The tests knock
 * stickmen or the dog, step the host so that the dog can react, and watch the result through the
 * dog's state or through EventDispacher listeners.
 */
using System.Numerics;
using Haymaker.Core;
using Haymaker.Gameplay;
using Haymaker.Platform.Physics;
using Haymaker.Tests.Support;
using static Haymaker.Tests.Gameplay.Traps.TrapScene;

namespace Haymaker.Tests.Gameplay.Traps;

public sealed class ThrowDogTests
{
    private const float HoldY = Floor + 0.75f;
    private static readonly Vector2 Left = new(-0.6f, HoldY);
    private static readonly Vector2 Right = new(0.6f, HoldY);

    /// <summary>Holders at ±1.2, the dog held at the left one's hand; a third target far right keeps the level going.</summary>
    private static GameScope Start(out ContentFixture content)
    {
        var level = new LevelFixture()
            .Stickman(-1.2f, win: true)
            .Stickman(1.2f, win: true)
            .Stickman(2.5f, win: true)
            .Object(Point("p0", Left.X, Left.Y))
            .Object(Point("p1", Right.X, Right.Y))
            .Object(Place("Dog", "d0", Left.X, Left.Y, """
                { "dog": { "targetPoint": "#p0", "target1Point": "#p1", "stickmanTarget": "#s0/stickman", "stickman1Target": "#s1/stickman" } }
                """));
        return TrapScene.Start(level, out content);
    }

    /// <summary>
    /// With first = 0 the dog crosses from -0.6 to 0.6. With first = 1 the empty-handed holder
    /// falls and the dog stays at -0.6.
    /// </summary>
    [Theory]
    [InlineData(0, 0.6f)]
    [InlineData(1, -0.6f)]
    public void KnockingOneHolderSendsTheDogToTheOtherAndKnockingBothLeavesItWhereItIs(int first, float x)
    {
        using GameScope game = Start(out ContentFixture content);
        using (content)
        {
            Level level = game.Game.CurrentLevel!;
            ThrowDog dog = InLevel<ThrowDog>(game);
            Assert.Equal(Left, dog.Transform.Position);

            level.Stickman(first).Punch();
            game.Host.RunFrames(2);
            Assert.Equal(new Vector2(x, HoldY), dog.Transform.Position);

            // 1 - first is the other holder: 1 for 0, and 0 for 1.
            level.Stickman(1 - first).Punch();
            game.Host.RunFrames(2);
            // Both points move up by 1, so a dog still tied to either would move during the next
            // ten frames.
            dog.targetPoint!.Position += new Vector2(0f, 1f);
            dog.target1Point!.Position += new Vector2(0f, 1f);
            game.Host.RunFrames(10);

            // IsPunch is set here without a blow to the dog: losing both holders is enough.
            Assert.True(dog.IsPunch);
            Assert.Null(dog.target);
            Assert.Equal(new Vector2(x, HoldY), dog.Transform.Position);
        }
    }

    [Fact]
    public void TheDogFollowsItsHoldersHand()
    {
        using GameScope game = Start(out ContentFixture content);
        using (content)
        {
            ThrowDog dog = InLevel<ThrowDog>(game);

            dog.targetPoint!.Position = new Vector2(-0.5f, HoldY + 0.2f);
            game.Host.Step();

            Assert.Equal(new Vector2(-0.5f, HoldY + 0.2f), dog.Transform.Position);
        }
    }

    [Fact]
    public void PunchingTheDogKnocksItAwayAndLosesTheLevelASecondLater()
    {
        using GameScope game = Start(out ContentFixture content);
        using (content)
        {
            ThrowDog dog = InLevel<ThrowDog>(game);
            // Starts below any clock reading, so if the event never comes, lostAt - hitAt is
            // negative and the range check fails.
            double lostAt = -1;
            Callback lost = () => lostAt = game.Scope.Engine.Clock.Time;
            EventDispacher.AddListener(EventName.On_Lose, lost);
            try
            {
                // Beside the dog, clear of its holder.
                game.Host.PunchAt(Left + new Vector2(0.1f, 0f));
                // Read when PunchAt returns, so any time it spends after the contact shortens the
                // measured delay.
                double hitAt = game.Scope.Engine.Clock.Time;
                Rigidbody2D body = dog.GetComponent<Rigidbody2D>()!;

                Assert.True(dog.IsPunch);
                Assert.Equal(RigidbodyType2D.Dynamic, body.BodyType);
                Assert.True(body.Velocity.Length() > 1f);
                game.Host.RunSeconds(1.5);

                Assert.InRange(lostAt - hitAt, 0.8, 1.05);
                // This loss arrives as an event; the level's own IsLose flag stays unset.
                Assert.False(game.Game.CurrentLevel!.IsLose);
                Assert.False(game.Game.CurrentLevel.Stickman(0).IsPunch);
            }
            finally
            {
                // The listener is registered statically, so one left behind by a failed assertion
                // could still be called in later tests.
                EventDispacher.RemoveListener(EventName.On_Lose, lost);
            }
        }
    }
    /// <summary>The dog and the last target taken by one punch: the dog's loss holds, no win comes first.</summary>
    [Fact]
    public void PunchingTheDogTogetherWithTheLastTargetLoses()
    {
        using GameScope game = Start(out ContentFixture content);
        using (content)
        {
            Level level = game.Game.CurrentLevel!;
            ThrowDog dog = InLevel<ThrowDog>(game);
            bool won = false;
            bool lost = false;
            Callback onWin = () => won = true;
            Callback onLose = () => lost = true;
            EventDispacher.AddListener(EventName.On_Win, onWin);
            EventDispacher.AddListener(EventName.On_Lose, onLose);
            try
            {
                // With 0 down the dog goes to holder 1, and with 2 down as well holder 1 is the
                // last target. The two frames below let the dog change hands before he falls.
                level.Stickman(0).Punch();
                level.Stickman(2).Punch();
                game.Host.RunFrames(2);
                level.Stickman(1).Punch();
                // No step runs between this punch and the one above, so the next frame meets the
                // last target and the dog both knocked.
                dog.Punch();
                // Longer than the one second delay of the loss, with time over for a late win to
                // show.
                game.Host.RunSeconds(2.5);

                Assert.True(lost);
                Assert.False(won);
                Assert.False(level.IsWin);
            }
            finally
            {
                // Both listeners come off even when an assertion throws, so neither outlives the
                // test.
                EventDispacher.RemoveListener(EventName.On_Win, onWin);
                EventDispacher.RemoveListener(EventName.On_Lose, onLose);
            }
        }
    }
}
