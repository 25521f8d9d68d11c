using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;
using Haymaker.Platform.Logging;
using Haymaker.Platform.Templates;

namespace Haymaker.Platform.Skeletal;

/// <summary>
/// Skeleton data files of one content folder ("Skeletons/Stickman" is content/Skeletons/Stickman.json), read once and
/// shared. A file that fails is reported once, with the file and the reason, and stays failed for the engine's life.
/// </summary>
public sealed class SkeletonDataLibrary
{
    private static readonly ConditionalWeakTable<Resources, SkeletonDataLibrary> Libraries = [];

    private readonly Dictionary<string, SkeletonData?> _cache = new(StringComparer.Ordinal);

    public SkeletonDataLibrary(string contentRoot)
    {
        ContentRoot = Path.GetFullPath(contentRoot);
    }

    public string ContentRoot { get; }

    /// <summary>The library of an engine's content folder.</summary>
    public static SkeletonDataLibrary Of(Resources resources) =>
        Libraries.GetValue(resources, static r => new SkeletonDataLibrary(r.ContentRoot));

    /// <summary>The data, or none with the fault logged as an error (only the first time it is asked for).</summary>
    public SkeletonData? Load(string path)
    {
        if (_cache.TryGetValue(path, out SkeletonData? cached))
        {
            return cached;
        }
        if (!TryRead(path, out SkeletonData? data, out string? error))
        {
            Log.Error($"skeleton: {error}");
        }
        _cache[path] = data;
        return data;
    }

    /// <summary>Reads the file afresh; <paramref name="error"/> names the file, the place in it and what is wrong.</summary>
    public bool TryRead(string path, [NotNullWhen(true)] out SkeletonData? data, [NotNullWhen(false)] out string? error)
    {
        data = null;
        if (!AssetPath.TryCreate(path, out AssetPath asset, out string? pathError) || asset.IsEmpty)
        {
            error = $"\"{path}\": {pathError ?? "no skeleton data file named"}";
            return false;
        }
        string file = Path.Combine(ContentRoot, asset.Value + Resources.Extension);
        string shown = Path.GetRelativePath(Path.GetDirectoryName(ContentRoot) ?? ContentRoot, file).Replace('\\', '/');
        string text;
        try
        {
            text = File.ReadAllText(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            error = $"{shown}: {(e is FileNotFoundException or DirectoryNotFoundException ? "no such file" : e.Message)}";
            return false;
        }
        try
        {
            data = SkeletonDataReader.Read(asset.Value, text);
            error = null;
            return true;
        }
        catch (SkeletonDataException e)
        {
            error = $"{shown}: {e.Message}";
            return false;
        }
    }
}
