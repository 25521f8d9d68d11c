using System.Numerics;
using Haymaker.Platform.Rendering;
using Haymaker.Platform.Scene;

namespace Haymaker.Platform.Tweens;

public sealed partial class TweenEngine
{
    /// <summary>Moves to a world position.</summary>
    public Tween Move(Transform target, Vector2 to, float duration) => Start(TweenProperty.Position, target, V(to), duration);

    public Tween MoveX(Transform target, float x, float duration) => Start(TweenProperty.PositionX, target, V(x), duration);

    public Tween MoveY(Transform target, float y, float duration) => Start(TweenProperty.PositionY, target, V(y), duration);

    public Tween LocalMove(Transform target, Vector2 to, float duration) => Start(TweenProperty.LocalPosition, target, V(to), duration);

    /// <summary>Tweens the local scale.</summary>
    public Tween Scale(Transform target, Vector2 to, float duration) => Start(TweenProperty.LocalScale, target, V(to), duration);

    public Tween Scale(Transform target, float to, float duration) => Scale(target, new Vector2(to), duration);

    public Tween ScaleX(Transform target, float x, float duration) => Start(TweenProperty.LocalScaleX, target, V(x), duration);

    public Tween ScaleY(Transform target, float y, float duration) => Start(TweenProperty.LocalScaleY, target, V(y), duration);

    /// <summary>Tweens the local rotation to <paramref name="degrees"/>; several turns are allowed, nothing is wrapped.</summary>
    public Tween Rotate(Transform target, float degrees, float duration) => Start(TweenProperty.LocalRotation, target, V(degrees), duration);

    public Tween Fade(IAlphaTarget target, float to, float duration) => Start(TweenProperty.Alpha, target, V(to), duration);

    public Tween Fill(IFillTarget target, float to, float duration) => Start(TweenProperty.Fill, target, V(to), duration);

    /// <summary>Tweens a colour channel by channel; alpha included.</summary>
    public Tween ColorTo(IColorTarget target, Color to, float duration) => Start(TweenProperty.Color, target, to.ToVector4(), duration);

    /// <summary>Feeds eased values to <paramref name="setter"/>; set a target to tie the tween to an object's life.</summary>
    public Tween Value(float from, float to, float duration, Action<float> setter)
        => Start(TweenProperty.FloatValue, setter, V(to), duration).SetFrom(from);

    public Tween Value(Vector2 from, Vector2 to, float duration, Action<Vector2> setter)
        => Start(TweenProperty.VectorValue, setter, V(to), duration).SetFrom(from);

    /// <summary>Swings the local position along <paramref name="punch"/> and back to rest.</summary>
    public Tween PunchPosition(Transform target, Vector2 punch, float duration, int vibrato = 10)
        => Start(TweenProperty.LocalPosition, target, V(punch), duration, TweenMotion.Punch).SetVibrato(vibrato);

    public Tween PunchScale(Transform target, Vector2 punch, float duration, int vibrato = 10)
        => Start(TweenProperty.LocalScale, target, V(punch), duration, TweenMotion.Punch).SetVibrato(vibrato);

    public Tween PunchRotation(Transform target, float degrees, float duration, int vibrato = 10)
        => Start(TweenProperty.LocalRotation, target, V(degrees), duration, TweenMotion.Punch).SetVibrato(vibrato);

    /// <summary>Shakes the local position within <paramref name="strength"/> and settles back to rest.</summary>
    public Tween ShakePosition(Transform target, Vector2 strength, float duration, int vibrato = 10)
        => Start(TweenProperty.LocalPosition, target, V(strength), duration, TweenMotion.Shake).SetVibrato(vibrato);

    /// <summary>
    /// Runs <paramref name="action"/> once after <paramref name="delay"/> seconds of scaled time. It is bound to no object:
    /// only a kill by id or by the target given with <see cref="Tween.SetTarget"/> cancels it.
    /// </summary>
    public Tween DelayedCall(float delay, Action? action)
    {
        var tween = new Tween(this, TweenProperty.None, null, Vector4.Zero, 0f);
        Track(tween);
        return tween.SetDelay(delay).OnComplete(action);
    }

    private static Vector4 V(Vector2 v) => new(v, 0f, 0f);

    private static Vector4 V(float v) => new(v, 0f, 0f, 0f);
}
