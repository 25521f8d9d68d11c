using System.Globalization;
using System.Numerics;
using Haymaker.Gameplay;
using Haymaker.Platform.Physics;

namespace Haymaker.App.Tools;

public sealed partial class LevelChecker
{
    /// <summary>How far below a standing stickman's feet the ground may be.</summary>
    public const float FootReach = 0.12f;

    /// <summary>A foot ray starts this far up the legs, so ground level with the feet is found.</summary>
    private const float FootLift = 0.08f;

    /// <summary>Feet left and right of the figure's centre; one of them on something is standing.</summary>
    private static readonly float[] Feet = [-0.12f, 0f, 0.12f];

    private readonly List<Collider2D> _held = [];

    /// <summary>
    /// After the settle (or the result that cut it short), with no input: nothing decided, nothing knocked, nobody
    /// floating, nothing moving.
    /// </summary>
    private void CheckAtRest(Level level, List<Stickman> standingAtStart, double seconds)
    {
        if (level.IsWin || level.IsLose)
        {
            Add(Describe(level.SceneObject), string.Create(CultureInfo.InvariantCulture, $"is {RunOutcome.Word(level.IsWin ? RunResult.Won : RunResult.Lost)} after {seconds:0.0} s with no punch"));
        }
        LayerMask floor = Engine.Physics.Layers.GetMask("Ground", "Prop");
        LayerMask holders = Engine.Physics.Layers.GetMask("Trap");
        for (int i = 0; i < level.Stickmans.Count; i++)
        {
            Stickman? stickman = level.Stickmans[i];
            if (stickman is not { IsAlive: true })
            {
                Add(Describe(level.SceneObject), $"stickman {i} is missing");
                continue;
            }
            if (stickman.IsPunch)
            {
                Add(Describe(stickman.SceneObject), "is knocked out with no punch");
            }
            else if (standingAtStart.Contains(stickman) && stickman.SceneObject.ActiveInHierarchy && !OnFloor(stickman.Transform.Position, floor, holders))
            {
                Add(Describe(stickman.SceneObject), "stands on nothing");
            }
        }
        var bodies = new List<Rigidbody2D>();
        _root?.GetComponentsInChildren(bodies);
        foreach (Rigidbody2D body in bodies)
        {
            float speed = body.Velocity.Length();
            if (body.BodyType == RigidbodyType2D.Dynamic && body.IsAwake && speed > PunchScript.SettledSpeed)
            {
                Add(Describe(body.SceneObject), string.Create(CultureInfo.InvariantCulture, $"still moves at {speed:0.00} m/s after {SettleSeconds:0} s"));
            }
        }
    }

    /// <summary>Solid ground or a prop just below the feet, or a trap that holds the figure (a mortar it sits in).</summary>
    private bool OnFloor(Vector2 feet, LayerMask floor, LayerMask holders)
    {
        if (Engine.Physics.OverlapCircle(feet + new Vector2(0f, FootLift), FootLift, holders, _held) > 0)
        {
            _held.Clear();
            return true;
        }
        foreach (float dx in Feet)
        {
            if (Engine.Physics.Raycast(feet + new Vector2(dx, FootLift), -Vector2.UnitY, FootLift + FootReach, floor, out _))
            {
                return true;
            }
        }
        return false;
    }
}
