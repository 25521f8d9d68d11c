/*
 * Turns the component name written in a template into a type. Register adds assemblies, and
 * Resolve builds a name index over them when there is none, then answers from it or throws a
 * TemplateError. The index belongs to the instance, while the scan of each assembly is static and
 * shared between instances.
 */
using System.Collections.Concurrent;
using System.Reflection;
using Haymaker.Platform.Scene;

namespace Haymaker.Platform.Templates;

/// <summary>
/// Component classes that templates may name: the non-abstract <see cref="Component"/> subclasses of the game
/// assembly and of any assembly registered since. A short name must be unique; otherwise the full name is needed.
/// </summary>
internal sealed class ComponentTypes
{
    private static readonly ConcurrentDictionary<Assembly, Type[]> Scanned = new();

    private readonly List<Assembly> _assemblies = [typeof(Component).Assembly];
    private Dictionary<string, List<Type>>? _byName;

    public void Register(Assembly assembly)
    {
        if (!_assemblies.Contains(assembly))
        {
            _assemblies.Add(assembly);
            // Dropping the index makes the next Resolve rebuild it with the new assembly included;
            // without this its names would stay unknown.
            _byName = null;
        }
    }

    public Type Resolve(string name, string jsonPath)
    {
        Dictionary<string, List<Type>> byName = _byName ??= Index();
        if (!byName.TryGetValue(name, out List<Type>? matches))
        {
            // Lookup is case-sensitive, so "rigidbody" does not find "RigidBody"; this second
            // search only supplies the hint in the message.
            string? near = byName.Keys.FirstOrDefault(k => string.Equals(k, name, StringComparison.OrdinalIgnoreCase));
            throw new TemplateError(jsonPath, near is null
                ? $"unknown component type \"{name}\""
                : $"unknown component type \"{name}\" (did you mean \"{near}\"?)");
        }
        if (matches.Count > 1)
        {
            string all = string.Join(", ", matches.Select(t => t.FullName));
            throw new TemplateError(jsonPath, $"component type \"{name}\" is ambiguous: {all}; write the full name");
        }
        return matches[0];
    }

    private Dictionary<string, List<Type>> Index()
    {
        var byName = new Dictionary<string, List<Type>>(StringComparer.Ordinal);
        foreach (Assembly assembly in _assemblies)
        {
            foreach (Type type in Scanned.GetOrAdd(assembly, Scan))
            {
                Add(byName, type.Name, type);
                Add(byName, type.FullName!, type);
            }
        }
        return byName;
    }

    private static void Add(Dictionary<string, List<Type>> byName, string key, Type type)
    {
        if (!byName.TryGetValue(key, out List<Type>? list))
        {
            byName[key] = list = [];
        }
        // A type outside any namespace has equal short and full names and is added twice under one
        // key; without this check it would be ambiguous with itself.
        if (!list.Contains(type))
        {
            list.Add(type);
        }
    }

    private static Type[] Scan(Assembly assembly)
    {
        Type?[] types;
        try
        {
            types = assembly.GetTypes();
        }
        catch (ReflectionTypeLoadException e)
        {
            // Some types could not be loaded; their slots in this array are null, and the pattern
            // below drops them while keeping the rest.
            types = e.Types;
        }
        // IsSubclassOf is false for Component itself, and open generic types are left out because
        // they cannot be instantiated.
        return [.. types.Where(t => t is { IsAbstract: false, ContainsGenericParameters: false } && t.IsSubclassOf(typeof(Component)))!];
    }
}
