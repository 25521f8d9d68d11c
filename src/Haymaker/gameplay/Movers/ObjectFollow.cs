using Haymaker.Platform.Scene;
using Haymaker.Platform.Templates;

namespace Haymaker.Gameplay;

/// <summary>Keeps its depth at a fixed distance from a target's, after everything else has moved; x and y stay its own.</summary>
public sealed class ObjectFollow : Component
{
    [Authored]
    private Transform? _target;

    /// <summary>Own depth minus the target's, taken at start.</summary>
    public float distance;

    protected override void Start()
    {
        if (_target is not null)
        {
            distance = Transform.Depth - _target.Depth;
        }
    }

    protected override void LateUpdate()
    {
        if (_target is not null)
        {
            Transform.Depth = _target.Depth + distance;
        }
    }
}
