/*
 * Checks that layer names, indices, masks and the collision matrix come from the layers content
 * file, and that simulated bodies obey that matrix. The table tests ask ShippedLayers directly.
 * The body and template tests open an EngineScope, which must exist before scene objects are made,
 * and then run frames or instantiate JSON templates holding a MaskHolder. The last test keeps two
 * engines open at once to show that the table belongs to an engine and is not shared.
 */
using System.Numerics;
using Haymaker.Platform.Physics;
using Haymaker.Platform.Scene;
using Haymaker.Tests.Platform.Templates;
using Haymaker.Tests.Support;

namespace Haymaker.Tests.Platform.Physics;

public sealed class LayerTests
{
    /// <summary>
    /// Rows name a pair in one order and the body checks both, so "Border, Prop" also covers "Prop,
    /// Border". A layer need not collide with itself: Border, Hand and Hint do not.
    /// </summary>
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
        int la = ShippedLayers.Of(a);
        int lb = ShippedLayers.Of(b);

        Assert.Equal(collides, ShippedLayers.Table.Collides(la, lb));
        Assert.Equal(collides, ShippedLayers.Table.Collides(lb, la));
    }

    [Theory]
    [InlineData("Prop", "Ground", true)]
    [InlineData("Ragdoll", "Border", true)]
    [InlineData("Stickman", "Border", false)]
    [InlineData("Hint", "Ground", false)]
    public void ABodyLandsOnlyOnLayersItCollidesWith(string fallingLayer, string floorLayer, bool lands)
    {
        // The floor's top is at 0 and the box starts at 2. Ninety frames are 1.5 seconds, enough
        // for a free fall of about 11 metres, so a box that is not stopped ends far below 0 and
        // the sign of Y alone tells the cases apart.
        using var scope = new EngineScope();
        Bodies.Floor(0f, layer: floorLayer);
        Rigidbody2D box = Bodies.Box(new Vector2(0f, 2f), new Vector2(0.5f, 0.5f), fallingLayer);

        scope.Host.RunFrames(90);

        Assert.Equal(lands, box.Position.Y > 0f);
    }

    [Fact]
    public void NamesAndIndicesFollowTheFile()
    {
        Assert.Equal(0, ShippedLayers.Of("Default"));
        Assert.Equal(4, ShippedLayers.Of("Hand"));
        Assert.Equal(10, ShippedLayers.Of("Hint"));
        // The two lookups report a miss differently: an unknown name gives -1 and an index without
        // a name gives an empty string. Building a mask from an unknown name throws instead, so a
        // misspelling cannot turn into an empty mask.
        Assert.Equal(-1, ShippedLayers.Of("Nowhere"));
        Assert.Equal("Ragdoll", ShippedLayers.Table.LayerToName(3));
        Assert.Equal("", ShippedLayers.Table.LayerToName(20));
        // A mask has one bit per layer index: Stickman is 2 and Prop is 6, so the value is 4 + 64
        // = 68.
        Assert.Equal((1 << 2) | (1 << 6), ShippedLayers.Mask("Stickman", "Prop").Value);
        Assert.Throws<ArgumentException>(() => ShippedLayers.Mask("Stikman"));
        Assert.True(ShippedLayers.Mask("Trap").Contains(7));
        Assert.False(ShippedLayers.Mask("Trap").Contains(6));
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
        // MaskHolder has to be registered before Instantiate, because the template refers to it by
        // its type name.
        scope.Engine.Resources.RegisterComponents(typeof(MaskHolder).Assembly);

        SceneObject root = scope.Engine.Resources.Instantiate("Masks")!;

        Assert.Equal(ShippedLayers.Mask("Stickman", "Ragdoll", "Prop"), Mask(root, "Names"));
        // A number in a template is the raw bit value, not a layer index: 12 is bits 2 and 3,
        // which are Stickman and Ragdoll. A single name gives one bit, so "Trap" becomes 1 << 7.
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

        // A bad mask fails the whole template: Instantiate returns null and logs one error instead
        // of throwing. "Prop" in the same list is valid, so the error has to quote "Props" and
        // give the JSON path of the field.
        Assert.Null(scope.Engine.Resources.Instantiate("Bad"));

        string error = Assert.Single(scope.Errors);
        Assert.Contains("$.components[0].Mask", error);
        Assert.Contains("\"Props\"", error);
    }

    [Fact]
    public void EachEngineKeepsTheTableOfItsOwnContentWhateverEngineCameLater()
    {
        // Boxes fall through the ground here, and a layer the game's table has not.
        using TemplateFiles files = new TemplateFiles()
            .With("Physics/Layers", """
                { "layers": ["Default", "Ground", "Stickman", "Ragdoll", "Hand", "UI", "Prop", "Trap", "Bullet", "Border", "Hint", "Zone", "Glass"],
                  "ignore": [["Prop", "Ground"]] }
                """)
            .With("Fall", """
                { "name": "Fall", "children": [
                  { "name": "Floor", "layer": 1, "position": [0, -0.5], "components": [{ "type": "BoxCollider2D", "Size": [40, 1] }] },
                  { "name": "Box", "layer": 6, "position": [0, 2],
                    "components": [{ "type": "BoxCollider2D", "Size": [0.5, 0.5] }, { "type": "Rigidbody2D" }, { "type": "MaskHolder", "Mask": ["Glass", "Prop"] }] } ] }
                """);
        using var own = new EngineScope(files.Root);
        own.Engine.Resources.RegisterComponents(typeof(MaskHolder).Assembly);
        // The anchor is made while the first engine is the newest one, so it belongs to that
        // engine. Passing it as the parent later puts the template there too, although a second
        // engine has been opened since. Creating it after the second scope would defeat the test.
        var anchor = new SceneObject("Anchor");

        using var game = new EngineScope();
        Bodies.Floor(0f);
        Rigidbody2D landing = Bodies.Box(new Vector2(0f, 2f), new Vector2(0.5f, 0.5f));
        SceneObject fall = own.Engine.Resources.Instantiate("Fall", anchor.Transform)!;
        own.Host.RunFrames(90);
        game.Host.RunFrames(90);

        Assert.Equal(12, own.Engine.Physics.Layers.NameToLayer("Glass"));
        Assert.Equal(-1, game.Engine.Physics.Layers.NameToLayer("Glass"));
        // Glass is the thirteenth name in this engine's file, hence index 12, and Prop keeps index
        // 6. The mask can resolve only through this engine's table, since the other one has no
        // Glass.
        Assert.Equal(new LayerMask((1 << 12) | (1 << 6)), Mask(fall, "Box"));
        Assert.True(fall.Transform.Find("Box")!.Position.Y < -1f, "the box falls through the ground of its own engine");
        Assert.True(landing.Position.Y > 0f, "the other engine's box lands");
    }

    /// <summary>
    /// Finds the named child under the root and reads its mask. A missing child or component ends
    /// in a null reference, which fails the test.
    /// </summary>
    private static LayerMask Mask(SceneObject root, string child) =>
        root.Transform.Find(child)!.SceneObject.GetComponent<MaskHolder>()!.Mask;
}
