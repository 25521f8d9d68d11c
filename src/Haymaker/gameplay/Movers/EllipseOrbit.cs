using System.Numerics;
using Haymaker.Platform.Scene;

namespace Haymaker.Gameplay;

/// <summary>
/// Swings two objects round an ellipse in the x–depth plane, opposite each other: seen from the camera they sway
/// left and right and take turns in front. Runs from being enabled, and only while the level is being played.
/// </summary>
public sealed class EllipseOrbit : Component
{
    public SceneObject? object1;

    public SceneObject? object2;

    /// <summary>Half the ellipse's width, along x.</summary>
    public float a = 5f;

    /// <summary>Half its depth.</summary>
    public float b = 3f;

    public float speed = 1f;

    /// <summary>Radians, kept within one turn: the position never jumps and the angle never loses precision.</summary>
    public float angle;

    public bool IsRun { get; set; }

    protected override void OnEnable() => IsRun = true;

    protected override void Update()
    {
        if (!IsRun || !GameController.Instance.IsState(GameState.GamePlay))
        {
            return;
        }
        angle = (angle + (speed * Clock.DeltaTime)) % MathF.Tau;
        (float sin, float cos) = MathF.SinCos(angle);
        Place(object1, a * cos, b * sin);
        Place(object2, -a * cos, -b * sin);
    }

    private static void Place(SceneObject? target, float x, float depth)
    {
        if (target is null)
        {
            return;
        }
        target.Transform.LocalPosition = new Vector2(x, 0f);
        target.Transform.LocalDepth = depth;
    }
}
