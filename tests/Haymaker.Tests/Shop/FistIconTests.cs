/*
 * Draws a fist icon for each hand value into a draw list with no window or renderer, and checks
 * the shapes that come out. The test builds a 240 by 240 rectangle, draws the icon at full
 * opacity, halves the canvas group's alpha and draws again through the same helper. The two
 * command lists are then compared one by one, and the vertices of the first are checked against
 * the rectangle.
 */
using System.Numerics;
using Haymaker.Platform.Rendering;
using Haymaker.Platform.Scene;
using Haymaker.Platform.UI;
using Haymaker.Shop;
using Haymaker.Tests.Support;
using Haymaker.Ui;

namespace Haymaker.Tests.Shop;

public sealed class FistIconTests
{
    public static TheoryData<HandType> Fists => [.. Enum.GetValues<HandType>()];

    [Theory]
    [MemberData(nameof(Fists))]
    public void TheFistFitsItsRectangleUprightAndFadesWithItsCanvasGroup(HandType hand)
    {
        using var scope = new EngineScope();
        var holder = new SceneObject("Icon");
        RectTransform rect = holder.AddComponent<RectTransform>();
        rect.AnchoredPosition = new Vector2(-200f, 300f);
        rect.SizeDelta = new Vector2(240f, 240f);
        CanvasGroup group = holder.AddComponent<CanvasGroup>();
        FistIcon icon = holder.AddComponent<FistIcon>();
        icon.Hand = hand;

        DrawList drawn = Draw(icon);
        DrawCommand[] opaque = drawn.Commands.ToArray();
        group.Alpha = 0.5f;
        DrawCommand[] faded = Draw(icon).Commands.ToArray();

        Assert.NotEmpty(opaque);
        Assert.Equal(opaque.Length, faded.Length);
        for (int i = 0; i < opaque.Length; i++)
        {
            // Alpha is halved and rounded to a whole byte, so a shape at 255 gives 127.5 and must
            // come out as 128.
            Assert.Equal((byte)MathF.Round(opaque[i].Color.A * 0.5f), faded[i].Color.A);
        }
        // Every shape lies in the rectangle, and the starter's cuff, drawn first, below the middle: the fist stands upright.
        UiRect box = rect.Rect;
        Assert.All(drawn.Vertices.ToArray(), v => Assert.True(box.Contains(v), $"{v} outside {box}"));
        if (hand != HandType.None)
        {
            return;
        }
        DrawCommand cuff = opaque[0];
        float cuffY = drawn.Vertices.Slice(cuff.VertexStart, cuff.VertexCount).ToArray().Average(v => v.Y);
        // Y grows downwards, so a cuff whose vertices average a larger Y than the centre is below
        // the middle.
        Assert.True(cuffY > box.Center.Y, $"cuff at {cuffY}, box {box}");
    }

    private static DrawList Draw(FistIcon icon)
    {
        // A fresh list for each call keeps the two drawings apart, so index i names the same shape
        // in both.
        var list = new DrawList();
        ((IDrawable)icon).Draw(list, null!);
        return list;
    }
}
