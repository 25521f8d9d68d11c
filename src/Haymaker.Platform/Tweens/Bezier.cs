using System.Numerics;

namespace Haymaker.Platform.Tweens;

/// <summary>
/// Points on Bézier curves, for flights that bend on their way. Evaluated by repeated interpolation (de Casteljau),
/// so a progress outside 0..1 carries on along the curve instead of jumping, and an end point that moves while
/// something flies can be passed anew every frame.
/// </summary>
public static class Bezier
{
    /// <summary>The point at <paramref name="t"/> of the curve from <paramref name="from"/> bent toward <paramref name="control"/> to <paramref name="to"/>.</summary>
    public static Vector2 Quadratic(Vector2 from, Vector2 control, Vector2 to, float t)
    {
        Vector2 a = from + ((control - from) * t);
        Vector2 b = control + ((to - control) * t);
        return a + ((b - a) * t);
    }

    /// <summary>The point at <paramref name="t"/> of the curve from <paramref name="from"/> to <paramref name="to"/> with two control points.</summary>
    public static Vector2 Cubic(Vector2 from, Vector2 control1, Vector2 control2, Vector2 to, float t) =>
        Quadratic(
            Vector2.Lerp(from, control1, t),
            Vector2.Lerp(control1, control2, t),
            Vector2.Lerp(control2, to, t),
            t);

    /// <summary>The direction of travel (the derivative) at <paramref name="t"/> of the quadratic curve.</summary>
    public static Vector2 QuadraticTangent(Vector2 from, Vector2 control, Vector2 to, float t) =>
        (2f * (1f - t) * (control - from)) + (2f * t * (to - control));
}
