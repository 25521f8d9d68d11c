using System.Numerics;
using Haymaker.Platform.Rendering;
using Haymaker.Platform.Scene;
using Haymaker.Shop;
using Haymaker.Ui;

namespace Haymaker.Gameplay.Art;

/// <summary>
/// A cartoon fist centred on its object, knuckles along local +y: four curled fingers over the palm, the thumb
/// across them, a cuff at the wrist. It stretches along its flight a little when it moves fast.
/// </summary>
public sealed class FistRenderer : Component, IDrawable
{
    /// <summary>Width of the fist in metres; the rest of the drawing scales with it.</summary>
    public float Size = 0.62f;

    /// <summary>The design drawn; the equipped fist's, set as it changes.</summary>
    public HandType Hand;

    /// <summary>Outline width in metres.</summary>
    public float Outline = Theme.WorldOutline;

    /// <summary>How much the fist stretches at full speed (30 m/s), as a fraction of its length.</summary>
    public float Squash = 0.12f;

    public int SortingOrder = 50;

    private Vector2 _lastPosition;
    private bool _hasLast;
    private float _stretch;

    int IDrawable.SortingOrder => SortingOrder;

    protected override void LateUpdate()
    {
        Vector2 position = Transform.Position;
        float dt = Clock.DeltaTime;
        if (_hasLast && dt > 0f)
        {
            float speed = Vector2.Distance(position, _lastPosition) / dt;
            float target = Math.Clamp(speed / 30f, 0f, 1f) * Squash;
            // Eased so one fast frame does not make the fist flicker.
            _stretch += (target - _stretch) * Math.Min(1f, dt * 20f);
        }
        _lastPosition = position;
        _hasLast = true;
    }

    public void Draw(DrawList list, Camera camera)
    {
        float w = Size;
        if (w <= 0f)
        {
            return;
        }
        Matrix3x2 local = Matrix3x2.CreateScale(w * (1f - _stretch * 0.5f), w * (1f + _stretch));
        ObjectCanvas canvas = ObjectCanvas.For(list, camera, Transform).Then(local);
        // The design is drawn in fist widths; outlines are given in metres, so divided by the width.
        FistPainter.Paint(canvas, Hand, Outline / w);
    }
}
