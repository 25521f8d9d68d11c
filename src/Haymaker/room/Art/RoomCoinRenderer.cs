/*
 * Paints a coin as stacked flat shapes, back to front, so the order of the canvas calls decides
 * what stays visible. The pose is worked out afresh in Draw from the clock and the transform's X,
 * so no animation state is kept between calls.
 */
using System.Numerics;
using Haymaker.Platform.Rendering;
using Haymaker.Platform.Scene;

namespace Haymaker.Rooms.Art;

/// <summary>A coin lying on a room's floor: it bobs and glints, with a soft shadow under it.</summary>
public sealed class RoomCoinRenderer : Component, IDrawable
{
    private static readonly Color Face = new(0xFF, 0xC4, 0x00, 255);
    private static readonly Color Edge = new(0xB0, 0x7D, 0x00, 255);
    private static readonly Color Shine = new(0xFF, 0xF0, 0xA0, 255);
    private static readonly Color Outline = new(0x1E, 0x24, 0x30, 255);
    private static readonly Color Shadow = new(0x1E, 0x24, 0x30, 60);

    /// <summary>The coin's radius in metres.</summary>
    public float Radius = 0.13f;

    public int SortingOrder;

    public float SortingTie;

    int IDrawable.SortingOrder => SortingOrder;

    float IDrawable.SortingTie => SortingTie;

    public void Draw(DrawList list, Camera camera)
    {
        var canvas = ObjectCanvas.For(list, camera, Transform);
        // Each coin bobs on its own beat, from where it lies.
        double phase = Clock.Time * 3.0 + Transform.Position.X * 5.0;
        // Runs from 0 to 0.04, so the face's lower edge stays 0.04 to 0.08 above the foot point.
        float bob = 0.04f * (0.5f + 0.5f * (float)Math.Sin(phase));
        // Width factor from 0.5 to 1 at half the bob's rate; it never reaches zero, so the coin
        // never vanishes edge-on.
        float turn = 0.75f + 0.25f * (float)Math.Cos(phase * 0.5);
        float r = Radius;
        canvas.Ellipse(new Vector2(0f, 0f), new Vector2(r * 0.8f, r * 0.3f), Shadow);
        var center = new Vector2(0f, r + 0.04f + bob);
        // Sits 0.02 lower than the face painted over it, leaving a rim showing below.
        canvas.Ellipse(center + new Vector2(0f, -0.02f), new Vector2(r * turn, r), Edge, 0.03f, Outline);
        canvas.Ellipse(center, new Vector2(r * turn, r), Face, 0.03f, Outline);
        canvas.Ellipse(center, new Vector2(r * turn * 0.62f, r * 0.62f), Edge);
        // Covers the middle of the darker ellipse, leaving a ring between 0.5 and 0.62 of the
        // radius.
        canvas.Ellipse(center + new Vector2(0f, 0.01f), new Vector2(r * turn * 0.5f, r * 0.5f), Face);
        canvas.Line(center + new Vector2(-r * turn * 0.35f, r * 0.45f), center + new Vector2(-r * turn * 0.1f, r * 0.7f), 0.025f, Shine);
    }
}
