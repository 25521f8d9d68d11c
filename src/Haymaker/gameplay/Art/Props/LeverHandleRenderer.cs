/*
 * Draws the stick and knob in the object's local space, from the origin to a tip worked out from
 * Angle and Length on each Draw, so changing either field moves the handle without turning the
 * object. The shadow shapes go in between PropShadow.Begin and End, which switch the list's sort
 * key.
 */
using System.Numerics;
using Haymaker.Platform.Rendering;
using Haymaker.Platform.Scene;
using Haymaker.Ui;

namespace Haymaker.Gameplay.Art;

/// <summary>A lever's handle: a metal stick from its object's origin (the pivot), leaning by <see cref="Angle"/>, with a red knob.</summary>
public sealed class LeverHandleRenderer : Component, IDrawable
{
    public float Length = 0.42f;

    /// <summary>Degrees from upright, counter-clockwise: positive leans left.</summary>
    public float Angle = 35f;

    public float KnobRadius = 0.075f;

    public Color Knob = Theme.Danger;

    public int SortingOrder = 14;

    int IDrawable.SortingOrder => SortingOrder;

    public void Draw(DrawList list, Camera camera)
    {
        (float sin, float cos) = MathF.SinCos(Angle * MathF.PI / 180f);
        // Zero points straight up, and the minus on sin makes positive angles lean left: 35
        // degrees at length 0.42 gives about (-0.24, 0.34).
        Vector2 tip = new Vector2(-sin, cos) * Length;
        float o = PropPalette.Outline;
        ObjectCanvas shadow = PropShadow.Begin(list, camera, Transform, SortingOrder);
        shadow.Line(Vector2.Zero, tip, 0.06f + o, PropPalette.Shadow);
        shadow.Circle(tip, KnobRadius + o * 0.5f, PropPalette.Shadow);
        ObjectCanvas canvas = PropShadow.End(list, camera, Transform, SortingOrder);
        canvas.Line(Vector2.Zero, tip, 0.06f + o, Theme.Outline);
        // Narrower than the dark line beneath, 0.051 against 0.105, which leaves 0.027 of outline
        // on each side.
        canvas.Line(Vector2.Zero, tip, 0.06f - o * 0.2f, PropPalette.StoneLight);
        canvas.Circle(tip, KnobRadius, Knob, o, Theme.Outline);
        canvas.Circle(tip + new Vector2(-0.3f, 0.3f) * KnobRadius, KnobRadius * 0.3f, PropPalette.Highlight);
    }
}
