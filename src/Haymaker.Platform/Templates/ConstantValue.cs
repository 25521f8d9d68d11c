namespace Haymaker.Platform.Templates;

/// <summary>An immutable value (number, text, enum, vector, colour, template) shared by every instance.</summary>
internal sealed class ConstantValue(object? value) : ValuePlan
{
    public static readonly ConstantValue Null = new(null);

    public override object? Produce(in InstanceState state) => value;
}
