namespace Haymaker.Platform.Templates;

/// <summary>A compiled template: its objects in depth-first order and their components, with no JSON left to read.</summary>
internal sealed class TemplatePlan(NodePlan[] nodes, ComponentPlan[] components, bool[] disabled)
{
    public NodePlan[] Nodes { get; } = nodes;

    public ComponentPlan[] Components { get; } = components;

    /// <summary>Components authored with "enabled": false.</summary>
    public bool[] Disabled { get; } = disabled;
}
