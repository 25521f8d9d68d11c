using System.Numerics;
using Haymaker.Platform.Rendering;
using Haymaker.Platform.Scene;
using Haymaker.Ui;

namespace Haymaker.Gameplay.Art;

/// <summary>
/// A squat stickman-launching cannon, its origin on the ground: a wooden block with a fat barrel on a pivot, aimed
/// <see cref="Tilt"/> degrees right of straight up. The barrel hides whoever stands loaded in it up to the shoulders;
/// its dark mouth is drawn under that one, so a head peeks out of it.
/// </summary>
public sealed class MortarRenderer : Component, IDrawable
{
    /// <summary>Where the barrel turns on the block, and how far it reaches past the pivot down and up its axis.</summary>
    public Vector2 Pivot = new(0f, 0.34f);

    public float Tilt = 30f;

    public float Back = 0.12f;

    public float Reach = 0.82f;

    public float Bore = 0.52f;

    /// <summary>The barrel's order; the mouth goes a few orders under it, beneath the loaded figure.</summary>
    public int SortingOrder = 25;

    public int MouthOrder = 18;

    int IDrawable.SortingOrder => SortingOrder;

    public void Draw(DrawList list, Camera camera)
    {
        ObjectCanvas canvas = ObjectCanvas.For(list, camera, Transform);
        float o = Theme.WorldOutline;
        Color edge = Theme.Outline;
        ObjectCanvas barrel = canvas.Then(Matrix3x2.CreateRotation(-Tilt * (MathF.PI / 180f)) * Matrix3x2.CreateTranslation(Pivot));
        // Local to the barrel: its axis is +y, the pivot at the origin.
        float w = Bore;
        int key = list.SortKey;
        list.SortKey = MouthOrder;
        barrel.Ellipse(new Vector2(0f, Reach), new Vector2(w * 0.5f, w * 0.16f), TrapColors.Iron, o, edge);
        barrel.Ellipse(new Vector2(0f, Reach - w * 0.02f), new Vector2(w * 0.4f, w * 0.1f), Theme.Outline);
        list.SortKey = key;
        canvas.Ellipse(new Vector2(0f, 0.01f), new Vector2(0.55f, 0.06f), TrapColors.Shadow);
        float mid = (Reach - Back) * 0.5f;
        barrel.RoundedBox(new Vector2(0f, mid), new Vector2(w, Reach + Back), w * 0.3f, TrapColors.Iron, o, edge);
        barrel.Line(new Vector2(-w * 0.3f, -Back + 0.1f), new Vector2(-w * 0.3f, Reach - 0.12f), w * 0.12f, TrapColors.Highlight);
        barrel.RoundedBox(new Vector2(0f, Reach - 0.06f), new Vector2(w * 1.16f, 0.12f), 0.05f, TrapColors.IronLight, o, edge);
        barrel.RoundedBox(new Vector2(0f, mid * 0.6f), new Vector2(w * 1.06f, 0.08f), 0.03f, TrapColors.IronLight, o, edge);
        // Star decal: this cannon carries people.
        barrel.Star(new Vector2(0f, mid + 0.1f), 0.1f, 0.045f, 5, Theme.Coin, o * 0.75f, edge);
        canvas.RoundedBox(new Vector2(0f, 0.15f), new Vector2(0.86f, 0.3f), 0.06f, TrapColors.Wood, o, edge);
        canvas.Line(new Vector2(-0.36f, 0.2f), new Vector2(0.36f, 0.2f), 0.02f, TrapColors.WoodDark);
        canvas.Line(new Vector2(-0.36f, 0.09f), new Vector2(0.36f, 0.09f), 0.02f, TrapColors.WoodDark);
        canvas.Circle(Pivot, 0.09f, TrapColors.IronLight, o, edge);
        canvas.Circle(Pivot, 0.035f, TrapColors.Iron);
    }
}
