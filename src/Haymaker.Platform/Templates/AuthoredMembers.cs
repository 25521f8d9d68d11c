/*
 * Looks up the member a template names on a type and returns a handle for setting it. Find uses a
 * dictionary that Collect builds by reflection on the first request for the type, filtered by the
 * two IsSettable overloads. If the name is absent, WhyNot walks the same inheritance chain to
 * explain the refusal, and Find throws that text with the JSON path.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Haymaker.Platform.Templates;

/// <summary>
/// The members of a type that templates may set: public writable fields and properties, and non-public ones
/// marked <see cref="AuthoredAttribute"/>, including those declared by base classes. Cached per type.
/// </summary>
internal static class AuthoredMembers
{
    /// <summary>
    /// DeclaredOnly keeps each step of the walk to one type, which also reaches the private members
    /// of base classes; a lookup on the derived type alone would not return those.
    /// </summary>
    private const BindingFlags Declared = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly ConcurrentDictionary<Type, Dictionary<string, AuthoredMember>> Cache = new();

    public static AuthoredMember Find(Type type, string name, string jsonPath)
    {
        if (Of(type).TryGetValue(name, out AuthoredMember? member))
        {
            return member;
        }
        throw new TemplateError(jsonPath, WhyNot(type, name));
    }

    private static Dictionary<string, AuthoredMember> Of(Type type) => Cache.GetOrAdd(type, Collect);

    private static Dictionary<string, AuthoredMember> Collect(Type type)
    {
        var members = new Dictionary<string, AuthoredMember>(StringComparer.Ordinal);
        // Walk from the most derived type down, so a member hidden by a derived one keeps the derived meaning.
        for (Type? t = type; t is not null && t != typeof(object); t = t.BaseType)
        {
            foreach (FieldInfo field in t.GetFields(Declared))
            {
                if (IsSettable(field))
                {
                    // TryAdd keeps the entry already there, so a base field cannot replace a
                    // derived member of the same name.
                    members.TryAdd(field.Name, new AuthoredMember(field));
                }
            }
            foreach (PropertyInfo property in t.GetProperties(Declared))
            {
                if (IsSettable(property))
                {
                    members.TryAdd(property.Name, new AuthoredMember(property));
                }
            }
        }
        return members;
    }

    /// <summary>
    /// Names with '&lt;' are skipped because auto-property backing fields look like
    /// &lt;Speed&gt;k__BackingField; such a value is set through its property.
    /// </summary>
    private static bool IsSettable(FieldInfo field) =>
        !field.IsInitOnly && !field.IsLiteral && !field.Name.Contains('<')
        && (field.IsPublic || field.IsDefined(typeof(AuthoredAttribute), inherit: true));

    private static bool IsSettable(PropertyInfo property)
    {
        // Indexers need arguments a template has no way to give. An init accessor counts as a
        // setter here, so public init properties pass.
        if (property.GetIndexParameters().Length > 0 || property.SetMethod is not { } setter)
        {
            return false;
        }
        return setter.IsPublic || property.IsDefined(typeof(AuthoredAttribute), inherit: true);
    }

    private static string WhyNot(Type type, string name)
    {
        // Runs only after the lookup failed, so a declared field that is neither readonly nor
        // const was refused for its visibility.
        for (Type? t = type; t is not null && t != typeof(object); t = t.BaseType)
        {
            if (t.GetField(name, Declared) is { } field)
            {
                return field.IsInitOnly || field.IsLiteral
                    ? $"{type.Name}.{name} is read-only"
                    : $"{type.Name}.{name} is not public; mark it [Authored] to set it from templates";
            }
            if (t.GetProperty(name, Declared) is { } property)
            {
                return property.SetMethod is null
                    ? $"{type.Name}.{name} has no setter"
                    : $"{type.Name}.{name} has no public setter; mark it [Authored] to set it from templates";
            }
        }
        return $"{type.Name} has no field or property \"{name}\"";
    }
}
