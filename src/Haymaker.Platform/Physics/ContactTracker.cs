using Haymaker.Platform.Scene;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Contacts;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;
using Vector2 = System.Numerics.Vector2;

namespace Haymaker.Platform.Physics;

/// <summary>
/// Turns the physics library's contact begin and end calls (made inside its step) into records, and delivers
/// enter, stay and exit calls to components after the steps, in the order the touches first began.
/// </summary>
internal sealed class ContactTracker
{
    /// <summary>
    /// Touching pairs the tables and the record pool are made for at once, above a level's busiest moment (about
    /// 2000), so a new peak mid-game neither grows a table nor makes a record.
    /// </summary>
    private const int PeakPairs = 2048;

    private readonly Dictionary<Contact, ContactRecord> _byContact = new(2 * PeakPairs);
    private readonly Dictionary<long, ContactRecord> _byPair = new(2 * PeakPairs);
    private readonly List<ContactRecord> _records = new(2 * PeakPairs);
    private readonly Stack<ContactRecord> _pool = new(2 * PeakPairs);
    private readonly Collision2D _collision = new();

    public ContactTracker(World world)
    {
        for (int i = 0; i < PeakPairs; i++)
        {
            _pool.Push(new ContactRecord());
        }
        world.ContactManager.BeginContact = OnBegin;
        world.ContactManager.EndContact = OnEnd;
        world.ContactManager.PreSolve = OnPreSolve;
    }

    public int Count => _records.Count;

    /// <summary>Sends the calls that the touches since the last delivery call for. Stay calls only follow a step.</summary>
    public void Deliver(bool stepped)
    {
        int count = _records.Count;
        for (int i = 0; i < count; i++)
        {
            ContactRecord record = _records[i];
            if (!record.Delivered)
            {
                if (record.Touching > 0 || record.BeganSinceDelivery)
                {
                    record.Delivered = true;
                    Send(record, ContactPhase.Enter);
                }
            }
            else if (record.Touching > 0 && stepped)
            {
                Send(record, ContactPhase.Stay);
            }
            record.BeganSinceDelivery = false;
            if (record.Delivered && record.Touching == 0)
            {
                record.Delivered = false;
                Send(record, ContactPhase.Exit);
            }
        }
        // Calls above may have ended touches of records already passed (an object destroyed, a collider disabled).
        for (int i = 0; i < count; i++)
        {
            ContactRecord record = _records[i];
            if (record.Delivered && record.Touching == 0)
            {
                record.Delivered = false;
                Send(record, ContactPhase.Exit);
            }
        }
        Release();
    }

    private bool OnBegin(Contact contact)
    {
        Fixture fa = contact.FixtureA;
        Fixture fb = contact.FixtureB;
        var a = (Collider2D)fa.Tag;
        var b = (Collider2D)fb.Tag;
        bool trigger = a.IsTrigger || b.IsTrigger;
        long key = KeyOf(a, b, trigger);
        if (!_byPair.TryGetValue(key, out ContactRecord? record))
        {
            record = _pool.Count > 0 ? _pool.Pop() : new ContactRecord();
            record.A = a;
            record.B = b;
            record.Key = key;
            record.IsTrigger = trigger;
            _byPair.Add(key, record);
            _records.Add(record);
        }
        if (record.Touching == 0)
        {
            Capture(record, contact);
        }
        record.Touching++;
        record.BeganSinceDelivery = true;
        _byContact[contact] = record;
        return true;
    }

    private void OnEnd(Contact contact)
    {
        if (_byContact.Remove(contact, out ContactRecord? record))
        {
            record.Touching--;
        }
    }

    /// <summary>
    /// Probe and trigger contacts are reported but never solved: the fist touches without shoving, and a trigger
    /// pushes nothing. Switched off, they are also left out of the time-of-impact pass, so a bullet flies on through.
    /// </summary>
    private static void OnPreSolve(Contact contact, ref nkast.Aether.Physics2D.Collision.Manifold oldManifold)
    {
        var a = (Collider2D)contact.FixtureA.Tag;
        var b = (Collider2D)contact.FixtureB.Tag;
        if (a.IsProbe || b.IsProbe || a.IsTrigger || b.IsTrigger)
        {
            contact.Enabled = false;
        }
    }

    private static void Capture(ContactRecord record, Contact contact)
    {
        Body bodyA = contact.FixtureA.Body;
        Body bodyB = contact.FixtureB.Body;
        AVector2 point;
        Vector2 normal = Vector2.Zero;
        if (contact.Manifold.PointCount > 0)
        {
            contact.GetWorldManifold(out AVector2 n, out FixedArray2<AVector2> points);
            point = points[0];
            normal = n.ToNumerics();
        }
        else
        {
            point = (bodyA.WorldCenter + bodyB.WorldCenter) * 0.5f;
        }
        // The library may have swapped the fixtures when it made the contact; keep the record's A and B.
        bool swapped = contact.FixtureA.Tag != record.A;
        Vector2 va = bodyA.GetLinearVelocityFromWorldPoint(point).ToNumerics();
        Vector2 vb = bodyB.GetLinearVelocityFromWorldPoint(point).ToNumerics();
        record.Point = point.ToNumerics();
        record.Normal = swapped ? -normal : normal;
        record.VelocityA = swapped ? vb : va;
        record.VelocityB = swapped ? va : vb;
    }

    private void Send(ContactRecord record, ContactPhase phase)
    {
        Notify(record.A, record.B, record, phase, towardsB: true);
        Notify(record.B, record.A, record, phase, towardsB: false);
    }

    private void Notify(Collider2D own, Collider2D other, ContactRecord record, ContactPhase phase, bool towardsB)
    {
        if (!record.IsTrigger)
        {
            _collision.Collider = other;
            _collision.OtherCollider = own;
            _collision.Rigidbody = other.AttachedRigidbody;
            _collision.ContactPoint = record.Point;
            _collision.Normal = towardsB ? record.Normal : -record.Normal;
            Vector2 ownVelocity = towardsB ? record.VelocityA : record.VelocityB;
            Vector2 otherVelocity = towardsB ? record.VelocityB : record.VelocityA;
            _collision.RelativeVelocity = otherVelocity - ownVelocity;
        }
        SceneObject target = own.SceneObject;
        NotifyObject(target, own, other, record.IsTrigger, phase);
        if (own.AttachedRigidbody?.SceneObject is { } bodyObject && bodyObject != target)
        {
            NotifyObject(bodyObject, own, other, record.IsTrigger, phase);
        }
    }

    private void NotifyObject(SceneObject target, Collider2D own, Collider2D other, bool trigger, ContactPhase phase)
    {
        IReadOnlyList<Component> components = target.Components;
        for (int i = 0; i < components.Count; i++)
        {
            Component component = components[i];
            if (component is not IContactListener2D listener || !component.IsActiveAndEnabled)
            {
                continue;
            }
            // A call may change the collision's sides through a nested delivery; refill it for each receiver.
            if (!trigger)
            {
                _collision.Collider = other;
                _collision.OtherCollider = own;
                _collision.Rigidbody = other.AttachedRigidbody;
            }
            try
            {
                Call(listener, trigger, phase, other);
            }
            catch (Exception e) when (!Engine.RethrowFailures)
            {
                target.ReportFailure(component, NameOf(trigger, phase), e);
            }
        }
    }

    private void Call(IContactListener2D listener, bool trigger, ContactPhase phase, Collider2D other)
    {
        switch (phase)
        {
            case ContactPhase.Enter when trigger: listener.OnTriggerEnter2D(other); break;
            case ContactPhase.Stay when trigger: listener.OnTriggerStay2D(other); break;
            case ContactPhase.Exit when trigger: listener.OnTriggerExit2D(other); break;
            case ContactPhase.Enter: listener.OnCollisionEnter2D(_collision); break;
            case ContactPhase.Stay: listener.OnCollisionStay2D(_collision); break;
            case ContactPhase.Exit: listener.OnCollisionExit2D(_collision); break;
        }
    }

    private static string NameOf(bool trigger, ContactPhase phase) => (trigger, phase) switch
    {
        (true, ContactPhase.Enter) => nameof(IContactListener2D.OnTriggerEnter2D),
        (true, ContactPhase.Stay) => nameof(IContactListener2D.OnTriggerStay2D),
        (true, _) => nameof(IContactListener2D.OnTriggerExit2D),
        (false, ContactPhase.Enter) => nameof(IContactListener2D.OnCollisionEnter2D),
        (false, ContactPhase.Stay) => nameof(IContactListener2D.OnCollisionStay2D),
        _ => nameof(IContactListener2D.OnCollisionExit2D),
    };

    /// <summary>Drops records nobody touches any more, keeping the others in their order.</summary>
    private void Release()
    {
        int kept = 0;
        for (int i = 0; i < _records.Count; i++)
        {
            ContactRecord record = _records[i];
            if (record.Touching > 0 || record.Delivered || record.BeganSinceDelivery)
            {
                _records[kept++] = record;
                continue;
            }
            _byPair.Remove(record.Key);
            record.Reset();
            _pool.Push(record);
        }
        _records.RemoveRange(kept, _records.Count - kept);
    }

    private static long KeyOf(Collider2D a, Collider2D b, bool trigger)
    {
        (int low, int high) = a.Id < b.Id ? (a.Id, b.Id) : (b.Id, a.Id);
        return ((long)low << 32) | ((long)high << 1) | (trigger ? 1L : 0L);
    }

    private enum ContactPhase
    {
        Enter,
        Stay,
        Exit,
    }
}
