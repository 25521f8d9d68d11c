namespace Haymaker.LevelGen;

/// <summary>Props, traps and movers. Positions are where a prop stands (its bottom) unless said otherwise.</summary>
public sealed partial class LevelBuilder
{
    public LevelBuilder Crate(float x, float bottom, float w = 0.7f, float h = 0.7f) =>
        Place("Prefabs/Props/Crate", "c", x, bottom + h / 2f, out _, new { box = new { Size = Vec(w, h) } });

    public LevelBuilder Ball(float x, float bottom, float r = 0.3f) =>
        Place("Prefabs/Props/Ball", "ba", x, bottom + r, out _, new { ball = new { Radius = Round(r) } });

    public LevelBuilder Boulder(float x, float bottom, float r = 0.4f) => Boulder(x, bottom, out _, r);

    public LevelBuilder Boulder(float x, float bottom, out string id, float r = 0.4f) =>
        Place("Prefabs/Props/Boulder", "b", x, bottom + r, out id, new { ball = new { Radius = Round(r) } });

    public LevelBuilder Pillar(float x, float bottom, float w = 0.35f, float h = 1.6f) =>
        Place("Prefabs/Props/Pillar", "pi", x, bottom + h / 2f, out _, new { box = new { Size = Vec(w, h) } });

    public LevelBuilder Cat(float x, float bottom) => Place("Prefabs/Props/Cat", "cat", x, bottom, out _);

    public LevelBuilder Vase(float x, float bottom) => Place("Prefabs/Props/Vase", "v", x, bottom, out _);

    /// <summary>A button that punches every listed object (stickmen by their id, props by theirs).</summary>
    public LevelBuilder Button(float x, float bottom, params string[] targets) =>
        Place("Prefabs/Props/Button", "bt", x, bottom, out _, new { button = new { punchableItems = Refs(targets) } });

    /// <summary>A lever that shows and hides level objects when touched; its own handle flips with them.</summary>
    public LevelBuilder Lever(float x, float bottom, string[] show, string[] hide) =>
        Place("Prefabs/Props/Lever", "l", x, bottom, out _, id => new
        {
            change = new
            {
                _showObjs = Refs([.. show, $"{id}/handleDown"]),
                _hideObjs = Refs([.. hide, $"{id}/handleUp"]),
            },
        });

    /// <summary>A wrecking ball on a rope of seven links hanging from a hook at (x, hookY); the ball hangs 3.85 m lower.</summary>
    public LevelBuilder Rope(float x, float hookY) => Place("Prefabs/Props/Rope", "r", x, hookY, out _);

    /// <summary>A weight on a rope of five links whose hook a stickman holds: knocking him drops it. It hangs 2.85 m below the hook.</summary>
    public LevelBuilder HeldRope(float x, float hookY, string holder) =>
        Place("Prefabs/Props/HeldRope", "hr", x, hookY, out _, new { hold = new { _stickman = $"#{holder}/stickman" } });

    /// <summary>A gas bomb centred at (x, y): touched by the fist, it blows up everything within 2 m.</summary>
    public LevelBuilder Bomb(float x, float y) => Place("Prefabs/Traps/GasBomb", "g", x, y, out _);

    /// <summary>A laser from (x, y) along <paramref name="rotation"/> degrees, <paramref name="length"/> long.</summary>
    public LevelBuilder Laser(float x, float y, float length, float rotation, out string id) =>
        Place("Prefabs/Traps/Laser", "z", x, y, out id, new { beamBox = new { Size = Vec(length, 0.12f), Offset = Vec(length / 2f, 0f) } }, rotation);

    /// <summary>A switch whose lasers, while on, shield a stickman: his collider is off until the switch is hit.</summary>
    public LevelBuilder Switch(float x, float y, string guarded, string[] lasers, bool on = true) =>
        Place("Prefabs/Traps/LaserSwitch", "w", x, y, out _, new
        {
            @switch = new
            {
                lazerOnObject = Refs(lasers),
                lazerOffObject = Refs([]),
                stickMan = $"#{guarded}/figure",
                items = Refs([]),
                isOn = on,
            },
        });

    /// <summary>A cannon manned by a gunner to punch; it fires eggs at (tx, ty) until the gunner is knocked.</summary>
    public LevelBuilder Cannon(float x, float bottom, float tx, float ty, bool flip = false, float interval = 2f) =>
        Gun("Prefabs/Traps/Cannon", "k", "gunner", x, bottom, tx, ty, flip,
            target => new { cannon = new { targetPosition = target, fireInterval = Round(interval) } });

    /// <summary>A cannon loaded with a stickman to punch: touched, it shoots him at (tx, ty).</summary>
    public LevelBuilder ShootCannon(float x, float bottom, float tx, float ty, bool flip = false) =>
        Gun("Prefabs/Traps/ShootCannon", "sc", "man", x, bottom, tx, ty, flip, target => new { canon = new { targetPosition = target } });

    /// <summary>A cannon aimed at its own marker at (tx, ty), facing left when flipped, whose stickman is a target.</summary>
    private LevelBuilder Gun(string template, string prefix, string man, float x, float bottom, float tx, float ty, bool flip, Func<string, object> with)
    {
        Point(tx, ty, out string target);
        Place(template, prefix, x, bottom, out string id, with("#" + target));
        if (flip)
        {
            Mirror();
        }
        AddStickman($"#{id}/{man}/stickman", win: true);
        return this;
    }

    /// <summary>A stickman frozen in a snowball: the first punch frees him, the second knocks him.</summary>
    public LevelBuilder SnowBall(float x, float bottom, bool win = true)
    {
        Place("Prefabs/Traps/SnowBall", "f", x, bottom, out string id, win ? null : new Dictionary<string, object> { ["man/stickman"] = new { TypeWin = false, TypeLose = true } });
        AddStickman($"#{id}/man/stickman", win);
        return this;
    }

    /// <summary>
    /// A dog held between two stickmen, at <paramref name="leftReach"/> m out from the left one's body; knock him and it
    /// jumps to <paramref name="rightReach"/> m in front of the right one. Punch them, never the dog.
    /// </summary>
    public LevelBuilder Dog(string left, float lx, string right, float rx, float y, float leftReach, float rightReach)
    {
        Point(lx + leftReach, y + 0.75f, out string p0);
        Point(rx - rightReach, y + 0.75f, out string p1);
        return Place("Prefabs/Traps/Dog", "d", lx + leftReach, y + 0.75f, out _, new
        {
            dog = new
            {
                targetPoint = "#" + p0,
                target1Point = "#" + p1,
                stickmanTarget = $"#{left}/stickman",
                stickman1Target = $"#{right}/stickman",
            },
        });
    }

    /// <summary>Spikes from x0 to x1 on a floor at <paramref name="bottom"/>: a standing stickman who touches them is lost.</summary>
    public LevelBuilder Spikes(float x0, float x1, float bottom, out string id) =>
        Place("Prefabs/Movers/Spikes", "sp", (x0 + x1) / 2f, bottom + 0.15f, out id, new { zoneBox = new { Size = Vec(x1 - x0, 0.3f) } });

    public LevelBuilder Spikes(float x0, float x1, float bottom) => Spikes(x0, x1, bottom, out _);

    public LevelBuilder Water(float x0, float x1, float bottom, float depth = 0.6f) =>
        Place("Prefabs/Movers/Water", "wa", (x0 + x1) / 2f, bottom + depth / 2f, out _, new { zoneBox = new { Size = Vec(x1 - x0, depth) } });

    /// <summary>Bouncy edges: ragdolls and props stay in view.</summary>
    public LevelBuilder Borders() => Place("Prefabs/Movers/Borders", "bo", 0f, 0f, out _);

    public LevelBuilder Sign(float x, float y, float rotation = 0f) => Place("Prefabs/Movers/PulseSign", "ps", x, y, out _, rotation: rotation);

    /// <summary>
    /// An iron cage standing at (x, bottom) round a stickman (one to spare unless <paramref name="win"/>), id
    /// <c>{cage}/man</c>: the fist and blasts cannot reach him while it is shut (a button can still punch him); a
    /// button that lists the cage's id opens it, and EndingOpenCage lets him out at the win.
    /// </summary>
    public LevelBuilder Cage(float x, float bottom, out string id, bool win = false)
    {
        Place("Prefabs/Props/Cage", "cg", x, bottom, out id, win ? new Dictionary<string, object> { ["man/stickman"] = new { TypeWin = true, TypeLose = false } } : null);
        if (x > 0f)
        {
            // The door opens on the side away from the middle, out of the way of whoever steps out.
            Mirror();
        }
        AddStickman($"#{id}/man/stickman", win);
        _men[id + "/man"] = new ManAt(x, bottom, win, Cage: id);
        return this;
    }

    /// <summary>Mirrors the last placed object left to right.</summary>
    private void Mirror() => _children[^1]["scale"] = Vec(-1f, 1f);

    private static string[] Refs(string[] ids)
    {
        var refs = new string[ids.Length];
        for (int i = 0; i < ids.Length; i++)
        {
            refs[i] = ids[i].StartsWith('#') ? ids[i] : "#" + ids[i];
        }
        return refs;
    }

    /// <summary>A target frozen in a snowball whose stickman a held rope or a dog can name: <paramref name="man"/> is his id.</summary>
    public LevelBuilder SnowBall(float x, float bottom, out string man)
    {
        Place("Prefabs/Traps/SnowBall", "f", x, bottom, out string id);
        man = id + "/man";
        AddStickman($"#{man}/stickman", win: true);
        return this;
    }
}
