/*
 * Compares two ways of loading a template that includes a broken part. Both tests write the same
 * three templates to a temporary folder and register the Probe component before loading. With
 * LeaveOutBrokenParts called first, the whole loads and its broken parts become empty inactive
 * objects. Without that call, loading fails with an error that points at the part.
 */
using Haymaker.Platform.Scene;
using Haymaker.Platform.Templates;
using Haymaker.Tests.Platform.Templates;
using Haymaker.Tests.Support;

namespace Haymaker.Tests.Faults;

/// <summary>A template that leaves out its broken parts loads without them; any other fails whole, as before.</summary>
public sealed class LeftOutPartTests
{
    private const string Good = """{ "name": "Good", "components": [{ "type": "Probe", "id": "probe", "Count": 1 }] }""";

    /// <summary>
    /// Target points into the good part, while Partner and Anchor point into the broken one.
    /// Parts/Broken is included twice, with and without an override, so both uses can be checked.
    /// </summary>
    private const string Whole = """
        {
          "name": "Whole",
          "components": [{ "type": "Probe", "id": "main", "Partner": "#b", "Target": "#a", "Anchor": "#b/probe" }],
          "children": [
            { "template": "Parts/Good", "id": "a" },
            { "template": "Parts/Broken", "id": "b", "with": { "probe": { "Count": 7 } } },
            { "template": "Parts/Broken", "id": "c" }
          ]
        }
        """;

    /// <summary>How the included part is broken: not JSON, a field of the wrong type, or without what the whole refers to.</summary>
    public static TheoryData<string> Breaks => new()
    {
        "{ \"name\": ",
        """{ "name": "Broken", "components": [{ "type": "Probe", "id": "probe", "Count": "many" }] }""",
        """{ "name": "Broken", "children": [{ "name": "Inner", "id": "probe" }] }""",
    };

    [Theory]
    [MemberData(nameof(Breaks))]
    public void ABrokenPartIsLeftOutAsAnEmptyObjectWithNothingReferringIntoIt(string broken)
    {
        using TemplateFiles files = new TemplateFiles().With("Parts/Good", Good).With("Parts/Broken", broken).With("Whole", Whole);
        using var scope = new EngineScope(files.Root);
        scope.Engine.Resources.RegisterComponents(typeof(Probe).Assembly);
        // Has to come before Instantiate, as it decides how "Whole" treats its parts when loaded.
        scope.Engine.Resources.LeaveOutBrokenParts("Whole");

        SceneObject root = scope.Engine.Resources.Instantiate("Whole")!;

        Probe main = root.GetComponent<Probe>()!;
        Assert.Same(root.Transform.GetChild(0).SceneObject, main.Target);
        Assert.Null(main.Partner);
        Assert.Null(main.Anchor);
        // The left out parts keep their places as children 1 and 2. Their name must come from the
        // template's path, since the first break is cut off before any name.
        foreach (int child in new[] { 1, 2 })
        {
            SceneObject part = root.Transform.GetChild(child).SceneObject;
            Assert.Equal(("Broken", false, 0), (part.Name, part.ActiveSelf, part.Transform.ChildCount));
        }
        // Two inclusions, yet one message.
        Assert.Single(scope.Errors, e => e.Contains("Parts/Broken is left out wherever it is included", StringComparison.Ordinal));
    }

    [Theory]
    [MemberData(nameof(Breaks))]
    public void ATemplateThatDoesNotLeaveOutItsPartsFailsWhole(string broken)
    {
        using TemplateFiles files = new TemplateFiles().With("Parts/Good", Good).With("Parts/Broken", broken).With("Whole", Whole);
        using var scope = new EngineScope(files.Root);
        scope.Engine.Resources.RegisterComponents(typeof(Probe).Assembly);

        Assert.False(scope.Engine.Resources.TryLoad("Whole", out _, out TemplateLoadException? error));
        // Index 1 is the first inclusion of Parts/Broken; index 0 is the good part.
        Assert.Contains("$.children[1]", error.Message, StringComparison.Ordinal);
    }
}
