using System.Buffers.Binary;
using System.Text;
using Haymaker.Platform.Logging;

namespace Haymaker.Platform.Storage;

/// <summary>
/// Lists kept in one string value, in the forms the saved profiles use:
/// int list = Base64 of [1, each value as 4 bytes little-endian];
/// string list = Base64 of [3, the length of each element] + "|" + the elements run together.
/// </summary>
public static class KeyValueArrays
{
    private const byte IntTag = 1;
    private const byte StringTag = 3;
    private const char Separator = '|';

    /// <summary>The stored list, or an empty one when the key is absent or its value is malformed (logged).</summary>
    public static List<int> GetIntArray(this IKeyValueStore store, string key)
        => store.TryGetIntArray(key, out List<int> values) ? values : Malformed<int>(key, "int");

    /// <summary>As <see cref="GetIntArray"/>, but a malformed value is only reported by the result, not logged.</summary>
    public static bool TryGetIntArray(this IKeyValueStore store, string key, out List<int> values)
    {
        values = [];
        if (!store.HasKey(key))
        {
            return true;
        }
        byte[]? bytes = Decode(store.GetString(key));
        if (bytes is null || bytes.Length == 0 || (bytes.Length - 1) % 4 != 0 || bytes[0] != IntTag)
        {
            return false;
        }
        for (int i = 1; i < bytes.Length; i += 4)
        {
            values.Add(BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(i, 4)));
        }
        return true;
    }

    public static void SetIntArray(this IKeyValueStore store, string key, IReadOnlyList<int> values)
    {
        var bytes = new byte[1 + (4 * values.Count)];
        bytes[0] = IntTag;
        for (int i = 0; i < values.Count; i++)
        {
            BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(1 + (4 * i), 4), values[i]);
        }
        store.SetString(key, Convert.ToBase64String(bytes));
    }

    /// <summary>The stored list, or an empty one when the key is absent or its value is malformed (logged).</summary>
    public static List<string> GetStringArray(this IKeyValueStore store, string key)
    {
        var values = new List<string>();
        if (!store.HasKey(key))
        {
            return values;
        }
        string text = store.GetString(key);
        int separator = text.IndexOf(Separator, StringComparison.Ordinal);
        byte[]? header = separator < 0 ? null : Decode(text[..separator]);
        if (header is null || header.Length == 0 || header[0] != StringTag)
        {
            return Malformed<string>(key, "string");
        }
        int at = separator + 1;
        for (int i = 1; i < header.Length; i++)
        {
            if (at + header[i] > text.Length)
            {
                return Malformed<string>(key, "string");
            }
            values.Add(text.Substring(at, header[i]));
            at += header[i];
        }
        return values;
    }

    /// <summary>
    /// Stores the list and returns true. A missing element, one of 256 characters or more, or one with a
    /// character outside ASCII (whose length in characters other readers may count differently) is logged
    /// and nothing is stored: the old value stays.
    /// </summary>
    public static bool SetStringArray(this IKeyValueStore store, string key, IReadOnlyList<string?> values)
    {
        var header = new byte[1 + values.Count];
        header[0] = StringTag;
        var text = new StringBuilder();
        for (int i = 0; i < values.Count; i++)
        {
            string? value = values[i];
            string? problem = value switch
            {
                null => "is missing",
                { Length: > byte.MaxValue } => $"has {value.Length} characters (at most 255 fit)",
                _ when !Ascii.IsValid(value) => "has characters outside ASCII",
                _ => null,
            };
            if (problem is not null)
            {
                Log.Error($"profile store: the list for \"{key}\" is not saved: element {i} {problem}");
                return false;
            }
            header[1 + i] = (byte)value!.Length;
            text.Append(value);
        }
        store.SetString(key, Convert.ToBase64String(header) + Separator + text);
        return true;
    }

    private static byte[]? Decode(string base64)
    {
        var buffer = new byte[(base64.Length * 3 / 4) + 3];
        return Convert.TryFromBase64String(base64, buffer, out int written) ? buffer[..written] : null;
    }

    private static List<T> Malformed<T>(string key, string kind)
    {
        Log.Error($"profile store: the value of \"{key}\" is not a valid {kind} list; it reads as empty");
        return [];
    }
}
