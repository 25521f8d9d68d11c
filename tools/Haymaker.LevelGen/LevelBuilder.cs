using System.Text.Json;
using System.Text.Json.Nodes;
using Haymaker.Gameplay;

namespace Haymaker.LevelGen;

/// <summary>A walk between two x positions at a speed in m/s, back and forth unless it is one way.</summary>
public readonly record struct Walk(float From, float To, float Speed, bool Loop = true);

/// <summary>
/// Describes one level in a few calls and writes its template: the backdrop, walls, ground, fist and crosshair
/// come with every level; the description adds blocks, stickmen, props and hints.
/// </summary>
public sealed partial class LevelBuilder(int number, string title)
{
    /// <summary>Top of the ground every level stands on.</summary>
    public const float Floor = -2.8f;

    /// <summary>Chest height above a stickman's feet: where a punch lands best.</summary>
    public const float Chest = 0.8f;

    private static readonly JsonSerializerOptions Indented = new() { WriteIndented = true, IndentSize = 1 };

    private readonly List<JsonNode> _children = [];
    private readonly List<string> _stickmen = [];
    private readonly List<string> _hints = [];
    private readonly Dictionary<string, int> _counts = [];

    public int Number { get; } = number;

    public string Title { get; } = title;

    /// <summary>What this level teaches or asks, for the catalogue.</summary>
    public string Idea { get; private set; } = "";

    /// <summary>Prop kinds this level holds, for the catalogue's variety checks.</summary>
    public SortedSet<string> Kinds { get; } = [];

    public bool HasSpare { get; private set; }

    /// <summary>Why this level is meant to be won by punching the targets directly; none for a level that must not be.</summary>
    public string? DirectReason { get; private set; }

    public LevelBuilder Teaches(string idea)
    {
        Idea = idea;
        return this;
    }

    /// <summary>
    /// Marks a level that punching each target in turn is meant to win (a breather, a level about timing a walker),
    /// with the reason; the level checker then does not report it. Few levels may say so.
    /// </summary>
    public LevelBuilder DirectOnPurpose(string why)
    {
        if (string.IsNullOrWhiteSpace(why) || why.Contains('\n', StringComparison.Ordinal))
        {
            throw new ArgumentException($"level {Number}: say in one line why it is won directly", nameof(why));
        }
        DirectReason = why.Trim();
        return this;
    }

    /// <summary>A solid block of ground from <paramref name="x0"/> to <paramref name="x1"/>, its top at <paramref name="top"/>.</summary>
    public LevelBuilder Block(float x0, float x1, float top, float? bottom = null)
    {
        float b = bottom ?? top - 1f;
        float w = x1 - x0, h = top - b;
        _children.Add(Node("Prefabs/Block", null, (x0 + x1) / 2f, (top + b) / 2f, new
        {
            look = new { Size = Vec(w, h) },
            box = new { Size = Vec(w, h) },
        }, name: "Block"));
        return this;
    }

    public LevelBuilder Target(float x, float y = Floor, Walk? walk = null) => Man(x, y, win: true, walk, out _);

    public LevelBuilder Target(float x, float y, out string id, Walk? walk = null) => Man(x, y, win: true, walk, out id);

    public LevelBuilder Spare(float x, float y = Floor, Walk? walk = null) => Man(x, y, win: false, walk, out _);

    public LevelBuilder Spare(float x, float y, out string id, Walk? walk = null) => Man(x, y, win: false, walk, out id);

    /// <summary>A hint ring where the first punch should land; the arrow shows the order.</summary>
    public LevelBuilder Hint(float x, float y)
    {
        string id = "h" + _hints.Count;
        _hints.Add("#" + id);
        _children.Add(Node("Prefabs/Hint", id, x, y));
        return this;
    }

    /// <summary>A hint on a stickman's chest.</summary>
    public LevelBuilder HintAt(float x, float feetY = Floor) => Hint(x, feetY + Chest);

    private LevelBuilder Man(float x, float y, bool win, Walk? walk, out string id)
    {
        id = "s" + _stickmen.Count;
        HasSpare |= !win;
        _stickmen.Add($"#{id}/stickman");
        _men[id] = new ManAt(x, y, win);
        JsonObject node = StickmanNode(id, x, y, win);
        if (walk is { } w)
        {
            Kinds.Add("walker");
            string a = "p" + id[1..] + "a", b = "p" + id[1..] + "b";
            _children.Add(Empty("WalkA", a, w.From, y));
            _children.Add(Empty("WalkB", b, w.To, y));
            node["with"]!["figureSkel"] = new JsonObject { ["AnimationName"] = "walk" };
            node["components"] = new JsonArray(ToNode(new
            {
                type = "MoveStickMan",
                startPoint = "#" + a,
                targetPoint = "#" + b,
                speed = Round(w.Speed),
                isLoop = w.Loop,
                isFlip = true,
                _stickman = $"#{id}/stickman",
            }));
        }
        _children.Add(node);
        return this;
    }

    private static JsonObject StickmanNode(string id, float x, float y, bool win) =>
        Node("Prefabs/Stickman", id, x, y, new { stickman = new { TypeWin = win, TypeLose = !win } });

    /// <summary>Counts a stickman that lives inside a prop (a gunner, a frozen one) among the level's stickmen.</summary>
    private void AddStickman(string path, bool win)
    {
        _stickmen.Add(path);
        HasSpare |= !win;
        _men[path.TrimStart('#')[..^"/stickman".Length]] = new ManAt(float.NaN, float.NaN, win);
    }

    private string NextId(string prefix)
    {
        _counts.TryGetValue(prefix, out int n);
        _counts[prefix] = n + 1;
        return prefix + n;
    }

    /// <summary>Places a prop template and returns its id, for references from other objects.</summary>
    public LevelBuilder Place(string template, string prefix, float x, float y, out string id, object? with = null, float rotation = 0f) =>
        Place(template, prefix, x, y, out id, _ => with, rotation);

    /// <summary>Places a prop whose "with" values name the prop's own id (a lever listing its own handles).</summary>
    public LevelBuilder Place(string template, string prefix, float x, float y, out string id, Func<string, object?> withFor, float rotation = 0f)
    {
        id = NextId(prefix);
        Kinds.Add(template[(template.LastIndexOf('/') + 1)..]);
        _children.Add(Node(template, id, x, y, withFor(id), rotation));
        return this;
    }

    /// <summary>An empty marker object (a target point, a hand hold).</summary>
    public LevelBuilder Point(float x, float y, out string id)
    {
        id = NextId("t");
        _children.Add(Empty("Point", id, x, y));
        return this;
    }

    /// <summary>The template; with a known solution its hints sit where the winning punches land, in order.</summary>
    public string ToJson(IReadOnlyList<(float X, float Y)>? solution = null)
    {
        List<JsonNode> authored = _children;
        if (solution is { Count: > 0 })
        {
            authored = [];
            int hint = 0;
            foreach (JsonNode child in _children)
            {
                if (child["template"]?.GetValue<string>() != "Prefabs/Hint")
                {
                    authored.Add(child);
                }
                else if (hint < solution.Count)
                {
                    authored.Add(Node("Prefabs/Hint", "h" + hint, solution[hint].X, solution[hint].Y));
                    hint++;
                }
            }
            for (; hint < solution.Count; hint++)
            {
                authored.Add(Node("Prefabs/Hint", "h" + hint, solution[hint].X, solution[hint].Y));
            }
        }
        var children = new JsonArray
        {
            new JsonObject { ["template"] = "Prefabs/Backdrop" },
            new JsonObject { ["template"] = "Prefabs/Walls", ["id"] = "walls" },
            Node("Prefabs/Block", null, 0f, -4.0f, new { look = new { Size = Vec(6.2f, 2.4f) }, box = new { Size = Vec(6.2f, 2.4f) } }, name: "Ground"),
        };
        foreach (JsonNode child in authored)
        {
            children.Add(child.DeepClone());
        }
        children.Add(new JsonObject { ["template"] = "Prefabs/HandRig", ["id"] = "rig" });
        children.Add(new JsonObject { ["template"] = "Prefabs/Crosshair", ["id"] = "crosshair" });
        AddEnding(children);
        var level = new JsonObject
        {
            ["type"] = "Level",
            ["CrossHairObj"] = "#crosshair",
            ["HandObj"] = "#rig/hand",
            ["topCollider"] = "#walls/top",
            ["bottomCollider"] = "#walls/bottom",
            ["leftCollider"] = "#walls/left",
            ["rightCollider"] = "#walls/right",
            ["poseHandle"] = "#pose",
            ["_stickmans"] = Strings(_stickmen),
            ["_hintItems"] = Strings(HintIds(solution?.Count ?? 0)),
        };
        var root = new JsonObject
        {
            ["name"] = LevelContent.Name(Number),
            ["tag"] = "Level",
            ["components"] = new JsonArray(level),
            ["children"] = children,
        };
        return root.ToJsonString(Indented) + "\n";
    }

    private List<string> HintIds(int solved)
    {
        if (solved == 0)
        {
            return _hints;
        }
        var ids = new List<string>();
        for (int i = 0; i < solved; i++)
        {
            ids.Add("#h" + i);
        }
        return ids;
    }

    private static JsonArray Strings(List<string> items)
    {
        var array = new JsonArray();
        foreach (string item in items)
        {
            array.Add(item);
        }
        return array;
    }

    private static JsonObject Node(string template, string? id, float x, float y, object? with = null, float rotation = 0f, string? name = null)
    {
        var node = new JsonObject { ["template"] = template };
        if (name is not null)
        {
            node["name"] = name;
        }
        if (id is not null)
        {
            node["id"] = id;
        }
        node["position"] = Vec(x, y);
        if (rotation != 0f)
        {
            node["rotation"] = Round(rotation);
        }
        if (with is not null)
        {
            node["with"] = ToNode(with);
        }
        return node;
    }

    private static JsonObject Empty(string name, string id, float x, float y) =>
        new() { ["name"] = name, ["id"] = id, ["position"] = Vec(x, y) };

    internal static JsonNode ToNode(object value) =>
        value as JsonNode ?? JsonSerializer.SerializeToNode(value) ?? throw new ArgumentException("null value");

    internal static JsonArray Vec(float x, float y) => [Round(x), Round(y)];

    internal static double Round(float v) => Math.Round((double)v, 3);
}
