namespace Haymaker.Platform.Templates;

/// <summary>
/// A path inside the content folder, relative, '/'-separated and without an extension ("Shop/Icon/Fist_1").
/// Validated on creation, so it can never point outside the content root.
/// </summary>
public readonly record struct AssetPath
{
    private readonly string? _value;

    private AssetPath(string value)
    {
        _value = value;
    }

    public string Value => _value ?? string.Empty;

    public bool IsEmpty => string.IsNullOrEmpty(_value);

    public static AssetPath Parse(string raw) =>
        TryCreate(raw, out AssetPath path, out string? error) ? path : throw new ArgumentException(error, nameof(raw));

    /// <summary>An empty string gives the empty path; anything else must be a valid relative path.</summary>
    public static bool TryCreate(string? raw, out AssetPath path, out string? error)
    {
        path = default;
        if (string.IsNullOrEmpty(raw))
        {
            error = null;
            return true;
        }
        if (!TryNormalize(raw, out string normalized, out error))
        {
            return false;
        }
        path = new AssetPath(normalized);
        return true;
    }

    /// <summary>Resolves "." and ".." segments; rejects absolute paths, drive letters, backslashes and escapes above the root.</summary>
    public static bool TryNormalize(string raw, out string normalized, out string? error)
    {
        normalized = string.Empty;
        error = Reject(raw);
        if (error is not null)
        {
            return false;
        }
        var segments = new List<string>();
        foreach (string segment in raw.Split('/'))
        {
            if (segment.Length == 0 || segment == ".")
            {
                continue;
            }
            if (segment == "..")
            {
                if (segments.Count == 0)
                {
                    error = $"path \"{raw}\" escapes the content root";
                    return false;
                }
                segments.RemoveAt(segments.Count - 1);
                continue;
            }
            segments.Add(segment);
        }
        if (segments.Count == 0)
        {
            error = $"path \"{raw}\" names no file";
            return false;
        }
        normalized = string.Join('/', segments);
        return true;
    }

    public override string ToString() => Value;

    private static string? Reject(string raw)
    {
        if (raw.Length == 0)
        {
            return "empty path";
        }
        if (raw[0] == '/' || raw.Contains(':') || Path.IsPathRooted(raw))
        {
            return $"path \"{raw}\" is absolute; paths are relative to the content root";
        }
        if (raw.Contains('\\'))
        {
            return $"path \"{raw}\" contains '\\'; separate folders with '/'";
        }
        foreach (char c in raw)
        {
            if (char.IsControl(c))
            {
                return $"path \"{raw}\" contains a control character";
            }
        }
        return null;
    }
}
