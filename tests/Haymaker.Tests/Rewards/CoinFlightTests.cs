/*
 * Plays coin rewards frame by frame in a headless game and checks when coins leave, where they
 * land and when the reward counts as complete. CoinFlight steps the game and notes departures and
 * landings. Tests that call Collect on the manager see the bare flight, whose completion runs in
 * the frame of the last landing. Those that go through StartFlyViewCoin also see the payment, the
 * wallet text and the IsFlyingCoin flag, and there the completion waits half a second longer.
 * Frame counts assume 60 frames a second.
 */
using System.Globalization;
using System.Numerics;
using Haymaker.Platform.UI;
using Haymaker.Profile;
using Haymaker.Rewards;
using Haymaker.Tests.Ui;

namespace Haymaker.Tests.Rewards;

public sealed class CoinFlightTests
{
    private static readonly Vector3 Middle = new(540f, 960f, 0f);

    /// <summary>
    /// Up to eight, coins are numbered from 0 while the index is below the reward, so 2.5 gives 0,
    /// 1 and 2. Above eight the numbers run from 1 to 8. Zero, negative and NaN rewards send no
    /// coin but still complete once.
    /// </summary>
    [Theory]
    [InlineData(1.0, new[] { 0 })]
    [InlineData(5.0, new[] { 0, 1, 2, 3, 4 })]
    [InlineData(2.5, new[] { 0, 1, 2 })]
    [InlineData(8.0, new[] { 0, 1, 2, 3, 4, 5, 6, 7 })]
    [InlineData(9.0, new[] { 1, 2, 3, 4, 5, 6, 7, 8 })]
    [InlineData(25.0, new[] { 1, 2, 3, 4, 5, 6, 7, 8 })]
    [InlineData(250.0, new[] { 1, 2, 3, 4, 5, 6, 7, 8 })]
    [InlineData(0.0, new int[0])]
    [InlineData(-3.0, new int[0])]
    [InlineData(double.NaN, new int[0])]
    public void ARewardSendsAtMostEightCoinsNumberedByItsSizeAndCompletesOnce(double n, int[] indices)
    {
        using var game = new UiGame().Started();
        var flight = new CoinFlight(game);
        int done = 0;

        flight.Manager.Collect(n, Middle, () => done++);
        // The first coin leaves inside Collect, before a frame has run, so it has to be looked for
        // here.
        flight.Look();
        // The last of eight coins leaves on frame 14 and lands near frame 46, so 90 frames cover
        // the longest case.
        flight.RunFrames(90);

        Assert.Equal(indices, flight.Indices);
        Assert.Equal(1, done);
        Assert.Empty(flight.Manager.FlyingCoins);
        Assert.False(flight.Manager.IsCollecting);
    }

    [Fact]
    public void CoinsLeaveTwoFramesApartAndEachTakesHalfASecond()
    {
        using var game = new UiGame().Started();
        var flight = new CoinFlight(game);
        var left = new List<int>();
        int done = -1;

        // CoinFlight raises its count before stepping the game, so the callback reads the number
        // of the frame it runs in.
        flight.Manager.Collect(8, Middle, () => done = flight.Frames);
        flight.Look();
        // Entry 0 is taken before the first frame, which makes a position in this list equal to a
        // frame number. The first position holding k is then the frame in which coin k left.
        left.Add(flight.Indices.Count);
        flight.RunFrames(80, () => left.Add(flight.Indices.Count));

        // 0.03 s between coins is two frames at 60 Hz; the first leaves with the call.
        int[] leaveFrames = [.. Enumerable.Range(1, 8).Select(k => left.IndexOf(k))];
        Assert.Equal([0, 2, 4, 6, 8, 10, 12, 14], leaveFrames);
        // The last coin waits a frame at its start, then flies 0.5 s and lands on the step after.
        Assert.InRange(flight.LastLandingFrame, 14 + 31, 14 + 32);
        Assert.Equal(flight.LastLandingFrame, done);
    }

    [Fact]
    public void TheWalletShowsTheOldBalanceUntilTheLastCoinLandsWhileTheProfileHoldsTheNewOne()
    {
        using var game = new UiGame().Started();
        SectionSettings.Coin = 120;
        var flight = new CoinFlight(game);
        Text label = game.UI.CoinContainer!.CoinText!;
        var shown = new List<(int Frame, string Text)>();
        float biggest = 1f;

        game.UI.StartFlyViewCoin(Middle, 250, null, null);
        // The reward is paid in full by the call itself, 120 + 250 = 370, while the label goes on
        // showing 120.
        Assert.Equal(370, SectionSettings.Coin);
        Assert.Equal("120", label.Value);
        flight.RunFrames(120, () =>
        {
            // Notes the text only when it changes, so a wallet that counted up in steps would
            // leave more than the two entries expected below.
            if (shown.Count == 0 || shown[^1].Text != label.Value)
            {
                shown.Add((flight.Frames, label.Value));
            }
            biggest = Math.Max(biggest, label.Transform.LocalScale.X);
            Assert.Equal(370, SectionSettings.Coin);
        });

        Assert.Equal([(1, "120"), (flight.LastLandingFrame, "370")], shown);
        // Each landing swells the text, and it is back at rest half a second after the last.
        Assert.InRange(biggest, 1.1f, FlyViewManager.ZoomScale + 0.001f);
        // Frame 120 is long past the last landing, so the swelling must have run back to exactly
        // 1.
        Assert.Equal(Vector2.One, label.Transform.LocalScale);
    }

    [Fact]
    public void TwoOverlappingRewardsBothCompleteOnlyOnceEveryCoinHasLandedAndEndOnTheTrueBalance()
    {
        using var game = new UiGame().Started();
        SectionSettings.Coin = 10;
        var flight = new CoinFlight(game);
        var completions = new List<(string Reward, int InAir, string Wallet)>();
        // Captures the coins in the air and the wallet text at the moment the completion runs,
        // which is what the order of events is judged by.
        void Record(string reward) =>
            completions.Add((reward, flight.Manager.FlyingCoins.Count, game.UI.CoinContainer!.CoinText!.Value));

        game.UI.StartFlyViewCoin(Middle, 50, () => Record("first"), null);
        // By frame 20 the eight coins of the first reward have left, the last on frame 14, and
        // none has landed yet, so the two rewards truly overlap.
        flight.RunFrames(20);
        game.UI.StartFlyViewCoin(new Vector3(200f, 1500f, 0f), 250, () => Record("second"), null);
        flight.RunFrames(150);

        Assert.Equal(16, flight.Indices.Count);
        Assert.True(flight.MostInAir > 8, $"at most {flight.MostInAir} coins were in the air at once");
        // Both completions find the air empty and the wallet at 10 + 50 + 250 = 310, and they run
        // in the order the rewards were started.
        Assert.Equal([("first", 0, "310"), ("second", 0, "310")], completions);
        Assert.Equal(310, SectionSettings.Coin);
        Assert.False(game.UI.IsFlyingCoin);
    }

    [Fact]
    public void CoinsFollowAWalletThatMovesWhileTheyFly()
    {
        using var game = new UiGame().Started();
        var flight = new CoinFlight(game);
        RectTransform wallet = game.UI.CoinContainer!.GetComponent<RectTransform>()!;
        var landedAt = new List<Vector2>();
        var inAir = new HashSet<ObjFly>();

        flight.Manager.Collect(25, Middle, null);
        // After ten frames six coins have left, on frames 0 to 10, and two are still waiting. The
        // move therefore has to reach coins in flight as well as coins yet to leave.
        flight.RunFrames(10);
        Vector2 before = flight.WalletIcon;
        wallet.AnchoredPosition += new Vector2(600f, 1200f);
        Vector2 after = flight.WalletIcon;
        flight.RunFrames(60, () =>
        {
            // A coin that was flying at the last look and is now off the manager's list has just
            // landed, and its position still shows where. The set takes in the current flyers only
            // after this check. The copied list allows removing from the set inside the loop.
            foreach (ObjFly coin in inAir.Where(c => !flight.Manager.FlyingCoins.Contains(c)).ToList())
            {
                landedAt.Add(coin.Position);
                inAir.Remove(coin);
            }
            inAir.UnionWith(flight.Manager.FlyingCoins);
        });

        // Guards the test itself: the shift of (600, 1200) is about 1342 long, so a coin aiming at
        // the old place could not pass the check below.
        Assert.True(Vector2.Distance(before, after) > 1000f);
        Assert.Equal(8, landedAt.Count);
        Assert.All(landedAt, at => Assert.True(Vector2.Distance(at, after) < 0.01f, $"landed at {at}, the wallet is at {after}"));
    }

    [Fact]
    public void NeighbouringCoinsTakeTwoDifferentArcs()
    {
        using var game = new UiGame().Started();
        var flight = new CoinFlight(game);
        // Positions by coin index, one for each frame the coin is in the air. Entry i counts from
        // that coin's own first recorded frame, so equal entries of the two lists are not the same
        // moment of the run.
        var paths = new Dictionary<int, List<Vector2>>();

        flight.Manager.Collect(2, new Vector3(540f, 1500f, 0f), null);
        flight.RunFrames(40, () =>
        {
            foreach (ObjFly coin in flight.Manager.FlyingCoins)
            {
                if (!paths.TryGetValue(coin.Index, out List<Vector2>? path))
                {
                    paths[coin.Index] = path = [];
                }
                path.Add(coin.Position);
            }
        });

        // Both start at the same point and end on the wallet, apart on the way.
        Vector2 wallet = flight.WalletIcon;
        // Only flying coins are recorded, so the last entry shows that a coin reaches the wallet
        // exactly while it still counts as flying.
        Assert.Equal(wallet, paths[0][^1]);
        Assert.Equal(wallet, paths[1][^1]);
        float apart = Enumerable.Range(0, 25).Max(i => Vector2.Distance(paths[0][i], paths[1][i]));
        Assert.True(apart > 40f, $"the arcs are at most {apart} px apart");
        // The odd arc bends out toward the wallet's side; the even one runs between it and the straight line.
        Vector2 start = new(540f, 1500f);
        // Entry 8 is early in the flight, about a quarter of the way through its half second,
        // where the arcs are well off the straight line.
        Assert.True(DistanceToLine(paths[1][8], start, wallet) > 60f);
        Assert.True(DistanceToLine(paths[1][8], start, wallet) > DistanceToLine(paths[0][8], start, wallet));
    }

    [Fact]
    public void TheFlagStaysUpUntilHalfASecondAfterTheLastLandingAndThenTheCompletionRuns()
    {
        using var game = new UiGame().Started();
        var flight = new CoinFlight(game);
        int done = 0;
        // Stays -1 until the flag is first seen down, so later frames cannot overwrite it.
        var flagDownAt = -1;
        int doneAt = -1;

        game.UI.StartFlyViewCoin(Middle, 250, () => { done++; doneAt = flight.Frames; }, null);
        Assert.True(game.UI.IsFlyingCoin);
        flight.RunFrames(120, () =>
        {
            if (flagDownAt < 0 && !game.UI.IsFlyingCoin)
            {
                flagDownAt = flight.Frames;
            }
        });

        Assert.Equal(1, done);
        // 30 frames are the half second the flag outlasts the last coin.
        Assert.Equal(flight.LastLandingFrame + 30, flagDownAt);
        Assert.Equal(flagDownAt, doneAt);
    }

    [Fact]
    public void ARewardStartedJustAfterAnotherLandedKeepsTheFlagUpUntilItsOwnCoinsHaveLanded()
    {
        using var game = new UiGame().Started();
        var flight = new CoinFlight(game);
        int firstDone = -1;
        int secondDone = -1;

        game.UI.StartFlyViewCoin(Middle, 50, () => firstDone = flight.Frames, null);
        // The first reward's coins have landed by about frame 46 and its flag would drop about
        // frame 76, so frame 60 falls inside that wait.
        flight.RunFrames(60);
        Assert.True(game.UI.IsFlyingCoin);
        int secondStart = flight.Frames;
        game.UI.StartFlyViewCoin(Middle, 50, () => secondDone = flight.Frames, null);
        var flagWhileSecondFlies = new List<bool>();
        flight.RunFrames(120, () =>
        {
            // Looks only at frames in which the second reward is still collecting; the first
            // reward's wait runs out during them and must not take the flag down.
            if (flight.Manager.IsCollecting)
            {
                flagWhileSecondFlies.Add(game.UI.IsFlyingCoin);
            }
        });

        // The first completion keeps its own time: it comes within the rest of its half second and
        // does not wait for the second reward.
        Assert.InRange(firstDone, secondStart + 1, secondStart + 30);
        Assert.All(flagWhileSecondFlies, Assert.True);
        Assert.True(secondDone > secondStart + 60);
        Assert.False(game.UI.IsFlyingCoin);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(7)]
    [InlineData(123456)]
    [InlineData(-40)]
    public void TheWalletTextIsPlainDigitsInCellsOfOneWidth(int balance)
    {
        using var game = new UiGame().Started();
        SectionSettings.Coin = balance;
        game.UI.CoinContainer!.Show();
        game.UI.CoinContainer.UpdateCoinText(balance);

        Assert.Equal(balance.ToString(CultureInfo.InvariantCulture), game.UI.CoinContainer.CoinText!.Value);
        Assert.True(game.UI.CoinContainer.CoinText.TabularDigits);
        // The pill grows to hold long balances instead of letting them run out of it.
        UiRect pill = game.UI.CoinContainer.GetComponent<RectTransform>()!.Rect;
        UiRect text = game.UI.CoinContainer.CoinText.GetComponent<RectTransform>()!.Rect;
        // The right end of the text if it starts at the left of its box, with each character, a
        // minus sign included, as wide as one digit cell.
        float textRight = text.X + (game.UI.CoinContainer.CoinText.Value.Length * game.UI.CoinContainer.CoinText.FontSize * Text.DigitCell);
        Assert.True(textRight <= pill.X + pill.Width, $"the text ends at {textRight}, the pill at {pill.X + pill.Width}");
    }

    [Fact]
    public void AFlightSwitchedOffMidwayLandsEveryCoinAndEndsTheReward()
    {
        using var game = new UiGame().Started();
        SectionSettings.Coin = 5;
        var flight = new CoinFlight(game);
        int done = 0;
        game.UI.StartFlyViewCoin(Middle, 250, () => done++, null);
        flight.RunFrames(10);

        flight.Manager.SceneObject.SetActive(false);
        // No frame has run since the switch, so the coins in the air and those still waiting were
        // settled within SetActive, and the wallet already shows 5 + 250.
        Assert.Empty(flight.Manager.FlyingCoins);
        Assert.Equal("255", game.UI.CoinContainer!.CoinText!.Value);
        // The half-second wait still runs while the manager is off: 30 frames, and one to spare.
        flight.RunFrames(31);
        Assert.Equal(1, done);
        Assert.False(game.UI.IsFlyingCoin);

        // Off, a reward has nothing to fly and ends at once; back on, coins fly again.
        int offDone = 0;
        flight.Manager.Collect(25, Middle, () => offDone++);
        Assert.Equal(1, offDone);
        flight.Manager.SceneObject.SetActive(true);
        flight.Manager.Collect(25, Middle, null);
        // Twenty frames are enough for all eight coins to leave and too few for the first to land.
        flight.RunFrames(20);
        Assert.Equal(8, flight.Manager.FlyingCoins.Count);
        Assert.All(flight.Manager.FlyingCoins, coin => Assert.True(coin.IsFlying));
    }

    [Theory]
    [InlineData("centre", 3.0, 3, 540f, 960f)]
    [InlineData("pointer", 3.0, 3, 300f, 1700f)]
    [InlineData("centre", 0.0, 0, 0f, 0f)]
    [InlineData("pointer", 0.0, 0, 0f, 0f)]
    public void CoinsLeaveFromTheMiddleOfTheViewOrFromUnderThePointer(string from, double n, int coins, float x, float y)
    {
        using var game = new UiGame().Started();
        var flight = new CoinFlight(game);
        flight.Manager.TargetCamera = Haymaker.Platform.Rendering.Camera.Main;
        // The pointer is moved in the centre cases too, so they also show that it has no say
        // there.
        game.Game.Scope.Engine.Input.MoveTo(new Vector2(300f, 1700f));
        int done = 0;

        if (from == "centre")
        {
            flight.Manager.CollectInCenter(n, () => done++);
        }
        else
        {
            flight.Manager.CollectFromMousePosition(n, () => done++);
        }

        // One coin at most leaves with the call itself; the others follow in later frames.
        Assert.Equal(Math.Min(coins, 1), flight.Manager.FlyingCoins.Count);
        if (coins > 0)
        {
            Assert.Equal(new Vector2(x, y), flight.Manager.FlyingCoins[0].Position);
        }
        flight.RunFrames(90);
        Assert.Equal(coins, flight.Indices.Count);
        // A reward of nothing is not sent at all from these two, so there is nothing to complete.
        Assert.Equal(coins > 0 ? 1 : 0, done);
    }

    [Fact]
    public void TheCoinPreviewFliesRewardAfterRewardFromTheMiddleWithoutPayingAnything()
    {
        var store = new Haymaker.Platform.Storage.MemoryKeyValueStore();
        using var game = new Haymaker.Tests.Support.GameScope(store, new Haymaker.App.GameOptions { Headless = true, Screen = "coins" });
        FlyViewManager fly = game.UI.FlyViewManager!;
        // Waits for the first coin, so the count of 600 frames below starts with a flight under
        // way.
        Assert.True(game.Host.RunUntil(() => fly.FlyingCoins.Count > 0, Haymaker.App.ScreenPreview.OpenFrame + 10));
        int balance = SectionSettings.Coin;
        Vector2 firstStart = fly.FlyingCoins[0].Position;
        int framesWithCoins = 0;
        var shown = new HashSet<string>();

        for (int i = 0; i < 600; i++)
        {
            game.Host.Step();
            framesWithCoins += fly.FlyingCoins.Count > 0 ? 1 : 0;
            shown.Add(game.UI.CoinContainer!.CoinText!.Value);
        }

        Assert.Equal(new Vector2(540f, 960f), firstStart);
        Assert.True(game.UI.CoinContainer!.SceneObject.ActiveInHierarchy);
        // Eight coins are in the air for about 46 frames a reward, so 250 frames take more than
        // five rewards, while the upper bound leaves at least 200 frames of pause between them.
        Assert.InRange(framesWithCoins, 250, 400);
        Assert.Contains((balance + 250).ToString(CultureInfo.InvariantCulture), shown);
        // The wallet text climbs by 250 a reward, so 750 above the start shows the third one
        // landing, although the stored balance below has not moved.
        Assert.Contains((balance + 750).ToString(CultureInfo.InvariantCulture), shown);
        Assert.Equal(balance, SectionSettings.Coin);
    }

    /// <summary>
    /// Distance of p from the endless line through a and b, as the size of the cross product with
    /// the line's unit direction. For a (0, 0), b (0, 10) and p (3, 4) it is |3 × 1 − 4 × 0| = 3.
    /// The two points must differ, or the direction is NaN, and the result does not tell the side.
    /// </summary>
    private static float DistanceToLine(Vector2 p, Vector2 a, Vector2 b)
    {
        Vector2 d = Vector2.Normalize(b - a);
        Vector2 ap = p - a;
        return MathF.Abs((ap.X * d.Y) - (ap.Y * d.X));
    }
}
