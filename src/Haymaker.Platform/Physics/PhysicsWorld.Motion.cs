namespace Haymaker.Platform.Physics;

public sealed partial class PhysicsWorld
{
    /// <summary>
    /// Whether an awake dynamic body of an active object moves faster than <paramref name="speed"/> m/s: the scene is
    /// not at rest yet. Allocates nothing, so it can be asked every frame.
    /// </summary>
    public bool AnyDynamicFasterThan(float speed)
    {
        Flush();
        float limit = speed * speed;
        for (int i = 0; i < _bodies.Count; i++)
        {
            PhysicsBody body = _bodies[i];
            if (body.Rigidbody is { BodyType: RigidbodyType2D.Dynamic } rigidbody
                && rigidbody.SceneObject.ActiveInHierarchy
                && body.Body.Awake
                && body.Body.LinearVelocity.LengthSquared() > limit)
            {
                return true;
            }
        }
        return false;
    }
}
