using System.Text.Json;
using Haymaker.Platform.Logging;

namespace Haymaker.Platform.Physics;

/// <summary>
/// Layer names and the collision matrix, read from <c>content/Physics/Layers.json</c>: the names by index, the pairs
/// that do not collide (<c>"*"</c> stands for every layer) and the probe layers, whose contacts are reported but never
/// pushed apart. Layers without a name collide with everything that is not excluded.
/// </summary>
public static class PhysicsLayers
{
    public const int Count = 32;

    public const string File = "Physics/Layers.json";

    private static readonly string[] Names = new string[Count];
    private static readonly int[] Masks = new int[Count];
    private static int _probes;
    private static string? _loadedFrom;

    static PhysicsLayers()
    {
        Reset();
    }

    /// <summary>The layer's index, or -1 when no layer has that name.</summary>
    public static int NameToLayer(string name)
    {
        EnsureLoaded();
        for (int i = 0; i < Count; i++)
        {
            if (Names[i].Length > 0 && string.Equals(Names[i], name, StringComparison.Ordinal))
            {
                return i;
            }
        }
        return -1;
    }

    /// <summary>The layer's name; empty for an unnamed or out-of-range layer.</summary>
    public static string LayerToName(int layer)
    {
        EnsureLoaded();
        return layer is >= 0 and < Count ? Names[layer] : string.Empty;
    }

    /// <summary>The mask of the named layers. An unknown name throws: a typo must not silently empty a mask.</summary>
    public static LayerMask GetMask(params string[] names)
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

    public static bool Collides(int a, int b)
    {
        EnsureLoaded();
        return a is >= 0 and < Count && b is >= 0 and < Count && (Masks[a] & (1 << b)) != 0;
    }

    /// <summary>True for layers whose contacts are reported as collisions but never solved (the fist).</summary>
    public static bool IsProbe(int layer)
    {
        EnsureLoaded();
        return layer is >= 0 and < Count && (_probes & (1 << layer)) != 0;
    }

    /// <summary>The layers that <paramref name="layer"/> collides with, as a bit mask.</summary>
    internal static int CollisionMask(int layer)
    {
        EnsureLoaded();
        return layer is >= 0 and < Count ? Masks[layer] : 0;
    }

    /// <summary>Reads the table under <paramref name="contentRoot"/>, else the one shipped beside the game.</summary>
    public static void Load(string contentRoot)
    {
        string path = Path.GetFullPath(Path.Combine(contentRoot, File));
        if (!System.IO.File.Exists(path))
        {
            path = ShippedPath;
        }
        if (path == _loadedFrom)
        {
            return;
        }
        if (!System.IO.File.Exists(path))
        {
            Log.Warning($"physics: no {File}; every layer collides with every other");
            Reset();
            _loadedFrom = path;
            return;
        }
        Parse(path);
        _loadedFrom = path;
    }

    private static string ShippedPath => Path.GetFullPath(Path.Combine(AppContext.BaseDirectory, "content", File));

    private static void EnsureLoaded()
    {
        if (_loadedFrom is null)
        {
            Load(Path.Combine(AppContext.BaseDirectory, "content"));
        }
    }

    private static void Reset()
    {
        Array.Fill(Names, string.Empty);
        Names[0] = "Default";
        Array.Fill(Masks, -1);
        _probes = 0;
    }

    private static void Parse(string path)
    {
        Reset();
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
                Names[index++] = name.GetString() ?? string.Empty;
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
                int a = LayersOf(path, pair[0].GetString());
                int b = LayersOf(path, pair[1].GetString());
                for (int i = 0; i < Count; i++)
                {
                    if ((a & (1 << i)) != 0)
                    {
                        Masks[i] &= ~b;
                    }
                    if ((b & (1 << i)) != 0)
                    {
                        Masks[i] &= ~a;
                    }
                }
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

    private static int LayersOf(string path, string? name)
    {
        if (name == "*")
        {
            return -1;
        }
        for (int i = 0; i < Count; i++)
        {
            if (Names[i].Length > 0 && Names[i] == name)
            {
                return 1 << i;
            }
        }
        throw Broken(path, $"no layer is named \"{name}\"");
    }

    private static InvalidDataException Broken(string path, string why) => new($"{path}: {why}");
}
