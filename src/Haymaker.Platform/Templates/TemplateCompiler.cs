/*
 * Flattens a template's JSON tree into lists of nodes and components that point to each other by
 * index. Compile walks the tree with ReadNode, which adds nodes, registers ids and queues each
 * component's JSON in _pending; after the walk it compiles the queued members through
 * CompileMembers and CompileValue. CompileRecord skips the walk and compiles a single value,
 * usually an object's fields. The lists, ids and scope belong to the instance and Compile does not
 * clear them first, so use a new compiler for each template.
 */
using System.Numerics;
using System.Text.Json;

namespace Haymaker.Platform.Templates;

/// <summary>
/// Turns a template's JSON into a plan. Two passes: the first collects objects, components and ids, the
/// second compiles every value against its member's type, so references may point forwards in the file.
/// </summary>
internal sealed partial class TemplateCompiler
{
    /// <summary>
    /// ReadNode refuses a key that is not listed here, so a new object key must be added here as
    /// well as read below.
    /// </summary>
    private static readonly HashSet<string> NodeKeys =
        ["name", "id", "tag", "layer", "active", "position", "rotation", "scale", "components", "children", "template", "with"];

    private const int MaxIncludeDepth = 8;

    private readonly ComponentTypes _types;
    private readonly TemplateValues _values;
    private readonly Func<AssetPath, Template> _loadTemplate;
    private readonly Func<AssetPath, JsonElement> _readInclude;
    private readonly List<string> _includes = [];
    /// <summary>
    /// The prefix put before ids when they are stored and looked up. ReadComponent saves it with
    /// each queued component and Compile puts it back before compiling that component's members.
    /// </summary>
    private string _scope = string.Empty;
    private int _anonymousScopes;
    /// <summary>
    /// A node's position here is its identity: child nodes, components and ids all refer to it by
    /// that index, so entries must not be moved or removed.
    /// </summary>
    private readonly List<NodePlan> _nodes = [];
    private readonly List<ComponentPlan> _components = [];
    /// <summary>
    /// Runs parallel to _components: entry i says whether component i was authored as disabled, so
    /// the two must grow together.
    /// </summary>
    private readonly List<bool> _disabled = [];
    /// <summary>
    /// Components whose members wait for the second pass. A JsonElement reads from its
    /// JsonDocument, so the documents must not be disposed before Compile returns.
    /// </summary>
    private readonly List<(int Component, JsonElement Json, string At, string Scope)> _pending = [];
    /// <summary>
    /// Keyed by scope and id together. Component is -1 when the id names an object, otherwise the
    /// index in _components, with Node as its owner.
    /// </summary>
    private readonly Dictionary<string, (int Node, int Component)> _ids = new(StringComparer.Ordinal);

    /// <summary>The template each included object's root came from (left out or not), for faults that name the object.</summary>
    private readonly Dictionary<int, string> _includedFrom = [];

    /// <summary>The template that each included scope was read from.</summary>
    private readonly Dictionary<string, string> _includeOfScope = new(StringComparer.Ordinal);

    /// <summary>The scopes of the includes left out; references into them are none.</summary>
    private readonly List<string> _leftOutScopes = [];

    /// <summary>Templates whose every include is left out, each as an empty inactive object.</summary>
    public IReadOnlySet<string> LeftOut { get; init; } = new HashSet<string>();

    /// <summary>The template of the innermost include the last fault came from; none when it came from the template's own objects.</summary>
    public string? FailedInclude { get; private set; }

    public TemplateCompiler(ComponentTypes types, TemplateValues values, Func<AssetPath, Template> loadTemplate, Func<AssetPath, JsonElement> readInclude)
    {
        _types = types;
        _values = values;
        _loadTemplate = loadTemplate;
        _readInclude = readInclude;
    }

    /// <summary>A data record (settings) rather than an object tree: the file is one JSON object of the record's fields.</summary>
    public ValuePlan CompileRecord(Type type, JsonElement root)
    {
        // A record has no object tree, so no ids are collected that a reference could point to.
        if (IsReference(type))
        {
            throw new TemplateError("$", $"{type.Name} is a component, not a record");
        }
        // A record's file holds its fields even where templates name the record some other way (by its path).
        if (root.ValueKind == JsonValueKind.Object && _values.TryGet(type, out _))
        {
            return new RecordValue(type, CompileMembers(type, root, "$", skipReserved: false));
        }
        // Takes the rest: a type with a reader whose file is not an object, such as a plain
        // string, goes to that reader, and a type without one is compiled by the usual rules.
        return CompileValue(type, root, "$");
    }

    public TemplatePlan Compile(JsonElement root)
    {
        // Must finish before the loop below, since references search the complete _ids and
        // _components. A parent of -1 marks the root.
        ReadNode(root, parent: -1, "$");
        // Compiling members must not queue further components: adding to _pending during this loop
        // would make the enumeration throw.
        foreach ((int component, JsonElement json, string at, string scope) in _pending)
        {
            // The walk has moved on since this component was queued; without its own scope, its
            // "#id" references would be looked up under the wrong prefix.
            _scope = scope;
            MemberPlan[] members;
            try
            {
                members = CompileMembers(_components[component].Type, json, at, skipReserved: true);
            }
            catch (TemplateError) when (_includeOfScope.TryGetValue(scope, out string? include))
            {
                // Reached only when the scope belongs to an include. A template already recorded
                // deeper down is kept.
                FailedInclude ??= include;
                throw;
            }
            // A component can be queued more than once, and the queue order decides the member
            // order: Size 1 followed by Size 2 leaves both in the plan, with 2 last.
            ComponentPlan plan = _components[component];
            // Values set by an including template come after the included ones, so they win.
            plan.Members = plan.Members.Length == 0 ? members : [.. plan.Members, .. members];
        }
        return new TemplatePlan([.. _nodes], [.. _components], [.. _disabled]);
    }

    private void ReadNode(JsonElement json, int parent, string at)
    {
        JsonValues.Require(json, JsonValueKind.Object, at);
        // Checks the keys before anything is added, so a misspelt "postion" fails at "$.postion"
        // instead of being silently ignored.
        foreach (JsonProperty p in json.EnumerateObject())
        {
            if (!NodeKeys.Contains(p.Name))
            {
                throw new TemplateError($"{at}.{p.Name}", $"unknown object key \"{p.Name}\" (known: {string.Join(", ", NodeKeys)})");
            }
        }
        // An include takes over the whole node: ReadInclude gets this JSON and the parent, and
        // none of the reading below runs.
        if (json.TryGetProperty("template", out JsonElement include))
        {
            ReadInclude(json, include, parent, at);
            return;
        }
        if (json.TryGetProperty("with", out _))
        {
            throw new TemplateError(at + ".with", "\"with\" sets values of an included template and needs \"template\"");
        }
        string name = json.TryGetProperty("name", out JsonElement n) ? JsonValues.ReadString(n, at + ".name") : "Object";
        var node = new NodePlan { Name = name, Parent = parent };
        // Taken before the node is added, so it is the node's own index. Adding it before its
        // children are read gives a parent a lower index than its children.
        int index = _nodes.Count;
        _nodes.Add(node);
        if (json.TryGetProperty("id", out JsonElement id))
        {
            AddId(JsonValues.ReadString(id, at + ".id"), (index, -1), at + ".id");
        }
        ReadPlacement(json, node, at);
        ReadContents(json, index, at);
    }

    /// <summary>
    /// Sets only the keys that are present; for an absent one the node keeps the value it already
    /// has.
    /// </summary>
    private static void ReadPlacement(JsonElement json, NodePlan node, string at)
    {
        if (json.TryGetProperty("tag", out JsonElement tag))
        {
            node.Tag = JsonValues.ReadString(tag, at + ".tag");
        }
        if (json.TryGetProperty("layer", out JsonElement layer))
        {
            int value = JsonValues.ReadInt(layer, at + ".layer");
            // Both ends are allowed: 0 and 31 pass, while -1 and 32 are refused.
            node.Layer = value is >= 0 and <= 31 ? value : throw new TemplateError(at + ".layer", $"layer {value} is outside 0..31");
        }
        if (json.TryGetProperty("active", out JsonElement active))
        {
            node.Active = JsonValues.ReadBool(active, at + ".active");
        }
        if (json.TryGetProperty("position", out JsonElement position))
        {
            node.Position = JsonValues.ReadVector2(position, at + ".position");
        }
        if (json.TryGetProperty("rotation", out JsonElement rotation))
        {
            node.Rotation = JsonValues.ReadFloat(rotation, at + ".rotation");
        }
        if (json.TryGetProperty("scale", out JsonElement scale))
        {
            // A single number scales both axes alike: 2 becomes (2, 2). Anything else is read as a
            // vector.
            node.Scale = scale.ValueKind == JsonValueKind.Number
                ? new Vector2(JsonValues.ReadFloat(scale, at + ".scale"))
                : JsonValues.ReadVector2(scale, at + ".scale");
        }
    }

    /// <summary>
    /// Reads an object's own components before its children, so they come earlier in _components.
    /// The counters serve only the error paths; they are positions in this JSON array, not indices
    /// into the lists.
    /// </summary>
    private void ReadContents(JsonElement json, int index, string at)
    {
        if (json.TryGetProperty("components", out JsonElement components))
        {
            JsonValues.Require(components, JsonValueKind.Array, at + ".components");
            int i = 0;
            foreach (JsonElement c in components.EnumerateArray())
            {
                ReadComponent(c, index, $"{at}.components[{i++}]");
            }
        }
        if (json.TryGetProperty("children", out JsonElement children))
        {
            JsonValues.Require(children, JsonValueKind.Array, at + ".children");
            int i = 0;
            foreach (JsonElement child in children.EnumerateArray())
            {
                ReadNode(child, index, $"{at}.children[{i++}]");
            }
        }
    }

    private void ReadComponent(JsonElement json, int node, string at)
    {
        JsonValues.Require(json, JsonValueKind.Object, at);
        if (!json.TryGetProperty("type", out JsonElement type))
        {
            throw new TemplateError(at, "a component needs a \"type\"");
        }
        Type resolved = _types.Resolve(JsonValues.ReadString(type, at + ".type"), at + ".type");
        // Taken before the add, so it is this component's own index; _disabled, the id entry and
        // the queue entry all rely on it.
        int index = _components.Count;
        _components.Add(new ComponentPlan(resolved, node));
        // Adds an entry for every component to keep the lists in step: a missing "enabled" gives
        // false, and "enabled": false gives true.
        _disabled.Add(json.TryGetProperty("enabled", out JsonElement enabled) && !JsonValues.ReadBool(enabled, at + ".enabled"));
        if (json.TryGetProperty("id", out JsonElement id))
        {
            AddId(JsonValues.ReadString(id, at + ".id"), (node, index), at + ".id");
        }
        // The members have to wait because they may refer to ids further on in the file. The whole
        // component object is queued, so its reserved keys are skipped later.
        _pending.Add((index, json, at, _scope));
    }

    private void AddId(string id, (int Node, int Component) target, string at)
    {
        // Objects and components share one set of ids: an object and a component both called
        // "door" clash within a scope but not across two scopes.
        if (!_ids.TryAdd(_scope + id, target))
        {
            throw new TemplateError(at, $"id \"{id}\" is used twice");
        }
    }

    /// <summary>
    /// Serves components and records alike, and is entered again through CompileValue for nested
    /// records. Plans keep the order of the JSON, and a key written twice yields two entries.
    /// </summary>
    private MemberPlan[] CompileMembers(Type type, JsonElement json, string at, bool skipReserved)
    {
        var members = new List<MemberPlan>();
        foreach (JsonProperty p in json.EnumerateObject())
        {
            // The "or" joins the name patterns, so skipReserved governs all three. ReadComponent
            // has already handled these keys for a component.
            if (skipReserved && p.Name is "type" or "id" or "enabled")
            {
                continue;
            }
            string memberAt = $"{at}.{p.Name}";
            AuthoredMember member = AuthoredMembers.Find(type, p.Name, memberAt);
            members.Add(new MemberPlan(member, CompileValue(member.Type, p.Value, memberAt)));
        }
        return [.. members];
    }
}
