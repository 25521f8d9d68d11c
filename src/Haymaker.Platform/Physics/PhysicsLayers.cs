using System.Text.Json;
using Haymaker.Platform.Logging;
using Haymaker.Platform.Templates;

namespace Haymaker.Platform.Physics;

/// <summary>
/// Layer names and the collision matrix, read from <c>content/Physics/Layers.json</c>: the names by index, the pairs
/// that do not collide (<c>"*"</c> stands for every layer) and the probe layers, whose contacts are reported but never
/// pushed apart. Layers without a name collide with everything that is not excluded. Each physics world reads its
/// own from its engine's content, so engines side by side never see each other's.
/// </summary>
public sealed class PhysicsLayers
{
    public const int Count = 32;

    public const string File = "Physics/Layers.json";

    private readonly string[] _names = new string[Count];
    private readonly int[] _masks = new int[Count];
    private int _probes;

    /// <summary>Only "Default" named, every layer colliding with every other: what a missing file gives.</summary>
    private PhysicsLayers()
    {
        Array.Fill(_names, string.Empty);
        _names[0] = "Default";
        Array.Fill(_masks, -1);
    }

    /// <summary>The table under <paramref name="contentRoot"/>, else the one shipped beside the game.</summary>
    public static PhysicsLayers Load(string contentRoot)
    {
        string path = Path.GetFullPath(Path.Combine(contentRoot, File));
        if (!System.IO.File.Exists(path))
        {
            path = Path.GetFullPath(Path.Combine(AppContext.BaseDirectory, "content", File));
        }
        var layers = new PhysicsLayers();
        if (!System.IO.File.Exists(path))
        {
            Log.Warning($"physics: no {File}; every layer collides with every other");
            return layers;
        }
        layers.Parse(path);
        return layers;
    }

    /// <summary>The layer's index, or -1 when no layer has that name.</summary>
    public int NameToLayer(string name)
    {
        for (int i = 0; i < Count; i++)
        {
            if (_names[i].Length > 0 && string.Equals(_names[i], name, StringComparison.Ordinal))
            {
                return i;
            }
        }
        return -1;
    }

    /// <summary>The layer's name; empty for an unnamed or out-of-range layer.</summary>
    public string LayerToName(int layer) => layer is >= 0 and < Count ? _names[layer] : string.Empty;

    /// <summary>The mask of the named layers. An unknown name throws: a typo must not silently empty a mask.</summary>
    public LayerMask GetMask(params string[] names)
    {
        int mask = 0;
        foreach (string name in names)
        {
            int layer = NameToLayer(name);
            if (layer < 0)
            {
                throw new ArgumentException($"No physics layer is named \"{name}\".", nameof(names));
            }
            mask |= 1 << layer;
        }
        return new LayerMask(mask);
    }

    public bool Collides(int a, int b) => b is >= 0 and < Count && CollidesWith(a).Contains(b);

    /// <summary>The layers that <paramref name="layer"/> collides with.</summary>
    public LayerMask CollidesWith(int layer) => layer is >= 0 and < Count ? new LayerMask(_masks[layer]) : LayerMask.Nothing;

    /// <summary>True for layers whose contacts are reported as collisions but never solved (the fist).</summary>
    public bool IsProbe(int layer) => layer is >= 0 and < Count && (_probes & (1 << layer)) != 0;

    /// <summary>The template reader: <c>["Stickman", "Prop"]</c>, <c>"Prop"</c> or a number.</summary>
    internal LayerMask ReadMask(JsonElement json, string at)
    {
        switch (json.ValueKind)
        {
            case JsonValueKind.Number when json.TryGetInt64(out long bits) && bits is >= int.MinValue and <= uint.MaxValue:
                return new LayerMask(unchecked((int)bits));
            case JsonValueKind.String:
                return new LayerMask(1 << NamedLayer(json.GetString()!));
            case JsonValueKind.Array:
                int mask = 0;
                foreach (JsonElement name in json.EnumerateArray())
                {
                    if (name.ValueKind != JsonValueKind.String)
                    {
                        throw new TemplateValueException($"a layer mask lists layer names, not {name.GetRawText()}");
                    }
                    mask |= 1 << NamedLayer(name.GetString()!);
                }
                return new LayerMask(mask);
            default:
                throw new TemplateValueException($"a layer mask is a list of layer names or a number, not {json.GetRawText()}");
        }
    }

    private int NamedLayer(string name)
    {
        int layer = NameToLayer(name);
        return layer >= 0 ? layer : throw new TemplateValueException($"no physics layer is named \"{name}\"");
    }

    private void Parse(string path)
    {
        using JsonDocument document = JsonDocument.Parse(System.IO.File.ReadAllText(path), new JsonDocumentOptions { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip });
        JsonElement root = document.RootElement;
        if (root.TryGetProperty("layers", out JsonElement layers))
        {
            if (layers.GetArrayLength() > Count)
            {
                throw Broken(path, $"at most {Count} layers");
            }
            int index = 0;
            foreach (JsonElement name in layers.EnumerateArray())
            {
                _names[index++] = name.GetString() ?? string.Empty;
            }
        }
        if (root.TryGetProperty("ignore", out JsonElement ignore))
        {
            foreach (JsonElement pair in ignore.EnumerateArray())
            {
                if (pair.GetArrayLength() != 2)
                {
                    throw Broken(path, $"ignore pairs are [\"A\", \"B\"], not {pair.GetRawText()}");
                }
                Ignore(LayersOf(path, pair[0].GetString()), LayersOf(path, pair[1].GetString()));
            }
        }
        if (root.TryGetProperty("probes", out JsonElement probes))
        {
            foreach (JsonElement name in probes.EnumerateArray())
            {
                _probes |= LayersOf(path, name.GetString());
            }
        }
    }

    private void Ignore(int a, int b)
    {
        for (int i = 0; i < Count; i++)
        {
            if ((a & (1 << i)) != 0)
            {
                _masks[i] &= ~b;
            }
            if ((b & (1 << i)) != 0)
            {
                _masks[i] &= ~a;
            }
        }
    }

    private int LayersOf(string path, string? name)
    {
        if (name == "*")
        {
            return -1;
        }
        int layer = name is null ? -1 : NameToLayer(name);
        return layer >= 0 ? 1 << layer : throw Broken(path, $"no layer is named \"{name}\"");
    }

    private static InvalidDataException Broken(string path, string why) => new($"{path}: {why}");
}
