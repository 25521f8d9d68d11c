using System.Numerics;
using Haymaker.Platform.Rendering;
using Haymaker.Platform.Scene;
using Haymaker.Ui;

namespace Haymaker.Gameplay.Art;

/// <summary>
/// A cage's front door, its hinge up the object's left edge from the origin: upright bars, two cross bars and a gold
/// padlock on the free edge. Squashed through zero and beyond along x, it reads as swinging open towards the player.
/// </summary>
public sealed class CageDoorRenderer : Component, IDrawable
{
    public float Width = 0.8f;

    public float Height = 1.4f;

    /// <summary>In front of the stickman inside (20) and of the frame's posts.</summary>
    public int SortingOrder = 22;

    int IDrawable.SortingOrder => SortingOrder;

    /// <summary>Where the upright bars stand, in door widths from its middle.</summary>
    private static readonly float[] BarsAt = [-0.43f, -0.215f, 0.215f, 0.43f];

    public void Draw(DrawList list, Camera camera)
    {
        // Thin bars with a lighter outline, and none across the middle where the face of the one inside is.
        float o = PropPalette.Outline * 0.7f;
        float bar = 0.035f;
        ObjectCanvas shadow = PropShadow.Begin(list, camera, Transform, SortingOrder);
        foreach (float at in BarsAt)
        {
            float x = (0.5f + at) * Width;
            shadow.Line(new Vector2(x, 0f), new Vector2(x, Height), bar + o, PropPalette.Shadow);
        }
        ObjectCanvas canvas = PropShadow.End(list, camera, Transform, SortingOrder);
        for (int i = 0; i < 2; i++)
        {
            float y = Height * (i == 0 ? 0.2f : 0.78f);
            canvas.Line(new Vector2(0f, y), new Vector2(Width, y), bar, PropPalette.Iron, o, Theme.Outline);
        }
        foreach (float at in BarsAt)
        {
            float x = (0.5f + at) * Width;
            canvas.Line(new Vector2(x, 0f), new Vector2(x, Height), bar, PropPalette.Iron, o, Theme.Outline);
            canvas.Line(new Vector2(x - bar * 0.2f, Height * 0.05f), new Vector2(x - bar * 0.2f, Height * 0.95f), bar * 0.3f, PropPalette.IronLight);
        }
        // The padlock on the middle, where the door shuts.
        Vector2 lockAt = new(Width * 0.84f, Height * 0.48f);
        PropStrokes.CircleOutline(canvas, lockAt + new Vector2(0f, 0.06f), 0.05f, o * 1.5f, Theme.Outline);
        PropStrokes.CircleOutline(canvas, lockAt + new Vector2(0f, 0.06f), 0.05f, o * 0.6f, PropPalette.StoneLight);
        canvas.RoundedBox(lockAt, new Vector2(0.13f, 0.11f), 0.025f, PropPalette.Gold, o, Theme.Outline);
        canvas.Circle(lockAt + new Vector2(0f, -0.005f), 0.016f, Theme.Outline);
    }
}
