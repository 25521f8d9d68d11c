/*
 * Keeps integer counts of the contact and trigger calls made on its scene object, which tests read
 * after running frames. A callback just raises its counter, so the listener itself adds no garbage
 * to a measurement. Collision exits are not counted.
 */
using Haymaker.Platform.Physics;
using Haymaker.Platform.Scene;

namespace Haymaker.Tests.Platform.Physics;

/// <summary>Counts contact calls without storing anything, for allocation tests.</summary>
public sealed class QuietListener : Component, IContactListener2D
{
    public int Enters { get; private set; }

    public int Stays { get; private set; }

    public int TriggerEnters { get; private set; }

    public int TriggerStays { get; private set; }

    public int TriggerExits { get; private set; }

    public void OnCollisionEnter2D(Collision2D collision) => Enters++;

    public void OnCollisionStay2D(Collision2D collision) => Stays++;

    public void OnTriggerEnter2D(Collider2D other) => TriggerEnters++;

    public void OnTriggerStay2D(Collider2D other) => TriggerStays++;

    public void OnTriggerExit2D(Collider2D other) => TriggerExits++;
}
