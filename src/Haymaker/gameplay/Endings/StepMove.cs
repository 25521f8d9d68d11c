using System.Numerics;
using Haymaker.Platform.Scene;
using Haymaker.Platform.Tweens;

namespace Haymaker.Gameplay;

/// <summary>
/// Moves an object by an offset when its step opens: a stickman running off, a freed one hopping out. A stickman
/// turns to face the way he goes and stops any walk of his own first; one in a shut cage stays in it.
/// </summary>
public sealed class StepMove : StepAction
{
    public Transform? target;

    /// <summary>World metres from where the object is when the step opens.</summary>
    public Vector2 offset;

    /// <summary>Instead of the offset: away past the nearer side of the view, from wherever the object is by then.</summary>
    public bool offView;

    /// <summary>With <see cref="offView"/>: -1 left, 1 right, 0 whichever side is nearer.</summary>
    public int side;

    public float duration = 1f;

    /// <summary>Metres a second; when above 0 it sets the duration from the distance.</summary>
    public float speed;

    public Ease ease = Ease.Linear;

    /// <summary>Mirror the object to face along the move (figures face +x unmirrored).</summary>
    public bool face = true;

    /// <summary>Metres of a hop's height at the middle of the move, 0 for none.</summary>
    public float hop;

    /// <summary>A figure's width past the edge, so he is wholly out of sight when he stops.</summary>
    private const float PastEdge = 0.6f;

    protected override void Run()
    {
        // Nobody walks through the bars of a cage that is still shut.
        if (target is null || !IsStanding(target.SceneObject) || target.SceneObject.GetComponentInParent<Cage>() is { IsOpen: false })
        {
            return;
        }
        StopWalk(target.SceneObject);
        Vector2 from = target.Position;
        Vector2 move = offView ? OffView(from.X, side) : offset;
        Vector2 to = from + move;
        if (face && move.X != 0f)
        {
            // Facing is the world's: a walker's own parent may be mirrored already.
            float parent = target.Parent is { } p && p.LossyScale.X < 0f ? -1f : 1f;
            Vector2 scale = target.LocalScale;
            target.LocalScale = new Vector2(MathF.Abs(scale.X) * MathF.Sign(move.X) * parent, scale.Y);
        }
        Engine.Tweens.Kill(target);
        float duration = speed > 0f ? move.Length() / speed : this.duration;
        if (hop <= 0f)
        {
            Engine.Tweens.Move(target, to, duration).SetEase(ease);
            return;
        }
        Transform moved = target;
        float height = hop;
        Engine.Tweens.Value(0f, 1f, duration, t =>
        {
            if (!IsStanding(moved.SceneObject))
            {
                return;
            }
            float lift = 4f * height * t * (1f - t);
            moved.Position = Vector2.Lerp(from, to, t) + new Vector2(0f, lift);
        }).SetEase(ease).SetTarget(moved);
    }

    private static Vector2 OffView(float x, int side)
    {
        GameController game = GameController.Instance;
        float left = game.LeftScreen.X, right = game.RightScreen.X;
        bool toLeft = side == 0 ? x - left < right - x : side < 0;
        return new Vector2(toLeft ? left - PastEdge - x : right + PastEdge - x, 0f);
    }
}
