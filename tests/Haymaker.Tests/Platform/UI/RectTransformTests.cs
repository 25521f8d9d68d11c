/*
 * Checks where anchors, pivot, position, size and scale put a rectangle, and that graphics draw
 * where it says. Tests set the layout properties on scene objects and compare the resulting
 * rectangles, in view units with y down, with figures worked out by hand. Nothing steps a frame: a
 * rectangle read after a property change already reflects it, including a change to a parent's
 * scale. The engine scope is created for each test and disposed after it.
 */
using System.Numerics;
using Haymaker.Platform.Rendering;
using Haymaker.Platform.Scene;
using Haymaker.Platform.UI;
using Haymaker.Tests.Support;

namespace Haymaker.Tests.Platform.UI;

public sealed class RectTransformTests : IDisposable
{
    private readonly EngineScope _scope = new();

    public void Dispose() => _scope.Dispose();

    // On the whole 1080×1920 view, y down.
    [Theory]
    [InlineData(0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0f, 0f, 100f, 50f, 490f, 935f, 100f, 50f)]
    [InlineData(0f, 0f, 0f, 0f, 0f, 0f, 48f, 64f, 300f, 110f, 48f, 64f, 300f, 110f)]
    [InlineData(1f, 1f, 1f, 1f, 1f, 1f, -48f, -64f, 240f, 220f, 792f, 1636f, 240f, 220f)]
    [InlineData(1f, 0f, 1f, 0f, 1f, 0f, -48f, 64f, 140f, 140f, 892f, 64f, 140f, 140f)]
    [InlineData(0f, 0f, 1f, 1f, 0.5f, 0.5f, 0f, 0f, 0f, 0f, 0f, 0f, 1080f, 1920f)]
    [InlineData(0f, 0f, 1f, 1f, 0.5f, 0.5f, 10f, 20f, -100f, -200f, 60f, 120f, 980f, 1720f)]
    [InlineData(0f, 0f, 1f, 0f, 0.5f, 0f, 0f, 30f, -96f, 120f, 48f, 30f, 984f, 120f)]
    [InlineData(0.5f, 0f, 0.5f, 0f, 0.5f, 0.5f, 205f, 810f, 380f, 170f, 555f, 725f, 380f, 170f)]
    public void AnchorsPivotPositionAndSizePlaceTheRectangle(
        float minX, float minY, float maxX, float maxY, float pivotX, float pivotY,
        float posX, float posY, float sizeX, float sizeY,
        float x, float y, float width, float height)
    {
        RectTransform rect = new SceneObject("Rect").AddComponent<RectTransform>();
        rect.AnchorMin = new Vector2(minX, minY);
        rect.AnchorMax = new Vector2(maxX, maxY);
        rect.Pivot = new Vector2(pivotX, pivotY);
        rect.AnchoredPosition = new Vector2(posX, posY);
        rect.SizeDelta = new Vector2(sizeX, sizeY);

        // The size is the anchors' span plus SizeDelta, and the pivot sits at its point of that
        // span plus the position. With anchors 0 to 1 and SizeDelta -100 the width is 980, and the
        // pivot at 540 + 10 less half the width puts the left edge at 60.
        Assert.Equal(new UiRect(x, y, width, height), rect.Rect);
    }

    [Fact]
    public void ChildrenAreLaidOutInTheirParentAndScaleWithIt()
    {
        RectTransform parent = new SceneObject("Panel").AddComponent<RectTransform>();
        parent.SizeDelta = new Vector2(400f, 400f);
        RectTransform child = new SceneObject("Corner", parent.Transform).AddComponent<RectTransform>();
        // Both anchors and the pivot are at the top right, so the child's corner stays on the
        // parent's corner.
        child.AnchorMin = child.AnchorMax = new Vector2(1f, 0f);
        child.Pivot = new Vector2(1f, 0f);
        child.SizeDelta = new Vector2(100f, 100f);
        // A plain object between them neither places nor scales.
        var plain = new SceneObject("Plain", parent.Transform) { Transform = { LocalScale = new Vector2(3f) } };
        RectTransform grandchild = new SceneObject("Dot", plain.Transform).AddComponent<RectTransform>();
        grandchild.SizeDelta = new Vector2(40f, 40f);

        // The parent spans 340 to 740 across and starts at 760 down, so the child begins at 740 -
        // 100 = 640. The grandchild is centred on (540, 960) and keeps its size of 40 despite the
        // plain object's scale of 3.
        Assert.Equal(new UiRect(640f, 760f, 100f, 100f), child.Rect);
        Assert.Equal(new UiRect(520f, 940f, 40f, 40f), grandchild.Rect);

        parent.Transform.LocalScale = new Vector2(0.5f);

        // Halved about its centre, the parent spans 440 to 640 and starts at 860, which puts the
        // child at 640 - 50 = 590. LocalSize leaves the scale out and stays at 100.
        Assert.Equal(new UiRect(590f, 860f, 50f, 50f), child.Rect);
        Assert.Equal(new Vector2(615f, 885f), child.WorldCenter);
        Assert.Equal(new Vector2(0.5f), child.LossyScale);
        Assert.Equal(new Vector2(100f, 100f), child.LocalSize);
    }

    [Fact]
    public void AnObjectsOwnScaleGrowsItAboutItsPivot()
    {
        RectTransform rect = UiBuilder.Rect("Button", new UiRect(100f, 200f, 200f, 100f));
        rect.Transform.LocalScale = new Vector2(1.5f);

        // The pivot is the top left corner here, so that corner stays put while the size grows by
        // half.
        Assert.Equal(new UiRect(100f, 200f, 300f, 150f), rect.Rect);

        rect.Pivot = new Vector2(0.5f, 0.5f);
        rect.AnchoredPosition = new Vector2(200f, 250f);

        // With the pivot in the middle at (200, 250), the 300 by 150 rectangle extends 150 and 75
        // to each side.
        Assert.Equal(new UiRect(50f, 175f, 300f, 150f), rect.Rect);
    }

    [Fact]
    public void ImagesAndTextsDrawInTheirRectangleAndKeepTheOldPlacementWithout()
    {
        RectTransform rect = UiBuilder.Rect("Label", new UiRect(48f, 64f, 300f, 110f));
        rect.Transform.LocalScale = new Vector2(2f);
        Text text = rect.SceneObject.AddComponent<Text>();
        text.Value = "12";
        text.FontSize = 40f;
        text.Anchor = TextAnchor.MiddleRight;
        Image image = rect.SceneObject.AddComponent<Image>();
        Image free = new SceneObject("Free").AddComponent<Image>();
        free.Center = new Vector2(100f, 100f);
        free.Size = new Vector2(20f, 10f);
        var list = new DrawList();

        // Commands are read by index below, so the text must be drawn first, then the two images.
        text.Draw(list, null!);
        image.Draw(list, null!);
        free.Draw(list, null!);

        DrawCommand drawn = list.Commands[0];
        // The doubled rectangle is 600 by 220, so its middle right point is (48 + 600, 64 + 110).
        // The font size doubles with it, from 40 to 80.
        Assert.Equal(new Vector2(648f, 174f), drawn.A);
        Assert.Equal(80f, drawn.Radius);
        Assert.Equal(TextAnchor.MiddleRight, drawn.Anchor);
        Assert.Equal((new Vector2(48f, 64f), new Vector2(600f, 220f)), (list.Commands[1].A, list.Commands[1].B));
        // Without a RectTransform, Center and Size decide: half of 20 by 10 off (100, 100) gives
        // the corner (90, 95).
        Assert.Equal((new Vector2(90f, 95f), new Vector2(20f, 10f)), (list.Commands[2].A, list.Commands[2].B));
    }

    /// <summary>
    /// The rectangle runs from 10 to 110 across and from 20 to 60 down, so its centre lines are at
    /// 60 and 40.
    /// </summary>
    [Theory]
    [InlineData(TextAnchor.TopLeft, 10f, 20f)]
    [InlineData(TextAnchor.TopCenter, 60f, 20f)]
    [InlineData(TextAnchor.MiddleCenter, 60f, 40f)]
    [InlineData(TextAnchor.MiddleRight, 110f, 40f)]
    [InlineData(TextAnchor.BottomLeft, 10f, 60f)]
    [InlineData(TextAnchor.BottomRight, 110f, 60f)]
    public void TextsAlignToTheMatchingPointOfTheirRectangle(TextAnchor anchor, float x, float y) =>
        Assert.Equal(new Vector2(x, y), Text.PointIn(new UiRect(10f, 20f, 100f, 40f), anchor));
}
