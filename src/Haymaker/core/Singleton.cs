/*
 * Resolves one manager per type on demand: the cached object while it is alive, else one found in
 * the scene, else a new component on its own holder object.
 */
using Haymaker.Platform;
using Haymaker.Platform.Scene;

namespace Haymaker.Core;

/// <summary>A manager of the main scene, found (or made) on first use. No locking and no survival across scenes.</summary>
public abstract class Singleton<T> : Component
    where T : Singleton<T>
{
#pragma warning disable CA1000, IDE1006 // the registered instance, per manager type
    protected static T? m_Ins;
#pragma warning restore CA1000, IDE1006

    public static T Instance
    {
        get
        {
            // A destroyed manager can leave a non-null reference here, so IsAlive decides whether
            // to search again.
            if (m_Ins is { IsAlive: true })
            {
                return m_Ins;
            }
            Engine engine = Engine.Current ?? throw new InvalidOperationException($"{typeof(T).Name}.Instance asked for with no engine running.");
            // Inactive objects count, so a switched-off manager is found instead of a second being
            // made.
            m_Ins = engine.FindObjectOfType<T>(includeInactive: true);
            if (m_Ins is null)
            {
                var holder = new SceneObject(typeof(T).FullName + " (Singleton)");
                m_Ins = (T)holder.AddComponent(typeof(T));
            }
            return m_Ins;
        }
    }
}
