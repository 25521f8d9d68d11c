namespace Haymaker.LevelGen;

/// <summary>Pieces that keep stickmen out of the fist's reach.</summary>
public sealed partial class LevelBuilder
{
    /// <summary>
    /// A wooden cage from <paramref name="x0"/> to <paramref name="x1"/> standing on <paramref name="bottom"/> round the
    /// stickmen listed by id: the fist cannot reach in; a heavy hit or a blast bursts it, a button or lever opens it.
    /// </summary>
    public LevelBuilder WoodCage(float x0, float x1, float bottom, out string id, params string[] inside)
    {
        const float height = 1.6f;
        var stickmen = new string[inside.Length];
        for (int i = 0; i < inside.Length; i++)
        {
            stickmen[i] = $"#{inside[i]}/stickman";
        }
        return Place("Prefabs/Props/WoodCage", "wc", (x0 + x1) / 2f, bottom, out id, new
        {
            cage = new { _inside = stickmen },
            box = new { Size = Vec(x1 - x0, height), Offset = Vec(0f, height / 2f) },
        });
    }

    public LevelBuilder WoodCage(float x0, float x1, float bottom, params string[] inside) => WoodCage(x0, x1, bottom, out _, inside);

    /// <summary>A cannon whose gunner is one to spare: its eggs fly until the cannon itself is smashed.</summary>
    public LevelBuilder SpareCannon(float x, float bottom, float tx, float ty, bool flip = false, float interval = 2f)
    {
        Point(tx, ty, out string target);
        Place("Prefabs/Traps/Cannon", "k", x, bottom, out string id, new Dictionary<string, object>
        {
            ["cannon"] = new { targetPosition = "#" + target, fireInterval = Round(interval) },
            ["gunner/stickman"] = new { TypeWin = false, TypeLose = true },
        });
        if (flip)
        {
            Mirror();
        }
        AddStickman($"#{id}/gunner/stickman", win: false);
        return this;
    }

    /// <summary>A dog carried as far out from each holder, so it sits in a hand, clear of the body.</summary>
    public LevelBuilder DogBetween(string left, float lx, string right, float rx, float y, float reach = 0.5f) =>
        Dog(left, lx, right, rx, y, reach, reach);
}
