/*
 * Converts JSON elements to numbers, booleans, strings and vectors, checking the kind before
 * reading so that bad input becomes a TemplateError rather than a JSON library exception. The
 * vector readers go through ReadFloat, which goes through ReadDouble, and they extend the path
 * with the element's index. Expected builds the shared message, and Describe supplies its account
 * of what was found.
 */
using System.Numerics;
using System.Text.Json;

namespace Haymaker.Platform.Templates;

/// <summary>Reads typed values out of JSON, failing with the JSON path and what was found instead.</summary>
internal static class JsonValues
{
    public static int ReadInt(JsonElement e, string at)
    {
        // Reading through double accepts whole numbers in any notation: 3.0 and 1e3 give 3 and
        // 1000. 2.5 is reported as not an integer, 3000000000 as out of range.
        if (e.ValueKind == JsonValueKind.Number && e.TryGetDouble(out double d) && d == Math.Floor(d))
        {
            return d is >= int.MinValue and <= int.MaxValue ? (int)d : throw new TemplateError(at, $"{e.GetRawText()} is out of range for an integer");
        }
        throw Expected(at, "an integer", e);
    }

    /// <summary>
    /// TryGetInt64 keeps all digits of large values, which a double would round above 2^53, but it
    /// refuses 3.0 and 1e3, unlike ReadInt.
    /// </summary>
    public static long ReadLong(JsonElement e, string at) =>
        e.ValueKind == JsonValueKind.Number && e.TryGetInt64(out long value) ? value : throw Expected(at, "an integer", e);

    public static float ReadFloat(JsonElement e, string at)
    {
        double d = ReadDouble(e, at);
        float f = (float)d;
        // A finite double can still overflow here: 1e39 becomes infinity as a float and is
        // refused.
        return float.IsFinite(f) ? f : throw new TemplateError(at, $"{e.GetRawText()} is out of range for a float");
    }

    public static double ReadDouble(JsonElement e, string at) =>
        e.ValueKind == JsonValueKind.Number && e.TryGetDouble(out double d) && double.IsFinite(d) ? d : throw Expected(at, "a number", e);

    public static bool ReadBool(JsonElement e, string at) => e.ValueKind switch
    {
        JsonValueKind.True => true,
        JsonValueKind.False => false,
        _ => throw Expected(at, "true or false", e),
    };

    public static string ReadString(JsonElement e, string at) =>
        e.ValueKind == JsonValueKind.String ? e.GetString()! : throw Expected(at, "a string", e);

    public static Vector2 ReadVector2(JsonElement e, string at)
    {
        if (e.ValueKind != JsonValueKind.Array || e.GetArrayLength() != 2)
        {
            throw Expected(at, "[x, y]", e);
        }
        return new Vector2(ReadFloat(e[0], at + "[0]"), ReadFloat(e[1], at + "[1]"));
    }

    /// <summary>[x, y, z], or [x, y] with z = 0 (most authored points are flat).</summary>
    public static Vector3 ReadVector3(JsonElement e, string at)
    {
        // GetArrayLength throws on anything but an array, so -1 sends other kinds to the same
        // error as a wrong length.
        int length = e.ValueKind == JsonValueKind.Array ? e.GetArrayLength() : -1;
        if (length is not (2 or 3))
        {
            throw Expected(at, "[x, y, z] or [x, y]", e);
        }
        float z = length == 3 ? ReadFloat(e[2], at + "[2]") : 0f;
        return new Vector3(ReadFloat(e[0], at + "[0]"), ReadFloat(e[1], at + "[1]"), z);
    }

    public static void Require(JsonElement e, JsonValueKind kind, string at)
    {
        if (e.ValueKind != kind)
        {
            // The message knows two kinds only, so callers should pass Array or Object.
            throw Expected(at, kind == JsonValueKind.Array ? "an array" : "an object", e);
        }
    }

    public static TemplateError Expected(string at, string expected, JsonElement got) =>
        new(at, $"expected {expected}, got {Describe(got)}");

    public static string Describe(JsonElement e) => e.ValueKind switch
    {
        JsonValueKind.Object => "an object",
        JsonValueKind.Array => "an array",
        _ => Shorten(e.GetRawText()),
    };

    /// <summary>
    /// Cuts long values to 37 characters plus three dots, 40 in all.
    /// </summary>
    private static string Shorten(string raw) => raw.Length <= 40 ? raw : raw[..37] + "...";
}
