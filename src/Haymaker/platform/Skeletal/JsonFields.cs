/*
 * Reads and checks single JSON values for the skeleton loader, throwing SkeletonDataException with
 * the path of the faulty place. The named readers look a field up, extend the path with its name
 * and hand the value to the matching As method, which checks it. An absent optional field gives
 * null or the caller's fallback, but a present one of the wrong kind throws, JSON null included.
 * Field lookups work only on objects, so RequireObject has to come first.
 */
using System.Text.Json;
using Haymaker.Platform.Rendering;

namespace Haymaker.Platform.Skeletal;

/// <summary>Typed reads of a skeleton file's JSON that name the place of any fault.</summary>
internal static class JsonFields
{
    public static void RequireObject(JsonElement element, string path)
    {
        if (element.ValueKind != JsonValueKind.Object)
        {
            throw new SkeletonDataException(path, $"expected an object, found {Kind(element)}");
        }
    }

    public static void RequireArray(JsonElement element, string path)
    {
        if (element.ValueKind != JsonValueKind.Array)
        {
            throw new SkeletonDataException(path, $"expected an array, found {Kind(element)}");
        }
    }

    /// <summary>Typos in field names would silently fall back to defaults: every field must be one the format knows.</summary>
    public static void OnlyKnown(JsonElement element, string path, params string[] known)
    {
        foreach (JsonProperty property in element.EnumerateObject())
        {
            // The comparison is exact, so a field that differs only in case is refused too.
            if (Array.IndexOf(known, property.Name) < 0)
            {
                throw new SkeletonDataException($"{path}.{property.Name}", $"unknown field (known: {string.Join(", ", known)})");
            }
        }
    }

    public static string RequiredString(JsonElement element, string name, string path)
    {
        // A missing field is reported at its parent's path, a bad value at the field's own.
        if (!element.TryGetProperty(name, out JsonElement value))
        {
            throw new SkeletonDataException(path, $"\"{name}\" is missing");
        }
        return AsString(value, $"{path}.{name}");
    }

    public static string? OptionalString(JsonElement element, string name, string path) =>
        element.TryGetProperty(name, out JsonElement value) ? AsString(value, $"{path}.{name}") : null;

    public static string AsString(JsonElement value, string path)
    {
        // Empty text counts as a fault, but text of only spaces passes.
        if (value.ValueKind != JsonValueKind.String || value.GetString() is not { Length: > 0 } text)
        {
            throw new SkeletonDataException(path, $"expected a non-empty text, found {Kind(value)}");
        }
        return text;
    }

    /// <summary>
    /// The fallback is returned unchecked; only a value from the file must be finite.
    /// </summary>
    public static float Number(JsonElement element, string name, string path, float fallback) =>
        element.TryGetProperty(name, out JsonElement value) ? AsNumber(value, $"{path}.{name}") : fallback;

    public static float AsNumber(JsonElement value, string path)
    {
        // The kind is tested first because TryGetSingle throws on anything but a number. The
        // finite test catches values too large for a float, such as 1e40, which can parse as
        // infinity.
        if (value.ValueKind != JsonValueKind.Number || !value.TryGetSingle(out float number) || !float.IsFinite(number))
        {
            throw new SkeletonDataException(path, $"expected a number, found {Kind(value)}");
        }
        return number;
    }

    public static bool Flag(JsonElement element, string name, string path, bool fallback)
    {
        if (!element.TryGetProperty(name, out JsonElement value))
        {
            return fallback;
        }
        // JSON has separate kinds for true and false, so the number 1 or the text "true" is
        // refused.
        return value.ValueKind switch
        {
            JsonValueKind.True => true,
            JsonValueKind.False => false,
            _ => throw new SkeletonDataException($"{path}.{name}", $"expected true or false, found {Kind(value)}"),
        };
    }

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
        // Non-text and empty values fail here, so the message below is left for text that does not
        // parse as a colour.
        string text = AsString(value, path);
        return Color.TryParseHex(text, out Color color)
            ? color
            : throw new SkeletonDataException(path, $"\"{text}\" is not a colour of the form #RRGGBB or #RRGGBBAA");
    }

    /// <summary>
    /// Words the "found …" half of the messages. Text and numbers are quoted as the file has them,
    /// so the faulty value can be searched for.
    /// </summary>
    public static string Kind(JsonElement value) => value.ValueKind switch
    {
        JsonValueKind.Object => "an object",
        JsonValueKind.Array => "an array",
        JsonValueKind.String => $"the text \"{value.GetString()}\"",
        JsonValueKind.Number => $"the number {value.GetRawText()}",
        JsonValueKind.True or JsonValueKind.False => value.GetRawText(),
        _ => "null",
    };
}
