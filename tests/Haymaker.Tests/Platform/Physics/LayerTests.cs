using System.Numerics;
using Haymaker.Platform.Physics;
using Haymaker.Platform.Scene;
using Haymaker.Tests.Platform.Templates;
using Haymaker.Tests.Support;

namespace Haymaker.Tests.Platform.Physics;

public sealed class LayerTests
{
    [Theory]
    [InlineData("Default", "Default", true)]
    [InlineData("Ragdoll", "Ragdoll", true)]
    [InlineData("Ragdoll", "Ground", true)]
    [InlineData("Border", "Ragdoll", true)]
    [InlineData("Border", "Prop", true)]
    [InlineData("Border", "Stickman", false)]
    [InlineData("Border", "Ground", false)]
    [InlineData("Border", "Border", false)]
    [InlineData("Hand", "Prop", true)]
    [InlineData("Hand", "Trap", true)]
    [InlineData("Hand", "Ragdoll", true)]
    [InlineData("Hand", "Ground", false)]
    [InlineData("Hand", "Stickman", false)]
    [InlineData("Hand", "Hand", false)]
    [InlineData("Hint", "Default", false)]
    [InlineData("Hint", "Hint", false)]
    [InlineData("UI", "Prop", false)]
    [InlineData("Bullet", "Stickman", true)]
    public void TheMatrixComesFromTheLayersFileBothWays(string a, string b, bool collides)
    {
        int la = PhysicsLayers.NameToLayer(a);
        int lb = PhysicsLayers.NameToLayer(b);

        Assert.Equal(collides, PhysicsLayers.Collides(la, lb));
        Assert.Equal(collides, PhysicsLayers.Collides(lb, la));
    }

    [Theory]
    [InlineData("Prop", "Ground", true)]
    [InlineData("Ragdoll", "Border", true)]
    [InlineData("Stickman", "Border", false)]
    [InlineData("Hint", "Ground", false)]
    public void ABodyLandsOnlyOnLayersItCollidesWith(string fallingLayer, string floorLayer, bool lands)
    {
        using var scope = new EngineScope();
        Bodies.Floor(0f, layer: floorLayer);
        Rigidbody2D box = Bodies.Box(new Vector2(0f, 2f), new Vector2(0.5f, 0.5f), fallingLayer);

        scope.Host.RunFrames(90);

        Assert.Equal(lands, box.Position.Y > 0f);
    }

    [Fact]
    public void NamesAndIndicesFollowTheFile()
    {
        Assert.Equal(0, PhysicsLayers.NameToLayer("Default"));
        Assert.Equal(4, PhysicsLayers.NameToLayer("Hand"));
        Assert.Equal(10, PhysicsLayers.NameToLayer("Hint"));
        Assert.Equal(-1, PhysicsLayers.NameToLayer("Nowhere"));
        Assert.Equal("Ragdoll", PhysicsLayers.LayerToName(3));
        Assert.Equal("", PhysicsLayers.LayerToName(20));
        Assert.Equal((1 << 2) | (1 << 6), PhysicsLayers.GetMask("Stickman", "Prop").Value);
        Assert.Throws<ArgumentException>(() => PhysicsLayers.GetMask("Stikman"));
        Assert.True(PhysicsLayers.GetMask("Trap").Contains(7));
        Assert.False(PhysicsLayers.GetMask("Trap").Contains(6));
    }

    [Fact]
    public void TemplatesWriteMasksAsLayerNamesOrNumbers()
    {
        using TemplateFiles files = new TemplateFiles().With("Masks", """
            { "name": "Masks", "children": [
              { "name": "Names", "components": [{ "type": "MaskHolder", "Mask": ["Stickman", "Ragdoll", "Prop"] }] },
              { "name": "Number", "components": [{ "type": "MaskHolder", "Mask": 12 }] },
              { "name": "One", "components": [{ "type": "MaskHolder", "Mask": "Trap" }] }
            ] }
            """);
        using var scope = new EngineScope(files.Root);
        scope.Engine.Resources.RegisterComponents(typeof(MaskHolder).Assembly);

        SceneObject root = scope.Engine.Resources.Instantiate("Masks")!;

        Assert.Equal(PhysicsLayers.GetMask("Stickman", "Ragdoll", "Prop"), Mask(root, "Names"));
        Assert.Equal(new LayerMask(12), Mask(root, "Number"));
        Assert.Equal(new LayerMask(1 << 7), Mask(root, "One"));
    }

    [Fact]
    public void AnUnknownLayerNameStopsTheTemplateWithItsPath()
    {
        using TemplateFiles files = new TemplateFiles().With("Bad", """
            { "name": "Bad", "components": [{ "type": "MaskHolder", "Mask": ["Prop", "Props"] }] }
            """);
        using var scope = new EngineScope(files.Root);
        scope.Engine.Resources.RegisterComponents(typeof(MaskHolder).Assembly);

        Assert.Null(scope.Engine.Resources.Instantiate("Bad"));

        string error = Assert.Single(scope.Errors);
        Assert.Contains("$.components[0].Mask", error);
        Assert.Contains("\"Props\"", error);
    }

    private static LayerMask Mask(SceneObject root, string child) =>
        root.Transform.Find(child)!.SceneObject.GetComponent<MaskHolder>()!.Mask;
}
