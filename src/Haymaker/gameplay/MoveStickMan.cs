/*
 * Steps the object towards a stored goal each frame and, on a looping walk, swaps that goal
 * between the two end points on arrival. Start aims at targetPoint; Update then moves, tests for
 * arrival and turns round. Nothing moves while the stickman counts as punched.
 */
using System.Numerics;
using Haymaker.Core;
using Haymaker.Platform.Scene;
using Haymaker.Platform.Templates;

namespace Haymaker.Gameplay;

/// <summary>Walks a stickman between two points, once or back and forth, until it is punched.</summary>
public sealed class MoveStickMan : Component
{
    private const float ArriveDistance = 0.005f;
    /// <summary>
    /// Compared with squared distances, so 1e-10 means points within 0.00001 of each other.
    /// </summary>
    private const float SamePoint = 1e-10f;

    public Transform? startPoint;

    public Transform? targetPoint;

    public float speed = 1f;

    public bool isLoop;

    public bool isFlip;

    public Vector3 target;

    [Authored]
    private Stickman? _stickman;

    protected override void Start()
    {
        if (targetPoint is not null)
        {
            target = new Vector3(targetPoint.Position, 0f);
        }
    }

    protected override void Update()
    {
        if (_stickman is null || _stickman.IsPunch || targetPoint is null)
        {
            return;
        }
        Vector2 goal = new(target.X, target.Y);
        Vector2 position = VectorMath.MoveTowards(Transform.Position, goal, speed * Clock.DeltaTime);
        Transform.Position = position;
        if (!isLoop || Vector2.Distance(position, goal) > ArriveDistance)
        {
            return;
        }
        float direction;
        // The goal is a copy of an end point's position, so comparing the two tells which end was
        // reached. If that point has moved since, neither branch matches and the walk stays where
        // it is.
        if (Vector2.DistanceSquared(goal, targetPoint.Position) < SamePoint && startPoint is not null)
        {
            target = new Vector3(startPoint.Position, 0f);
            direction = -1f;
        }
        else if (startPoint is not null && Vector2.DistanceSquared(goal, startPoint.Position) < SamePoint)
        {
            target = new Vector3(targetPoint.Position, 0f);
            direction = 1f;
        }
        else
        {
            return;
        }
        if (isFlip)
        {
            Vector2 scale = Transform.LocalScale;
            // Abs drops the old sign first, so facing depends only on the new leg: 0.8 becomes
            // -0.8 towards startPoint and 0.8 towards targetPoint.
            Transform.LocalScale = new Vector2(MathF.Abs(scale.X) * direction, scale.Y);
        }
    }
}
