using Haymaker.Core;
using Haymaker.Platform.Physics;
using Haymaker.Platform.Scene;
using Haymaker.Platform.Templates;

namespace Haymaker.Gameplay;

/// <summary>
/// A button: touched by the fist, it punches every listed object a tenth of a second later, once per level.
/// </summary>
public sealed class PunchableItems : Component, IContactListener2D
{
    public const float FireDelay = 0.1f;

    /// <summary>Objects carrying an <see cref="IPunchable"/>, punched in this order; others, and switched-off ones, are skipped.</summary>
    public List<SceneObject> punchableItems = [];

    public Stickman? stickman;

    [Authored]
    private bool _isPunch;

    private Action? _fire;

    /// <summary>Whether it has fired; the look stays pressed from then on.</summary>
    public bool IsPunch => _isPunch;

    protected override void Awake() => _fire = Fire;

    public void OnCollisionEnter2D(Collision2D collision) => Touch(collision.Collider);

    public void OnTriggerEnter2D(Collider2D other) => Touch(other);

    private void Touch(Collider2D other)
    {
        if (FistTouch.IsFist(other))
        {
            TaskUtil.Delay(this, _fire, FireDelay);
        }
    }

    private void Fire()
    {
        if (_isPunch)
        {
            return;
        }
        for (int i = 0; i < punchableItems.Count; i++)
        {
            // A switched-off object (a stickman still frozen in his snowball) is out of the button's reach.
            if (punchableItems[i] is { IsAlive: true, ActiveInHierarchy: true } item && item.GetComponent<IPunchable>() is { } target)
            {
                target.Punch();
            }
        }
        _isPunch = true;
    }
}
