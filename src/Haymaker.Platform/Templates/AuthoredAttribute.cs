namespace Haymaker.Platform.Templates;

/// <summary>Lets templates set a non-public field or property (design fields such as <c>_parent</c> are private).</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property, Inherited = true)]
public sealed class AuthoredAttribute : Attribute
{
}
