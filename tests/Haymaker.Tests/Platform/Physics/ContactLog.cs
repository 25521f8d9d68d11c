/*
 * Records the contact calls its scene object gets, so that tests can compare them as text. Each
 * listener method passes the kind of call and the other side's name to Write, which adds one entry
 * to Calls and one to Frames, so the same index in both lists means the same call. A collision's
 * enter also keeps the collision and its speed, then runs OnEnter.
 */
using Haymaker.Platform.Physics;
using Haymaker.Platform.Scene;

namespace Haymaker.Tests.Platform.Physics;

/// <summary>Writes down every contact call it gets, as "Enter Floor" and the like, with the frame it came in.</summary>
public sealed class ContactLog : Component, IContactListener2D
{
    public List<string> Calls { get; } = [];

    public List<long> Frames { get; } = [];

    public Collision2D? LastEnter { get; private set; }

    public float LastEnterSpeed { get; private set; }

    public Action<Collision2D>? OnEnter { get; set; }

    public void OnCollisionEnter2D(Collision2D collision)
    {
        LastEnter = collision;
        LastEnterSpeed = collision.RelativeVelocity.Length();
        // Written before the hook runs, so the call is logged even when OnEnter throws or destroys
        // this object.
        Write("Enter " + collision.Collider.Name);
        OnEnter?.Invoke(collision);
    }

    public void OnCollisionStay2D(Collision2D collision) => Write("Stay " + collision.Collider.Name);

    public void OnCollisionExit2D(Collision2D collision) => Write("Exit " + collision.Collider.Name);

    public void OnTriggerEnter2D(Collider2D other) => Write("TriggerEnter " + other.Name);

    public void OnTriggerStay2D(Collider2D other) => Write("TriggerStay " + other.Name);

    public void OnTriggerExit2D(Collider2D other) => Write("TriggerExit " + other.Name);

    /// <summary>The calls with repeated stays folded, e.g. "Enter Floor, Stay Floor, Exit Floor".</summary>
    public string Summary()
    {
        var folded = new List<string>();
        foreach (string call in Calls)
        {
            // A call is dropped only when it repeats the last one kept and is a stay: three "Stay
            // Floor" in a row become one, two "Enter Floor" remain two, and stays that alternate
            // between two objects are not folded.
            if (folded.Count == 0 || folded[^1] != call || !call.StartsWith("Stay", StringComparison.Ordinal) && !call.StartsWith("TriggerStay", StringComparison.Ordinal))
            {
                folded.Add(call);
            }
        }
        return string.Join(", ", folded);
    }

    private void Write(string call)
    {
        Calls.Add(call);
        Frames.Add(Engine.Clock.FrameCount);
    }
}
