using Haymaker.Platform.Logging;

namespace Haymaker.Platform.Scene;

/// <summary>
/// A node of the scene graph: a name, tag, layer, active flag, a transform and the components that give it behaviour.
/// </summary>
public sealed class SceneObject
{
    private readonly List<Component> _components = [];
    private bool _activeSelf = true;
    private bool _activeInHierarchy;
    private string _name;

    /// <summary>Creates an object under <paramref name="parent"/>, or at the root of the active scene.</summary>
    public SceneObject(string name = "Object", Transform? parent = null)
        : this(name, attach: true, parent)
    {
    }

    private SceneObject(string name, bool attach, Transform? parent)
    {
        _name = name;
        Transform = new Transform(this);
        if (parent is not null)
        {
            Transform.SetParent(parent, worldPositionStays: false);
        }
        else if (attach && Engine.Current is { } engine)
        {
            engine.ActiveScene.AddRoot(this);
            Scene = engine.ActiveScene;
            RefreshActive();
        }
    }

    public string Name
    {
        get => _name;
        set => _name = value ?? string.Empty;
    }

    public string Tag { get; set; } = "Untagged";

    /// <summary>Physics and drawing layer, 0 to 31.</summary>
    public int Layer { get; set; }

    public Transform Transform { get; }

    /// <summary>The scene the object lives in; none while it is detached (being built, or destroyed).</summary>
    public Scene? Scene { get; private set; }

    public bool ActiveSelf => _activeSelf;

    /// <summary>Active itself, under active parents, and placed in a scene.</summary>
    public bool ActiveInHierarchy => _activeInHierarchy;

    public bool IsDestroyed { get; private set; }

    public bool IsAlive => !IsDestroyed;

    internal bool IsPendingDestroy { get; set; }

    /// <summary>The template this object was instantiated from, when it is the root of an instance.</summary>
    public object? SourceTemplate { get; internal set; }

    public IReadOnlyList<Component> Components => _components;

    /// <summary>An object that belongs to no scene until it is parented or placed; its components wake then.</summary>
    public static SceneObject CreateDetached(string name) => new(name, attach: false, parent: null);

    public void SetActive(bool value)
    {
        if (_activeSelf == value || IsDestroyed)
        {
            return;
        }
        _activeSelf = value;
        RefreshActive();
    }

    public T AddComponent<T>()
        where T : Component, new()
    {
        var component = new T();
        Attach(component);
        return component;
    }

    public Component AddComponent(Type type)
    {
        if (!typeof(Component).IsAssignableFrom(type) || type.IsAbstract)
        {
            throw new ArgumentException($"{type.FullName} is not a component type.", nameof(type));
        }
        var component = (Component)Activator.CreateInstance(type)!;
        Attach(component);
        return component;
    }

    /// <summary>Adds a component whose fields are set before it wakes (used when building from templates).</summary>
    internal void Attach(Component component)
    {
        if (IsDestroyed)
        {
            throw new InvalidOperationException($"'{Name}' is destroyed.");
        }
        component.SceneObject = this;
        _components.Add(component);
        if (_activeInHierarchy)
        {
            component.Activate();
        }
    }

    internal void RemoveComponent(Component component) => _components.Remove(component);

    public T? GetComponent<T>()
        where T : class
    {
        for (int i = 0; i < _components.Count; i++)
        {
            if (_components[i] is T match && !_components[i].IsDestroyed)
            {
                return match;
            }
        }
        return null;
    }

    public bool TryGetComponent<T>(out T component)
        where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    public void GetComponents<T>(List<T> results)
        where T : class
    {
        for (int i = 0; i < _components.Count; i++)
        {
            if (_components[i] is T match && !_components[i].IsDestroyed)
            {
                results.Add(match);
            }
        }
    }

    /// <summary>This object's component of type T, else the first one found depth-first among its descendants.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false)
        where T : class
    {
        if (!includeInactive && !_activeInHierarchy)
        {
            return null;
        }
        if (GetComponent<T>() is { } own)
        {
            return own;
        }
        for (int i = 0; i < Transform.ChildCount; i++)
        {
            if (Transform.GetChild(i).SceneObject.GetComponentInChildren<T>(includeInactive) is { } found)
            {
                return found;
            }
        }
        return null;
    }

    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false)
        where T : class
    {
        if (!includeInactive && !_activeInHierarchy)
        {
            return;
        }
        GetComponents(results);
        for (int i = 0; i < Transform.ChildCount; i++)
        {
            Transform.GetChild(i).SceneObject.GetComponentsInChildren(results, includeInactive);
        }
    }

    public T? GetComponentInParent<T>()
        where T : class
    {
        for (Transform? t = Transform; t is not null; t = t.Parent)
        {
            if (t.SceneObject.GetComponent<T>() is { } found)
            {
                return found;
            }
        }
        return null;
    }

    /// <summary>Puts a detached root into the active scene, which wakes its tree.</summary>
    internal void PlaceInActiveScene()
    {
        if (Scene is not null || Transform.Parent is not null || Engine.Current is not { } engine)
        {
            return;
        }
        engine.ActiveScene.AddRoot(this);
        SetSceneRecursive(engine.ActiveScene);
        RefreshActive();
    }

    /// <summary>Keeps this object's root alive when the active scene is replaced.</summary>
    public void KeepAcrossScenes()
    {
        Transform root = Transform;
        while (root.Parent is not null)
        {
            root = root.Parent;
        }
        SceneObject top = root.SceneObject;
        if (top.Scene is null || top.Scene.Engine.PersistentScene == top.Scene)
        {
            return;
        }
        Scene persistent = top.Scene.Engine.PersistentScene;
        top.Scene.RemoveRoot(top);
        persistent.AddRoot(top);
        top.SetSceneRecursive(persistent);
    }

    public override string ToString() => Name;

    internal int RootIndex() => Scene?.IndexOfRoot(this) ?? -1;

    internal void DetachFromTree()
    {
        if (Transform.Parent is null)
        {
            Scene?.RemoveRoot(this);
        }
        else
        {
            Transform.RemoveFromParentList();
        }
    }

    /// <summary>Called after the transform took its new parent: joins the parent's scene, or becomes a root.</summary>
    internal void AttachToTree(Scene? parentScene)
    {
        Scene? target = Transform.Parent is null ? Scene ?? Engine.Current?.ActiveScene : parentScene;
        if (Transform.Parent is null)
        {
            target?.AddRoot(this);
        }
        SetSceneRecursive(target);
    }

    internal void SetSceneRecursive(Scene? scene)
    {
        Scene = scene;
        for (int i = 0; i < Transform.ChildCount; i++)
        {
            Transform.GetChild(i).SceneObject.SetSceneRecursive(scene);
        }
    }

    /// <summary>Recomputes the active-in-hierarchy flag and runs the enable and disable calls that follow.</summary>
    internal void RefreshActive()
    {
        bool parentActive = Transform.Parent is { } parent ? parent.SceneObject._activeInHierarchy : Scene is not null;
        bool now = _activeSelf && !IsDestroyed && parentActive;
        if (now == _activeInHierarchy)
        {
            return;
        }
        _activeInHierarchy = now;
        if (now)
        {
            for (int i = 0; i < _components.Count; i++)
            {
                _components[i].Activate();
            }
        }
        else
        {
            (Scene?.Engine ?? Engine.Current)?.Routines.StopAllOf(this);
            for (int i = 0; i < _components.Count; i++)
            {
                _components[i].Deactivate();
            }
        }
        for (int i = 0; i < Transform.ChildCount; i++)
        {
            Transform.GetChild(i).SceneObject.RefreshActive();
        }
    }

    /// <summary>Runs the destruction of this object and its subtree now. Called by the engine at the end of a frame.</summary>
    internal void DestroyNow()
    {
        if (IsDestroyed)
        {
            return;
        }
        Engine? engine = Scene?.Engine ?? Engine.Current;
        DetachFromTree();
        SetSceneRecursive(null);
        RefreshActive();
        DestroySubtree(engine);
    }

    private void DestroySubtree(Engine? engine)
    {
        IsDestroyed = true;
        for (int i = 0; i < _components.Count; i++)
        {
            _components[i].DestroyNow(engine);
        }
        for (int i = 0; i < Transform.ChildCount; i++)
        {
            Transform.GetChild(i).SceneObject.DestroySubtree(engine);
        }
        if (SourceTemplate is not null)
        {
            engine?.Resources.Release(SourceTemplate);
        }
    }

    internal void ReportFailure(Component component, string moment, Exception error)
    {
        Log.Error($"{component.GetType().Name} on '{Name}' failed in {moment}: {error}");
    }
}
