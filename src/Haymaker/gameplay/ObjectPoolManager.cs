using System.Numerics;
using Haymaker.Platform.Logging;
using Haymaker.Platform.Scene;
using Haymaker.Platform.Templates;

namespace Haymaker.Gameplay;

/// <summary>
/// Reuses the objects the game spawns often (hit, laser and explosion effects, bullets): one first-in first-out
/// queue of idle objects per template name. Pooled objects live at the scene root and survive scene changes.
/// </summary>
public sealed class ObjectPoolManager : Component
{
    [Authored]
    private int _initialCapacity = 32;

    private readonly Dictionary<string, Queue<SceneObject>> _pool = new(StringComparer.Ordinal);
    private readonly Dictionary<string, (int Made, int Reserved)> _counts = new(StringComparer.Ordinal);

    public void SetInitialCapacity(int capacity) => _initialCapacity = capacity;

    public int IdleCount(Template template) => _pool.TryGetValue(template.RootName, out Queue<SceneObject>? queue) ? queue.Count : 0;

    /// <summary>
    /// Adds <paramref name="count"/> to the objects of the template that may be out at once, and makes idle ones now
    /// until that many exist, so a busy moment later reuses instead of building objects mid-game.
    /// </summary>
    public void Reserve(Template template, int count)
    {
        if (!IsAlive)
        {
            return;
        }
        (int made, int reserved) = Counts(template.RootName);
        reserved += count;
        _counts[template.RootName] = (made, reserved);
        while (Counts(template.RootName).Made < reserved)
        {
            DespawnGameObject(Create(template, template.Instantiate(), false));
        }
    }

    /// <summary>Gives back a reservation; the objects stay pooled for the next one.</summary>
    public void Unreserve(Template template, int count)
    {
        (int made, int reserved) = Counts(template.RootName);
        _counts[template.RootName] = (made, Math.Max(0, reserved - count));
    }

    public SceneObject? SpawnGameObject(Template template, bool setActive)
    {
        if (!IsAlive)
        {
            return null;
        }
        GetPool(template);
        if (DequeGameObject(template) is { } reused)
        {
            reused.SetActive(setActive);
            return reused;
        }
        return Create(template, template.Instantiate(), setActive);
    }

    public SceneObject? SpawnGameObject(Template template, Vector2 position, float rotation, bool setActive)
    {
        if (!IsAlive)
        {
            return null;
        }
        if (DequeGameObject(template) is { } reused)
        {
            reused.Transform.Position = position;
            reused.Transform.Rotation = rotation;
            reused.SetActive(setActive);
            return reused;
        }
        return Create(template, template.Instantiate(position, rotation), setActive);
    }

    public void DespawnGameObject(SceneObject? target)
    {
        if (target is null)
        {
            return;
        }
        target.SetActive(false);
        // Indexed, not foreach: the read-only list's enumerator would be boxed on every return.
        IReadOnlyList<Component> components = target.Components;
        for (int i = 0; i < components.Count; i++)
        {
            (components[i] as IDespawnedPoolObject)?.ReturnedToPool();
        }
        GetPool(target.Name).Enqueue(target);
    }

    public void PermanentlyDestroyGameObjectsOfType(Template template)
    {
        if (!IsAlive)
        {
            return;
        }
        Queue<SceneObject> queue = GetPool(template);
        while (queue.TryDequeue(out SceneObject? item))
        {
            if (item.IsAlive)
            {
                if (item.ActiveSelf)
                {
                    item.SetActive(false);
                }
                Destroy(item);
                Forget(template.RootName);
            }
        }
    }

    public void EmptyPool(Template? template)
    {
        if (!IsAlive)
        {
            return;
        }
        if (template is not null)
        {
            DestroyAll(GetPool(template));
            return;
        }
        _counts.Clear();
        foreach (Queue<SceneObject> queue in _pool.Values)
        {
            DestroyAll(queue);
        }
        _pool.Clear();
    }

    private Queue<SceneObject> GetPool(Template template) => GetPool(template.RootName);

    private Queue<SceneObject> GetPool(string name)
    {
        if (!_pool.TryGetValue(name, out Queue<SceneObject>? queue))
        {
            queue = new Queue<SceneObject>(_initialCapacity);
            _pool.Add(name, queue);
        }
        return queue;
    }

    private SceneObject? DequeGameObject(Template template)
    {
        Queue<SceneObject> queue = GetPool(template);
        if (!queue.TryDequeue(out SceneObject? item))
        {
            return null;
        }
        if (!item.IsAlive)
        {
            Log.Warning("Dequeued null gameObject (" + template.RootName + ") from pool.");
            return null;
        }
        IReadOnlyList<Component> components = item.Components;
        for (int i = 0; i < components.Count; i++)
        {
            (components[i] as IRetrievedPoolObject)?.RetrievedFromPool(template);
        }
        return item;
    }

    private (int Made, int Reserved) Counts(string name) => _counts.TryGetValue(name, out (int, int) counts) ? counts : (0, 0);

    private SceneObject Create(Template template, SceneObject created, bool setActive)
    {
        (int made, int reserved) = Counts(template.RootName);
        _counts[template.RootName] = (made + 1, reserved);
        created.KeepAcrossScenes();
        created.SetActive(setActive);
        created.Name = template.RootName;
        return created;
    }

    private void DestroyAll(Queue<SceneObject> queue)
    {
        while (queue.TryDequeue(out SceneObject? item))
        {
            if (item.IsAlive)
            {
                Destroy(item);
                Forget(item.Name);
            }
        }
    }

    /// <summary>One object of the template is gone for good, so a reservation makes it again.</summary>
    private void Forget(string name)
    {
        (int made, int reserved) = Counts(name);
        _counts[name] = (Math.Max(0, made - 1), reserved);
    }
}
