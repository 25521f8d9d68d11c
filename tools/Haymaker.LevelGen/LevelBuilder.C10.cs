using System.Text.Json.Nodes;

namespace Haymaker.LevelGen;

/// <summary>Builder calls the party levels need.</summary>
public sealed partial class LevelBuilder
{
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
}
