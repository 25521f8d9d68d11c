using System.Buffers;
using System.Text.Json;
using Haymaker.Platform.Logging;

namespace Haymaker.Platform.Hosts.Window;

/// <summary>
/// The window's size (as a window, not full screen) and whether it was full screen, kept between runs in a small JSON
/// file: <c>{"width":540,"height":960,"fullScreen":false}</c>. A file that cannot be read, or holds sizes no window
/// has, is said once in the log and the window opens as it would without one.
/// </summary>
public sealed record WindowMemory(int Width, int Height, bool FullScreen)
{
    public const string FileName = "window.json";

    /// <summary>The smallest window the host allows; a remembered one below it is not one the player made.</summary>
    public const int MinWidth = 135;

    public const int MinHeight = 240;

    /// <summary>Larger than any screen: a side past it is damage, not a choice.</summary>
    public const int MaxSide = 16384;

    // The file is a few dozen bytes; anything much larger is not ours.
    private const long MaxFileBytes = 4096;

    /// <summary>The remembered window, or none when the file is missing, damaged or absurd (those two logged).</summary>
    public static WindowMemory? Read(string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        byte[] bytes = new byte[MaxFileBytes + 1];
        int length = 0;
        try
        {
            if (!File.Exists(path))
            {
                return null;
            }
            // Read no further than a window's size can take, whatever the file turns out to be.
            using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
            for (int read; length < bytes.Length && (read = stream.Read(bytes, length, bytes.Length - length)) > 0;)
            {
                length += read;
            }
            if (length > MaxFileBytes)
            {
                return Ignored(path, $"it holds more than {MaxFileBytes} bytes, far more than a window's size");
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return Ignored(path, e.Message);
        }
        return Parse(bytes.AsSpan(0, length), out string? why) ?? Ignored(path, why!);
    }

    /// <summary>Reads the file's text; none, with why, when it is not a window this host could open.</summary>
    public static WindowMemory? Parse(ReadOnlySpan<byte> json, out string? why)
    {
        why = null;
        try
        {
            var reader = new Utf8JsonReader(json, new JsonReaderOptions { CommentHandling = JsonCommentHandling.Skip });
            using JsonDocument document = JsonDocument.ParseValue(ref reader);
            JsonElement root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object)
            {
                why = "it is not a JSON object";
                return null;
            }
            if (!TryInt(root, "width", out int width, ref why) || !TryInt(root, "height", out int height, ref why))
            {
                return null;
            }
            bool fullScreen = false;
            if (root.TryGetProperty("fullScreen", out JsonElement full))
            {
                if (full.ValueKind is not (JsonValueKind.True or JsonValueKind.False))
                {
                    why = "\"fullScreen\" is not true or false";
                    return null;
                }
                fullScreen = full.GetBoolean();
            }
            if (width is < MinWidth or > MaxSide || height is < MinHeight or > MaxSide)
            {
                why = $"{width}×{height} is not a window size (from {MinWidth}×{MinHeight} to {MaxSide}×{MaxSide})";
                return null;
            }
            return new WindowMemory(width, height, fullScreen);
        }
        catch (JsonException e)
        {
            why = $"it is not JSON ({e.Message})";
            return null;
        }
    }

    /// <summary>Replaces the file whole: a crash while it is written leaves the old one, never half of it.</summary>
    public bool TryWrite(string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        string temporary = path + ".new";
        try
        {
            var buffer = new ArrayBufferWriter<byte>(64);
            using (var writer = new Utf8JsonWriter(buffer))
            {
                writer.WriteStartObject();
                writer.WriteNumber("width", Width);
                writer.WriteNumber("height", Height);
                writer.WriteBoolean("fullScreen", FullScreen);
                writer.WriteEndObject();
            }
            File.WriteAllBytes(temporary, buffer.WrittenSpan.ToArray());
            File.Move(temporary, path, overwrite: true);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"window: its size could not be kept in {path}: {e.Message}");
            TryDelete(temporary);
            return false;
        }
    }

    private static bool TryInt(JsonElement root, string name, out int value, ref string? why)
    {
        value = 0;
        if (!root.TryGetProperty(name, out JsonElement element) || element.ValueKind != JsonValueKind.Number)
        {
            why = $"\"{name}\" is missing or not a number";
            return false;
        }
        if (!element.TryGetInt32(out value))
        {
            why = $"\"{name}\" is not a whole number of pixels";
            return false;
        }
        return true;
    }

    private static WindowMemory? Ignored(string path, string why)
    {
        Log.Warning($"window: {path} is ignored, since {why}; the window opens at its usual size");
        return null;
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Left behind; the next write replaces it.
        }
    }
}
