namespace Haymaker.Platform.Templates;

/// <summary>One component of a template: its type, the object it sits on and its authored values.</summary>
internal sealed class ComponentPlan(Type type, int node)
{
    public Type Type { get; } = type;

    public int Node { get; } = node;

    public MemberPlan[] Members { get; set; } = [];
}
