/*
 * Checks what a tap sets off on buttons and toggles. The button tests write a screen template to
 * temporary files, instantiate it through the engine's resources and tap the host at a point
 * inside the button. The ClickTarget component on the screen's root records the calls, so their
 * order can be compared. The toggle test builds its object in code and collects the reported
 * changes in a list.
 */
using Haymaker.Platform.Scene;
using Haymaker.Platform.UI;
using Haymaker.Tests.Platform.Templates;
using Haymaker.Tests.Support;

namespace Haymaker.Tests.Platform.UI;

public sealed class ButtonTests
{
    /// <summary>
    /// The button covers 200 by 200 from the top left corner, so a tap at (100, 100) hits its
    /// middle. Both authored calls point at the root through its id.
    /// </summary>
    private const string Screen = """
        {
          "name": "Screen", "id": "screen",
          "components": [{ "type": "ClickTarget" }],
          "children": [{
            "name": "Button", "id": "button",
            "components": [
              { "type": "RectTransform", "AnchorMin": [0, 0], "AnchorMax": [0, 0], "Pivot": [0, 0], "SizeDelta": [200, 200] },
              { "type": "Image", "RaycastTarget": true },
              { "type": "Button", "OnClick": [{ "Target": "#screen", "Method": "OnClickPlay" }, { "Target": "#screen", "Method": "OnClickPlay" }] }
            ]
          }]
        }
        """;

    [Fact]
    public void AuthoredCallsRunInOrderBeforeTheListenersAddedInCode()
    {
        using var files = new TemplateFiles().With("Screen", Screen);
        using var scope = new EngineScope(files.Root);
        // ClickTarget lives in the test assembly, so its type has to be registered before a
        // template naming it is instantiated.
        scope.Engine.Resources.RegisterComponents(typeof(ClickTarget).Assembly);
        SceneObject screen = scope.Engine.Resources.Instantiate("Screen")!;
        var target = screen.GetComponent<ClickTarget>()!;
        screen.Transform.Find("Button")!.SceneObject.GetComponent<Button>()!.AddListener(() => target.Calls.Add("code"));

        scope.Host.Tap(new System.Numerics.Vector2(100f, 100f));

        Assert.Equal(["play", "play", "code"], target.Calls);
    }

    [Fact]
    public void ACallToAMissingMethodIsReportedAndTheOthersStillRun()
    {
        // The searched text includes the closing bracket of the list, so only the second call is
        // renamed and the first still reaches OnClickPlay.
        using var files = new TemplateFiles().With("Screen", Screen.Replace("\"Method\": \"OnClickPlay\" }]", "\"Method\": \"OnClickNowhere\" }]"));
        using var scope = new EngineScope(files.Root);
        scope.Engine.Resources.RegisterComponents(typeof(ClickTarget).Assembly);
        SceneObject screen = scope.Engine.Resources.Instantiate("Screen")!;

        scope.Host.Tap(new System.Numerics.Vector2(100f, 100f));

        Assert.Equal(["play"], screen.GetComponent<ClickTarget>()!.Calls);
        Assert.Contains(scope.Errors, e => e.Contains("OnClickNowhere()", StringComparison.Ordinal));
    }

    [Fact]
    public void AToggleReportsRealChangesOnlyAndShowsItsCheckmark()
    {
        using var scope = new EngineScope();
        var checkmark = new SceneObject("Check");
        Toggle toggle = UiBuilder.Rect("Toggle", new UiRect(0f, 0f, 200f, 200f)).SceneObject.AddComponent<Toggle>();
        toggle.SceneObject.AddComponent<Image>().RaycastTarget = true;
        toggle.Checkmark = checkmark;
        // Sets a known starting state before the listener is added.
        toggle.SetIsOnWithoutNotify(false);
        var changes = new List<bool>();
        toggle.AddListener(changes.Add);

        scope.Host.Tap(new System.Numerics.Vector2(100f, 100f));
        // The tap has already turned the toggle on, so this is no change and goes unreported. The
        // next line reports false, and the silent set after it still has to show the checkmark.
        toggle.IsOn = true;
        toggle.IsOn = false;
        toggle.SetIsOnWithoutNotify(true);

        Assert.Equal([true, false], changes);
        Assert.True(checkmark.ActiveSelf);
    }
}

/// <summary>A screen component whose public methods buttons call.</summary>
public sealed class ClickTarget : Component
{
    public List<string> Calls { get; } = [];

    public void OnClickPlay() => Calls.Add("play");
}
