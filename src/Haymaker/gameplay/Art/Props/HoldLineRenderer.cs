using System.Numerics;
using Haymaker.Platform.Rendering;
using Haymaker.Platform.Scene;
using Haymaker.Ui;

namespace Haymaker.Gameplay.Art;

/// <summary>
/// The rope a stickman holds a hook by: drawn taut from his hand to the hook on its object while he stands, gone once
/// he is knocked out and the hook lets go.
/// </summary>
public sealed class HoldLineRenderer : Component, IDrawable
{
    /// <summary>The holder's hand from his feet, towards the hook side.</summary>
    public Vector2 Hand = new(0.2f, 0.8f);

    public float Thickness = 0.06f;

    public int SortingOrder = 12;

    private RopePunchHook? _hook;

    int IDrawable.SortingOrder => SortingOrder;

    protected override void Awake() => _hook = GetComponent<RopePunchHook>();

    public void Draw(DrawList list, Camera camera)
    {
        if (_hook is null || _hook.Dropped || _hook.Holder is not { IsAlive: true } holder || !holder.SceneObject.ActiveInHierarchy)
        {
            return;
        }
        Vector2 to = Transform.Position;
        Vector2 feet = holder.Transform.Position;
        float side = to.X >= feet.X ? 1f : -1f;
        Vector2 from = feet + new Vector2(Hand.X * side, Hand.Y);
        Vector2 a = camera.WorldToScreenPoint(from);
        Vector2 b = camera.WorldToScreenPoint(to);
        float ppu = camera.PixelsPerUnit;
        list.Line(a, b, (Thickness + PropPalette.Outline * 1.6f) * ppu, Theme.Outline);
        list.Line(a, b, Thickness * ppu, PropPalette.Rope);
    }
}
