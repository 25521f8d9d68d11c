using Haymaker.Platform.Ads;
using Haymaker.Platform.Audio;
using Haymaker.Platform.Input;
using Haymaker.Platform.Physics;
using Haymaker.Platform.Routines;
using Haymaker.Platform.Scene;
using Haymaker.Platform.Storage;
using Haymaker.Platform.Templates;
using Haymaker.Platform.Time;
using Haymaker.Platform.Tweens;
using SceneGraph = Haymaker.Platform.Scene.Scene;

namespace Haymaker.Platform;

/// <summary>
/// The scene graph and its frame. Hosts (headless or window) feed input, call <see cref="Frame"/> and draw.
/// Every frame runs in one fixed order:
/// input, first-frame calls, routines, tweens, the advert networks' events, Update, physics steps and then the collision and trigger calls,
/// LateUpdate, end-of-frame destroys, store commit.
/// </summary>
public sealed class Engine : IDisposable
{
    private readonly List<IApplicationPauseHandler> _pauseHandlers = [];

    private readonly List<Component?> _updaters = [];
    private readonly List<Component?> _lateUpdaters = [];
    private List<Component> _startQueue = [];
    private List<Component> _startSwap = [];
    private readonly List<SceneObject> _destroyQueue = [];
    private readonly List<Component> _componentDestroyQueue = [];
    private bool _needsCompaction;

    public Engine(string contentRoot, IKeyValueStore? store = null)
    {
        Clock = new GameClock();
        Input = new PointerInput();
        Routines = new RoutineScheduler(this);
        Tweens = new TweenEngine(this);
        Ads = new AdNetworks(Tweens);
        Resources = new Resources(contentRoot);
        Physics = new PhysicsWorld(this);
        // Templates name layers by this engine's own table, and clips by name.
        Resources.Values.Register<LayerMask>(Physics.Layers.ReadMask);
        Resources.Values.Register<AudioClip?>(AudioClips.ReadTemplateValue);
        Store = store ?? new MemoryKeyValueStore();
        MainScene = new SceneGraph(this, "Main");
        ActiveScene = MainScene;
        PersistentScene = new SceneGraph(this, "Persistent");
        Current = this;
    }

    /// <summary>The engine whose scene graph game code works on. Set by the most recently created engine.</summary>
    public static Engine? Current { get; private set; }

    /// <summary>When set, a failing component call throws instead of being logged (tests want to see failures).</summary>
    public static bool RethrowFailures { get; set; }

    public GameClock Clock { get; }

    public PointerInput Input { get; }

    public UiHitTest UiHitTest { get; } = new();

    public RoutineScheduler Routines { get; }

    public TweenEngine Tweens { get; }

    public Resources Resources { get; }

    /// <summary>The desktop advert networks' shared viewer and random seed.</summary>
    public AdNetworks Ads { get; }

    public PhysicsWorld Physics { get; }

    public Audio.AudioSystem Audio { get; } = new();

    public IKeyValueStore Store { get; set; }

    public SceneGraph MainScene { get; }

    public SceneGraph ActiveScene { get; private set; }

    public SceneGraph PersistentScene { get; }

    /// <summary>Runs one frame that lasted <paramref name="realSeconds"/>; drawing is the host's business after it.</summary>
    public void Frame(double realSeconds)
    {
        Clock.BeginFrame(realSeconds);
        Input.BeginFrame();
        RunStarts();
        Routines.Step();
        Tweens.Step();
        Ads.Step();
        Run(_updaters, LifecycleMoment.Update);
        Physics.Frame();
        Run(_lateUpdaters, LifecycleMoment.LateUpdate);
        FlushDestroys();
        Store.Commit();
    }

    /// <summary>Replaces the active scene: every root object of the old one is destroyed at the end of the frame.</summary>
    public SceneGraph LoadScene(string name)
    {
        SceneGraph old = ActiveScene;
        ActiveScene = new SceneGraph(this, name);
        foreach (SceneObject root in old.Roots)
        {
            QueueDestroy(root);
        }
        return ActiveScene;
    }

    /// <summary>Finds an object by name or path in the active scene, then among the objects kept across scenes.</summary>
    public SceneObject? Find(string path) => ActiveScene.Find(path) ?? PersistentScene.Find(path);

    public T? FindObjectOfType<T>(bool includeInactive = false)
        where T : class
        => ActiveScene.FindComponent<T>(includeInactive) ?? PersistentScene.FindComponent<T>(includeInactive);

    public List<T> FindObjectsOfType<T>(bool includeInactive = false)
        where T : class
    {
        var results = new List<T>();
        FindObjectsOfType(results, includeInactive);
        return results;
    }

    /// <summary>Adds every match to <paramref name="results"/>, for callers that keep one list and search often.</summary>
    public void FindObjectsOfType<T>(List<T> results, bool includeInactive = false)
        where T : class
    {
        ActiveScene.FindComponents(results, includeInactive);
        PersistentScene.FindComponents(results, includeInactive);
    }

    /// <summary>True while the game is in the background.</summary>
    public bool IsApplicationPaused { get; private set; }

    /// <summary>Tells every live component that listens when the game goes to the background or comes back.</summary>
    public void SetApplicationPaused(bool paused)
    {
        if (paused == IsApplicationPaused)
        {
            return;
        }
        IsApplicationPaused = paused;
        _pauseHandlers.Clear();
        FindObjectsOfType(_pauseHandlers);
        foreach (IApplicationPauseHandler handler in _pauseHandlers)
        {
            handler.OnApplicationPause(paused);
        }
        _pauseHandlers.Clear();
    }

    internal void QueueDestroy(SceneObject target)
    {
        if (target.IsDestroyed || target.IsPendingDestroy)
        {
            return;
        }
        target.IsPendingDestroy = true;
        _destroyQueue.Add(target);
    }

    internal void QueueDestroy(Component target)
    {
        if (!target.IsDestroyed)
        {
            _componentDestroyQueue.Add(target);
        }
    }

    internal void Register(Component component)
    {
        BehaviourKind kind = BehaviourKind.Of(component.GetType());
        if (kind.HasUpdate)
        {
            _updaters.Add(component);
        }
        if (kind.HasLateUpdate)
        {
            _lateUpdaters.Add(component);
        }
    }

    internal void QueueStart(Component component) => _startQueue.Add(component);

    internal void Unregister(Component component)
    {
        BehaviourKind kind = BehaviourKind.Of(component.GetType());
        // Slots are emptied here and the lists compacted once, at the end of the frame.
        if (kind.HasUpdate)
        {
            Vacate(_updaters, component);
        }
        if (kind.HasLateUpdate)
        {
            Vacate(_lateUpdaters, component);
        }
    }

    public void Dispose()
    {
        foreach (SceneObject root in ActiveScene.Roots.ToArray())
        {
            root.DestroyNow();
        }
        foreach (SceneObject root in PersistentScene.Roots.ToArray())
        {
            root.DestroyNow();
        }
        Physics.Dispose();
        Store.Commit();
        Store.Dispose();
        if (Current == this)
        {
            Current = null;
        }
    }

    private void Vacate(List<Component?> list, Component component)
    {
        int index = list.IndexOf(component);
        if (index >= 0)
        {
            list[index] = null;
            _needsCompaction = true;
        }
    }

    private void RunStarts()
    {
        if (_startQueue.Count == 0)
        {
            return;
        }
        // Components enabled by a Start call are started next frame, like those enabled during Update.
        (_startQueue, _startSwap) = (_startSwap, _startQueue);
        for (int i = 0; i < _startSwap.Count; i++)
        {
            Component component = _startSwap[i];
            if (!component.Started && component.IsActiveAndEnabled && component.IsAlive)
            {
                component.Started = true;
                component.Invoke(LifecycleMoment.Start);
            }
        }
        _startSwap.Clear();
    }

    private static void Run(List<Component?> list, LifecycleMoment moment)
    {
        // Components added during this pass wait for the next frame.
        int count = list.Count;
        for (int i = 0; i < count; i++)
        {
            Component? component = list[i];
            if (component is { IsActiveAndEnabled: true, Started: true })
            {
                component.Invoke(moment);
            }
        }
    }

    private void FlushDestroys()
    {
        // Destroying can queue more destroys (OnDestroy of one object destroying another): drain until empty.
        for (int i = 0; i < _componentDestroyQueue.Count; i++)
        {
            Component component = _componentDestroyQueue[i];
            component.DestroyNow(this);
            component.SceneObject.RemoveComponent(component);
        }
        _componentDestroyQueue.Clear();
        for (int i = 0; i < _destroyQueue.Count; i++)
        {
            _destroyQueue[i].DestroyNow();
        }
        _destroyQueue.Clear();
        if (_needsCompaction)
        {
            _updaters.RemoveAll(static c => c is null);
            _lateUpdaters.RemoveAll(static c => c is null);
            _needsCompaction = false;
        }
    }
}
