using Haymaker.Platform.Scene;

namespace Haymaker.Gameplay;

/// <summary>
/// For movers that carry stickmen: a punched stickman's ragdoll hangs under the mover, and every move of the mover
/// would drag its bodies along. Once the ragdoll shows, it is handed to the level's root, where it stays in place,
/// and brought to depth 0, where the ground and walls it falls among are drawn.
/// </summary>
public sealed class RagdollRelease : Component
{
    private readonly List<Stickman> _riders = [];

    protected override void Start() => SceneObject.GetComponentsInChildren(_riders, includeInactive: true);

    protected override void Update()
    {
        for (int i = _riders.Count - 1; i >= 0; i--)
        {
            if (_riders[i] is not { IsAlive: true, Ragdoll: { } ragdoll })
            {
                _riders.RemoveAt(i);
                continue;
            }
            if (ragdoll.SceneObject.ActiveInHierarchy)
            {
                ragdoll.Transform.SetParent(Top(), worldPositionStays: true);
                ragdoll.Transform.Depth = 0f;
                _riders.RemoveAt(i);
            }
        }
    }

    /// <summary>The level's root, else the top of the tree; none when the mover is a root itself.</summary>
    private Transform? Top()
    {
        Transform? top = null;
        for (Transform? t = Transform.Parent; t is not null; t = t.Parent)
        {
            top = t;
            if (t.SceneObject.GetComponent<Level>() is not null)
            {
                break;
            }
        }
        return top;
    }
}
