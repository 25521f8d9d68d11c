using System.Numerics;
using Haymaker.Audio;
using Haymaker.Platform.Physics;
using Haymaker.Platform.Rendering;
using Haymaker.Platform.Scene;
using Haymaker.Platform.Templates;
using Haymaker.Platform.Tweens;

namespace Haymaker.Gameplay;

/// <summary>
/// The fist: rests at the bottom centre, turns towards the crosshair, and on release collects what lies under the
/// crosshair, flies there in 0.1 s, punches it and comes back in another 0.1 s. Its collider is live only on the
/// way out, so traps that react to being touched fire on contact.
/// </summary>
public sealed class Hand : Component
{
    public const float FlightSeconds = 0.1f;

    [Authored]
    private LayerMask _punchLayer;

    [Authored]
    private float _punchRadius = 0.3f;

    [Authored]
    private LineRenderer? _lineRenderer;

    [Authored]
    private Transform? _handSpriteTrans;

    [Authored]
    private Transform? _punchTrans;

    [Authored]
    private Transform? _pos1;

    [Authored]
    private Transform? _pos2;

    private readonly List<IPunchable> _punchables = [];
    private readonly List<Collider2D> _hits = [];
    private Vector3 _originalPos;
    private bool _isPunch;
    private Vector2? _stoppedAt;
    private bool _atWall;
    private CapsuleCollider2D? _capsule;
    private Action? _refreshLine;
    private Action? _arrive;
    private Action? _landed;
    private Action? _goingBack;

    public bool isPunch => _isPunch;

    public bool isBack { get; set; }

    public IReadOnlyList<IPunchable> Punchables => _punchables;

    public Transform? PunchPoint => _punchTrans;

    /// <summary>The hand's up axis in the world: after <see cref="Rotate"/> it points at the crosshair.</summary>
    public Vector2 Direction => Transform.Up;

    public Vector3 OriginalPos => _originalPos;

    protected override void Awake()
    {
        _capsule = GetComponent<CapsuleCollider2D>();
        _refreshLine = SetLineRenderer;
        _arrive = Arrive;
        _landed = () => _isPunch = false;
        _goingBack = () =>
        {
            SetCollider(false);
            SetLineRenderer();
        };
    }

    protected override void Start()
    {
        if (Camera.Main is { } camera)
        {
            Vector2 bottom = camera.ViewportToWorldPoint(new Vector2(0.5f, 0f));
            Transform.Position = new Vector2(bottom.X, bottom.Y + 1f);
        }
        _originalPos = new Vector3(Transform.Position, 0f);
        SetLineRenderer();
    }

    public void Rotate(float angle) => Transform.Rotation = angle;

    /// <summary>Collects the punchables under the crosshair now; they are punched when the fist arrives.</summary>
    public void Punch()
    {
        Vector2 center = GameController.Instance.CurrentLevel?.CrossHairObj?.Transform.Position ?? Transform.Position;
        _punchables.Clear();
        _stoppedAt = null;
        Vector2 from = _handSpriteTrans?.Position ?? Transform.Position;
        if (FistWall.Blocks(from, center, out Vector2 wall))
        {
            // The fist meets the stone face, a fist's width short of it, and knocks nothing behind.
            Vector2 way = center - from;
            _stoppedAt = wall - Vector2.Normalize(way) * MathF.Min(_punchRadius, Vector2.Distance(from, wall));
            return;
        }
        Engine.Physics.OverlapCircle(center, _punchRadius, _punchLayer, _hits);
        for (int i = 0; i < _hits.Count; i++)
        {
            if (_hits[i].SceneObject.GetComponent<IPunchable>() is { } target && !_punchables.Contains(target))
            {
                _punchables.Add(target);
            }
        }
        _hits.Clear();
    }

    /// <summary>Shoots the fist so that its sprite lands on <paramref name="pos"/>, punches the collected targets, and brings it back.</summary>
    public void Move(Vector2 pos)
    {
        if (_stoppedAt is { } stop)
        {
            pos = stop;
            _stoppedAt = null;
            _atWall = true;
        }
        else
        {
            _atWall = false;
        }
        Vector2 offset = _handSpriteTrans is null ? Vector2.Zero : _handSpriteTrans.Position - Transform.Position;
        Engine.Tweens.Move(Transform, pos - offset, FlightSeconds).OnUpdate(_refreshLine).OnComplete(_arrive);
        _isPunch = true;
        isBack = false;
        SetCollider(true);
    }

    private void Arrive()
    {
        isBack = true;
        // The collider stays on through this frame's physics step, so what lies at the very end of the flight is
        // touched too (a button high up, where the last step of a long flight starts past it); the way back turns it off.
        // A fist stopped by a wall meets only stone.
        if (_atWall)
        {
            SetCollider(false);
        }
        int punched = 0;
        for (int i = 0; i < _punchables.Count; i++)
        {
            // Destroyed targets are skipped; deactivated ones are still punched.
            if (_punchables[i] is Component { IsAlive: false })
            {
                continue;
            }
            _punchables[i].Punch();
            punched++;
        }
        SoundManager sound = SoundManager.Instance;
        if (_punchables.Count == 0)
        {
            if (_atWall)
            {
                Stickman.SpawnPunchEffect(_handSpriteTrans?.Position ?? Transform.Position);
                CameraViewportHandle.instance?.Punch();
            }
            sound.PlayAudioClip(sound.punchMiss);
        }
        else
        {
            CameraViewportHandle.instance?.Punch();
            sound.PlayRandomAudioClip(sound.punchHit);
        }
        Engine.Tweens.Move(Transform, new Vector2(_originalPos.X, _originalPos.Y), FlightSeconds).OnUpdate(_goingBack).OnComplete(_landed);
    }

    public void SetLineRenderer()
    {
        if (_lineRenderer is null)
        {
            return;
        }
        if (_pos1 is not null)
        {
            _lineRenderer.SetPosition(0, new Vector3(_pos1.Position, 0f));
        }
        if (_pos2 is not null)
        {
            _lineRenderer.SetPosition(1, new Vector3(_pos2.Position, 0f));
        }
    }

    /// <summary>
    /// Back to rest at once; a flight in progress is dropped without arriving. Its collider stays on until the next
    /// arrival: at rest the fist sits deep in the ground, out of reach of all it meets (a level content test holds that).
    /// </summary>
    public void ResetTranform()
    {
        Transform.Position = new Vector2(_originalPos.X, _originalPos.Y);
        Transform.Rotation = 0f;
        Engine.Tweens.Kill(Transform);
    }

    private void SetCollider(bool on)
    {
        if (_capsule is not null)
        {
            _capsule.Enabled = on;
        }
    }
}
