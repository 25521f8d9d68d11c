using System.Numerics;
using Haymaker.Platform.Scene;
using Haymaker.Platform.Skeletal;
using Haymaker.Platform.Templates;

namespace Haymaker.Gameplay;

/// <summary>A standing stickman cowers while the crosshair hovers near it, and calms down when it moves away.</summary>
public sealed class AimFear : Component
{
    [Authored]
    private SkeletonAnimation? _skeleton;

    [Authored]
    private string _animAfraid = "afraid";

    /// <summary>Metres from the figure's chest within which the crosshair frightens it.</summary>
    [Authored]
    private float _radius = 1.1f;

    [Authored]
    private Vector2 _chest = new(0f, 0.75f);

    private bool _afraid;

    public bool IsAfraid => _afraid;

    protected override void Update()
    {
        Level? level = GameController.Instance.CurrentLevel;
        if (_skeleton is null || level is null || level.IsWin || level.IsLose)
        {
            return;
        }
        bool near = level.CrossHairObj is { SceneObject.ActiveInHierarchy: true } crosshair
            && Vector2.DistanceSquared(crosshair.Transform.Position, Transform.TransformPoint(_chest)) <= _radius * _radius;
        if (near != _afraid)
        {
            _afraid = near;
            // Calm again means back to what the figure was made to play: standing or walking.
            _skeleton.AnimationState.SetAnimation(0, near ? _animAfraid : _skeleton.AnimationName, true);
        }
    }
}
