/*
 * Starts the game in test mode, presses the buttons of the test panel and checks which debugging
 * view opens, what it shows and how it closes. InTestMode has to set its flags between building
 * the game and calling Started, which is why it does not use an already started game. The panel's
 * controls are found by name under its container: Center gives the position and TapPanel presses
 * there. One AdDebugView serves all three networks, and the button decides which network's report
 * it shows.
 */
using Haymaker.Ui;
using Haymaker.Ui.Ads;
using VANTIRO;

namespace Haymaker.Tests.Ui;

/// <summary>The test panel that test mode puts up, and the debugging tool each of its buttons opens.</summary>
public sealed class TestModeTests
{

    [Theory]
    [InlineData("btnShowMAXMediationDebugger", "MAX", "Mediation Debugger")]
    [InlineData("btnShowIronSourceTestSuite", "ironSource", "Test Suite")]
    [InlineData("btnShowAdmobAdInspector", "AdMob", "Ad Inspector")]
    public void EachButtonOpensItsNetworksOwnTool(string button, string network, string title)
    {
        using var game = InTestMode();
        // The view is still closed at this point, so the search has to include inactive objects;
        // the tests that look for it after a tap can do without.
        AdDebugView view = game.Game.Scope.Engine.FindObjectOfType<AdDebugView>(includeInactive: true)!;
        Assert.False(view.IsOpen);

        TapPanel(game, button);

        Assert.True(view.IsOpen);
        Assert.Equal(network, view.Network!.Name);
        Assert.Equal(title, view.Title);
        Assert.Equal(view.Network.Report().View, view.Title);
    }

    [Fact]
    public void TheToolShowsWhatTheNetworkHoldsAndItsFillAndClosesOnItsButton()
    {
        using var game = InTestMode();
        TapPanel(game, "btnShowMAXMediationDebugger");
        AdDebugView view = game.Game.Scope.Engine.FindObjectOfType<AdDebugView>()!;
        Haymaker.Platform.Ads.AdNetworkReport report = view.Network!.Report();
        Assert.NotEmpty(report.Holding);

        string Line(string path) => game.Find("AdDebugView/Panel/" + path).GetComponent<Haymaker.Platform.UI.Text>()!.Value;
        // The expected start comes first, so the report's text must begin with what the line
        // shows. A line that shows only the beginning of a long entry passes, other words do not.
        Assert.StartsWith(Line("Holding1"), report.Holding[0], StringComparison.Ordinal);
        Assert.Contains($"Requests {report.Requests}", Line("Requests"), StringComparison.Ordinal);
        // FillRate is a fraction: 0.5 is shown as 50%, rounded to a whole number.
        Assert.Equal($"{report.FillRate * 100f:0}%", Line("FillRate"));

        game.Tap("AdDebugView/Panel/Close");
        Assert.False(view.IsOpen);
        // Closing the tool leaves the panel itself up, ready for another button.
        Assert.NotNull(game.Game.Scope.Engine.FindObjectOfType<TestMode>());
    }

    [Fact]
    public void TheBackKeyClosesAnOpenTool()
    {
        using var game = InTestMode();
        TapPanel(game, "btnShowAdmobAdInspector");
        AdDebugView view = game.Game.Scope.Engine.FindObjectOfType<AdDebugView>()!;

        game.Host.Engine.Input.PressBack();
        game.Host.RunFrames(2);

        Assert.False(view.IsOpen);
    }

    [Fact]
    public void ThePanelsCloseButtonTakesItAwayForTheRun()
    {
        using var game = InTestMode();
        Assert.NotNull(game.Game.Scope.Engine.FindObjectOfType<TestMode>());

        game.Host.Tap(Center(game, "Close"));
        game.Host.RunFrames(10);

        // Inactive objects are searched too, so null means the panel is gone and not merely
        // hidden.
        Assert.Null(game.Game.Scope.Engine.FindObjectOfType<TestMode>(includeInactive: true));
    }

    /// <summary>The game as a test build starts it: test mode set in the scene before the manager's first frame.</summary>
    private static UiGame InTestMode()
    {
        var game = new UiGame();
        AdsManager ads = game.Game.Scope.Engine.FindObjectOfType<AdsManager>(includeInactive: true)!;
        ads.testMode = true;
        ads.ironSource!.EnableTestSuite();
        game.Game.Scope.Game.ShowAdvertsOnScreen();
        return game.Started();
    }

    /// <summary>A control of the panel, by its name under the panel's container.</summary>
    private static System.Numerics.Vector2 Center(UiGame game, string name)
    {
        TestMode panel = game.Game.Scope.Engine.FindObjectOfType<TestMode>()!;
        Haymaker.Platform.Scene.Transform container = panel.container!.Transform;
        // Looks at direct children only and takes the first with the name. An unknown name ends in
        // the exception below, so a renamed button is reported by name instead of as a tap that
        // did nothing.
        for (int i = 0; i < container.ChildCount; i++)
        {
            if (container.GetChild(i).SceneObject.Name == name)
            {
                return container.GetChild(i).SceneObject.GetComponent<Haymaker.Platform.UI.RectTransform>()!.WorldCenter;
            }
        }
        throw new InvalidOperationException($"The test panel has no {name}.");
    }

    private static void TapPanel(UiGame game, string button)
    {
        game.Host.Tap(Center(game, button));
        game.Host.RunFrames(10);
    }
}
