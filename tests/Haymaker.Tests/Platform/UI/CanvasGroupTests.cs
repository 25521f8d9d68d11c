/*
 * Checks how a canvas group's alpha reaches what is drawn below it, and that the alpha can be
 * tweened and stays in range. Graphics are drawn straight into a DrawList and the colours of its
 * commands are read back. The engine scope is shared by the steps of a test and disposed after it.
 */
using Haymaker.Platform.Rendering;
using Haymaker.Platform.Scene;
using Haymaker.Platform.UI;
using Haymaker.Tests.Support;

namespace Haymaker.Tests.Platform.UI;

public sealed class CanvasGroupTests : IDisposable
{
    private readonly EngineScope _scope = new();

    public void Dispose() => _scope.Dispose();

    [Theory]
    [InlineData(1f, 1f, true, 200)]
    [InlineData(0.5f, 1f, true, 100)]
    [InlineData(0.5f, 0.5f, true, 50)]
    [InlineData(0f, 1f, true, 0)]
    [InlineData(0.5f, 0.5f, false, 100)]
    public void NestedGroupsMultiplyTheAlphaOfEverythingBelow(float outer, float inner, bool innerEnabled, int drawn)
    {
        var popup = new SceneObject("Popup");
        popup.AddComponent<CanvasGroup>().Alpha = outer;
        var panel = new SceneObject("Panel", popup.Transform);
        CanvasGroup group = panel.AddComponent<CanvasGroup>();
        group.Alpha = inner;
        // A disabled group drops out of the product: 200 × 0.5 × 0.5 gives 50 with both groups on,
        // but 100 with the inner one off.
        group.Enabled = innerEnabled;
        var label = new SceneObject("Label", panel.Transform);
        Image image = label.AddComponent<Image>();
        image.Color = new Color(10, 20, 30, 200);
        Text text = label.AddComponent<Text>();
        text.Value = "Hi";
        text.Color = new Color(255, 255, 255, 200);
        text.OutlineColor = new Color(0, 0, 0, 200);
        UiIcon icon = label.AddComponent<UiIcon>();
        icon.Color = new Color(255, 255, 255, 200);
        var list = new DrawList();

        // The order of these draws matters, as the commands are read by position below: the image
        // first, then the text, with the icon's last command at the end.
        image.Draw(list, null!);
        text.Draw(list, null!);
        icon.Kind = UiIconKind.Close;
        icon.Draw(list, null!);

        ReadOnlySpan<DrawCommand> commands = list.Commands;
        // Fully transparent graphics add no commands at all, so the indexed checks below would
        // have nothing to read.
        if (drawn == 0)
        {
            Assert.Equal(0, commands.Length);
            return;
        }
        Assert.Equal(drawn, commands[0].Color.A);
        // The outline colour has to fade along with the fill.
        Assert.Equal((drawn, drawn), (commands[1].Color.A, commands[1].Color2.A));
        Assert.Equal(drawn, commands[^1].Color.A);
        // The image's own alpha is untouched: fades of the group and of the image do not fight.
        Assert.Equal(200, image.Color.A);
    }

    [Fact]
    public void FadeTweensDriveTheGroup()
    {
        CanvasGroup group = new SceneObject("Popup").AddComponent<CanvasGroup>();
        group.Alpha = 0f;

        _scope.Engine.Tweens.Fade(group, 1f, 0.5f).SetEase(Haymaker.Platform.Tweens.Ease.Linear);
        _scope.Host.RunSeconds(0.25);
        // After 0.25 s of a 0.5 s linear fade the alpha is near 0.5. The range allows for a frame
        // more or less, and the next 0.3 s run past the end.
        float halfway = group.Alpha;
        _scope.Host.RunSeconds(0.3);

        Assert.InRange(halfway, 0.45f, 0.55f);
        Assert.Equal(1f, group.Alpha);
    }

    [Fact]
    public void AlphaStaysWithinZeroAndOne()
    {
        CanvasGroup group = new SceneObject("Popup").AddComponent<CanvasGroup>();

        group.Alpha = 1.7f;
        Assert.Equal(1f, group.Alpha);
        group.Alpha = -2f;
        Assert.Equal(0f, group.Alpha);
    }
}
