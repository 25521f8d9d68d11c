using System.Numerics;
using Haymaker.Platform.Rendering;
using Haymaker.Platform.Scene;
using Haymaker.Ui;

namespace Haymaker.Gameplay.Art;

/// <summary>What a rope hangs from, at its object's origin: an eye ring, and unless it is held, a bolted bracket above it.</summary>
public sealed class HookRenderer : Component, IDrawable
{
    public float RingRadius = 0.06f;

    /// <summary>The bracket fixing the ring to the world; off for a hook someone holds.</summary>
    public bool Bracket = true;

    public int SortingOrder = 17;

    int IDrawable.SortingOrder => SortingOrder;

    public void Draw(DrawList list, Camera camera)
    {
        float o = PropPalette.Outline;
        Vector2 plate = new(0f, RingRadius + 0.06f);
        Vector2 plateSize = new(0.34f, 0.12f);
        ObjectCanvas shadow = PropShadow.Begin(list, camera, Transform, SortingOrder);
        if (Bracket)
        {
            shadow.RoundedBox(plate, plateSize, 0.05f, PropPalette.Shadow);
        }
        PropStrokes.CircleOutline(shadow, Vector2.Zero, RingRadius, 0.05f + o, PropPalette.Shadow);
        ObjectCanvas canvas = PropShadow.End(list, camera, Transform, SortingOrder);
        PropStrokes.CircleOutline(canvas, Vector2.Zero, RingRadius, 0.05f + o * 1.6f, Theme.Outline);
        PropStrokes.CircleOutline(canvas, Vector2.Zero, RingRadius, 0.05f, PropPalette.IronLight);
        if (!Bracket)
        {
            return;
        }
        canvas.RoundedBox(plate, plateSize, 0.05f, PropPalette.Iron, o, Theme.Outline);
        canvas.Line(plate + new Vector2(-0.1f, 0.025f), plate + new Vector2(0.1f, 0.025f), 0.025f, PropPalette.IronLight);
        canvas.Circle(plate + new Vector2(-0.11f, -0.01f), 0.022f, Theme.Outline);
        canvas.Circle(plate + new Vector2(0.11f, -0.01f), 0.022f, Theme.Outline);
    }
}
