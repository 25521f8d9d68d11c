using System.Numerics;
using Haymaker.Platform.Scene;

namespace Haymaker.Gameplay;

/// <summary>Circles its object round a target in the x–depth plane, in every game state.</summary>
public sealed class CircularPath : Component
{
    public Transform? target;

    /// <summary>Radians a second.</summary>
    public float speed = 2f;

    public float radius = 1f;

    /// <summary>Radians, kept within one turn: left to grow, a float angle turns unevenly after a day and stalls within a week.</summary>
    public float angle;

    protected override void Update()
    {
        if (target is not null)
        {
            (float sin, float cos) = MathF.SinCos(angle);
            Transform.Position = target.Position + new Vector2(cos * radius, 0f);
            Transform.Depth = target.Depth + (sin * radius);
        }
        angle = (angle + (speed * Clock.DeltaTime)) % MathF.Tau;
    }
}
