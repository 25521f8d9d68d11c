namespace Haymaker.Platform.Physics;

/// <summary>
/// Contact calls, delivered after the physics steps of a frame to every enabled component that implements this,
/// on the collider's object and on its rigid body's object. The <see cref="Collision2D"/> is reused: read it, never keep it.
/// </summary>
public interface IContactListener2D
{
    void OnCollisionEnter2D(Collision2D collision)
    {
    }

    void OnCollisionStay2D(Collision2D collision)
    {
    }

    void OnCollisionExit2D(Collision2D collision)
    {
    }

    void OnTriggerEnter2D(Collider2D other)
    {
    }

    void OnTriggerStay2D(Collider2D other)
    {
    }

    void OnTriggerExit2D(Collider2D other)
    {
    }
}
