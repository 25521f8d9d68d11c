namespace Haymaker.Platform.Templates;

/// <summary>A compiled field value: produces what one instance gets, with no JSON left to read.</summary>
internal abstract class ValuePlan
{
    public abstract object? Produce(in InstanceState state);
}
