using System.Collections;
using System.Numerics;
using Haymaker.Core;
using Haymaker.Platform.Routines;
using Haymaker.Platform.Scene;
using Haymaker.Platform.Templates;

namespace Haymaker.Gameplay;

/// <summary>
/// A manned cannon: fires a bullet at its target every <see cref="fireInterval"/> seconds until its gunner is
/// knocked out. Punched, it stops for good and falls apart into its loose pieces.
/// </summary>
public sealed class CanonController : Component, IPunchable
{
    public const float FirstShotDelay = 0.5f;

    public Template? bulletPrefab;

    public Transform? firePoint;

    public Transform? targetPosition;

    public float fireInterval = 5f;

    public bool stopShooting;

    [Authored]
    private Stickman? _stickman;

    [Authored]
    private List<Punchable> _canonRagdoll = [];

    private readonly WaitForSeconds _wait = new(0f);

    public Stickman? Gunner => _stickman;

    public IReadOnlyList<Punchable> Pieces => _canonRagdoll;

    protected override void Start() => TaskUtil.Delay(FirstShotDelay, BeginFiring);

    protected override void Update() => stopShooting = _stickman?.IsPunch ?? false;

    public void Punch()
    {
        stopShooting = true;
        foreach (Punchable piece in _canonRagdoll)
        {
            if (piece is not null && !piece.SceneObject.ActiveSelf)
            {
                piece.SceneObject.SetActive(true);
                piece.Punch();
            }
        }
        SceneObject.SetActive(false);
    }

    public void BoomExplotion(Vector2 sourcePos)
    {
    }

    /// <summary>The first-shot delay is free, so it may end after the cannon was smashed or its level unloaded.</summary>
    private void BeginFiring()
    {
        if (IsAlive && SceneObject.ActiveInHierarchy)
        {
            StartRoutine(Firing());
        }
    }

    private IEnumerator Firing()
    {
        while (!stopShooting)
        {
            Fire();
            _wait.Seconds = fireInterval;
            yield return _wait;
        }
    }

    private void Fire()
    {
        if (bulletPrefab is null || firePoint is null || GameController.Instance.PoolManager is not { } pool)
        {
            return;
        }
        SceneObject? bullet = pool.SpawnGameObject(bulletPrefab, firePoint.Position, 0f, true);
        if (bullet is null)
        {
            return;
        }
        // A mirrored fire point fires a mirrored bullet.
        bullet.Transform.LocalScale = firePoint.LocalScale;
        Vector2 target = targetPosition?.Position ?? firePoint.Position;
        bullet.GetComponent<Bullet>()?.SetTarget(new Vector3(target, 0f));
    }
}
