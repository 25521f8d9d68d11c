/*
 * Checks templates that include other templates. Part is a small template whose references point
 * at its own ids, and Whole includes it twice with different overrides, so one instantiation shows
 * what each copy keeps, what the includer replaces and how ids are scoped. The broken includes
 * reuse Part and check that the error is placed in the including file, not in the included one.
 */
using System.Numerics;
using Haymaker.Platform.Scene;
using Haymaker.Platform.Templates;
using Haymaker.Tests.Support;

namespace Haymaker.Tests.Platform.Templates;

public sealed class TemplateIncludeTests
{
    /// <summary>
    /// The references "#tip" and "#probe" cross between parent and child, so a copy wired to the
    /// wrong instance is noticed in either direction.
    /// </summary>
    private const string Part = """
        {
          "name": "Part", "position": [5, 5],
          "components": [{ "type": "Probe", "id": "probe", "Count": 1, "Label": "inner", "Target": "#tip" }],
          "children": [{ "name": "Tip", "id": "tip", "components": [{ "type": "Probe", "id": "tipProbe", "Partner": "#probe" }] }]
        }
        """;

    /// <summary>
    /// "#b/probe" reaches into the second copy through the include's id. The first include replaces
    /// name and position, while the second replaces the position, changes the inner probe through
    /// "with" and adds a child.
    /// </summary>
    private const string Whole = """
        {
          "name": "Whole",
          "components": [{ "type": "Probe", "id": "main", "Partner": "#b/probe", "Target": "#a" }],
          "children": [
            { "template": "Parts/Part", "id": "a", "name": "A", "position": [1, 0] },
            { "template": "Parts/Part", "id": "b", "position": [2, 0], "with": { "probe": { "Count": 7, "Anchor": "#a" } },
              "children": [{ "name": "Extra" }] }
          ]
        }
        """;

    [Fact]
    public void AnIncludedTemplateIsCopiedInPlaceWithItsOwnIdsAndTheIncludersValues()
    {
        using TemplateFiles files = new TemplateFiles().With("Parts/Part", Part).With("Whole", Whole);
        using var scope = new EngineScope(files.Root);
        scope.Engine.Resources.RegisterComponents(typeof(Probe).Assembly);

        SceneObject root = scope.Engine.Resources.Instantiate("Whole")!;

        SceneObject a = root.Transform.GetChild(0).SceneObject;
        SceneObject b = root.Transform.GetChild(1).SceneObject;
        // The second include gives no name, so it keeps the one written in Part.
        Assert.Equal(("A", "Part"), (a.Name, b.Name));
        // The includer's positions replace Part's own [5, 5]; they are not added to it, which
        // would give (6, 5) and (7, 5).
        Assert.Equal((new Vector2(1, 0), new Vector2(2, 0)), (a.Transform.LocalPosition, b.Transform.LocalPosition));
        Probe pa = a.GetComponent<Probe>()!;
        Probe pb = b.GetComponent<Probe>()!;
        Assert.Equal((1, 7), (pa.Count, pb.Count));
        // "with" changes only the fields it lists: Count becomes 7 in the second copy, while Label
        // keeps its inner value.
        Assert.Equal(("inner", "inner"), (pa.Label, pb.Label));
        // Each copy's references stay inside the copy.
        Assert.Same(a.Transform.GetChild(0).SceneObject, pa.Target);
        Assert.Same(b.Transform.GetChild(0).SceneObject, pb.Target);
        Assert.Same(pb, b.Transform.GetChild(0).SceneObject.GetComponent<Probe>()!.Partner);
        // An "#a" written inside "with" is looked up among the includer's ids, since Part has no
        // such id.
        Assert.Same(a.Transform, pb.Anchor);
        // The includer's children come after the included ones: Tip is at 0 and Extra at 1.
        Assert.Equal("Extra", b.Transform.GetChild(1).SceneObject.Name);
        Probe main = root.GetComponent<Probe>()!;
        Assert.Same(pb, main.Partner);
        Assert.Same(a, main.Target);
    }

    /// <summary>
    /// "tip" is the id of an object rather than a component, so "with" cannot tell which fields are
    /// meant without a type. "#tipProbe" dangles although Part contains that id, because included
    /// ids are not visible to the includer without the include's id in front.
    /// </summary>
    [Theory]
    [InlineData("""{ "children": [{ "template": "Parts/Missing" }] }""", "$.children[0].template", "no such template")]
    [InlineData("""{ "children": [{ "template": "Loop" }] }""", "$.children[0]", "includes itself")]
    [InlineData("""{ "children": [{ "template": "Parts/Part", "with": { "ghost": { "Count": 1 } } }] }""", "$.children[0].with.ghost", "no id \"ghost\"")]
    [InlineData("""{ "children": [{ "template": "Parts/Part", "with": { "tip": { "Count": 1 } } }] }""", "$.children[0].with.tip", "needs the component's type")]
    [InlineData("""{ "children": [{ "template": "Parts/Part", "with": { "probe": { "Cuont": 1 } } }] }""", "$.children[0].with.probe.Cuont", "no field")]
    [InlineData("""{ "children": [{ "with": { "probe": {} } }] }""", "$.children[0].with", "needs \"template\"")]
    [InlineData("""{ "components": [{ "type": "Probe", "Partner": "#tipProbe" }], "children": [{ "template": "Parts/Part" }] }""", "$.components[0].Partner", "dangling reference")]
    public void ABrokenIncludeNamesTheIncludingFileAndPlace(string json, string jsonPath, string detail)
    {
        using TemplateFiles files = new TemplateFiles().With("Parts/Part", Part).With("Broken", json)
            .With("Loop", """{ "children": [{ "template": "Loop" }] }""");
        using var scope = new EngineScope(files.Root);
        scope.Engine.Resources.RegisterComponents(typeof(Probe).Assembly);

        Assert.False(scope.Engine.Resources.TryLoad("Broken", out _, out TemplateLoadException? error));
        Assert.StartsWith(jsonPath, error.JsonPath, StringComparison.Ordinal);
        Assert.Contains(detail, error.Detail, StringComparison.Ordinal);
        Assert.EndsWith("Broken.json", error.File, StringComparison.Ordinal);
    }
}
