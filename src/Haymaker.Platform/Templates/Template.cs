using System.Numerics;
using Haymaker.Platform.Scene;

namespace Haymaker.Platform.Templates;

/// <summary>
/// An object tree loaded from content, ready to be instantiated any number of times. Every instance gets fresh
/// objects, components and lists; references inside the template point into the same instance.
/// </summary>
public sealed class Template
{
    private readonly TemplatePlan _plan;

    internal Template(AssetPath path, TemplatePlan plan)
    {
        Path = path;
        _plan = plan;
    }

    public AssetPath Path { get; }

    /// <summary>Live instances; the template stays cached while there are any.</summary>
    public int LiveInstances { get; internal set; }

    public string RootName => _plan.Nodes[0].Name;

    /// <summary>Creates an instance under <paramref name="parent"/> (or at the root of the active scene), keeping its authored local placement.</summary>
    public SceneObject Instantiate(Transform? parent = null) => Build(parent, placement: null);

    /// <summary>Creates an instance at a world position and rotation, optionally under <paramref name="parent"/>.</summary>
    public SceneObject Instantiate(Vector2 position, float rotation, Transform? parent = null) => Build(parent, (position, rotation));

    private SceneObject Build(Transform? parent, (Vector2 Position, float Rotation)? placement)
    {
        NodePlan[] nodes = _plan.Nodes;
        var objects = new SceneObject[nodes.Length];
        for (int i = 0; i < nodes.Length; i++)
        {
            NodePlan node = nodes[i];
            SceneObject o = i == 0 ? SceneObject.CreateDetached(node.Name) : new SceneObject(node.Name, objects[node.Parent].Transform);
            o.Tag = node.Tag;
            o.Layer = node.Layer;
            o.Transform.LocalPosition = node.Position;
            o.Transform.LocalRotation = node.Rotation;
            o.Transform.LocalScale = node.Scale;
            if (!node.Active)
            {
                o.SetActive(false);
            }
            objects[i] = o;
        }
        ComponentPlan[] plans = _plan.Components;
        var components = new Component[plans.Length];
        for (int i = 0; i < plans.Length; i++)
        {
            components[i] = (Component)Activator.CreateInstance(plans[i].Type, nonPublic: true)!;
            objects[plans[i].Node].Attach(components[i]);
        }
        // Values go in only once every component exists, so references can point anywhere in the tree.
        var state = new InstanceState(objects, components);
        for (int i = 0; i < plans.Length; i++)
        {
            MemberPlan.ApplyAll(plans[i].Members, components[i], state);
            if (_plan.Disabled[i])
            {
                components[i].Enabled = false;
            }
        }
        SceneObject root = objects[0];
        root.SourceTemplate = this;
        LiveInstances++;
        if (placement is { } p)
        {
            root.Transform.Position = p.Position;
            root.Transform.Rotation = p.Rotation;
        }
        // Joining the scene wakes the whole tree in order, with every value already set.
        if (parent is not null)
        {
            root.Transform.SetParent(parent, worldPositionStays: placement is not null);
        }
        else
        {
            root.PlaceInActiveScene();
        }
        return root;
    }
}
