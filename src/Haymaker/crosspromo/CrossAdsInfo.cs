using System.Buffers;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Haymaker.CrossPromo;

/// <summary>One promoted game: its entry id (which names its cached video), its video, its page and its name.</summary>
public sealed class CrossAdsInfo(int id, string? videoUrl, string? gameUrl, string? gameName)
{
    // Addresses keep their "&" and names their accents as written; only what JSON itself needs is escaped.
    private static readonly JsonWriterOptions WriterOptions = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    private static readonly JsonDocumentOptions ReaderOptions = new() { MaxDepth = 4 };

#pragma warning disable IDE1006 // the stored entry's member names
    public int id { get; } = id;

    public string? videoUrl { get; } = videoUrl;

    public string? gameUrl { get; } = gameUrl;

    public string? gameName { get; } = gameName;
#pragma warning restore IDE1006

    /// <summary>The stored form: a compact object with "id", "videoUrl", "gameUrl" and "gameName", in that order.</summary>
    public string ToJson()
    {
        var buffer = new ArrayBufferWriter<byte>(256);
        using (var writer = new Utf8JsonWriter(buffer, WriterOptions))
        {
            writer.WriteStartObject();
            writer.WriteNumber("id", id);
            writer.WriteString("videoUrl", videoUrl);
            writer.WriteString("gameUrl", gameUrl);
            writer.WriteString("gameName", gameName);
            writer.WriteEndObject();
        }
        return Encoding.UTF8.GetString(buffer.WrittenSpan);
    }

    /// <summary>
    /// Reads the stored form back. "id" must be a whole number that fits an int; the other members are strings, null
    /// or absent. Anything else (another JSON value, a text id, a fraction, a number too large) gives false.
    /// </summary>
    public static bool TryParse(string? json, out CrossAdsInfo? info)
    {
        info = null;
        if (string.IsNullOrEmpty(json))
        {
            return false;
        }
        try
        {
            using var document = JsonDocument.Parse(json, ReaderOptions);
            JsonElement root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object
                || !root.TryGetProperty("id", out JsonElement idValue)
                || idValue.ValueKind != JsonValueKind.Number
                || !idValue.TryGetInt32(out int parsedId)
                || !TryText(root, "videoUrl", out string? video)
                || !TryText(root, "gameUrl", out string? game)
                || !TryText(root, "gameName", out string? name))
            {
                return false;
            }
            info = new CrossAdsInfo(parsedId, video, game, name);
            return true;
        }
        catch (JsonException)
        {
            return false;
        }
    }

    private static bool TryText(JsonElement root, string member, out string? text)
    {
        text = null;
        if (!root.TryGetProperty(member, out JsonElement value))
        {
            return true;
        }
        switch (value.ValueKind)
        {
            case JsonValueKind.String:
                text = value.GetString();
                return true;
            case JsonValueKind.Null:
                return true;
            default:
                return false;
        }
    }
}
