using System.Numerics;
using Haymaker.Platform.Rendering;
using Haymaker.Platform.Scene;
using Haymaker.Ui;

namespace Haymaker.Gameplay.Art;

/// <summary>
/// A cable from a laser switch to each laser it works, hanging a little between them, so a switch placed far from
/// its lasers still shows what it controls. While the switch is on the cable is the lasers' red, with sparks running
/// from the switch to the laser; off, it is grey. A switch that works no laser runs its cable to the stickman it
/// guards. Every switch draws its own cables: a level only says what the switch controls.
/// </summary>
public sealed class SwitchCableRenderer : Component, IDrawable
{
    /// <summary>Above the ground and blocks, under the switch and the laser housings, so it comes out from behind them.</summary>
    public int SortingOrder = 10;

    /// <summary>Cable width in metres, outline included.</summary>
    public float Width = 0.1f;

    private const int Segments = 16;
    private const int Sparks = 3;
    private const float SparkSpeed = 1.6f;

    /// <summary>Where a laser's cable goes in: the back plate of its housing, behind the lens.</summary>
    private static readonly Vector2 LaserBack = new(-0.3f, 0f);

    /// <summary>Where a guarded stickman's cable ends: the middle of his shield, above his feet.</summary>
    private static readonly Vector2 GuardedCenter = new(0f, 0.68f);

    private static readonly Color Off = Color.FromHex("#6B7785");

    private SwitchLazer? _switch;

    int IDrawable.SortingOrder => SortingOrder;

    protected override void Awake() => _switch = GetComponent<SwitchLazer>();

    /// <summary>How many cables the switch draws now, each to one thing it controls.</summary>
    public int CableCount
    {
        get
        {
            int count = 0;
            for (int i = 0; TryCable(i, out _, out _, out _); i++)
            {
                count++;
            }
            return count;
        }
    }

    /// <summary>
    /// The <paramref name="index"/>-th cable drawn now: the object it runs to and its ends in the world. Lasers that
    /// are hidden get none; a switch without lasers has one to its guarded stickman.
    /// </summary>
    public bool TryCable(int index, out SceneObject? to, out Vector2 from, out Vector2 end)
    {
        to = null;
        from = Transform.Position;
        end = from;
        if (_switch is null || !SceneObject.ActiveInHierarchy)
        {
            return false;
        }
        int n = 0;
        int lasers = 0;
        foreach (List<SceneObject> group in (ReadOnlySpan<List<SceneObject>>)[_switch.lazerOnObject, _switch.lazerOffObject])
        {
            foreach (SceneObject laser in group)
            {
                if (laser is not { IsAlive: true })
                {
                    continue;
                }
                lasers++;
                if (laser.ActiveInHierarchy && n++ == index)
                {
                    to = laser;
                    end = laser.Transform.TransformPoint(LaserBack);
                    return true;
                }
            }
        }
        if (lasers == 0 && index == 0 && _switch.stickMan is { IsAlive: true } guarded && guarded.SceneObject.ActiveInHierarchy)
        {
            to = guarded.SceneObject;
            end = guarded.Transform.TransformPoint(GuardedCenter);
            return true;
        }
        return false;
    }

    public void Draw(DrawList list, Camera camera)
    {
        bool on = _switch?.isOn ?? false;
        var canvas = new ObjectCanvas(list, camera.WorldToScreenMatrix);
        float o = Theme.WorldOutline;
        for (int i = 0; TryCable(i, out _, out Vector2 from, out Vector2 end); i++)
        {
            Vector2 bend = Bend(from, end);
            // The outline of every piece first, so the joints do not show.
            for (int s = 0; s < Segments; s++)
            {
                canvas.Line(At(from, bend, end, s / (float)Segments), At(from, bend, end, (s + 1) / (float)Segments), Width + o, Theme.Outline);
            }
            Color fill = on ? TrapColors.Laser : Off;
            for (int s = 0; s < Segments; s++)
            {
                canvas.Line(At(from, bend, end, s / (float)Segments), At(from, bend, end, (s + 1) / (float)Segments), Width - o, fill);
            }
            if (!on)
            {
                continue;
            }
            float length = Vector2.Distance(from, bend) + Vector2.Distance(bend, end);
            float run = (float)Clock.Time * SparkSpeed / MathF.Max(length, 0.1f);
            for (int k = 0; k < Sparks; k++)
            {
                float t = run + (k / (float)Sparks);
                canvas.Circle(At(from, bend, end, t - MathF.Floor(t)), (Width - o) * 0.45f, TrapColors.LaserCore);
            }
        }
    }

    /// <summary>The cable sags below the straight line between its ends, more the longer it is.</summary>
    private static Vector2 Bend(Vector2 from, Vector2 end) =>
        ((from + end) * 0.5f) - new Vector2(0f, 0.15f + (0.12f * Vector2.Distance(from, end)));

    private static Vector2 At(Vector2 from, Vector2 bend, Vector2 end, float t)
    {
        float u = 1f - t;
        return (u * u * from) + (2f * u * t * bend) + (t * t * end);
    }
}
