using System.Text.Json.Nodes;

namespace Haymaker.LevelGen;

/// <summary>Movers that carry stickmen: the stickmen are children of the mover.</summary>
public sealed partial class LevelBuilder
{
    /// <summary>A turntable at (x, floor) carrying two stickmen that swing opposite each other, <paramref name="a"/> m out.</summary>
    public LevelBuilder Carousel(float x, float floor, bool win0, bool win1, float a = 1.2f, float speed = 1.5f)
    {
        string id = NextId("cs");
        Kinds.Add("Carousel");
        string s0 = Rider(win0), s1 = Rider(win1);
        JsonObject node = Node("Prefabs/Movers/Carousel", id, x, floor, new
        {
            orbit = new { object1 = "#" + s0, object2 = "#" + s1, a = Round(a), speed = Round(speed) },
        });
        node["children"] = new JsonArray(StickmanNode(s0, a, 0f, win0), StickmanNode(s1, -a, 0f, win1));
        _children.Add(node);
        return this;
    }

    /// <summary>A stickman circling a post at (x, floor), <paramref name="radius"/> m out.</summary>
    public LevelBuilder Orbiter(float x, float floor, bool win, float radius = 1f, float speed = 2f) =>
        Orbiter(x, floor, win, out _, radius, speed);

    /// <summary>An orbiter whose rider a switch or an ending can name.</summary>
    public LevelBuilder Orbiter(float x, float floor, bool win, out string rider, float radius = 1f, float speed = 2f)
    {
        string id = NextId("o");
        Kinds.Add("Orbiter");
        Point(x, floor, out string post);
        rider = Rider(win);
        JsonObject node = Node("Prefabs/Movers/Orbiter", id, x + radius, floor, new
        {
            path = new { target = "#" + post, radius = Round(radius), speed = Round(speed) },
        });
        node["children"] = new JsonArray(StickmanNode(rider, 0f, 0f, win));
        _children.Add(node);
        return this;
    }

    private string Rider(bool win)
    {
        string s = "s" + _stickmen.Count;
        _stickmen.Add($"#{s}/stickman");
        HasSpare |= !win;
        _men[s] = new ManAt(float.NaN, float.NaN, win);
        return s;
    }

    /// <summary>A turntable as <see cref="Carousel(float, float, bool, bool, float, float)"/>, naming its two riders so a switch or button can work on one.</summary>
    public LevelBuilder Carousel(float x, float floor, bool win0, bool win1, out string rider0, out string rider1, float a = 1.2f, float speed = 1.5f)
    {
        rider0 = "s" + _stickmen.Count;
        rider1 = "s" + (_stickmen.Count + 1);
        return Carousel(x, floor, win0, win1, a, speed);
    }
}
