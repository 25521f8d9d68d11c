/*
 * Checks the fist shop's popup on a headless game that ShopStage has started into its first level.
 * The tests hold two sides against each other: what the profile keeps in SectionSettings, and what
 * the scene shows through active objects, colours and alpha. Those that need the popup on screen
 * call Opened first, which also runs out its fade; the profile tests read the cells without
 * opening it.
 */
using Haymaker.Gameplay;
using Haymaker.Platform.Rendering;
using Haymaker.Platform.UI;
using Haymaker.Profile;
using Haymaker.Shop;
using Haymaker.Tests.Support;
using Haymaker.Ui;

namespace Haymaker.Tests.Shop;

public sealed class ShopPopupTests
{
    /// <summary>
    /// A row is a fist, the one mark its cell shows and whether it is locked. Hand1 and Hand2 are
    /// owned but not worn, so their mark is null.
    /// </summary>
    public static TheoryData<HandType, string?, bool> FreshCells => new()
    {
        { HandType.None, "Equipped", false },
        { HandType.Hand1, null, false },
        { HandType.Hand2, null, false },
        { HandType.Hand3, "Price", true },
        { HandType.Hand4, "Video", true },
        { HandType.Hand13, "Price", true },
        { HandType.Hand14, "Video", true },
    };

    [Theory]
    [MemberData(nameof(FreshCells))]
    public void OnAFreshProfileTheStarterIsWornTheBonusSetOwnedAndTheRestMarkedByHowTheyAreWon(HandType hand, string? mark, bool locked)
    {
        using var stage = new ShopStage();
        ShopItem cell = stage.Cell(hand);

        Assert.Equal([HandType.None, HandType.Hand1, HandType.Hand2], SectionSettings.GetListHandActives);
        Assert.Same(stage.Cell(HandType.None), stage.Shop.CurrentHand);
        Assert.Equal(locked, cell.IsLock());
        foreach (string each in new[] { "Equipped", "Price", "Video" })
        {
            // Comparing all three marks also proves the others hidden; a null mark matches none,
            // so all three must be off.
            Assert.Equal(each == mark, stage.Shows(cell, each));
        }
        Assert.Equal(locked, stage.Shows(cell, "Lock"));
        Color face = hand == HandType.None ? Theme.ShopCellEquipped : locked ? Theme.ShopCellLocked : Theme.ShopCellOwned;
        Assert.Equal(face, cell.ShopItemImage!.Color);
    }

    [Fact]
    public void AProfileThatLostTheStarterGetsItBackFirstAndKeepsItsOrder()
    {
        var store = new Haymaker.Platform.Storage.MemoryKeyValueStore();
        // This scope ends before the stage starts, so only the store carries the profile over.
        using (var first = new EngineScope(store: store))
        {
            SectionSettings.SetListHandActives([HandType.Hand7, HandType.Hand2]);
            SectionSettings.CurrentHandActive = HandType.Hand7;
        }

        using var stage = new ShopStage(store);

        // None goes to the front, Hand7 and Hand2 keep their stored order, and the missing Hand1
        // is appended.
        Assert.Equal([HandType.None, HandType.Hand7, HandType.Hand2, HandType.Hand1], SectionSettings.GetListHandActives);
        Assert.Same(stage.Cell(HandType.Hand7), stage.Shop.CurrentHand);
    }

    [Fact]
    public void OverALevelTheShopHidesTheWalletKeepsThePlayAndClosingGivesTheLevelBack()
    {
        using var stage = new ShopStage();
        // Shown first, so that finding it inactive later proves that opening the shop hid it.
        stage.Game.UI.CoinContainer!.Show();

        stage.Opened();

        Assert.True(stage.Shop.IsOpen);
        Assert.Equal(1f, stage.Game.Find("ShopPopup").GetComponent<CanvasGroup>()!.Alpha);
        Assert.False(stage.Game.Find("CoinContainer").ActiveSelf);
        Assert.Equal(GameState.GamePlay, stage.Game.Controller.State);
        Assert.Equal(1, stage.Game.Played.Count("shopPopup"));

        stage.Game.Tap("ShopPopup/Panel/Close");

        Assert.False(stage.Shop.IsOpen);
        Assert.False(stage.Game.Find("ShopPopup").ActiveSelf);
        Assert.Equal(0f, stage.Game.Find("ShopPopup").GetComponent<CanvasGroup>()!.Alpha);
        Assert.False(stage.Game.Find("CoinContainer").ActiveSelf);
        Assert.Equal(GameState.GamePlay, stage.Game.Controller.State);
    }

    /// <summary>
    /// The closed case is the control: the same tap does punch once the shop is shut, so the open
    /// case cannot pass merely because the spot is dead.
    /// </summary>
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void APressOnTheOpenShopNeverPunchesTheLevelUnderIt(bool closedFirst, bool punches)
    {
        using var stage = new ShopStage().Opened();
        if (closedFirst)
        {
            stage.Shop.OnClose();
        }
        Hand hand = stage.Game.Game.Scope.Engine.FindObjectOfType<Hand>()!;

        // Below the panel, where the level would aim at the ground.
        stage.Game.Host.Tap(new System.Numerics.Vector2(540f, 1890f));

        Assert.Equal(punches, stage.Game.Host.RunUntil(() => hand.isPunch, 30));
    }

    [Fact]
    public void TheFistTabStaysShownWhateverTheTogglesSay()
    {
        using var stage = new ShopStage().Opened();

        stage.Shop.OnToggleChange(false);

        Assert.True(stage.Game.Find(ShopStage.Grid.TrimEnd('/')).ActiveSelf);
    }

    [Fact]
    public void TheBalanceShowsInTheShopAndFollowsTheWallet()
    {
        using var stage = new ShopStage();
        // The amount is a change, not a balance: 340 and then -40 leave 300.
        stage.Game.UI.OnCoinChanged(340, true);
        stage.Opened();
        Text balance = stage.Game.Find("ShopPopup/Panel/Balance/Amount").GetComponent<Text>()!;
        Assert.Equal("340", balance.Value);

        stage.Game.UI.OnCoinChanged(-40, true);
        stage.Game.Host.Step();

        Assert.Equal("300", balance.Value);
    }

    [Fact]
    public void ASteadyFrameWithTheShopOpenAllocatesNothing()
    {
        using var stage = new ShopStage().Opened();
        DrawnFrames frames = stage.Game.Drawn();
        frames.Run(120);

        FrameAllocations allocated = FrameAllocations.Measure(300, frames.Step);

        // Proves that the measured frames really drew the shop's fists, so a zero count cannot
        // come from an empty scene.
        Assert.Contains(frames.Renderer.Drawables, d => d is FistIcon);
        allocated.AssertNone();
    }
}
