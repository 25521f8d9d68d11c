using Haymaker.Platform.Physics;

namespace Haymaker.Gameplay;

/// <summary>
/// What counts as the fist touching a trap on its way out. The fist's collider is a trigger on a probe layer, so the
/// touch may come as a collision or as a trigger call; traps listen to both.
/// </summary>
internal static class FistTouch
{
    public static bool IsFist(Collider2D other) => other.SceneObject.GetComponent<Hand>() is not null;
}
