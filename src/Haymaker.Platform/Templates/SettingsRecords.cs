using System.Text.Json;
using Haymaker.Platform.Logging;

namespace Haymaker.Platform.Templates;

/// <summary>
/// Settings records: plain JSON objects under content/, loaded by path like templates ("Services/OutsidePages" is
/// content/Services/OutsidePages.json). Field names are the record's properties in camel case; an unknown field is a
/// fault, so a typo never falls back to a default quietly.
/// </summary>
public static class SettingsRecords
{
    private static readonly JsonSerializerOptions Options = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        UnmappedMemberHandling = System.Text.Json.Serialization.JsonUnmappedMemberHandling.Disallow,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };

    /// <summary>The record, or none with the reason logged as an error.</summary>
    public static T? LoadRecord<T>(this Resources resources, string path)
        where T : class
    {
        if (TryLoadRecord(resources, path, out T? record, out string? error))
        {
            return record;
        }
        Log.Error($"settings: {error}");
        return null;
    }

    /// <summary>False with the reason ("content/Services/X.json: no such record") when it cannot be read.</summary>
    public static bool TryLoadRecord<T>(this Resources resources, string path, out T? record, out string? error)
        where T : class
    {
        ArgumentNullException.ThrowIfNull(resources);
        record = null;
        if (!AssetPath.TryCreate(path, out AssetPath asset, out string? pathError) || asset.IsEmpty)
        {
            error = $"{path}: {pathError ?? "empty path"}";
            return false;
        }
        string file = Path.Combine(resources.ContentRoot, asset.Value + Resources.Extension);
        string shown = "content/" + asset.Value + Resources.Extension;
        try
        {
            record = JsonSerializer.Deserialize<T>(File.ReadAllText(file), Options);
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            error = $"{shown}: no such record";
            return false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException or NotSupportedException)
        {
            error = $"{shown}: {e.Message}";
            return false;
        }
        error = record is null ? $"{shown}: the record is null" : null;
        return record is not null;
    }
}
