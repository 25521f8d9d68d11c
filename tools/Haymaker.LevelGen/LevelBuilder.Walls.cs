namespace Haymaker.LevelGen;

/// <summary>Stone walls the fist cannot pass.</summary>
public sealed partial class LevelBuilder
{
    /// <summary>A stone wall from <paramref name="x0"/> to <paramref name="x1"/>, its top at <paramref name="top"/>: the fist stops at it, props roll over it.</summary>
    public LevelBuilder Wall(float x0, float x1, float top, float bottom = Floor) => Wall(x0, x1, top, out _, bottom);

    /// <summary>A stone wall whose id a lever can name, to lower it like a gate.</summary>
    public LevelBuilder Wall(float x0, float x1, float top, out string id, float bottom = Floor)
    {
        float w = x1 - x0, h = top - bottom;
        return Place("Prefabs/Props/Wall", "wl", (x0 + x1) / 2f, (top + bottom) / 2f, out id, new
        {
            look = new { Size = Vec(w, h) },
            box = new { Size = Vec(w, h) },
            wall = new { Size = Vec(w, h), Depth = bottom <= Floor ? 1.5 : 0.0 },
        });
    }

    /// <summary>
    /// A dog held out at arm's length by the left stickman (<paramref name="reach"/> m from him). Knock him first and it
    /// jumps into the right one's arms, in front of his chest, where the next punch would hit it; knock the right one
    /// first and it stays put. Punch them, never the dog.
    /// </summary>
    public LevelBuilder HeldDog(string left, float lx, string right, float rx, float y, float reach = 0.62f) =>
        Dog(left, lx, right, rx, y, reach, 0.3f);
}
