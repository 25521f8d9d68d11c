/*
 * Checks the "Zone" layer twice: one theory reads the shipped layer table, and the other runs a
 * small physics scene to see whether an overlap of two triggers reaches a contact log. Both look
 * layers up by name through ShippedLayers, so they follow the shipped settings and not numbers
 * written here.
 */
using System.Numerics;
using Haymaker.Platform.Physics;
using Haymaker.Platform.Scene;
using Haymaker.Tests.Support;

namespace Haymaker.Tests.Platform.Physics;

/// <summary>The lose zones' layer: a probe that meets stickman figures, which are triggers without a body, and nothing else.</summary>
public sealed class ZoneLayerTests
{
    [Theory]
    [InlineData("Stickman", true)]
    [InlineData("Ragdoll", false)]
    [InlineData("Prop", false)]
    [InlineData("Ground", false)]
    [InlineData("Hand", false)]
    [InlineData("Zone", false)]
    public void ZonesMeetOnlyStickmen(string other, bool collides)
    {
        int zone = ShippedLayers.Of("Zone");

        Assert.True(ShippedLayers.Table.IsProbe(zone));
        Assert.Equal(collides, ShippedLayers.Table.Collides(zone, ShippedLayers.Of(other)));
    }

    [Theory]
    [InlineData(RigidbodyType2D.Kinematic, "Zone", true)]
    [InlineData(RigidbodyType2D.Kinematic, "Trap", false)]
    [InlineData(RigidbodyType2D.Static, "Zone", false)]
    public void AFigureMovedIntoAZoneIsReportedOnlyWhenTheZoneIsAProbeBody(RigidbodyType2D zoneBody, string zoneLayer, bool reported)
    {
        using var scope = new EngineScope();
        var zone = new SceneObject("Zone") { Layer = ShippedLayers.Of(zoneLayer) };
        zone.Transform.Position = new Vector2(2f, 0f);
        zone.AddComponent<Rigidbody2D>().BodyType = zoneBody;
        BoxCollider2D box = zone.AddComponent<BoxCollider2D>();
        box.Size = new Vector2(1.2f, 0.3f);
        box.IsTrigger = true;
        ContactLog zoneLog = zone.AddComponent<ContactLog>();
        CapsuleCollider2D figure = Bodies.Fixed<CapsuleCollider2D>(new Vector2(-1f, 0f), "Stickman", "Figure");
        figure.IsTrigger = true;
        // The figure first stands 3 units left of the zone, so the overlap begins with the later
        // move and not at creation.
        scope.Host.RunFrames(3);

        figure.Transform.Position = new Vector2(2.3f, 0.2f);
        scope.Host.RunFrames(2);

        // The two unreported rows each differ from the reported one in a single value, the layer
        // or the body type, which shows that both are needed.
        Assert.Equal(reported, zoneLog.Calls.Contains("TriggerEnter Figure"));
    }
}
