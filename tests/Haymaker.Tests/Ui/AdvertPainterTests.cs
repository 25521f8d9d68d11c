/*
 * Paints each advert card into three rectangles for 1800 frames and checks the resulting draw
 * list. Vertices must be finite and inside the rectangle give or take the slack; commands are
 * checked for finite numbers only.
 */
using System.Numerics;
using Haymaker.Platform.Rendering;
using Haymaker.Platform.UI;
using Haymaker.Ui.Ads;

namespace Haymaker.Tests.Ui;

/// <summary>The house adverts' scenes, frame by frame: always drawable, and always inside their rectangle.</summary>
public sealed class AdvertPainterTests
{
    /// <summary>
    /// Each card gets a full portrait screen, a small square and a small wide box, the last two
    /// away from the origin so that a painter ignoring the offset is caught.
    /// </summary>
    public static TheoryData<int, float, float, float, float> Scenes()
    {
        var data = new TheoryData<int, float, float, float, float>();
        for (int card = 0; card < AdvertCards.All.Count; card++)
        {
            data.Add(card, 0f, 0f, 1080f, 1920f);
            data.Add(card, 100f, 400f, 184f, 184f);
            data.Add(card, 60f, 1500f, 270f, 200f);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Scenes))]
    public void EveryFrameOfHalfAMinuteDrawsFiniteShapesInsideTheRectangle(int card, float x, float y, float width, float height)
    {
        var rect = new UiRect(x, y, width, height);
        var list = new DrawList();
        // A few pixels of slack: outlines are centred on the shapes' edges.
        float slack = 6f;
        // Time runs from 0 to 1799 / 60, about 29.98 seconds.
        for (int frame = 0; frame < 30 * 60; frame++)
        {
            list.Clear();
            // The width of 600 splits the cases: the 184 and 270 boxes get rounded corners and a
            // full stage, the 1080 one square corners and 0.77.
            AdvertPainter.Paint(list, AdvertCards.At(card), rect, frame / 60f, cornerRadius: width < 600f ? 36f : 0f, stage: width < 600f ? 1f : 0.77f);

            foreach (Vector2 v in list.Vertices)
            {
                Assert.True(float.IsFinite(v.X) && float.IsFinite(v.Y), $"frame {frame}: vertex {v}");
                Assert.InRange(v.X, x - slack, x + width + slack);
                Assert.InRange(v.Y, y - slack, y + height + slack);
            }
            foreach (DrawCommand c in list.Commands)
            {
                Assert.True(float.IsFinite(c.A.X) && float.IsFinite(c.A.Y) && float.IsFinite(c.B.X) && float.IsFinite(c.B.Y) && float.IsFinite(c.Radius),
                    $"frame {frame}: {c.Kind} at {c.A}, {c.B}");
            }
        }
    }
}
