using System.Numerics;
using Haymaker.Platform.Rendering;
using Haymaker.Platform.Scene;
using Haymaker.Ui;

namespace Haymaker.Gameplay.Art;

/// <summary>
/// A cage's frame, its origin on the ground at its middle: thin back bars behind the one inside, and in front of him
/// two iron posts, a base rail and a riveted roof with a ring on top. The front door draws itself.
/// </summary>
public sealed class CageRenderer : Component, IDrawable
{
    public Vector2 Size = new(1.0f, 1.6f);

    /// <summary>The frame's order: in front of a stickman (20); the back bars go behind him.</summary>
    public int SortingOrder = 21;

    private static readonly Color Inside = Color.FromHex("#1E243020");
    private static readonly Color BackBar = Color.FromHex("#4B5563B0");

    int IDrawable.SortingOrder => SortingOrder;

    public void Draw(DrawList list, Camera camera)
    {
        float o = PropPalette.Outline;
        float w = Size.X, h = Size.Y;
        float post = 0.1f, roof = 0.14f, rail = 0.09f;

        list.SortKey = SortingOrder - 3;
        ObjectCanvas back = ObjectCanvas.For(list, camera, Transform);
        back.RoundedBox(new Vector2(0f, h * 0.5f), new Vector2(w - post, h - roof), 0f, Inside);
        for (int i = 0; i < 5; i++)
        {
            float x = -w * 0.36f + i * (w * 0.72f / 4f);
            back.Line(new Vector2(x, rail), new Vector2(x, h - roof), 0.028f, BackBar);
        }

        ObjectCanvas shadow = PropShadow.Begin(list, camera, Transform, SortingOrder);
        shadow.RoundedBox(new Vector2(0f, h - roof * 0.5f), new Vector2(w + 0.12f, roof), roof * 0.3f, PropPalette.Shadow);
        shadow.RoundedBox(new Vector2(-(w - post) * 0.5f, h * 0.5f), new Vector2(post, h), post * 0.3f, PropPalette.Shadow);
        shadow.RoundedBox(new Vector2((w - post) * 0.5f, h * 0.5f), new Vector2(post, h), post * 0.3f, PropPalette.Shadow);
        ObjectCanvas canvas = PropShadow.End(list, camera, Transform, SortingOrder);

        // The ring it hangs by when it is carried, above the roof.
        PropStrokes.CircleOutline(canvas, new Vector2(0f, h + 0.1f), 0.085f, o * 1.6f, Theme.Outline);
        PropStrokes.CircleOutline(canvas, new Vector2(0f, h + 0.1f), 0.085f, o * 0.7f, PropPalette.IronLight);
        canvas.RoundedBox(new Vector2(0f, rail * 0.5f), new Vector2(w + 0.04f, rail), rail * 0.3f, PropPalette.Iron, o, Theme.Outline);
        for (int side = -1; side <= 1; side += 2)
        {
            Vector2 c = new(side * (w - post) * 0.5f, h * 0.5f);
            canvas.RoundedBox(c, new Vector2(post, h), post * 0.3f, PropPalette.Iron, o, Theme.Outline);
            canvas.Line(c + new Vector2(-post * 0.18f, -h * 0.42f), c + new Vector2(-post * 0.18f, h * 0.42f), post * 0.22f, PropPalette.IronLight);
        }
        Vector2 top = new(0f, h - roof * 0.5f);
        canvas.RoundedBox(top, new Vector2(w + 0.12f, roof), roof * 0.3f, PropPalette.Iron, o, Theme.Outline);
        canvas.Line(top + new Vector2(-w * 0.46f, roof * 0.2f), top + new Vector2(w * 0.46f, roof * 0.2f), roof * 0.18f, PropPalette.IronLight);
        for (int i = 0; i < 4; i++)
        {
            float x = -w * 0.39f + i * (w * 0.78f / 3f);
            canvas.Circle(top + new Vector2(x, -roof * 0.08f), 0.022f, PropPalette.IronLight, o * 0.5f, Theme.Outline);
        }
    }
}
