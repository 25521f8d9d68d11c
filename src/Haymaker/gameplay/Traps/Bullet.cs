using System.Numerics;
using Haymaker.Platform.Scene;
using Haymaker.Platform.Templates;

namespace Haymaker.Gameplay;

/// <summary>
/// A cannon's bullet: flies straight at its target, leaves its shell where it lands and goes back to the pool it
/// came from. Pooled, so every shot starts from a clean state.
/// </summary>
public sealed class Bullet : Component, IRetrievedPoolObject, IDespawnedPoolObject
{
    public const float ArriveDistance = 0.1f;

    private const float MinDistance = 0.00001f;

    public float speed = 10f;

    public Vector3 targetPosition;

    public bool isMoving;

    public Template? eggshellPrefab;

    public void SetTarget(Vector3 target)
    {
        targetPosition = target;
        isMoving = true;
    }

    protected override void Update()
    {
        if (!isMoving)
        {
            return;
        }
        Vector2 position = Transform.Position;
        Vector2 target = new(targetPosition.X, targetPosition.Y);
        Vector2 toTarget = target - position;
        float distance = toTarget.Length();
        if (distance >= MinDistance)
        {
            // Never past the target: a long frame would otherwise make the bullet hop back and forth over it.
            position += toTarget / distance * MathF.Min(speed * Clock.DeltaTime, distance);
            Transform.Position = position;
        }
        if (Vector2.Distance(position, target) < ArriveDistance)
        {
            Land(target);
        }
    }

    public void RetrievedFromPool(Template template) => isMoving = false;

    public void ReturnedToPool() => isMoving = false;

    private void Land(Vector2 target)
    {
        isMoving = false;
        ObjectPoolManager? pool = GameController.Instance.PoolManager;
        if (eggshellPrefab is not null)
        {
            pool?.SpawnGameObject(eggshellPrefab, target, 0f, true);
        }
        pool?.DespawnGameObject(SceneObject);
    }
}
