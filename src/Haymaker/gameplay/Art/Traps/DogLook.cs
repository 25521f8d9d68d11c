using System.Numerics;
using Haymaker.Audio;
using Haymaker.Platform.Audio;
using Haymaker.Platform.Scene;

namespace Haymaker.Gameplay.Art;

/// <summary>
/// The held dog's drawing. The dog itself moves to the other hand in one frame; its drawing follows on a short hop,
/// turns to face the way it went, and barks.
/// </summary>
public sealed class DogLook : Component
{
    /// <summary>A move of the dog longer than this in one frame is a jump, not a drift.</summary>
    public float JumpDistance = 0.3f;

    public float HopSeconds = 0.35f;

    public float HopHeight = 0.4f;

    public AudioClip? Bark;

    private Vector2 _home;
    private Vector2 _lastParent;
    private Vector2 _from;
    private float _hopLeft;
    private bool _started;

    protected override void LateUpdate()
    {
        Vector2 parent = ParentPosition;
        if (!_started)
        {
            // The dog is put in its holder's hand on its first frame; that is no jump.
            _home = Transform.LocalPosition;
            _lastParent = parent;
            _started = true;
            return;
        }
        Vector2 moved = parent - _lastParent;
        _lastParent = parent;
        if (moved.LengthSquared() > JumpDistance * JumpDistance)
        {
            // The hop starts where the drawing was, in the dog's new frame.
            _from = -moved + (_hopLeft > 0f ? _from * (_hopLeft / HopSeconds) : Vector2.Zero);
            _hopLeft = HopSeconds;
            Vector2 scale = Transform.LocalScale;
            Transform.LocalScale = new Vector2(MathF.Abs(scale.X) * MathF.Sign(moved.X == 0f ? scale.X : moved.X), scale.Y);
            SoundManager.Instance.PlayAudioClip(Bark);
        }
        if (_hopLeft <= 0f)
        {
            return;
        }
        _hopLeft = MathF.Max(0f, _hopLeft - Clock.DeltaTime);
        float t = 1f - _hopLeft / HopSeconds;
        Vector2 offset = _from * (1f - t) + new Vector2(0f, HopHeight * 4f * t * (1f - t));
        Transform.LocalPosition = _home + offset;
    }

    private Vector2 ParentPosition => Transform.Parent?.Position ?? Vector2.Zero;
}
