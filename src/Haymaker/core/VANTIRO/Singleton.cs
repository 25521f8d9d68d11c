using Haymaker.Platform;
using Haymaker.Platform.Logging;
using Haymaker.Platform.Scene;

#pragma warning disable IDE0130 // the persistent kind keeps its own namespace so both bases can be named Singleton
namespace VANTIRO;
#pragma warning restore IDE0130

/// <summary>
/// A service manager that survives scene changes. A second object of the class removes itself and the first stays;
/// once the registered one has been destroyed, the class answers none for the rest of the run.
/// </summary>
public abstract class Singleton<T> : Component
    where T : Singleton<T>
{
#pragma warning disable CA1000, IDE1006
    private static T? instance;
    private static readonly Lock lockObject = new();
    private static bool applicationIsQuitting;
#pragma warning restore CA1000, IDE1006

    public static T? Instance
    {
        get
        {
            if (applicationIsQuitting)
            {
                Log.Warning("[Singleton] Instance '" + typeof(T).FullName + "' already destroyed on application quit. Won't create again - returning null.");
                return null;
            }
            if (instance is { IsAlive: true })
            {
                return instance;
            }
            lock (lockObject)
            {
                if (instance is not { IsAlive: true })
                {
                    Engine engine = Engine.Current ?? throw new InvalidOperationException($"{typeof(T).Name}.Instance asked for with no engine running.");
                    instance = engine.FindObjectOfType<T>(includeInactive: true);
                    if (instance is null)
                    {
                        var holder = new SceneObject(typeof(T).Name);
                        instance = (T)holder.AddComponent(typeof(T));
                    }
                    instance.SceneObject.KeepAcrossScenes();
                }
                return instance;
            }
        }
    }

    /// <summary>False for a duplicate that removes itself; subclasses stop their own start-up when it is.</summary>
    protected bool IsRegisteredInstance => ReferenceEquals(instance, this);

    /// <summary>Registers this object, or removes it when another one is registered already.</summary>
    protected override void Awake()
    {
        if (instance is { IsAlive: true } && instance != this)
        {
            Destroy(SceneObject);
            return;
        }
        instance = (T)this;
        SceneObject.KeepAcrossScenes();
    }

    protected override void OnDestroy()
    {
        // A duplicate removing itself must not end the class: only the registered object's end does.
        if (ReferenceEquals(instance, this))
        {
            applicationIsQuitting = true;
        }
    }

    /// <summary>Starts the class afresh; only for tests, which run many engines in one process.</summary>
    internal static void ResetForTests()
    {
        lock (lockObject)
        {
            instance = null;
            applicationIsQuitting = false;
        }
    }
}
