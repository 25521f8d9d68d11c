using System.Numerics;
using Haymaker.Platform.Physics;
using Haymaker.Platform.Rendering;
using Haymaker.Platform.Scene;

namespace Haymaker.Gameplay.Art;

/// <summary>
/// A humming red bubble round a stickman whose collider a laser switch has turned off, so the player sees why the
/// fist would pass through him; it goes the moment the switch gives him back.
/// </summary>
public sealed class ShieldRenderer : Component, IDrawable
{
    private static readonly Color Fill = Color.FromHex("#FF4D4D22");
    private static readonly Color Rim = Color.FromHex("#FF4D4DB0");

    public int SortingOrder = 22;

    /// <summary>Set while something else shows why he cannot be punched (the bars of a cage).</summary>
    public bool Hidden;

    private Collider2D? _collider;

    int IDrawable.SortingOrder => SortingOrder;

    protected override void Awake() => _collider = GetComponent<Collider2D>();

    public void Draw(DrawList list, Camera camera)
    {
        if (_collider is null || _collider.Enabled || Hidden)
        {
            return;
        }
        float hum = 1f + 0.04f * MathF.Sin((float)Clock.Time * 9f);
        ObjectCanvas canvas = ObjectCanvas.For(list, camera, Transform);
        var center = new Vector2(0f, 0.68f);
        var radii = new Vector2(0.42f, 0.8f) * hum;
        canvas.Ellipse(center, radii, Fill, 0.04f, Rim);
    }
}
