using System.Numerics;
using Haymaker.Platform.Physics;
using Haymaker.Platform.Scene;
using Haymaker.Platform.Templates;

namespace Haymaker.Gameplay;

/// <summary>
/// Drops its object straight down onto the ground below each time it is shown, so what is left where a shot landed
/// lies on the floor even when the shot was aimed at a chest.
/// </summary>
public sealed class SnapToGround : Component
{
    [Authored]
    private float _reach = 10f;

    private LayerMask _ground;

    protected override void Awake() => _ground = Engine.Physics.Layers.GetMask("Ground");

    protected override void OnEnable()
    {
        Vector2 from = Transform.Position;
        if (Engine.Physics.Raycast(from, -Vector2.UnitY, _reach, _ground, out RaycastHit2D hit))
        {
            Transform.Position = hit.Point;
        }
    }
}
