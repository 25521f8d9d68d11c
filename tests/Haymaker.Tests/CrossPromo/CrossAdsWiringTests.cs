/*
 * Drives the real menu, win popup and level list, and checks the panel each of them brings up.
 * Every test caches one game and moves a screen by tap, scroll or direct call, then runs the host
 * past two waits in turn: the screen's own delay, if it has one, before the panel moves to its
 * container, and the panel's delay and growth after that. PathOf or the parent tells where the
 * panel hangs, FrameShowing that its growth is over, and Above that it is drawn over the screen's
 * graphics.
 */
using Haymaker.CrossPromo;
using Haymaker.Platform.Scene;
using Haymaker.Platform.UI;
using Haymaker.Tests.Ui;
using Haymaker.Ui;

namespace Haymaker.Tests.CrossPromo;

/// <summary>The screens that host the panel: where it goes, when its frame grows in, and what takes it away.</summary>
public sealed class CrossAdsWiringTests
{
    /// <summary>
    /// Time from the panel's arrival in a container until its frame is fully grown. A screen's own
    /// delay comes on top.
    /// </summary>
    private const float Reveal = CrossAdsEvent.ShowDelay + CrossAdsManager.RevealSeconds;

    [Fact]
    public void OpeningTheMenuAsksForThePanelHalfASecondLaterUnderItsButtons()
    {
        using var game = new CrossAdsPanelGame();
        game.CacheGame(0, 3, "Tumble Tower");
        game.Game.AtMenu();
        game.Game.Host.RunSeconds(2);
        MainMenu menu = game.Game.UI.MainMenu!;
        // Closes the menu and parks the panel in another container, so that its return can be
        // caused only by the OnOpen below.
        menu.OnClose();
        RectTransform elsewhere = game.NewContainer("Elsewhere");
        game.Manager.ShowCrossAds(elsewhere, 0f);

        menu.OnOpen();
        // Stops 0.05 s before the menu's delay ends; the next wait of 0.1 s ends 0.05 s after it.
        // The panel has then moved but its frame is not yet grown.
        game.Game.Host.RunSeconds(MainMenu.CrossAdsDelay - 0.05);
        Assert.Same(elsewhere.Transform, game.Panel.Transform.Parent);
        game.Game.Host.RunSeconds(0.1);
        Assert.Equal("MainMenu/CrossAds", PathOf(game.Panel.Transform.Parent!, game));
        Assert.False(game.FrameShowing);
        game.Game.Host.RunSeconds(Reveal);

        Assert.True(game.FrameShowing);
        Assert.True(Above(game.Panel, game.Game.Find("MainMenu/BtnRoom")));
    }

    [Fact]
    public void TheWinPopupShowsThePanelATenthOfASecondAfterItOpensUnderItsPanel()
    {
        using var game = new CrossAdsPanelGame();
        game.CacheGame(0, 3, "Tumble Tower");

        // The popup has been open 0.05 s when this returns.
        WinPopupTests.WinLevel(game.Game, 3, lastLevel: 3);
        Assert.NotEqual("WinPopup/CrossAds", PathOf(game.Panel.Transform.Parent!, game));
        // With 0.05 s already gone, waiting the whole delay ends 0.05 s past the moment the panel
        // moves.
        game.Game.Host.RunSeconds(WinPopup.CrossAdsDelay);
        Assert.Equal("WinPopup/CrossAds", PathOf(game.Panel.Transform.Parent!, game));
        game.Game.Host.RunSeconds(Reveal);

        Assert.True(game.FrameShowing);
        Assert.True(Above(game.Panel, game.Game.Find("WinPopup/Panel")));
    }

    /// <summary>Going on hides it: the level list's button at once, the next level with the popup it sits in.</summary>
    [Theory]
    [InlineData("Levels", true)]
    [InlineData("Next", false)]
    public void LeavingTheWinPopupTakesThePanelAway(string button, bool hiddenAtOnce)
    {
        using var game = new CrossAdsPanelGame();
        game.CacheGame(0, 3, "Tumble Tower");
        WinPopupTests.WinLevel(game.Game, 3, lastLevel: 3);
        game.Game.Host.RunSeconds(1.5);
        Assert.True(game.FrameShowing);

        game.Game.Tap("WinPopup/Panel/" + button);
        // ActiveSelf tells the two ways apart: Levels switches the panel itself off, while Next
        // leaves its flag on and the panel vanishes only when the popup above it closes.
        Assert.Equal(!hiddenAtOnce, game.Panel.SceneObject.ActiveSelf);
        game.Game.Host.RunSeconds(1.5);

        Assert.False(game.Panel.SceneObject.ActiveInHierarchy);
        Assert.False(game.Game.UI.WinPopup!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void TheLevelListsClosingCellShowsThePanelWhenItFirstComesIntoView()
    {
        using var game = new CrossAdsPanelGame();
        game.CacheGame(0, 3, "Tumble Tower");
        LevelListDriver.Open(game.Game);
        game.Game.Host.RunFrames(5);
        // The list opens away from its end, so no closing cell is in use until the scroll to
        // MaxPosition below.
        Assert.Null(FooterContainer(game));

        LevelListDriver.View(game.Game).SetPosition(LevelListDriver.View(game.Game).MaxPosition);
        game.Game.Host.RunFrames(2);
        RectTransform? footer = FooterContainer(game);
        Assert.NotNull(footer);
        Assert.Same(footer.Transform, game.Panel.Transform.Parent);
        game.Game.Host.RunSeconds(Reveal + 0.05);

        Assert.True(game.FrameShowing);
        Assert.True(Above(game.Panel, footer.Transform.Parent!.Find("Card")!.SceneObject));
    }

    /// <summary>The container of the footer cell in view, if one is.</summary>
    private static RectTransform? FooterContainer(CrossAdsPanelGame game)
    {
        foreach (CrossAdsCellView cell in game.Game.Game.Scope.Engine.FindObjectsOfType<CrossAdsCellView>())
        {
            // Cells that exist but are not in use are passed over, as are those without a
            // container.
            if (cell.IsInUse && cell.crossAds?.container is { } container)
            {
                return container;
            }
        }
        return null;
    }

    /// <summary>Whether the panel's card is drawn over <paramref name="other"/>'s graphics, bands included.</summary>
    private static bool Above(CrossAdsPrefab panel, SceneObject other)
    {
        // Draws the scene once and compares positions in the drawables, which stand in drawing
        // order. The panel's first must come after the other's last: with the other at 4 and 9, a
        // panel starting at 10 is above, one starting at 7 is not. If either draws nothing its
        // index stays -1 and the answer is false.
        var frames = new Haymaker.Platform.Rendering.SceneRenderer();
        var list = new Haymaker.Platform.Rendering.DrawList();
        frames.Build(Haymaker.Platform.Engine.Current!, Haymaker.Platform.Rendering.Camera.Main!, list);
        int card = -1;
        int under = -1;
        for (int i = 0; i < frames.Drawables.Count; i++)
        {
            if (frames.Drawables[i] is not Component c)
            {
                continue;
            }
            // Asked first, so that a panel nested inside the other object counts as the panel and
            // not as part of what lies beneath.
            if (c.Transform.IsChildOf(panel.Transform))
            {
                card = card < 0 ? i : card;
            }
            else if (c.Transform.IsChildOf(other.Transform))
            {
                under = i;
            }
        }
        return card >= 0 && under >= 0 && card > under;
    }

    private static string PathOf(Transform target, CrossAdsPanelGame game)
    {
        // The main canvas is found as the parent of GamePlay, and the walk up stops there. Names
        // go in at the front, so CrossAds followed by MainMenu gives "MainMenu/CrossAds".
        Transform canvas = game.Game.Find("GamePlay").Transform.Parent!;
        var names = new List<string>();
        for (Transform? t = target; t is not null && t != canvas; t = t.Parent)
        {
            names.Insert(0, t.SceneObject.Name);
        }
        return string.Join('/', names);
    }
}
