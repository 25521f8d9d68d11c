using System.Collections;
using Haymaker.Platform.Routines;
using Haymaker.Platform.Time;

namespace Haymaker.Platform.Scene;

/// <summary>
/// A behaviour attached to a scene object. The engine calls, in this order over its life:
/// <see cref="Awake"/> once when the object is first active, <see cref="OnEnable"/> each time it becomes active and enabled,
/// <see cref="Start"/> once before its first <see cref="Update"/>, then every frame <see cref="Update"/> and <see cref="LateUpdate"/>,
/// <see cref="OnDisable"/> when it stops being active and enabled, and <see cref="OnDestroy"/> at the end of the frame it is destroyed in.
/// </summary>
public abstract class Component
{
    private bool _enabled = true;
    private bool _awake;
    private bool _enableCalled;

    public SceneObject SceneObject { get; internal set; } = null!;

    public Transform Transform => SceneObject.Transform;

    public string Name => SceneObject.Name;

    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value)
            {
                return;
            }
            _enabled = value;
            if (!_awake || IsDestroyed)
            {
                return;
            }
            if (value && SceneObject.ActiveInHierarchy)
            {
                CallEnable();
            }
            else if (!value)
            {
                CallDisable();
            }
        }
    }

    public bool IsActiveAndEnabled => _enableCalled;

    public bool IsDestroyed { get; private set; }

    public bool IsAlive => !IsDestroyed && !SceneObject.IsDestroyed;

    internal bool Started { get; set; }

    /// <summary>The engine this component runs in; only valid once it is awake.</summary>
    public Engine Engine => SceneObject.Scene?.Engine ?? Engine.Current ?? throw new InvalidOperationException("No engine is running.");

    public GameClock Clock => Engine.Clock;

    protected internal virtual void Awake()
    {
    }

    protected internal virtual void OnEnable()
    {
    }

    protected internal virtual void OnDisable()
    {
    }

    protected internal virtual void Start()
    {
    }

    protected internal virtual void Update()
    {
    }

    protected internal virtual void LateUpdate()
    {
    }

    protected internal virtual void OnDestroy()
    {
    }

    public T? GetComponent<T>()
        where T : class => SceneObject.GetComponent<T>();

    public T? GetComponentInChildren<T>(bool includeInactive = false)
        where T : class => SceneObject.GetComponentInChildren<T>(includeInactive);

    /// <summary>Starts a timed routine bound to this component's object: it stops when the object is deactivated or destroyed.</summary>
    public Routine StartRoutine(IEnumerator body) => Engine.Routines.Start(this, body);

    public void StopRoutine(Routine? routine) => routine?.Stop();

    public void StopAllRoutines() => Engine.Routines.StopAllOf(this);

    /// <summary>Destroys an object (with its subtree) at the end of the current frame.</summary>
    public static void Destroy(SceneObject? target)
    {
        if (target is null)
        {
            return;
        }
        if ((target.Scene?.Engine ?? Engine.Current) is { } engine)
        {
            engine.QueueDestroy(target);
        }
        else
        {
            target.DestroyNow();
        }
    }

    /// <summary>Destroys a single component at the end of the current frame.</summary>
    public static void Destroy(Component? target)
    {
        if (target is null)
        {
            return;
        }
        if ((target.SceneObject.Scene?.Engine ?? Engine.Current) is { } engine)
        {
            engine.QueueDestroy(target);
        }
        else
        {
            target.DestroyNow(null);
        }
    }

    /// <summary>Destroys a single component now, mid-frame: it is gone from its object when this returns.</summary>
    public static void DestroyImmediate(Component? target)
    {
        if (target is null || target.IsDestroyed)
        {
            return;
        }
        target.DestroyNow(target.SceneObject.Scene?.Engine ?? Engine.Current);
        target.SceneObject.RemoveComponent(target);
    }

    internal void Activate()
    {
        if (IsDestroyed)
        {
            return;
        }
        if (!_awake)
        {
            _awake = true;
            Engine.Register(this);
            Invoke(LifecycleMoment.Awake);
            // Awake may have deactivated the object or disabled this component.
            if (!SceneObject.ActiveInHierarchy)
            {
                return;
            }
        }
        if (_enabled)
        {
            CallEnable();
        }
    }

    internal void Deactivate() => CallDisable();

    internal void DestroyNow(Engine? engine)
    {
        if (IsDestroyed)
        {
            return;
        }
        CallDisable();
        IsDestroyed = true;
        if (_awake)
        {
            Invoke(LifecycleMoment.Destroy);
        }
        engine?.Routines.StopAllOf(this);
        engine?.Unregister(this);
    }

    internal void Invoke(LifecycleMoment moment)
    {
        try
        {
            switch (moment)
            {
                case LifecycleMoment.Awake: Awake(); break;
                case LifecycleMoment.Enable: OnEnable(); break;
                case LifecycleMoment.Disable: OnDisable(); break;
                case LifecycleMoment.Start: Start(); break;
                case LifecycleMoment.Update: Update(); break;
                case LifecycleMoment.LateUpdate: LateUpdate(); break;
                case LifecycleMoment.Destroy: OnDestroy(); break;
            }
        }
        catch (Exception e) when (!Engine.RethrowFailures)
        {
            SceneObject.ReportFailure(this, moment.ToString(), e);
        }
    }

    private void CallEnable()
    {
        if (_enableCalled)
        {
            return;
        }
        _enableCalled = true;
        if (!Started)
        {
            Engine.QueueStart(this);
        }
        Invoke(LifecycleMoment.Enable);
    }

    private void CallDisable()
    {
        if (!_enableCalled)
        {
            return;
        }
        _enableCalled = false;
        Invoke(LifecycleMoment.Disable);
    }
}
