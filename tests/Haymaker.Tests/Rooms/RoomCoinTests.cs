/*
 * Checks how many coins a room lays out for the time away, where they lie and what collecting one
 * does. The device clock is pinned in the tests that load a room, because the number of coins
 * comes from the distance between now and the last claim. Tests about laying coins use Loaded,
 * which takes the character out of the way; those about paying use a whole game with a walking
 * character.
 */
using System.Numerics;
using Haymaker.Platform.Physics;
using Haymaker.Platform.Scene;
using Haymaker.Platform.Services;
using Haymaker.Profile;
using Haymaker.Rooms;
using Haymaker.Tests.Support;

namespace Haymaker.Tests.Rooms;

public sealed class RoomCoinTests
{
    private static readonly DateTime Now = new(2026, 3, 14, 12, 0, 0, DateTimeKind.Local);

    /// <summary>
    /// Whole fives of minutes, capped at 20: 62 / 5 gives 12, and both 100 and 104 give 20. A claim
    /// time in the future, as after the clock was set back, gives 0.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(4, 0)]
    [InlineData(5, 1)]
    [InlineData(62, 12)]
    [InlineData(100, 20)]
    [InlineData(104, 20)]
    [InlineData(7 * 24 * 60, 20)]
    [InlineData(-30, 0)]
    public void ABatchHoldsOneCoinForEveryFiveMinutesAwayUpToTwenty(int minutesAway, int coins)
    {
        Assert.Equal(coins, Room.CoinsEarned(Now, Now.AddMinutes(-minutesAway)));
        // Another 59 seconds away must not add a coin: 4 min 59 s still gives 0.
        Assert.Equal(coins, Room.CoinsEarned(Now, Now.AddMinutes(-minutesAway).AddSeconds(-59)));
    }

    [Theory]
    [InlineData(62, 12)]
    [InlineData(-30, 0)]
    [InlineData(7 * 24 * 60, 20)]
    public void TheRoomLaysItsFirstBatchAroundItsAnchors(int minutesAway, int coins)
    {
        // Declared before the room, so it is disposed after it and the time stays pinned for the
        // room's whole life.
        using var clock = new PinnedClock(Now);
        using var room = Loaded(minutesAway);

        Assert.Equal(coins, room.Room.CoinsPresent);
        foreach (RoomCoinCollision coin in Coins(room))
        {
            Vector2 at = coin.Transform.Position;
            var look = coin.GetComponent<Haymaker.Rooms.Art.RoomCoinRenderer>()!;
            // A coin sorts by its own height on the screen, by the same rule as a thing standing
            // on the floor there.
            Assert.Equal(Isometric2D.OrderAt(at.Y, 0f), look.SortingOrder);
            Assert.Equal(Isometric2D.TieAt(at.Y, 0f), look.SortingTie);
            // A coin is scattered up to 0.5 sideways and 0.2 up or down from an anchor; the 1e-4
            // allows for float rounding.
            Assert.Contains(room.Room.coinRandomTrans, anchor =>
                MathF.Abs(at.X - anchor.Position.X) <= 0.5f + 1e-4f && MathF.Abs(at.Y - anchor.Position.Y) <= 0.2f + 1e-4f);
        }
    }

    [Fact]
    public void AnOpenRoomAddsABatchEveryTenSecondsButKeepsNoMoreThanTwenty()
    {
        using var clock = new PinnedClock(Now);
        using var room = Loaded(30);
        Assert.Equal(6, room.Room.CoinsPresent);

        room.Scope.Host.RunSeconds(10.1);
        // The pinned clock still says 30 minutes away, so the second batch is again 30 / 5 = 6
        // coins.
        Assert.Equal(12, room.Room.CoinsPresent);

        // Time for three more batches, which would make 30 without the limit.
        room.Scope.Host.RunSeconds(30.5);
        Assert.Equal(Room.MaxCoinsPresent, room.Room.CoinsPresent);
    }

    [Fact]
    public void ACoinCrossedTwicePaysOnceAndRestartsTheClock()
    {
        using var clock = new PinnedClock(Now);
        using var game = new GameScope().Started();
        int before = SectionSettings.Coin;
        SectionSettings.RoomCoinLastClaimed = Now.AddMinutes(-5);
        RoomStage stage = RoomStage.Open(1, RoomStage.Bare(1), 5)!;
        game.Host.Step();
        Room room = stage.Room!;
        RoomCoinCollision coin = Assert.Single(Coins(room.SceneObject));
        // A minute later than the loading, so the claim time checked below can only come from the
        // pickup.
        DeviceTime.Override = Now.AddMinutes(1);

        // Over the coin and back again, twice, in one frame and then across frames.
        Collider2D mc = room.Player!.SceneObject.GetComponent<Collider2D>()!;
        // Two calls with no frame between them: the first must mark the coin as claimed at once,
        // since nothing else can stop the second from paying.
        coin.OnTriggerEnter2D(mc);
        coin.OnTriggerEnter2D(mc);
        room.PlayerMoveTo(Room.WalkSpeed, new Vector3(coin.Transform.Position, 0f), null);
        game.Host.RunFrames(120);
        // Goes 0.6 past the coin's place, to cross it again after the pickup.
        room.PlayerMoveTo(Room.WalkSpeed, new Vector3(coin.Transform.Position + new Vector2(0.6f, 0f), 0f), null);
        game.Host.RunFrames(120);

        Assert.Equal(before + 1, SectionSettings.Coin);
        Assert.Equal(Now.AddMinutes(1), SectionSettings.RoomCoinLastClaimed);
        Assert.False(coin.IsAlive);
        Assert.Equal(0, room.CoinsPresent);
    }

    [Fact]
    public void TheCharacterWalkingOverACoinCollectsIt()
    {
        using var clock = new PinnedClock(Now);
        using var game = new GameScope().Started();
        int before = SectionSettings.Coin;
        RoomStage stage = RoomStage.Open(1, RoomStage.Bare(1), 5)!;
        game.Host.Step();
        Room room = stage.Room!;
        RoomCoinCollision coin = Assert.Single(Coins(room.SceneObject));

        room.PlayerMoveTo(Room.WalkSpeed, new Vector3(coin.Transform.Position, 0f), null);
        game.Host.RunFrames(300);

        Assert.False(coin.IsAlive);
        Assert.Equal(before + 1, SectionSettings.Coin);
    }

    [Fact]
    public void AnotherColliderOverACoinDoesNothing()
    {
        using var clock = new PinnedClock(Now);
        using var room = Loaded(5);
        RoomCoinCollision coin = Assert.Single(Coins(room));
        var other = new SceneObject("Cat", room.Root.Transform) { Layer = 13 };
        // The object has a body and a collider and lies right on the coin, so the overlap is real
        // and only the coin's own check can turn it down.
        other.AddComponent<Rigidbody2D>().BodyType = RigidbodyType2D.Kinematic;
        other.AddComponent<CircleCollider2D>().Radius = 0.3f;
        other.Transform.Position = coin.Transform.Position;

        room.Scope.Host.RunFrames(5);

        Assert.True(coin.IsAlive);
        Assert.False(coin.IsClaimed);
        // An unclaimed coin must leave the clock alone, or the time away would be lost without
        // pay.
        Assert.Equal(Now.AddMinutes(-5), SectionSettings.RoomCoinLastClaimed);
    }

    [Fact]
    public void AFreshInstallShowsNoCoinsAtTheFirstVisit()
    {
        using var clock = new PinnedClock(Now);
        using var room = new RoomFixture(RoomStage.Bare(1));

        Assert.Equal(0, room.Room.CoinsPresent);
        // The first visit starts the clock at now, so income builds up from here and not from some
        // default date.
        Assert.Equal(Now, SectionSettings.RoomCoinLastClaimed);
    }

    /// <summary>
    /// The claim time is set in beforeStart because the first batch is laid as the room starts;
    /// later would be too late. The fixed seed keeps the scatter the same from run to run.
    /// </summary>
    private static RoomFixture Loaded(int minutesAway)
    {
        var room = new RoomFixture(RoomStage.Bare(1), lastLevel: 10, seed: 3, beforeStart: () => SectionSettings.RoomCoinLastClaimed = Now.AddMinutes(-minutesAway));
        // Keep the character out of the coins' way.
        room.Room.StopPlayer();
        room.Player.SceneObject.SetActive(false);
        return room;
    }

    private static List<RoomCoinCollision> Coins(RoomFixture room) => Coins(room.Root);

    /// <summary>
    /// Drops coins that are no longer alive, so a collected one is not counted.
    /// </summary>
    private static List<RoomCoinCollision> Coins(SceneObject root)
    {
        var coins = new List<RoomCoinCollision>();
        root.GetComponentsInChildren(coins);
        return coins.Where(coin => coin.IsAlive).ToList();
    }

    /// <summary>Pins the device's clock for one test.</summary>
    private sealed class PinnedClock : IDisposable
    {
        public PinnedClock(DateTime now) => DeviceTime.Override = now;

        /// <summary>
        /// The override is static, so leaving it set would pin the time for later tests too.
        /// </summary>
        public void Dispose() => DeviceTime.Override = null;
    }
}
