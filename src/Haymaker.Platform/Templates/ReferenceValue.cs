namespace Haymaker.Platform.Templates;

/// <summary>An object, transform or component of the same instance, found by its index in the plan.</summary>
internal sealed class ReferenceValue(ReferenceKind kind, int index) : ValuePlan
{
    public override object? Produce(in InstanceState state) => kind switch
    {
        ReferenceKind.Object => state.Objects[index],
        ReferenceKind.Transform => state.Objects[index].Transform,
        _ => state.Components[index],
    };
}
