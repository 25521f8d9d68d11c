using System.Numerics;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Haymaker.Platform.Physics;

/// <summary>Conversions between the game's vectors and degrees and the physics library's vectors and radians.</summary>
internal static class AetherMath
{
    public const float DegToRad = MathF.PI / 180f;

    public const float RadToDeg = 180f / MathF.PI;

    public static AVector2 ToAether(this Vector2 v) => new(v.X, v.Y);

    public static Vector2 ToNumerics(this AVector2 v) => new(v.X, v.Y);

    /// <summary>A world point in the frame of a body placed at <paramref name="origin"/>, turned by <paramref name="degrees"/>.</summary>
    public static Vector2 ToFrame(Vector2 world, Vector2 origin, float degrees)
    {
        float r = -degrees * DegToRad;
        (float sin, float cos) = MathF.SinCos(r);
        Vector2 d = world - origin;
        return new Vector2(cos * d.X - sin * d.Y, sin * d.X + cos * d.Y);
    }
}
