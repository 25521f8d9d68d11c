using System.Numerics;
using Haymaker.Gameplay.Art;
using Haymaker.Platform.Physics;
using Haymaker.Platform.Scene;
using Haymaker.Platform.Tweens;

namespace Haymaker.Gameplay;

/// <summary>
/// An iron cage round a stickman: while it is shut the fist and blasts cannot reach him (his collider is off) and
/// flying bodies bounce off its bars. Opened, its front door swings out towards the player and he can be reached again.
/// A button that lists the cage opens it from afar; the fist itself meets only its bars.
/// </summary>
public sealed class Cage : Component, IPunchable
{
    /// <summary>How far the door swings on its hinge: its width goes from 1 through 0 (edge on) to this, seen from inside.</summary>
    private const float DoorOpenScale = -0.28f;
    private const float DoorSeconds = 0.35f;

    /// <summary>Below a stickman's order (20), above the back bars it draws three lower.</summary>
    private const int OpenFrameOrder = 19;

    public Stickman? occupant;

    public Transform? door;

    public bool isOpen;

    public bool IsOpen => isOpen;

    protected override void Start() => Apply();

    /// <summary>Opens the door (once); the one inside is free to go.</summary>
    public void Open()
    {
        if (isOpen)
        {
            return;
        }
        isOpen = true;
        Apply();
        // Whoever steps out comes out of the front, so from now on the frame is behind him.
        if (GetComponent<CageRenderer>() is { } frame)
        {
            frame.SortingOrder = OpenFrameOrder;
        }
        if (door is { SceneObject.IsAlive: true })
        {
            Engine.Tweens.ScaleX(door, DoorOpenScale, DoorSeconds).SetEase(Ease.OutBack);
        }
    }

    public void Punch() => Open();

    /// <summary>Iron: a blast rattles it and no more.</summary>
    public void BoomExplotion(Vector2 sourcePos)
    {
    }

    private void Apply()
    {
        if (occupant is not { IsAlive: true })
        {
            return;
        }
        if (occupant.GetComponent<Collider2D>() is { } body)
        {
            body.Enabled = isOpen;
        }
        // The bars say why he cannot be punched; the laser shield's bubble would say it twice.
        if (occupant.GetComponent<ShieldRenderer>() is { } shield)
        {
            shield.Hidden = !isOpen;
        }
    }
}
