/*
 * Holds the root objects of one scene in order and searches them and their subtrees. Adding or
 * removing a root changes only this list: SceneObject sets its own Scene and refreshes its active
 * state around these calls. Searches visit roots in list order, so the earliest match wins.
 */
namespace Haymaker.Platform.Scene;

/// <summary>A set of root objects. The engine holds the active scene and a scene of objects kept across scene changes.</summary>
public sealed class Scene
{
    private readonly List<SceneObject> _roots = [];

    internal Scene(Engine engine, string name)
    {
        Engine = engine;
        Name = name;
    }

    public string Name { get; }

    public Engine Engine { get; }

    public IReadOnlyList<SceneObject> Roots => _roots;

    internal void AddRoot(SceneObject root)
    {
        // Adding a root twice leaves it in its first place.
        if (!_roots.Contains(root))
        {
            _roots.Add(root);
        }
    }

    internal void RemoveRoot(SceneObject root) => _roots.Remove(root);

    internal int IndexOfRoot(SceneObject root) => _roots.IndexOf(root);

    /// <summary>Finds an object by name or slash-separated path from a root ("UI/Canvas/Hud").</summary>
    public SceneObject? Find(string path)
    {
        int slash = path.IndexOf('/');
        // For "UI/Canvas/Hud" the head is "UI", and "Canvas/Hud" is looked up below that root.
        ReadOnlySpan<char> head = slash < 0 ? path : path.AsSpan(0, slash);
        for (int i = 0; i < _roots.Count; i++)
        {
            SceneObject root = _roots[i];
            if (!head.SequenceEqual(root.Name))
            {
                continue;
            }
            if (slash < 0)
            {
                return root;
            }
            // Roots may share a name, so a failed lookup under one moves on to the next.
            if (root.Transform.Find(path[(slash + 1)..]) is { } found)
            {
                return found.SceneObject;
            }
        }
        return null;
    }

    internal T? FindComponent<T>(bool includeInactive)
        where T : class
    {
        for (int i = 0; i < _roots.Count; i++)
        {
            if (_roots[i].GetComponentInChildren<T>(includeInactive) is { } found)
            {
                return found;
            }
        }
        return null;
    }

    internal void FindComponents<T>(List<T> results, bool includeInactive)
        where T : class
    {
        for (int i = 0; i < _roots.Count; i++)
        {
            // Matches are appended, and whatever the caller's list already held stays.
            _roots[i].GetComponentsInChildren(results, includeInactive);
        }
    }
}
