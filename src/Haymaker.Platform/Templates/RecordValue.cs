namespace Haymaker.Platform.Templates;

/// <summary>A plain record (a class or struct of authored fields) made fresh for each instance.</summary>
internal sealed class RecordValue(Type type, MemberPlan[] members) : ValuePlan
{
    public override object? Produce(in InstanceState state)
    {
        // A struct is filled while boxed, so the setters change the copy that is returned.
        object record = Activator.CreateInstance(type, nonPublic: true)!;
        MemberPlan.ApplyAll(members, record, state);
        return record;
    }
}
