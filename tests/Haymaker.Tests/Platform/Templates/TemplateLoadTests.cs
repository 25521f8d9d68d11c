/*
 * Follows a valid template from JSON to live scene objects. Files supplies a tree that uses every
 * authored field of Probe, and each test opens an engine on it, registers Probe and then loads or
 * instantiates the tree. From there the tests look at the values and references, the independence
 * of instances, placement under a parent, and the lifetime of cached templates.
 */
using System.Numerics;
using Haymaker.Platform.Rendering;
using Haymaker.Platform.Scene;
using Haymaker.Platform.Templates;
using Haymaker.Tests.Support;

namespace Haymaker.Tests.Platform.Templates;

public sealed class TemplateLoadTests
{
    /// <summary>
    /// The two probes refer to each other, so neither can be completed before the other exists. The
    /// child is inactive, which shows what happens to a component that is filled but not woken.
    /// </summary>
    private const string Tree = """
        {
          "name": "Root", "tag": "Level", "layer": 3, "position": [1, 2], "rotation": 90, "scale": 2,
          "components": [
            { "type": "Probe", "id": "main", "Count": 7, "Speed": 1.5, "Loud": true, "Label": "hi", "Mood": "Angry",
              "Point": [3, 4], "Depth": [1, 2], "Tint": "#FF8000", "Icon": "Shop/Icon/Fist_1",
              "Numbers": [1, 2, 3], "Steps": [{ "Delay": 0.5, "Offset": [1, 0] }],
              "Target": "#child", "Anchor": "#child", "Partner": "#other", "Spawn": "Fx/Puff", "_secret": 9 }
          ],
          "children": [
            { "name": "Child", "id": "child", "active": false, "position": [0, -1],
              "components": [{ "type": "Probe", "id": "other", "Count": 1, "Partner": "#main" }] }
          ]
        }
        """;

    /// <summary>
    /// Fx/Puff must exist because the probe's Spawn names it; a Spawn without a template fails the
    /// whole load.
    /// </summary>
    private static TemplateFiles Files() => new TemplateFiles()
        .With("Levels/Tree", Tree)
        .With("Fx/Puff", """{ "name": "Puff" }""");

    [Fact]
    public void EveryKindOfValueReachesTheComponentBeforeItWakes()
    {
        using TemplateFiles files = Files();
        using var scope = new EngineScope(files.Root);
        scope.Engine.Resources.RegisterComponents(typeof(Probe).Assembly);

        SceneObject root = scope.Engine.Resources.Instantiate("Levels/Tree")!;

        Probe probe = root.GetComponent<Probe>()!;
        Assert.Equal(("Root", "Level", 3), (root.Name, root.Tag, root.Layer));
        Assert.Equal(new Vector2(1, 2), root.Transform.Position);
        // A single number for scale applies to both axes.
        Assert.Equal(new Vector2(2, 2), root.Transform.LocalScale);
        Assert.Equal((7, 1.5f, true, "hi", ProbeMood.Angry), (probe.Count, probe.Speed, probe.Loud, probe.Label, probe.Mood));
        // Depth is authored with two numbers and gets 0 for Z. In "#FF8000" the pairs FF, 80 and
        // 00 become 255, 128 and 0.
        Assert.Equal((new Vector2(3, 4), new Vector3(1, 2, 0), new Color(255, 128, 0)), (probe.Point, probe.Depth, probe.Tint));
        Assert.Equal("Shop/Icon/Fist_1", probe.Icon.Value);
        Assert.Equal([1, 2, 3], probe.Numbers);
        Assert.Equal(new Vector2(1, 0), Assert.Single(probe.Steps).Offset);
        // The field behind Secret is private and is reached by the template because it is marked
        // with Authored.
        Assert.Equal(9f, probe.Secret);
        Assert.Equal("Puff", probe.Spawn!.RootName);
        // Awake already saw 7 and a set Partner, so both values and references are in place before
        // the object wakes.
        Assert.Equal(7, probe.CountAtAwake);
        Assert.True(probe.PartnerSetAtAwake);
        SceneObject child = root.Transform.GetChild(0).SceneObject;
        Assert.Same(child, probe.Target);
        Assert.Same(child.Transform, probe.Anchor);
        Assert.Same(child.GetComponent<Probe>(), probe.Partner);
        Assert.Same(probe, probe.Partner!.Partner);
        Assert.False(child.ActiveSelf);
        // The inactive child has its fields, but its Awake has not run, so the initial -1 is still
        // there.
        Assert.Equal(-1, probe.Partner.CountAtAwake);
    }

    [Fact]
    public void InstancesShareNothingThatGameCodeMayChange()
    {
        using TemplateFiles files = Files();
        using var scope = new EngineScope(files.Root);
        scope.Engine.Resources.RegisterComponents(typeof(Probe).Assembly);
        Template template = scope.Engine.Resources.Load("Levels/Tree")!;

        Probe first = template.Instantiate().GetComponent<Probe>()!;
        Probe second = template.Instantiate().GetComponent<Probe>()!;
        // A list is changed in place, so a list shared between instances or with the template
        // would show the 4 in the second probe too.
        first.Numbers.Add(4);

        Assert.Equal([1, 2, 3], second.Numbers);
        Assert.NotSame(first.Partner, second.Partner);
        // Loading the same path again returns the cached template, even though its instances are
        // separate.
        Assert.Same(template, scope.Engine.Resources.Load("Levels/Tree"));
    }

    [Fact]
    public void UnderAParentTheAuthoredPlacementIsLocalAndAtAPlacementItIsReplaced()
    {
        using TemplateFiles files = Files();
        using var scope = new EngineScope(files.Root);
        scope.Engine.Resources.RegisterComponents(typeof(Probe).Assembly);
        var parent = new SceneObject("Levels");
        parent.Transform.Position = new Vector2(10, 0);

        // Without a placement, the authored [1, 2] is local to the parent at (10, 0), which gives
        // (11, 2) in the world.
        SceneObject under = scope.Engine.Resources.Instantiate("Levels/Tree", parent.Transform)!;
        // With a placement, the position is meant in world space: the result is (-5, 5) and not
        // (5, 5), and the rotation of 0 replaces the authored 90.
        SceneObject placed = scope.Engine.Resources.Instantiate("Levels/Tree", new Vector2(-5, 5), 0f, parent.Transform)!;

        Assert.Equal(new Vector2(11, 2), under.Transform.Position);
        Assert.Same(parent.Transform, under.Transform.Parent);
        Assert.Equal(new Vector2(-5, 5), placed.Transform.Position);
        Assert.Equal(0f, placed.Transform.Rotation, 4);
        Assert.True(under.ActiveInHierarchy);
    }

    [Fact]
    public void UnusedTemplatesAreDroppedOnlyOnceTheirInstancesAreGone()
    {
        using TemplateFiles files = Files();
        using var scope = new EngineScope(files.Root);
        scope.Engine.Resources.RegisterComponents(typeof(Probe).Assembly);
        Resources resources = scope.Engine.Resources;
        SceneObject instance = resources.Instantiate("Levels/Tree")!;
        // Loaded but not instantiated, so no instance of its own keeps it in the cache.
        resources.Load("Fx/Puff");

        resources.UnloadUnusedAssets();
        // Levels/Tree has a live instance. Fx/Puff has none, only the probe's Spawn reference to
        // it, and one cached template remains.
        Assert.Equal(1, resources.CachedCount);

        Component.Destroy(instance);
        // A frame has to pass after Destroy so that the instance is gone before the second unload
        // counts.
        scope.Host.Step();
        resources.UnloadUnusedAssets();
        Assert.Equal(0, resources.CachedCount);
    }
}
