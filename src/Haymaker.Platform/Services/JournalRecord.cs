/*
 * Turns a record into compact JSON text by matching each value's runtime type. Serialize opens a
 * writer over a memory buffer, WriteObject emits the fields in enumeration order, and WriteValue
 * picks the JSON form, calling itself or WriteObject for nested maps and lists. The writer does
 * not indent and escapes line breaks inside strings, so a record stays on one line.
 */
using System.Buffers;
using System.Collections;
using System.Globalization;
using System.Text;
using System.Text.Json;

namespace Haymaker.Platform.Services;

/// <summary>
/// Writes one journal record as a line of JSON without reflection, so a trimmed build writes exactly what a full one
/// does: strings, booleans, numbers, dates, lists and records of them; anything else goes as its text.
/// </summary>
internal static class JournalRecord
{
    public static string Serialize(IReadOnlyDictionary<string, object?> record)
    {
        var buffer = new ArrayBufferWriter<byte>(256);
        // The writer must be disposed before the buffer is read: disposal flushes its pending
        // bytes, and without it the text would come out cut short or empty.
        using (var writer = new Utf8JsonWriter(buffer))
        {
            WriteObject(writer, record);
        }
        return Encoding.UTF8.GetString(buffer.WrittenSpan);
    }

    private static void WriteObject(Utf8JsonWriter writer, IEnumerable<KeyValuePair<string, object?>> fields)
    {
        writer.WriteStartObject();
        foreach ((string key, object? value) in fields)
        {
            writer.WritePropertyName(key);
            WriteValue(writer, value);
        }
        writer.WriteEndObject();
    }

    private static void WriteValue(Utf8JsonWriter writer, object? value)
    {
        switch (value)
        {
            case null:
                writer.WriteNullValue();
                break;
            case string text:
                writer.WriteStringValue(text);
                break;
            case char c:
                writer.WriteStringValue(c.ToString());
                break;
            case bool flag:
                writer.WriteBooleanValue(flag);
                break;
            // Decimal holds the full range of both long and ulong, so an enum of any underlying
            // integer type converts without overflow.
            case Enum e:
                // As the serialiser writes an enum by default: its number.
                writer.WriteNumberValue(Convert.ToDecimal(e, CultureInfo.InvariantCulture));
                break;
            case int or long or short or sbyte or byte or ushort or uint:
                writer.WriteNumberValue(Convert.ToInt64(value, CultureInfo.InvariantCulture));
                break;
            // Kept apart from the other integers because Convert.ToInt64 throws for values above
            // long.MaxValue.
            case ulong big:
                writer.WriteNumberValue(big);
                break;
            case double d:
                WriteReal(writer, d);
                break;
            // A float keeps its own overload: widened to double, 0.1f would be written as
            // 0.10000000149011612 instead of 0.1.
            case float f:
                WriteReal(writer, f);
                break;
            case decimal m:
                writer.WriteNumberValue(m);
                break;
            case DateTime time:
                writer.WriteStringValue(time);
                break;
            case DateTimeOffset time:
                writer.WriteStringValue(time);
                break;
            case Guid id:
                writer.WriteStringValue(id);
                break;
            // Must come before the two cases below, since a Dictionary<string, object?> matches
            // all three and as a plain IEnumerable would become an array of pairs.
            case IEnumerable<KeyValuePair<string, object?>> fields:
                WriteObject(writer, fields);
                break;
            // Takes maps of other types, such as Dictionary<string, int>, whose pairs do not match
            // the case above; keys become invariant text.
            case IDictionary map:
                writer.WriteStartObject();
                foreach (DictionaryEntry entry in map)
                {
                    writer.WritePropertyName(Convert.ToString(entry.Key, CultureInfo.InvariantCulture) ?? string.Empty);
                    WriteValue(writer, entry.Value);
                }
                writer.WriteEndObject();
                break;
            // A string is also an IEnumerable, but its case above has already taken it, so it is
            // not split into characters.
            case IEnumerable items:
                writer.WriteStartArray();
                foreach (object? item in items)
                {
                    WriteValue(writer, item);
                }
                writer.WriteEndArray();
                break;
            // Invariant culture keeps the text the same on every device; a TimeSpan of 90 seconds
            // gives "00:01:30".
            default:
                writer.WriteStringValue(Convert.ToString(value, CultureInfo.InvariantCulture));
                break;
        }
    }

    /// <summary>JSON has no NaN or infinity: those go as their names, where the serialiser would have thrown.</summary>
    private static void WriteReal(Utf8JsonWriter writer, double value)
    {
        // WriteNumberValue throws on NaN and the infinities, so they go as strings such as "NaN".
        if (double.IsFinite(value))
        {
            writer.WriteNumberValue(value);
        }
        else
        {
            writer.WriteStringValue(value.ToString(CultureInfo.InvariantCulture));
        }
    }

    private static void WriteReal(Utf8JsonWriter writer, float value)
    {
        if (float.IsFinite(value))
        {
            writer.WriteNumberValue(value);
        }
        else
        {
            writer.WriteStringValue(value.ToString(CultureInfo.InvariantCulture));
        }
    }
}
