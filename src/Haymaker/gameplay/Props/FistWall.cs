using System.Numerics;
using Haymaker.Platform.Scene;

namespace Haymaker.Gameplay;

/// <summary>
/// A stone wall the fist cannot pass: a punch whose straight way from the fist crosses it stops at its face and
/// knocks nothing. Boulders, ragdolls and blasts pass over and around it as over any block.
/// </summary>
public sealed class FistWall : Component
{
    private static readonly List<FistWall> Live = [];

    /// <summary>Full width and height in metres, centred on the object.</summary>
    public Vector2 Size = Vector2.One;

    /// <summary>How far its foundation reaches below the box into the ground, so no punch slips under it.</summary>
    public float Depth;

    protected override void OnEnable()
    {
        if (!Live.Contains(this))
        {
            Live.Add(this);
        }
    }

    protected override void OnDisable() => Live.Remove(this);

    /// <summary>
    /// Whether the segment from <paramref name="from"/> to <paramref name="to"/> enters a live wall, and where it
    /// first does. A segment that starts inside a wall is not stopped by that one.
    /// </summary>
    public static bool Blocks(Vector2 from, Vector2 to, out Vector2 at)
    {
        float best = float.MaxValue;
        for (int i = 0; i < Live.Count; i++)
        {
            if (Live[i].Enter(from, to) is { } t && t < best)
            {
                best = t;
            }
        }
        at = best <= 1f ? Vector2.Lerp(from, to, best) : to;
        return best <= 1f;
    }

    /// <summary>
    /// The fraction along the segment where it first enters this wall or its foundation, by the slab test in the
    /// wall's frame. A box the segment starts inside does not stop it: the fist rests in the ground.
    /// </summary>
    private float? Enter(Vector2 from, Vector2 to)
    {
        float r = -Transform.Rotation * MathF.PI / 180f;
        var turn = Matrix3x2.CreateRotation(r);
        Vector2 a = Vector2.Transform(from - Transform.Position, turn);
        Vector2 d = Vector2.Transform(to - Transform.Position, turn) - a;
        Vector2 half = Vector2.Abs(Size) * 0.5f;
        float? wall = Enter(a, d, half);
        float depth = MathF.Max(0f, Depth);
        if (depth <= 0f)
        {
            return wall;
        }
        float? foundation = Enter(a + new Vector2(0f, half.Y + depth * 0.5f), d, new Vector2(half.X, depth * 0.5f));
        return wall is { } w && (foundation is not { } f || w < f) ? wall : foundation;
    }

    private static float? Enter(Vector2 a, Vector2 d, Vector2 half)
    {
        if (MathF.Abs(a.X) < half.X && MathF.Abs(a.Y) < half.Y)
        {
            return null;
        }
        float t0 = 0f, t1 = 1f;
        return Slab(a.X, d.X, half.X, ref t0, ref t1) && Slab(a.Y, d.Y, half.Y, ref t0, ref t1) ? t0 : null;
    }

    private static bool Slab(float start, float delta, float half, ref float t0, ref float t1)
    {
        if (MathF.Abs(delta) < 1e-6f)
        {
            return MathF.Abs(start) <= half;
        }
        float ta = (-half - start) / delta, tb = (half - start) / delta;
        if (ta > tb)
        {
            (ta, tb) = (tb, ta);
        }
        t0 = MathF.Max(t0, ta);
        t1 = MathF.Min(t1, tb);
        return t0 <= t1;
    }
}
