using Haymaker.Platform.Physics;
using Haymaker.Platform.Scene;
using Haymaker.Platform.Templates;

namespace Haymaker.Gameplay;

/// <summary>A puff of dust where a flying body hits the ground or a wall hard enough to be seen landing.</summary>
public sealed class LandingDust : Component, IContactListener2D
{
    [Authored]
    private Template? _dust;

    /// <summary>Metres a second of impact below which a touch raises no dust.</summary>
    [Authored]
    private float _minSpeed = 1.5f;

    /// <summary>Seconds between two puffs of one body, so a bouncing body does not smoke.</summary>
    [Authored]
    private float _interval = 0.4f;

    /// <summary>Puffs of one body out at once: a puff shows for 2 s and a body raises one every 0.4 s at most.</summary>
    private const int PuffsAtOnce = 5;

    private double _lastPuff = double.NegativeInfinity;
    private ObjectPoolManager? _reservedIn;

    public int Puffs { get; private set; }

    protected override void Start()
    {
        if (_dust is not null && GameController.Instance.PoolManager is { } pool)
        {
            pool.Reserve(_dust, PuffsAtOnce);
            _reservedIn = pool;
        }
    }

    protected override void OnDestroy()
    {
        if (_dust is not null && _reservedIn is { IsAlive: true } pool)
        {
            pool.Unreserve(_dust, PuffsAtOnce);
        }
    }

    public void OnCollisionEnter2D(Collision2D collision)
    {
        if (_dust is null || collision.SceneObject.Layer != Engine.Physics.Layers.NameToLayer("Ground")
            || collision.RelativeVelocity.LengthSquared() < _minSpeed * _minSpeed
            || Clock.Time - _lastPuff < _interval)
        {
            return;
        }
        _lastPuff = Clock.Time;
        Puffs++;
        GameController.Instance.PoolManager?.SpawnGameObject(_dust, collision.ContactPoint, 0f, true);
    }
}
