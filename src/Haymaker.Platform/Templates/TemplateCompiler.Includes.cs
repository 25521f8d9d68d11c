using System.Text.Json;

namespace Haymaker.Platform.Templates;

/// <summary>
/// An object may be another template: <c>{ "template": "Prefabs/Stickman", "id": "a", "position": [1, 0],
/// "with": { "stickman": { "TypeLose": true } } }</c>. The included tree is copied in place; its ids live under the
/// including object's id ("a/stickman"), so one template can be included many times. "with" sets values of the
/// included components named by their ids ("id" for a component id, "id:Type" for a component of an object id).
/// </summary>
internal sealed partial class TemplateCompiler
{
    private void ReadInclude(JsonElement json, JsonElement include, int parent, string at)
    {
        AssetPath path = ReadPath(include, at + ".template");
        if (_includes.Count >= MaxIncludeDepth || _includes.Contains(path.Value))
        {
            throw new TemplateError(at + ".template", $"template \"{path}\" includes itself or nests more than {MaxIncludeDepth} deep");
        }
        string outer = _scope;
        string? ownId = json.TryGetProperty("id", out JsonElement id) ? JsonValues.ReadString(id, at + ".id") : null;
        string inner = outer + (ownId ?? $"~{_anonymousScopes++}") + "/";
        int index = _nodes.Count;
        if (LeftOut.Contains(path.Value))
        {
            LeaveOut(json, parent, path, inner, ownId, at);
            return;
        }
        JsonElement root;
        try
        {
            root = _readInclude(path);
        }
        catch (TemplateLoadException e)
        {
            FailedInclude ??= path.Value;
            throw new TemplateError(at + ".template", $"template \"{path}\" cannot be included: {e.Message}");
        }
        _includes.Add(path.Value);
        _includeOfScope[inner] = path.Value;
        _scope = inner;
        try
        {
            ReadNode(root, parent, $"{at}<{path}>");
        }
        catch (TemplateError)
        {
            FailedInclude ??= path.Value;
            throw;
        }
        finally
        {
            _scope = outer;
            _includes.RemoveAt(_includes.Count - 1);
        }
        NodePlan node = _nodes[index];
        _includedFrom[index] = path.Value;
        if (ownId is not null)
        {
            AddId(ownId, (index, -1), at + ".id");
        }
        if (json.TryGetProperty("name", out JsonElement name))
        {
            node.Name = JsonValues.ReadString(name, at + ".name");
        }
        ReadPlacement(json, node, at);
        if (json.TryGetProperty("with", out JsonElement with))
        {
            try
            {
                ReadOverrides(with, inner, at + ".with");
            }
            catch (TemplateError)
            {
                // The included template lacks what the includer sets: that part is what is broken.
                FailedInclude ??= path.Value;
                throw;
            }
        }
        ReadContents(json, index, at);
    }

    /// <summary>An empty, inactive object where a broken include would have been, under its id and name.</summary>
    private void LeaveOut(JsonElement json, int parent, AssetPath path, string inner, string? ownId, string at)
    {
        string name = json.TryGetProperty("name", out JsonElement n) ? JsonValues.ReadString(n, at + ".name") : path.Value[(path.Value.LastIndexOf('/') + 1)..];
        int index = _nodes.Count;
        _nodes.Add(new NodePlan { Name = name, Parent = parent, Active = false });
        _includedFrom[index] = path.Value;
        _leftOutScopes.Add(inner);
        if (ownId is not null)
        {
            AddId(ownId, (index, -1), at + ".id");
        }
    }

    /// <summary>Whether an id (with its scope) names the empty object of a left-out include, or something that was inside it.</summary>
    private bool IsLeftOut(string scopedId) =>
        _leftOutScopes.Count > 0 && _leftOutScopes.Exists(scope => (scopedId + "/").StartsWith(scope, StringComparison.Ordinal));

    private void ReadOverrides(JsonElement with, string inner, string at)
    {
        JsonValues.Require(with, JsonValueKind.Object, at);
        foreach (JsonProperty p in with.EnumerateObject())
        {
            string target = p.Name;
            string? typeName = null;
            int colon = target.IndexOf(':', StringComparison.Ordinal);
            if (colon >= 0)
            {
                typeName = target[(colon + 1)..];
                target = target[..colon];
            }
            if (IsLeftOut(inner + target))
            {
                continue;
            }
            if (!_ids.TryGetValue(inner + target, out (int Node, int Component) found))
            {
                throw new TemplateError($"{at}.{p.Name}", $"the included template has no id \"{target}\"");
            }
            int component = found.Component >= 0 && typeName is null ? found.Component : FindComponent(found.Node, typeName, $"{at}.{p.Name}");
            JsonValues.Require(p.Value, JsonValueKind.Object, $"{at}.{p.Name}");
            _pending.Add((component, p.Value, $"{at}.{p.Name}", _scope));
        }
    }

    private int FindComponent(int node, string? typeName, string at)
    {
        if (typeName is null)
        {
            throw new TemplateError(at, "an object id needs the component's type: \"id:Type\"");
        }
        Type type = _types.Resolve(typeName, at);
        for (int i = 0; i < _components.Count; i++)
        {
            if (_components[i].Node == node && type.IsAssignableFrom(_components[i].Type))
            {
                return i;
            }
        }
        throw new TemplateError(at, $"the object has no {typeName} component");
    }
}
