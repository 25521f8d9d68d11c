using System.Numerics;
using Haymaker.Core;
using Haymaker.Platform.Physics;
using Haymaker.Platform.Scene;
using Haymaker.Platform.Templates;

namespace Haymaker.Gameplay;

/// <summary>
/// A dog held between two stickmen. When one holder is knocked out it jumps to the other's hand; when both are, it
/// stays put. It must not be punched: a punch knocks it away and loses the level a second later.
/// </summary>
public sealed class ThrowDog : Component, IPunchable
{
    public const float LoseDelay = 1f;

    [Authored]
    private bool _isPunch;

    public Transform? targetPoint;

    public Transform? target1Point;

    public Stickman? stickmanTarget;

    public Stickman? stickman1Target;

    public Transform? target;

    private Rigidbody2D? _body;
    private Action? _lose;

    public bool IsPunch => _isPunch;

    protected override void Awake()
    {
        _body = GetComponent<Rigidbody2D>();
        _lose = Lose;
    }

    protected override void Start() => target = targetPoint;

    protected override void Update()
    {
        if (_isPunch)
        {
            return;
        }
        bool first = stickmanTarget?.IsPunch ?? false;
        bool second = stickman1Target?.IsPunch ?? false;
        if (first && second)
        {
            _isPunch = true;
            target = null;
        }
        else if (first)
        {
            target = target1Point;
        }
        else if (second)
        {
            target = targetPoint;
        }
        if (target is not null)
        {
            Transform.Position = target.Position;
        }
    }

    public void Punch()
    {
        _isPunch = true;
        if (_body is null)
        {
            return;
        }
        RagdollPart.FistPush(_body);
        // Not judged by the level: no lose pose, straight to the restart. The level must not call a win meanwhile,
        // or a punch that takes the dog and the last target together would win before the loss comes.
        if (GameController.Instance.CurrentLevel is { } level)
        {
            level.LoseComing = true;
        }
        TaskUtil.Delay(this, _lose, LoseDelay);
    }

    private static void Lose() => GameController.Instance.DoLose();

    /// <summary>The blast's push; a held dog is kinematic and takes none.</summary>
    public void BoomExplotion(Vector2 sourcePos)
    {
        if (_body is not null)
        {
            PropPush.Explosion(_body, sourcePos);
        }
    }
}
