/*
 * Drives the prize wheel popup through real spins in a headless game and checks prizes, icon,
 * sounds, closing and per-frame allocations. Tests start with OpenOverMenu, which leaves the popup
 * open and at rest, and many then call SpinTo, which picks a seed that lands on the wanted section
 * and runs the game until the wheel stops. Prizes are read back from the section settings and the
 * shop, so tests note the earlier values before spinning and compare differences.
 */
using System.Numerics;
using Haymaker.Audio;
using Haymaker.Gameplay;
using Haymaker.Platform;
using Haymaker.Platform.UI;
using Haymaker.Profile;
using Haymaker.Rewards;
using Haymaker.Shop;
using Haymaker.Tests.Support;
using Haymaker.Tests.Ui;

namespace Haymaker.Tests.Rewards;

public sealed class LuckySpinTests : IDisposable
{
    private const string Panel = "LuckySpin/Panel/";

    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so each one starts its own game
    /// here and Dispose ends it.
    /// </summary>
    private readonly UiGame _game = new UiGame().Started();

    public void Dispose() => _game.Dispose();

    private LuckySpin Spin => _game.UI.LuckySpin!;

    private PrizeWheel Wheel => Spin.Wheel!;

    private ShopPopup Shop => _game.UI.ShopPopup!;

    [Fact]
    public void OpeningFadesThePopupInOverTheMenuWithTheWalletAndItsSound()
    {
        OpenOverMenu();

        Assert.True(Spin.IsOpen);
        Assert.False(Spin.isSpinning);
        Assert.Equal(GameState.UI, _game.Controller.State);
        Assert.True(_game.UI.CoinContainer!.SceneObject.ActiveSelf);
        Assert.Equal(1, _game.Played.Count("bonusPopup"));
        Assert.Equal(Vector2.Zero, Spin.icon!.Transform.LocalScale);
        Assert.True(_game.Find(Panel + "Spin").ActiveSelf);
        // The popup's probabilities must reach the wheel's pieces in the same order, since a
        // section number indexes both.
        Assert.Equal(Spin.probabilities, Wheel.Pieces.Select(p => p.Weight));
    }

    // Each row of the prize table, landed on by a real spin from a fresh profile.
    [Theory]
    [InlineData(0, 0, 0, 1, false)]
    [InlineData(1, 30, 0, 0, false)]
    [InlineData(2, 0, 0, 0, false)]
    [InlineData(3, 50, 0, 0, false)]
    [InlineData(4, 0, 1, 0, false)]
    [InlineData(5, 30, 0, 0, false)]
    [InlineData(6, 0, 0, 0, true)]
    [InlineData(7, 50, 0, 0, false)]
    public void EachSectionGrantsExactlyItsPrize(int section, int coins, int hints, int skips, bool fist)
    {
        OpenOverMenu();
        (int coin, int hint, int skip) = (SectionSettings.Coin, SectionSettings.Hint, SectionSettings.Skip);
        // A copy, because the shop's own list grows when a fist is won; comparing it with itself
        // would show no gain.
        List<HandType> owned = [.. Shop.ListHandActives];
        HandType worn = SectionSettings.CurrentHandActive;
        int coinSounds = _game.Played.Count("coinCollect");

        SpinTo(section);

        Assert.Equal(section, Spin.LastSection);
        Assert.Equal((coin + coins, hint + hints, skip + skips), (SectionSettings.Coin, SectionSettings.Hint, SectionSettings.Skip));
        // The sound is counted as a difference from before the spin, and plays once for a coin
        // prize whatever its size: 30 and 50 both add one.
        Assert.Equal(coins > 0 ? 1 : 0, _game.Played.Count("coinCollect") - coinSounds);
        Assert.Equal(SectionSettings.Coin.ToString(System.Globalization.CultureInfo.InvariantCulture), _game.UI.CoinContainer!.CoinText!.Value);
        List<HandType> gained = [.. Shop.ListHandActives.Except(owned)];
        Assert.Equal(fist ? 1 : 0, gained.Count);
        // A fist won is put on at once; any other prize must leave the worn fist as it was.
        Assert.Equal(fist ? gained[0] : worn, SectionSettings.CurrentHandActive);
        if (fist)
        {
            Assert.Equal(gained[0], Spin._handReward!.Data!.HandID);
            Assert.Equal(gained[0], Spin.icon!.ShownFist);
            // The wedge on the wheel shows the won fist too, not just the large prize icon.
            Assert.Equal(gained[0], Wheel.Pieces[6].Content!.SceneObject.GetComponent<PrizeIcon>()!.ShownFist);
        }
        else
        {
            Assert.Same(Spin.spIcons[section], Spin.icon!.Shown);
        }
    }

    [Fact]
    public void ThePrizeIconPopsToFourTimesOverASecondAndGoesASecondLater()
    {
        OpenOverMenu();
        SpinTo(3);

        Assert.Equal("50", Spin.icon!.Caption);
        // Time is counted from the moment the wheel stops: full size at 1.0 s, still full at 1.9
        // s, gone at 2.1 s. The last two checks sit either side of the two-second mark.
        _game.Host.RunSeconds(1.0);
        Assert.Equal(new Vector2(LuckySpin.IconScale), Spin.icon.Transform.LocalScale);
        _game.Host.RunSeconds(0.9);
        Assert.Equal(new Vector2(LuckySpin.IconScale), Spin.icon.Transform.LocalScale);
        _game.Host.RunSeconds(0.2);
        Assert.Equal(Vector2.Zero, Spin.icon.Transform.LocalScale);
    }

    // With every fist owned the section pays nothing and keeps its usual picture, unless a fist was won from it
    // earlier this run: then that fist is worn again.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheFistSectionWithEveryFistOwnedGivesBackOnlyAFistWonEarlier(bool wonEarlier)
    {
        OpenOverMenu();
        HandType? won = null;
        // Winning one through a real spin makes the popup remember it in _handReward, which is
        // what the later spin can give back.
        if (wonEarlier)
        {
            SpinTo(LuckySpin.FistSection);
            won = Spin._handReward!.Data!.HandID;
        }
        foreach (ShopItem item in Shop.GetAllItemAvailableForRandom())
        {
            Shop.ChangeHand(item.Data!.HandID);
        }
        // Takes the fist off, so that being given back the earlier one shows as a change from
        // None.
        Shop.ChangeHand(HandType.None);
        int owned = Shop.ListHandActives.Count;
        int coin = SectionSettings.Coin;

        SpinTo(LuckySpin.FistSection);

        // Wearing a remembered fist again adds nothing to the owned list, and no coins are paid in
        // its place.
        Assert.Equal(owned, Shop.ListHandActives.Count);
        Assert.Equal(coin, SectionSettings.Coin);
        Assert.Equal(won ?? HandType.None, SectionSettings.CurrentHandActive);
        // The section's usual picture is the mystery fist; once one is won, that fist.
        Assert.Same(Spin.spIcons[LuckySpin.FistSection], Spin.icon!.Shown);
        Assert.Equal(!wonEarlier, Spin.icon.Shown!.Mystery);
        if (won is { } hand)
        {
            Assert.Equal(hand, Spin.icon.ShownFist);
        }
    }

    [Fact]
    public void CloseAndBackAreIgnoredWhileTheWheelTurnsAndWorkAsSoonAsItStops()
    {
        OpenOverMenu();
        Spin.OnClickSpin();
        _game.Host.RunSeconds(1);
        Assert.True(Spin.isSpinning);
        Assert.False(_game.Find(Panel + "Spin").ActiveSelf);

        // Three ways out are tried in mid-spin: the popup's own close, the game's back action and
        // a tap on the close button. Each has to be ignored.
        Spin.OnClose();
        _game.UI.OnBack();
        _game.Tap(Panel + "Close");
        Assert.True(Spin.IsOpen);

        Assert.True(_game.Host.RunUntil(() => !Spin.isSpinning, 300));
        Assert.True(_game.Find(Panel + "Spin").ActiveSelf);
        // No time is run between the stop and this call, so closing must work straight away and
        // not wait for the prize icon to go.
        _game.UI.OnBack();
        Assert.False(Spin.IsOpen);
    }

    [Fact]
    public void TheSpinButtonTurnsTheWheelAndTheCloseButtonCloses()
    {
        OpenOverMenu();
        _game.Tap(Panel + "Spin");
        Assert.True(Spin.isSpinning);
        Assert.Equal(1, _game.Played.Count("luckySpin"));
        Assert.True(_game.Host.RunUntil(() => !Spin.isSpinning, 300));
        // The tick count depends on how far the wheel turns, and this spin is not seeded, so a
        // range is accepted.
        Assert.InRange(_game.Played.Count("luckySpinTick"), 40, 48);

        _game.Tap(Panel + "Close");

        Assert.False(Spin.IsOpen);
    }

    // The second spin starts its own duck from the top, as the win jingle's second duck does.
    [Fact]
    public void TwoSpinsInARowEachDuckTheMusic()
    {
        OpenOverMenu();
        SoundManager sound = SoundManager.Instance;
        sound.PlayBackgroundSound(sound.listMusicMainMenu);
        // Gives the music time to reach full volume; otherwise the silence checked below could not
        // be put down to the spin.
        _game.Host.RunSeconds(2.5);
        Assert.Equal(1f, sound.backgroundSound!.Volume, 0.01f);

        Spin.OnClickSpin();
        _game.Host.RunSeconds(1.1);
        Assert.Equal(0f, sound.backgroundSound.Volume);
        Assert.True(_game.Host.RunUntil(() => !Spin.isSpinning, 300));
        Spin.OnClickSpin();
        // A single step after the second click catches the volume while it is still near the top.
        // Had the first duck simply carried on, it would read close to 0 here.
        _game.Host.Step();
        float restarted = sound.backgroundSound.Volume;
        _game.Host.RunSeconds(1.1);
        float ducked = sound.backgroundSound.Volume;

        Assert.Equal(2, _game.Played.Count("luckySpin"));
        Assert.True(restarted > 0.9f, $"{restarted}");
        Assert.Equal(0f, ducked);
    }

    [Fact]
    public void TheOpenPopupAndATurningWheelAllocateNothingAFrame()
    {
        OpenOverMenu();
        DrawnFrames frames = _game.Drawn();
        // These frames run before measuring starts, so one-off allocations from opening and first
        // drawing are not counted against the frames at rest.
        frames.Run(120);
        FrameAllocations atRest = FrameAllocations.Measure(300, frames.Step);

        Spin.OnClickSpin();
        // Skips the frames right after the click, leaving the start of the spin out of the
        // measurement.
        frames.Run(10);
        FrameAllocations turning = FrameAllocations.Measure(240, frames.Step);

        // Guards against an empty result: no allocations would mean little if the wheel were not
        // drawn, or had stopped before the 240 measured frames were over.
        Assert.Contains(frames.Renderer.Drawables, d => d is PrizeWheel);
        Assert.True(Spin.isSpinning);
        atRest.AssertNone();
        turning.AssertNone();
    }

    private void OpenOverMenu()
    {
        _game.AtMenu();
        Spin.OnOpen();
        // Lets the opening fade finish, so tests begin with the popup settled and its buttons
        // usable.
        _game.Host.RunSeconds(0.6);
    }

    /// <summary>A real spin, with the wheel's random source seeded to pick <paramref name="section"/>.</summary>
    private void SpinTo(int section)
    {
        // Tries seeds 1, 2, 3 and so on until Choose returns the wanted section. The section must
        // be one the wheel can pick, or the loop does not end.
        for (int seed = 1; ; seed++)
        {
            Wheel.UseRandom(XorShift32.FromSeed(seed));
            if (Wheel.Choose()!.Index == section)
            {
                // Choose has already drawn from the source, so the same seed is set again; the
                // real spin then starts from the same state and makes the same choice.
                Wheel.UseRandom(XorShift32.FromSeed(seed));
                break;
            }
        }
        Spin.OnClickSpin();
        Assert.True(Spin.isSpinning);
        Assert.True(_game.Host.RunUntil(() => !Spin.isSpinning, 300));
        // Checks the angle as well as the choice: the wheel has to come to rest with the chosen
        // piece under the pointer.
        Assert.Equal(section, Wheel.PieceAt(Wheel.Angle));
    }
}
