using System.Numerics;
using Haymaker.Audio;
using Haymaker.Core;
using Haymaker.Platform.Physics;
using Haymaker.Platform.Scene;
using Haymaker.Platform.Templates;

namespace Haymaker.Gameplay;

/// <summary>
/// A gas bomb: the fist's touch lights its fuse, and a tenth of a second later it blows every punchable within 2 m
/// away from its centre and is gone.
/// </summary>
public sealed class TrapBoom : Component, IContactListener2D
{
    public const float Radius = 2f;

    public const float FuseSeconds = 0.1f;

    [Authored]
    private SceneObject? _fxBoom;

    private readonly List<Collider2D> _caught = new(16);
    private Action? _explode;

    protected override void Awake() => _explode = Explode;

    public void OnCollisionEnter2D(Collision2D collision)
    {
        if (FistTouch.IsFist(collision.Collider))
        {
            LightFuse();
        }
    }

    public void OnTriggerEnter2D(Collider2D other)
    {
        if (FistTouch.IsFist(other))
        {
            LightFuse();
        }
    }

    private void LightFuse()
    {
        _fxBoom?.SetActive(true);
        // Bound to the bomb: a second touch schedules a second blast, which is dropped once the bomb is gone.
        TaskUtil.Delay(this, _explode, FuseSeconds);
    }

    private void Explode()
    {
        Vector2 center = Transform.Position;
        // Every layer and triggers too, so standing stickmen are caught.
        Engine.Physics.OverlapCircle(center, Radius, LayerMask.Everything, _caught);
        for (int i = 0; i < _caught.Count; i++)
        {
            SceneObject target = _caught[i].SceneObject;
            if (target.GetComponent<IPunchable>() is { } punchable && Vector2.Distance(target.Transform.Position, center) > 0f)
            {
                punchable.BoomExplotion(center);
            }
        }
        _caught.Clear();
        CameraViewportHandle.instance?.Punch();
        GameController game = GameController.Instance;
        if (game.PoolManager is { } pool && game.FxBoom is { } fx)
        {
            pool.SpawnGameObject(fx, center, 0f, true);
        }
        SoundManager sound = SoundManager.Instance;
        sound.PlayAudioClip(sound.explodeGas);
        SceneObject.SetActive(false);
    }
}
