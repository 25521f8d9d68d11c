/*
 * Checks the physics queries: circle overlap, raycast and linecast. The tests place colliders,
 * mostly static ones, and query at once without running a frame, so new colliders and changes to
 * them must be visible to queries immediately. Overlap results go into a list that the caller
 * passes in, while ray queries return a bool and an out hit.
 */
using System.Numerics;
using Haymaker.Platform.Physics;
using Haymaker.Tests.Support;

namespace Haymaker.Tests.Platform.Physics;

public sealed class QueryTests
{
    /// <summary>
    /// Reused by the overlap queries in a test. A query replaces the contents instead of appending,
    /// and its return value is the new count.
    /// </summary>
    private readonly List<Collider2D> _found = [];

    /// <summary>
    /// The box reaches 1 on both axes, so (1.3, 1.3) is 0.424 from its corner: radius 0.35 misses
    /// and 0.45 touches. From (1.6, 0) the side is 0.6 away, between 0.55 and 0.65.
    /// </summary>
    [Theory]
    // A circle near a box's corner: inside the box's bounds but outside the shape itself, then touching it.
    [InlineData(1.3f, 1.3f, 0.35f, false)]
    [InlineData(1.3f, 1.3f, 0.45f, true)]
    [InlineData(0f, 0f, 0.1f, true)]
    [InlineData(1.6f, 0f, 0.65f, true)]
    [InlineData(1.6f, 0f, 0.55f, false)]
    public void OverlapCircleTestsTheExactShape(float x, float y, float radius, bool found)
    {
        using var scope = new EngineScope();
        Bodies.Fixed<BoxCollider2D>(Vector2.Zero, name: "Box").Size = new Vector2(2f, 2f);

        int count = scope.Engine.Physics.OverlapCircle(new Vector2(x, y), radius, LayerMask.Everything, _found);

        Assert.Equal(found ? 1 : 0, count);
        Assert.Equal(count, _found.Count);
    }

    /// <summary>
    /// The capsule is 1 wide and 3 high, so its caps have radius 0.5 around y = 1 and y = -1. The
    /// point (0.45, 1.45) lies within the bounds but 0.636 from the cap's centre, more than 0.5 +
    /// 0.1.
    /// </summary>
    [Theory]
    [InlineData(0f, 1.2f, true)]
    [InlineData(0.45f, 1.45f, false)]
    [InlineData(0f, -1.2f, true)]
    public void CirclesAndCapsulesAreRoundWhereTheyAreRound(float x, float y, bool found)
    {
        using var scope = new EngineScope();
        Bodies.Fixed<CapsuleCollider2D>(Vector2.Zero).Size = new Vector2(1f, 3f);

        Assert.Equal(found ? 1 : 0, scope.Engine.Physics.OverlapCircle(new Vector2(x, y), 0.1f, LayerMask.Everything, _found));
    }

    [Fact]
    public void OverlapCircleHonoursTheMaskAndFindsTriggersButNotSwitchedOffColliders()
    {
        using var scope = new EngineScope();
        CircleCollider2D prop = Bodies.Fixed<CircleCollider2D>(Vector2.Zero, "Prop", "Prop");
        CircleCollider2D trap = Bodies.Fixed<CircleCollider2D>(Vector2.Zero, "Trap", "Trap");
        trap.IsTrigger = true;
        CircleCollider2D hidden = Bodies.Fixed<CircleCollider2D>(Vector2.Zero, "Prop", "Hidden");
        CircleCollider2D off = Bodies.Fixed<CircleCollider2D>(Vector2.Zero, "Prop", "Off");
        // Two ways to switch a collider off: through its object and through the component. Both
        // must hide it from queries.
        hidden.SceneObject.SetActive(false);
        off.Enabled = false;
        PhysicsWorld physics = scope.Engine.Physics;

        Assert.Equal(2, physics.OverlapCircle(Vector2.Zero, 0.2f, LayerMask.Everything, _found));
        Assert.Equal([prop, trap], _found);
        Assert.Equal(1, physics.OverlapCircle(Vector2.Zero, 0.2f, ShippedLayers.Mask("Trap", "Ground"), _found));
        Assert.Same(trap, _found[0]);

        hidden.SceneObject.SetActive(true);
        off.Enabled = true;
        prop.Enabled = false;
        Assert.Equal(3, physics.OverlapCircle(Vector2.Zero, 0.2f, LayerMask.Everything, _found));
        // Colliders that come back take their old place by creation order; they are not moved to
        // the end.
        Assert.Equal([trap, hidden, off], _found);
    }

    [Fact]
    public void OverlapCircleGivesEachColliderOnceInCreationOrder()
    {
        using var scope = new EngineScope();
        // The names are out of alphabetical order on purpose, so sorting by name would be noticed.
        var names = new[] { "C", "A", "D", "B" };
        foreach (string name in names)
        {
            Bodies.Box(new Vector2(0f, 0f), new Vector2(1f, 1f), name: name).GravityScale = 0f;
        }
        // A capsule is three shapes; it still counts once.
        Bodies.Fixed<CapsuleCollider2D>(new Vector2(0.2f, 0f), name: "E");

        scope.Engine.Physics.OverlapCircle(Vector2.Zero, 0.5f, LayerMask.Everything, _found);

        Assert.Equal(["C", "A", "D", "B", "E"], _found.Select(c => c.Name));
    }

    [Fact]
    public void ARaycastReturnsTheClosestSolidHitOnTheMask()
    {
        using var scope = new EngineScope();
        // Far is created before Near, so the first collider made is not the right answer; distance
        // has to decide.
        Bodies.Fixed<BoxCollider2D>(new Vector2(5f, 0f), "Prop", "Far");
        Bodies.Fixed<BoxCollider2D>(new Vector2(3f, 0f), "Prop", "Near");
        // This trigger is on the mask and nearer than the expected hit, so the ray must skip it
        // for being a trigger. The Stickman box is nearer too and is skipped by the mask.
        Bodies.Fixed<BoxCollider2D>(new Vector2(1.5f, 0f), "Trap", "Trigger").IsTrigger = true;
        Bodies.Fixed<BoxCollider2D>(new Vector2(2f, 0f), "Stickman", "OffMask");
        PhysicsWorld physics = scope.Engine.Physics;
        LayerMask props = ShippedLayers.Mask("Prop", "Trap");

        Assert.True(physics.Raycast(Vector2.Zero, Vector2.UnitX, 10f, props, out RaycastHit2D hit));

        Assert.Equal("Near", hit.Collider.Name);
        // The box is one unit wide around x = 3, so its near face is at 2.5. Fraction is the
        // distance over the ray's length, 2.5 / 10, and the normal points back towards the start.
        Assert.Equal(2.5f, hit.Point.X, 4);
        Assert.Equal(2.5f, hit.Distance, 4);
        Assert.Equal(0.25f, hit.Fraction, 4);
        Assert.Equal(-1f, hit.Normal.X, 4);
        // A ray of length 2 ends before the face at 2.5, and the opposite direction meets nothing.
        Assert.False(physics.Raycast(Vector2.Zero, Vector2.UnitX, 2f, props, out _));
        Assert.False(physics.Raycast(Vector2.Zero, -Vector2.UnitX, 10f, props, out _));
        Assert.True(physics.Raycast(Vector2.Zero, Vector2.UnitX, 10f, LayerMask.Everything, out hit));
        // With the full mask the Stickman box wins with its face at 1.5. The trigger's face at 1
        // is still passed over.
        Assert.Equal("OffMask", hit.Collider.Name);
    }

    [Fact]
    public void ALinecastStopsAtTheFirstColliderBetweenTheEnds()
    {
        using var scope = new EngineScope();
        Bodies.Fixed<CircleCollider2D>(new Vector2(0f, 3f), name: "Ball");
        PhysicsWorld physics = scope.Engine.Physics;

        Assert.True(physics.Linecast(Vector2.Zero, new Vector2(0f, 5f), LayerMask.Everything, out RaycastHit2D hit));
        Assert.Equal(2.5f, hit.Point.Y, 4);
        // The ball's radius is 0.5, so its lower edge is at 2.5, half way along the five units. A
        // line ending at 2 falls short of it.
        Assert.Equal(0.5f, hit.Fraction, 4);
        Assert.Equal(new Vector2(0f, -1f), hit.Normal);
        Assert.False(physics.Linecast(Vector2.Zero, new Vector2(0f, 2f), LayerMask.Everything, out _));
    }

    [Fact]
    public void AMirroredScaleMirrorsTheShapeAndItsOffset()
    {
        using var scope = new EngineScope();
        BoxCollider2D box = Bodies.Fixed<BoxCollider2D>(Vector2.Zero);
        box.Offset = new Vector2(2f, 0f);
        box.Size = new Vector2(1f, 3f);
        // The negative X scale moves the offset from 2 to -2, and the Y scale cuts the height from
        // 3 to 1.5. The top is then at 0.75: a circle of radius 0.1 touches it from 0.7 but not
        // from 0.9.
        box.Transform.LocalScale = new Vector2(-1f, 0.5f);
        PhysicsWorld physics = scope.Engine.Physics;

        Assert.Equal(0, physics.OverlapCircle(new Vector2(2f, 0f), 0.1f, LayerMask.Everything, _found));
        Assert.Equal(1, physics.OverlapCircle(new Vector2(-2f, 0.7f), 0.1f, LayerMask.Everything, _found));
        Assert.Equal(0, physics.OverlapCircle(new Vector2(-2f, 0.9f), 0.1f, LayerMask.Everything, _found));
    }

    [Fact]
    public void QueriesAllocateNothing()
    {
        using var scope = new EngineScope();
        for (int i = 0; i < 20; i++)
        {
            Bodies.Fixed<BoxCollider2D>(new Vector2(i * 0.5f, 0f));
        }
        PhysicsWorld physics = scope.Engine.Physics;
        // Queries once before measuring, so the list has already grown and one-time work is done.
        // The radius is larger than in the measured calls, so those need no more room in the list.
        physics.OverlapCircle(Vector2.Zero, 3f, LayerMask.Everything, _found);
        physics.Raycast(new Vector2(-5f, 0f), Vector2.UnitX, 20f, LayerMask.Everything, out _);

        int frame = 0;
        FrameAllocations.Measure(100, () =>
        {
            physics.OverlapCircle(new Vector2(frame++ * 0.1f, 0f), 1f, LayerMask.Everything, _found);
            physics.Raycast(new Vector2(-5f, 0.1f), Vector2.UnitX, 20f, LayerMask.Everything, out _);
            physics.Linecast(new Vector2(-5f, -0.1f), new Vector2(20f, 0f), LayerMask.Everything, out _);
        }).AssertNone();
    }
}
