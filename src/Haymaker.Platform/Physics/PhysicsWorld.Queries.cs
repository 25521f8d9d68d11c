using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Dynamics;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;
using Vector2 = System.Numerics.Vector2;

namespace Haymaker.Platform.Physics;

/// <summary>
/// Shape and ray queries. They see the world as it is after pending changes (a collider switched off this frame is
/// gone), allocate nothing, and answer in a fixed order. Overlaps find triggers; rays pass through them.
/// </summary>
public sealed partial class PhysicsWorld
{
    private const float LongestRay = 10_000f;

    private readonly List<Fixture> _candidates = new(64);
    private QueryReportFixtureDelegate? _collect;
    private RayCastReportFixtureDelegate? _rayHit;
    private LayerMask _rayMask;
    private Fixture? _rayFixture;
    private AVector2 _rayPoint;
    private AVector2 _rayNormal;
    private float _rayFraction;

    /// <summary>
    /// Fills <paramref name="results"/> (cleared first) with the colliders on <paramref name="mask"/>'s layers whose
    /// shapes overlap the circle, each once, in the order they were created. Returns how many.
    /// </summary>
    public int OverlapCircle(Vector2 center, float radius, LayerMask mask, List<Collider2D> results)
    {
        results.Clear();
        Flush();
        _candidates.Clear();
        var box = new AABB(new AVector2(center.X - radius, center.Y - radius), new AVector2(center.X + radius, center.Y + radius));
        _world.QueryAABB(_collect ??= Collect, ref box);
        AVector2 c = center.ToAether();
        for (int i = 0; i < _candidates.Count; i++)
        {
            Fixture fixture = _candidates[i];
            var collider = (Collider2D)fixture.Tag;
            if (mask.Contains(collider.BuiltLayer) && !results.Contains(collider) && ShapeOverlap.Circle(fixture, c, radius))
            {
                results.Add(collider);
            }
        }
        _candidates.Clear();
        SortById(results);
        return results.Count;
    }

    /// <summary>The closest non-trigger collider on <paramref name="mask"/>'s layers along the ray, within <paramref name="distance"/>.</summary>
    public bool Raycast(Vector2 origin, Vector2 direction, float distance, LayerMask mask, out RaycastHit2D hit)
    {
        hit = default;
        if (direction.LengthSquared() <= 0f || !(distance > 0f))
        {
            return false;
        }
        distance = MathF.Min(distance, LongestRay);
        Vector2 end = origin + Vector2.Normalize(direction) * distance;
        if (!Cast(origin, end, mask))
        {
            return false;
        }
        hit = new RaycastHit2D((Collider2D)_rayFixture!.Tag, _rayPoint.ToNumerics(), _rayNormal.ToNumerics(), _rayFraction * distance, _rayFraction);
        _rayFixture = null;
        return true;
    }

    /// <summary>The first non-trigger collider on <paramref name="mask"/>'s layers on the segment from <paramref name="from"/> to <paramref name="to"/>.</summary>
    public bool Linecast(Vector2 from, Vector2 to, LayerMask mask, out RaycastHit2D hit)
    {
        hit = default;
        float length = Vector2.Distance(from, to);
        if (!(length > 0f) || !Cast(from, to, mask))
        {
            return false;
        }
        hit = new RaycastHit2D((Collider2D)_rayFixture!.Tag, _rayPoint.ToNumerics(), _rayNormal.ToNumerics(), _rayFraction * length, _rayFraction);
        _rayFixture = null;
        return true;
    }

    private bool Cast(Vector2 from, Vector2 to, LayerMask mask)
    {
        Flush();
        _rayMask = mask;
        _rayFixture = null;
        _rayFraction = float.MaxValue;
        _world.RayCast(_rayHit ??= RayHit, from.ToAether(), to.ToAether());
        return _rayFixture is not null;
    }

    private bool Collect(Fixture fixture)
    {
        _candidates.Add(fixture);
        return true;
    }

    private float RayHit(Fixture fixture, AVector2 point, AVector2 normal, float fraction)
    {
        var collider = (Collider2D)fixture.Tag;
        if (collider.IsTrigger || !_rayMask.Contains(collider.BuiltLayer))
        {
            return -1f;
        }
        // The tree reports hits in no particular order; clipping the ray to each one leaves the closest.
        if (fraction < _rayFraction)
        {
            _rayFixture = fixture;
            _rayPoint = point;
            _rayNormal = normal;
            _rayFraction = fraction;
        }
        return fraction;
    }

    private static void SortById(List<Collider2D> results)
    {
        for (int i = 1; i < results.Count; i++)
        {
            Collider2D item = results[i];
            int j = i - 1;
            while (j >= 0 && results[j].Id > item.Id)
            {
                results[j + 1] = results[j];
                j--;
            }
            results[j + 1] = item;
        }
    }
}
