/*
 * Gives fields and properties one shape, so that code setting authored values need not know which
 * kind it holds. Each constructor fills one handle and copies the name and type from it.
 */
using System.Reflection;

namespace Haymaker.Platform.Templates;

/// <summary>A field or property that templates may set, with its reflection handle kept for instantiation.</summary>
internal sealed class AuthoredMember
{
    private readonly FieldInfo? _field;
    private readonly PropertyInfo? _property;

    public AuthoredMember(FieldInfo field)
    {
        _field = field;
        Name = field.Name;
        Type = field.FieldType;
    }

    public AuthoredMember(PropertyInfo property)
    {
        _property = property;
        Name = property.Name;
        Type = property.PropertyType;
    }

    public string Name { get; }

    public Type Type { get; }

    public void Set(object target, object? value)
    {
        if (_field is not null)
        {
            _field.SetValue(target, value);
        }
        else
        {
            // No field handle means the property constructor ran, so this one is set.
            _property!.SetValue(target, value);
        }
    }
}
