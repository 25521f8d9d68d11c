/*
 * Reads fields from a skeleton file's JSON, carrying along a path that says where a faulty value
 * sits. The field readers look up a name, add it to the path and pass the value on to the As
 * methods or JsonValues, so a named field and a bare value get the same checks. They need a JSON
 * object, so RequireObject belongs before them: TryGetProperty and EnumerateObject throw
 * InvalidOperationException on other kinds.
 */
using System.Text.Json;
using Haymaker.Platform.Rendering;
using Haymaker.Platform.Templates;

namespace Haymaker.Platform.Skeletal;

/// <summary>
/// Typed reads of a skeleton file's JSON that name the place of any fault. The plain value reads are the templates'
/// own; the reader turns their faults into <see cref="SkeletonDataException"/>.
/// </summary>
internal static class JsonFields
{
    public static void RequireObject(JsonElement element, string path) => JsonValues.Require(element, JsonValueKind.Object, path);

    public static void RequireArray(JsonElement element, string path) => JsonValues.Require(element, JsonValueKind.Array, path);

    /// <summary>Typos in field names would silently fall back to defaults: every field must be one the format knows.</summary>
    public static void OnlyKnown(JsonElement element, string path, params string[] known)
    {
        // Names must match exactly, case included. Just this level is checked, so nested objects
        // need their own call, and the first unknown name ends the check.
        foreach (JsonProperty property in element.EnumerateObject())
        {
            if (Array.IndexOf(known, property.Name) < 0)
            {
                throw new SkeletonDataException($"{path}.{property.Name}", $"unknown field (known: {string.Join(", ", known)})");
            }
        }
    }

    public static string RequiredString(JsonElement element, string name, string path)
    {
        if (!element.TryGetProperty(name, out JsonElement value))
        {
            // A missing field is reported at its parent's path, a bad value at the field's own.
            throw new SkeletonDataException(path, $"\"{name}\" is missing");
        }
        return AsString(value, $"{path}.{name}");
    }

    /// <summary>
    /// Null means the field is absent; one present but empty still fails in AsString.
    /// </summary>
    public static string? OptionalString(JsonElement element, string name, string path) =>
        element.TryGetProperty(name, out JsonElement value) ? AsString(value, $"{path}.{name}") : null;

    public static string AsString(JsonElement value, string path)
    {
        string text = JsonValues.ReadString(value, path);
        // Length is the sole test, so a text of spaces passes.
        return text.Length > 0 ? text : throw new SkeletonDataException(path, "expected a non-empty text, got \"\"");
    }

    /// <summary>
    /// The fallback serves an absent field only and is returned unchecked.
    /// </summary>
    public static float Number(JsonElement element, string name, string path, float fallback) =>
        element.TryGetProperty(name, out JsonElement value) ? AsNumber(value, $"{path}.{name}") : fallback;

    public static float AsNumber(JsonElement value, string path) => JsonValues.ReadFloat(value, path);

    public static bool Flag(JsonElement element, string name, string path, bool fallback) =>
        element.TryGetProperty(name, out JsonElement value) ? JsonValues.ReadBool(value, $"{path}.{name}") : fallback;

    public static Color? OptionalColor(JsonElement element, string name, string path)
    {
        if (!element.TryGetProperty(name, out JsonElement value))
        {
            return null;
        }
        return AsColor(value, $"{path}.{name}");
    }

    public static Color AsColor(JsonElement value, string path)
    {
        // Going through AsString first reports an empty text as empty, not as a malformed colour.
        string text = AsString(value, path);
        return Color.TryParseHex(text, out Color color)
            ? color
            : throw new SkeletonDataException(path, $"\"{text}\" is not a colour of the form #RRGGBB or #RRGGBBAA");
    }
}
