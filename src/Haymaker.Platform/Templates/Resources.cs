using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using System.Reflection;
using System.Text.Json;
using Haymaker.Platform.Logging;
using Haymaker.Platform.Scene;

namespace Haymaker.Platform.Templates;

/// <summary>
/// Templates loaded by path ("Levels/Level_3" is content/Levels/Level_3.json), compiled once and cached while
/// instances of them live. A broken template is reported with its file and JSON path and loads as nothing.
/// </summary>
public sealed class Resources
{
    public const string Extension = ".json";

    private static readonly JsonDocumentOptions JsonOptions = new() { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip };

    private readonly Dictionary<string, Template> _cache = new(StringComparer.Ordinal);
    private readonly HashSet<string> _loading = new(StringComparer.Ordinal);
    private readonly ComponentTypes _types = new();
    private readonly HashSet<string> _leaveOutBrokenParts = new(StringComparer.Ordinal);

    public Resources(string contentRoot)
    {
        ContentRoot = Path.GetFullPath(contentRoot);
    }

    public string ContentRoot { get; }

    public int CachedCount => _cache.Count;

    /// <summary>How templates read the value types of other engine parts; the engine registers them before any load.</summary>
    public TemplateValues Values { get; } = new();

    /// <summary>Lets templates name the components of another assembly (tests, tools).</summary>
    public void RegisterComponents(Assembly assembly) => _types.Register(assembly);

    public bool Exists(string path) =>
        AssetPath.TryCreate(path, out AssetPath asset, out _) && !asset.IsEmpty && File.Exists(FileOf(asset));

    /// <summary>The template, or none with the fault logged as an error.</summary>
    public Template? Load(string path)
    {
        if (TryLoad(path, out Template? template, out TemplateLoadException? error))
        {
            return template;
        }
        Log.Error($"template: {error.Message}");
        return null;
    }

    public bool TryLoad(string path, [NotNullWhen(true)] out Template? template, [NotNullWhen(false)] out TemplateLoadException? error)
    {
        template = null;
        error = null;
        if (!AssetPath.TryCreate(path, out AssetPath asset, out string? pathError) || asset.IsEmpty)
        {
            error = new TemplateLoadException(path, "$", pathError ?? "empty path");
            return false;
        }
        try
        {
            template = Load(asset);
            return true;
        }
        catch (TemplateLoadException e)
        {
            error = e;
            return false;
        }
    }

    /// <summary>
    /// A record of settings stored as one JSON object of its fields (unknown or mistyped fields are faults, as in
    /// templates); a fresh copy on every call, or none with the fault logged as an error.
    /// </summary>
    public T? LoadRecord<T>(string path)
        where T : class
    {
        if (TryLoadRecord(path, out T? record, out TemplateLoadException? error))
        {
            return record;
        }
        Log.Error($"record: {error.Message}");
        return null;
    }

    public bool TryLoadRecord<T>(string path, [NotNullWhen(true)] out T? record, [NotNullWhen(false)] out TemplateLoadException? error)
        where T : class
    {
        record = null;
        error = null;
        if (!AssetPath.TryCreate(path, out AssetPath asset, out string? pathError) || asset.IsEmpty)
        {
            error = new TemplateLoadException(path, "$", pathError ?? "empty path");
            return false;
        }
        string file = FileOf(asset);
        string shown = Shown(file);
        try
        {
            using JsonDocument document = Parse(file, shown);
            ValuePlan plan;
            try
            {
                plan = new TemplateCompiler(_types, Values, Load, ReadInclude).CompileRecord(typeof(T), document.RootElement);
            }
            catch (TemplateError e)
            {
                throw new TemplateLoadException(shown, e.JsonPath, e.Message, e);
            }
            if (plan.Produce(new InstanceState([], [])) is not T made)
            {
                throw new TemplateLoadException(shown, "$", $"holds no {typeof(T).Name}");
            }
            record = made;
            return true;
        }
        catch (TemplateLoadException e)
        {
            error = e;
            return false;
        }
    }

    /// <summary>Loads and instantiates under <paramref name="parent"/>; none (logged) when the template is broken.</summary>
    public SceneObject? Instantiate(string path, Transform? parent = null) => Load(path)?.Instantiate(parent);

    public SceneObject? Instantiate(string path, Vector2 position, float rotation, Transform? parent = null) =>
        Load(path)?.Instantiate(position, rotation, parent);

    /// <summary>
    /// A template that still loads when a template it includes is broken: each such part is logged and left out (an
    /// empty, inactive object in its place, references into it none), so a scene of many screens loses one screen
    /// instead of all. Templates not named here fail whole, as a level must.
    /// </summary>
    public void LeaveOutBrokenParts(string path)
    {
        if (AssetPath.TryCreate(path, out AssetPath asset, out _))
        {
            _leaveOutBrokenParts.Add(asset.Value);
        }
    }

    /// <summary>Drops every cached template that no live object was built from; the next load reads the file again.</summary>
    public void UnloadUnusedAssets()
    {
        List<string>? unused = null;
        foreach ((string key, Template template) in _cache)
        {
            if (template.LiveInstances <= 0)
            {
                (unused ??= []).Add(key);
            }
        }
        if (unused is null)
        {
            return;
        }
        foreach (string key in unused)
        {
            _cache.Remove(key);
        }
    }

    internal void Release(object template)
    {
        if (template is Template t && t.LiveInstances > 0)
        {
            t.LiveInstances--;
        }
    }

    private string FileOf(AssetPath asset) => Path.Combine(ContentRoot, asset.Value + Extension);

    /// <summary>A template file as messages name it: from the folder that holds the content folder.</summary>
    private string Shown(string file) => Path.GetRelativePath(Path.GetDirectoryName(ContentRoot) ?? ContentRoot, file);

    private Template Load(AssetPath asset)
    {
        if (_cache.TryGetValue(asset.Value, out Template? cached))
        {
            return cached;
        }
        string file = FileOf(asset);
        string shown = Shown(file);
        if (!_loading.Add(asset.Value))
        {
            throw new TemplateLoadException(shown, "$", $"template \"{asset}\" includes itself");
        }
        try
        {
            Template template = new(asset, Compile(file, shown, _leaveOutBrokenParts.Contains(asset.Value)));
            _cache[asset.Value] = template;
            return template;
        }
        finally
        {
            _loading.Remove(asset.Value);
        }
    }

    /// <summary>The raw tree of a template that another one includes; it is compiled as part of the includer.</summary>
    private JsonElement ReadInclude(AssetPath asset)
    {
        string file = FileOf(asset);
        string shown = Shown(file);
        using JsonDocument document = Parse(file, shown);
        return document.RootElement.Clone();
    }

    private static JsonDocument Parse(string file, string shown)
    {
        string text;
        try
        {
            text = File.ReadAllText(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new TemplateLoadException(shown, "$", e is FileNotFoundException or DirectoryNotFoundException ? "no such template" : e.Message);
        }
        try
        {
            return JsonDocument.Parse(text, JsonOptions);
        }
        catch (JsonException e)
        {
            throw new TemplateLoadException(shown, $"line {(e.LineNumber ?? 0) + 1}", $"not valid JSON ({e.Message})", e);
        }
    }

    private TemplatePlan Compile(string file, string shown, bool leaveOutBrokenParts)
    {
        using JsonDocument document = Parse(file, shown);
        var leftOut = new HashSet<string>(StringComparer.Ordinal);
        while (true)
        {
            var compiler = new TemplateCompiler(_types, Values, Load, ReadInclude) { LeftOut = leftOut };
            try
            {
                return compiler.Compile(document.RootElement);
            }
            catch (TemplateError e) when (leaveOutBrokenParts && compiler.FailedInclude is { } part && leftOut.Add(part))
            {
                // Compiled again without it: its objects, ids and values are gone from the plan, references to them none.
                Log.Error($"template: {shown}: {e.JsonPath}: {e.Message}; {part} is left out wherever it is included");
            }
            catch (TemplateError e)
            {
                throw new TemplateLoadException(shown, e.JsonPath, e.Message, e);
            }
        }
    }
}
