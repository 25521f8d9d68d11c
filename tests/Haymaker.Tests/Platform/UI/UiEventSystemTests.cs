/*
 * Checks which button receives a click, when the pointer counts as being over the UI, and when
 * clicks arrive within a frame. Tests build buttons with Make, whose listeners add the button's
 * name to the shared _clicks list, then drive the pointer through the host and compare the list.
 * Presses and releases set through the host are followed by a Step, which runs the frame that
 * handles them.
 */
using System.Numerics;
using Haymaker.Core;
using Haymaker.Platform.Scene;
using Haymaker.Platform.UI;
using Haymaker.Tests.Support;

namespace Haymaker.Tests.Platform.UI;

public sealed class UiEventSystemTests : IDisposable
{
    private static readonly UiRect Left = new(100f, 100f, 300f, 200f);
    /// <summary>
    /// Shares the strip from 300 to 400 with Left, where Overlap lies; LeftOnly, at 150, is outside
    /// this rectangle.
    /// </summary>
    private static readonly UiRect Right = new(300f, 100f, 300f, 200f);
    private static readonly Vector2 LeftOnly = new(150f, 200f);
    private static readonly Vector2 Overlap = new(350f, 200f);
    private static readonly Vector2 Outside = new(900f, 1500f);

    private readonly EngineScope _scope = new();
    private readonly List<string> _clicks = [];

    public void Dispose() => _scope.Dispose();

    [Theory]
    [InlineData(1000, 1010, "right")]
    [InlineData(1010, 1000, "left")]
    [InlineData(1000, 1000, "right")]
    public void TheTopmostButtonTakesTheClickAndTiesGoToTheLaterInTheTree(int leftOrder, int rightOrder, string expected)
    {
        Make("left", Left, leftOrder);
        Make("right", Right, rightOrder);

        _scope.Host.Tap(Overlap);
        // The second tap shows that the left button still works where nothing lies over it,
        // whatever the orders are.
        _scope.Host.Tap(LeftOnly);

        Assert.Equal([expected, "left"], _clicks);
    }

    public enum Cover
    {
        InactiveParent,
        GroupNotInteractable,
        GroupNotBlocking,
        ButtonNotInteractable,
    }

    // A top button that takes no clicks still covers what lies under it; one that is not hit lets the press through.
    [Theory]
    [InlineData(Cover.InactiveParent, "below")]
    [InlineData(Cover.GroupNotInteractable, "")]
    [InlineData(Cover.GroupNotBlocking, "below")]
    [InlineData(Cover.ButtonNotInteractable, "")]
    public void GroupsAndStatesDecideWhetherTheTopButtonTakesTheClick(Cover cover, string clicked)
    {
        Make("below", Left, 1000);
        var popup = new SceneObject("Popup");
        // The popup is the parent, so switching it off or giving it a CanvasGroup affects the top
        // button while "below" stays as it is.
        Button top = Make("top", Left, 1100, popup.Transform);
        switch (cover)
        {
            case Cover.InactiveParent:
                popup.SetActive(false);
                break;
            case Cover.GroupNotInteractable:
                popup.AddComponent<CanvasGroup>().Interactable = false;
                break;
            case Cover.GroupNotBlocking:
                popup.AddComponent<CanvasGroup>().BlocksRaycasts = false;
                break;
            case Cover.ButtonNotInteractable:
                top.Interactable = false;
                break;
        }
        _scope.Host.Step();
        _scope.Host.MoveTo(LeftOnly);

        // Holds in all four cases: when the top button is not hit, the one below it still is.
        Assert.True(Utility.CheckTouchUI());
        _scope.Host.Tap(LeftOnly);
        Assert.Equal(clicked, string.Join(",", _clicks));
    }

    [Fact]
    public void OnlyAPressAndAReleaseOnTheSameButtonClick()
    {
        Make("left", Left, 1000);
        Make("other", new UiRect(700f, 100f, 200f, 200f), 1000);

        // Only the last of these four drags clicks: it leaves the button while held but comes back
        // before the release. The first is pressed outside, the second released outside, and the
        // third released on another button.
        Drag(Outside, LeftOnly);
        Drag(LeftOnly, Outside);
        Drag(LeftOnly, new Vector2(800f, 200f));
        Drag(LeftOnly, LeftOnly, through: Outside);

        Assert.Equal(["left"], _clicks);
    }

    [Fact]
    public void ARaycastImageCoversTheLevelAndAPlainOneDoesNot()
    {
        RectTransform dim = UiBuilder.Rect("Dim", new UiRect(0f, 0f, 1080f, 1920f));
        Image image = dim.SceneObject.AddComponent<Image>();
        _scope.Host.MoveTo(LeftOnly);
        _scope.Host.Step();

        Assert.False(Utility.CheckTouchUI());

        // No Step follows this change or the scaling below, so CheckTouchUI has to answer from the
        // present state of the tree and not from the last frame.
        image.RaycastTarget = true;

        Assert.True(Utility.CheckTouchUI());
        // At zero scale the image has no area left to hit, though it is still active and a raycast
        // target.
        dim.Transform.LocalScale = Vector2.Zero;
        Assert.False(Utility.CheckTouchUI());
    }

    [Fact]
    public void ClicksAreHandledBeforeAnyUpdateOfTheSameFrame()
    {
        Make("left", Left, 1000);
        UpdateProbe probe = new SceneObject("Level").AddComponent<UpdateProbe>();
        // The probe gets the same list instance the button writes to, so it sees a click as soon
        // as the listener has run.
        probe.Clicks = _clicks;

        _scope.Host.Press(LeftOnly);
        _scope.Host.Step();
        _scope.Host.Release(LeftOnly);
        _scope.Host.Step();

        // A 0 here would mean that Update ran before the click was handled, and -1 that no Update
        // saw the release.
        Assert.Equal(1, probe.ClicksSeenOnRelease);
    }

    private Button Make(string name, UiRect at, int order, Transform? parent = null) =>
        UiBuilder.Button(name, at, order, () => _clicks.Add(name), parent);

    /// <summary>
    /// Presses at one point and releases at another, with a frame after each action. The optional
    /// middle point gets its own frame, so the pointer is really seen there while held.
    /// </summary>
    private void Drag(Vector2 from, Vector2 to, Vector2? through = null)
    {
        _scope.Host.Press(from);
        _scope.Host.Step();
        if (through is { } middle)
        {
            _scope.Host.MoveTo(middle);
            _scope.Host.Step();
        }
        _scope.Host.Release(to);
        _scope.Host.Step();
    }

    private sealed class UpdateProbe : Component
    {
        public List<string> Clicks = [];

        public int ClicksSeenOnRelease = -1;

        protected internal override void Update()
        {
            if (Engine.Input.WentUp)
            {
                ClicksSeenOnRelease = Clicks.Count;
            }
        }
    }
}
