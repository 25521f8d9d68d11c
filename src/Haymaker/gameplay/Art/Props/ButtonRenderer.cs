/*
 * Draws a push button inside its box and animates the cap going down. Awake looks up the
 * PunchableItems on the same object, Update raises _pressed from 0 to 1 once that reports IsPunch,
 * and DrawBox turns _pressed into the cap's height. Nothing lowers _pressed, so the cap stays
 * down; without a PunchableItems it stays up.
 */
using System.Numerics;
using Haymaker.Platform.Rendering;
using Haymaker.Platform.Scene;
using Haymaker.Ui;

namespace Haymaker.Gameplay.Art;

/// <summary>
/// A big red push button filling the box collider on its object: a domed cap on a low metal base. Once the button
/// has fired its cap sinks into the base and stays down.
/// </summary>
public sealed class ButtonRenderer() : BoxSizedRenderer(15)
{
    /// <summary>Seconds the cap takes to go down.</summary>
    private const float PressSeconds = 0.08f;

    public Color Cap = Theme.Danger;

    public Color CapEdge = Theme.DangerEdge;

    private PunchableItems? _button;
    private float _pressed;

    protected override void Awake()
    {
        base.Awake();
        _button = GetComponent<PunchableItems>();
    }

    protected override void Update()
    {
        if (_button is { IsPunch: true } && _pressed < 1f)
        {
            // Clamped at 1 so a long frame cannot push the cap past its lowest position.
            _pressed = Math.Min(1f, _pressed + Clock.DeltaTime / PressSeconds);
        }
    }

    protected override void DrawBox(DrawList list, Camera camera, Vector2 offset, Vector2 size)
    {
        float o = PropPalette.Outline;
        Vector2 bottom = offset - new Vector2(0f, size.Y * 0.5f);
        float baseHeight = size.Y * 0.4f;
        float capFull = size.Y - baseHeight;
        // The part above the base shrinks to 40%: in a box 1 m tall it goes from 0.6 m to 0.24 m.
        float capHeight = capFull * (1f - 0.6f * _pressed);
        Vector2 capSize = new(size.X * 0.66f, capHeight + baseHeight * 0.5f);
        // The cap starts halfway up the base, so its lower end stays hidden behind the base while
        // only its top moves.
        Vector2 capCentre = bottom + new Vector2(0f, baseHeight * 0.5f + capSize.Y * 0.5f);
        Vector2 baseSize = new(size.X, baseHeight);
        Vector2 baseCentre = bottom + new Vector2(0f, baseHeight * 0.5f);
        float capCorner = Math.Min(capSize.X * 0.45f, capSize.Y * 0.6f);

        ObjectCanvas shadow = PropShadow.Begin(list, camera, Transform, SortingOrder);
        shadow.RoundedBox(capCentre, capSize, capCorner, PropPalette.Shadow);
        shadow.RoundedBox(baseCentre, baseSize, baseHeight * 0.35f, PropPalette.Shadow);
        ObjectCanvas canvas = PropShadow.End(list, camera, Transform, SortingOrder);

        canvas.RoundedBox(capCentre, capSize, capCorner, CapEdge, o, Theme.Outline);
        // The face is 72% of the cap's height and raised by 14%, so the tops meet and CapEdge
        // shows as a darker band below.
        Vector2 face = new(capSize.X - o, capSize.Y - capSize.Y * 0.28f);
        canvas.RoundedBox(capCentre + new Vector2(0f, capSize.Y * 0.14f), face, Math.Min(capCorner, face.Y * 0.5f), Cap);
        canvas.Ellipse(capCentre + new Vector2(-capSize.X * 0.2f, capSize.Y * 0.3f), new Vector2(capSize.X * 0.12f, capSize.Y * 0.08f), PropPalette.Highlight);

        // Drawn after the cap so that it covers the cap's lower end.
        canvas.RoundedBox(baseCentre, baseSize, baseHeight * 0.35f, PropPalette.Plate, o, Theme.Outline);
        canvas.Line(baseCentre + new Vector2(-size.X * 0.38f, baseHeight * 0.18f), baseCentre + new Vector2(size.X * 0.38f, baseHeight * 0.18f), baseHeight * 0.16f, PropPalette.PlateLight);
        canvas.Circle(baseCentre + new Vector2(-size.X * 0.4f, -baseHeight * 0.08f), baseHeight * 0.1f, Theme.GroundEdge);
        canvas.Circle(baseCentre + new Vector2(size.X * 0.4f, -baseHeight * 0.08f), baseHeight * 0.1f, Theme.GroundEdge);
    }
}
