/*
 * Turns one JSON value into a ValuePlan for a given .NET type: a constant read now, a reference
 * held as an index, a list or a nested record. CompileValue picks the case; list items come back
 * to it through TryCompileList and record fields through CompileMembers, so the plan nests as the
 * JSON does. References are looked up in _ids under the current _scope, so the ids must be
 * collected and _scope set before a value is compiled. The path in "at" grows by member name and
 * index, so a TemplateError points at the exact value.
 */
using System.Numerics;
using System.Text.Json;
using Haymaker.Platform.Rendering;
using Haymaker.Platform.Scene;

namespace Haymaker.Platform.Templates;

internal sealed partial class TemplateCompiler
{
    private ValuePlan CompileValue(Type type, JsonElement json, string at)
    {
        // Unwrapped first because the cases below compare exact types: for int?, null becomes the
        // null constant and 5 is compiled as an int.
        if (Nullable.GetUnderlyingType(type) is { } inner)
        {
            return json.ValueKind == JsonValueKind.Null ? ConstantValue.Null : CompileValue(inner, json, at);
        }
        // Tested before the abstract-type check further down, so a member typed as an abstract
        // component can still hold a reference.
        if (IsReference(type))
        {
            return CompileReference(type, json, at);
        }
        if (type == typeof(Template))
        {
            if (json.ValueKind == JsonValueKind.Null)
            {
                return ConstantValue.Null;
            }
            AssetPath path = ReadPath(json, at);
            try
            {
                // Loading happens while this template compiles, so a nested template that cannot
                // be loaded fails this one too.
                return new ConstantValue(_loadTemplate(path));
            }
            catch (TemplateLoadException e)
            {
                // The inner message already names the nested file and the place in it; this adds
                // the place in the including template that asked for it.
                throw new TemplateError(at, $"template \"{path}\" cannot be loaded: {e.Message}");
            }
        }
        // Registered readers come before lists and built-in types, so registering one for such a
        // type replaces the reading below. JSON null reaches the reader as well.
        if (_values.TryGet(type, out Func<JsonElement, string, object?> read))
        {
            try
            {
                return new ConstantValue(read(json, at));
            }
            catch (TemplateValueException e)
            {
                // The reader's exception carries only a message, so the path is added here. Other
                // exception types pass through unchanged.
                throw new TemplateError(at, e.Message);
            }
        }
        if (TryCompileList(type, json, at, out ValuePlan? list))
        {
            return list!;
        }
        object? constant = type switch
        {
            _ when type == typeof(int) => JsonValues.ReadInt(json, at),
            _ when type == typeof(long) => JsonValues.ReadLong(json, at),
            _ when type == typeof(float) => JsonValues.ReadFloat(json, at),
            _ when type == typeof(double) => JsonValues.ReadDouble(json, at),
            _ when type == typeof(bool) => JsonValues.ReadBool(json, at),
            _ when type == typeof(string) => json.ValueKind == JsonValueKind.Null ? null : JsonValues.ReadString(json, at),
            _ when type == typeof(Vector2) => JsonValues.ReadVector2(json, at),
            _ when type == typeof(Vector3) => JsonValues.ReadVector3(json, at),
            _ when type == typeof(Color) => ReadColor(json, at),
            _ when type == typeof(AssetPath) => ReadPath(json, at),
            _ when type.IsEnum => ReadEnum(type, json, at),
            _ => NotConstant,
        };
        if (!ReferenceEquals(constant, NotConstant))
        {
            return new ConstantValue(constant);
        }
        // Catches what has no case above and cannot be filled in as a record: byte, for example,
        // is primitive but has no arm in the switch.
        if (type.IsPrimitive || type.IsAbstract || type.IsInterface || type == typeof(object))
        {
            throw new TemplateError(at, $"values of type {type.Name} cannot be authored");
        }
        if (json.ValueKind == JsonValueKind.Null && !type.IsValueType)
        {
            return ConstantValue.Null;
        }
        JsonValues.Require(json, JsonValueKind.Object, at);
        // Finds a missing constructor while compiling, when the path is still known. A non-public
        // constructor is enough, and a struct needs none.
        if (!type.IsValueType && type.GetConstructor(System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.NonPublic, Type.EmptyTypes) is null)
        {
            throw new TemplateError(at, $"{type.Name} has no constructor without arguments");
        }
        // Nothing is reserved inside a record, so its own fields may be called "type", "id" or
        // "enabled".
        return new RecordValue(type, CompileMembers(type, json, at, skipReserved: false));
    }

    /// <summary>
    /// Marks "no case matched". Null cannot do so, because it is the valid result for a null
    /// string; the marker is compared by reference.
    /// </summary>
    private static readonly object NotConstant = new();

    private static bool IsReference(Type type) =>
        type == typeof(SceneObject) || type == typeof(Transform) || typeof(Component).IsAssignableFrom(type);

    /// <summary>
    /// Returns false only when the type is not a list, so the caller can try other cases; a list
    /// type with a bad value throws instead.
    /// </summary>
    private bool TryCompileList(Type type, JsonElement json, string at, out ValuePlan? plan)
    {
        plan = null;
        // Accepts arrays and exactly List<T>: float[] and List<float> both give float, while
        // IList<float> gives null and is later refused as an interface.
        Type? element = type.IsArray ? type.GetElementType()
            : type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>) ? type.GetGenericArguments()[0]
            : null;
        if (element is null)
        {
            return false;
        }
        if (json.ValueKind == JsonValueKind.Null)
        {
            plan = ConstantValue.Null;
            return true;
        }
        JsonValues.Require(json, JsonValueKind.Array, at);
        var items = new List<ValuePlan>(json.GetArrayLength());
        // Counts positions in the JSON, not items kept: if item 0 is dropped, the next one is
        // still reported as [1].
        int i = 0;
        foreach (JsonElement item in json.EnumerateArray())
        {
            // A reference into a part left out is dropped from its list rather than kept as a hole.
            if (!IsReference(element) || item.ValueKind != JsonValueKind.String
                || item.GetString() is not { Length: > 1 } text || !IsLeftOut(_scope + text[1..]))
            {
                // An explicit null is not a string, so it gets here and stays in the list as an
                // entry.
                items.Add(CompileValue(element, item, $"{at}[{i}]"));
            }
            i++;
        }
        plan = new ListValue(type, element, [.. items]);
        return true;
    }

    /// <summary>A reference is the id of an object or component of this template, written "#id"; null for none.</summary>
    private ValuePlan CompileReference(Type type, JsonElement json, string at)
    {
        if (json.ValueKind == JsonValueKind.Null)
        {
            return ConstantValue.Null;
        }
        string text = JsonValues.ReadString(json, at);
        // The shortest reference is "#" and one character; "#" alone is refused.
        if (text.Length < 2 || text[0] != '#')
        {
            throw new TemplateError(at, $"expected a reference \"#id\" to an object of this template, got \"{text}\"");
        }
        string id = text[1..];
        // Ids are looked up only within the scope being compiled, so equal ids in two scopes stay
        // apart: in scope "S", "#door" looks for "Sdoor".
        string scoped = _scope + id;
        // On a miss, target is (0, 0), which looks like component 0, so known must be tested
        // before target is used.
        bool known = _ids.TryGetValue(scoped, out (int Node, int Component) target);
        // Into a part left out, a reference is none; so is one to its empty stand-in where a component was wanted.
        if ((!known || (target.Component < 0 && type != typeof(SceneObject) && type != typeof(Transform))) && IsLeftOut(scoped))
        {
            return ConstantValue.Null;
        }
        // Must follow the left-out test above, or a reference into a left-out part would be
        // reported as dangling.
        if (!known)
        {
            throw new TemplateError(at, $"dangling reference: no object or component has the id \"{id}\"");
        }
        // A component's id works here and for Transform too, since its entry also holds the node
        // that owns it.
        if (type == typeof(SceneObject))
        {
            return new ReferenceValue(ReferenceKind.Object, target.Node);
        }
        if (type == typeof(Transform))
        {
            return new ReferenceValue(ReferenceKind.Transform, target.Node);
        }
        if (target.Component >= 0)
        {
            return type.IsAssignableFrom(_components[target.Component].Type)
                ? new ReferenceValue(ReferenceKind.Component, target.Component)
                : throw new TemplateError(at, $"\"#{id}\" is a {_components[target.Component].Type.Name}, not a {type.Name}");
        }
        // The id names an object but a component is wanted: the first fitting one on that node, in
        // the order read, is taken. To reach a second one of the same type, refer to that
        // component's own id.
        for (int i = 0; i < _components.Count; i++)
        {
            if (_components[i].Node == target.Node && type.IsAssignableFrom(_components[i].Type))
            {
                return new ReferenceValue(ReferenceKind.Component, i);
            }
        }
        string from = string.Empty;
        // FailedInclude is set before the throw, so the ??= in Compile keeps this template rather
        // than the one that holds the reference.
        if (_includedFrom.TryGetValue(target.Node, out string? template))
        {
            from = $" (the root of {template})";
            // The included template lacks what this one expects of it: that part is what is broken.
            FailedInclude ??= template;
        }
        throw new TemplateError(at, $"object \"#{id}\"{from} has no {type.Name} component");
    }

    private static Color ReadColor(JsonElement json, string at)
    {
        string text = JsonValues.ReadString(json, at);
        return Color.TryParseHex(text, out Color color) ? color : throw new TemplateError(at, $"\"{text}\" is not a colour (#RRGGBB or #RRGGBBAA)");
    }

    private static AssetPath ReadPath(JsonElement json, string at)
    {
        string text = JsonValues.ReadString(json, at);
        return AssetPath.TryCreate(text, out AssetPath path, out string? error) ? path : throw new TemplateError(at, error!);
    }

    private static object ReadEnum(Type type, JsonElement json, string at)
    {
        string text = JsonValues.ReadString(json, at);
        // Names are compared exactly, case included, before parsing, because Enum.Parse alone
        // would also accept numbers such as "3" and comma-separated lists.
        foreach (string name in Enum.GetNames(type))
        {
            if (string.Equals(name, text, StringComparison.Ordinal))
            {
                return Enum.Parse(type, name);
            }
        }
        throw new TemplateError(at, $"\"{text}\" is not a {type.Name} (one of {string.Join(", ", Enum.GetNames(type))})");
    }
}
