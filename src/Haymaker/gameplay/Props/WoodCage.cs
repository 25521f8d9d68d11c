using System.Numerics;
using Haymaker.Audio;
using Haymaker.Platform.Audio;
using Haymaker.Platform.Physics;
using Haymaker.Platform.Scene;
using Haymaker.Platform.Templates;

namespace Haymaker.Gameplay;

/// <summary>
/// A wooden cage round one or more stickmen. The fist is too big to get between its slats: while the cage is shut its
/// stickmen stand on a layer the fist never punches. Something heavy flying in (a wrecking ball, a falling weight, a
/// boulder, a fired stickman) or a blast bursts it and knocks them down; a button that punches it, or a lever that
/// hides it, opens it and leaves them standing for the fist.
/// </summary>
public sealed class WoodCage : Component, IPunchable, IContactListener2D
{
    /// <summary>The layer of a caged figure: it meets props and blasts as before, but not the fist.</summary>
    public const int CagedLayer = 0;

    /// <summary>What breaks the bars: a body at least this heavy (kg) moving at least this fast (m/s).</summary>
    public const float BreakingMass = 1.5f;

    public const float BreakingSpeed = 1.5f;

    [Authored]
    private List<Stickman> _inside = [];

    /// <summary>Shown when the bars burst (flying bits, a clang).</summary>
    [Authored]
    private SceneObject? _burst;

    [Authored]
    private AudioClip? _openSound;

    private readonly List<int> _layers = [];
    private bool _released;

    public bool IsShut => !_released;

    /// <summary>Whether the cage was opened (rather than burst); the bars are drawn lifting away.</summary>
    public bool IsOpened { get; private set; }

    /// <summary>Game time of the opening or the burst.</summary>
    public float ReleasedAt { get; private set; }

    public IReadOnlyList<Stickman> Inside => _inside;

    protected override void Awake()
    {
        _layers.Clear();
        foreach (Stickman stickman in _inside)
        {
            _layers.Add(stickman?.SceneObject.Layer ?? 0);
            if (stickman is not null)
            {
                SetLayer(stickman, CagedLayer);
            }
        }
    }

    protected override void Update()
    {
        if (_released)
        {
            return;
        }
        // A blast reaches through the bars by itself; the cage goes with the first stickman it knocks.
        foreach (Stickman stickman in _inside)
        {
            if (stickman is { IsAlive: true, IsPunch: true })
            {
                Break(stickman.Transform.Position);
                return;
            }
        }
    }

    /// <summary>A lever that hides the cage lets its stickmen out.</summary>
    protected override void OnDisable() => Release();

    /// <summary>A button's punch opens the door.</summary>
    public void Punch() => Open();

    public void BoomExplotion(Vector2 sourcePos) => Break(sourcePos);

    public void OnCollisionEnter2D(Collision2D collision) => Hit(collision.Collider);

    public void OnTriggerEnter2D(Collider2D other) => Hit(other);

    public void Open()
    {
        if (_released)
        {
            return;
        }
        IsOpened = true;
        Release();
        SoundManager.Instance.PlayAudioClip(_openSound);
    }

    private void Hit(Collider2D other)
    {
        if (_released || FistTouch.IsFist(other) || other.AttachedRigidbody is not { } body)
        {
            return;
        }
        if (body.BodyType == RigidbodyType2D.Dynamic && body.Mass >= BreakingMass && body.Velocity.Length() >= BreakingSpeed)
        {
            Break(body.Position);
        }
    }

    private void Break(Vector2 from)
    {
        if (_released)
        {
            return;
        }
        Release();
        _burst?.SetActive(true);
        foreach (Stickman stickman in _inside)
        {
            if (stickman is { IsAlive: true } && stickman.SceneObject.ActiveInHierarchy && !stickman.IsPunch)
            {
                stickman.BoomExplotion(from);
            }
        }
    }

    private void Release()
    {
        if (_released)
        {
            return;
        }
        _released = true;
        ReleasedAt = (float)Clock.Time;
        for (int i = 0; i < _inside.Count && i < _layers.Count; i++)
        {
            if (_inside[i] is { IsAlive: true } stickman)
            {
                SetLayer(stickman, _layers[i]);
            }
        }
    }

    /// <summary>A figure's collider has no body of its own, so the physics world is told to build it again on its new layer.</summary>
    private static void SetLayer(Stickman stickman, int layer)
    {
        stickman.SceneObject.Layer = layer;
        if (stickman.GetComponent<Collider2D>() is { } collider)
        {
            collider.Rebuild();
        }
    }
}
