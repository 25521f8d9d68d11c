using System.Globalization;
using System.Numerics;
using System.Text;

namespace Haymaker.Tests.Support;

/// <summary>Writes small level templates from the game's own prefabs: stickmen on a floor, the fist, the walls.</summary>
public sealed class LevelFixture
{
    private readonly List<string> _children = [];
    private readonly List<string> _stickmen = [];
    private readonly List<string> _hints = [];
    private string _pose = """{ "name": "Pose", "id": "pose", "components": [{ "type": "PoseHandle" }] }""";

    /// <summary>Top of the fixture's floor; stickmen stand on it.</summary>
    public const float Floor = -2.5f;

    public LevelFixture Stickman(float x, bool win = false, bool lose = false, float y = Floor, string? extra = null)
    {
        string id = "s" + _stickmen.Count;
        _stickmen.Add($"\"#{id}/stickman\"");
        _children.Add($$"""{ "template": "Prefabs/Stickman", "id": "{{id}}", "position": [{{F(x)}}, {{F(y)}}], "with": { "stickman": { "TypeWin": {{B(win)}}, "TypeLose": {{B(lose)}} } }{{extra ?? ""}} }""");
        return this;
    }

    public LevelFixture Hint(float x, float y)
    {
        string id = "h" + _hints.Count;
        _hints.Add($"\"#{id}\"");
        _children.Add($$"""{ "name": "Hint", "id": "{{id}}", "active": false, "position": [{{F(x)}}, {{F(y)}}] }""");
        return this;
    }

    /// <summary>Replaces the level's plain pose handle (id "pose") with one of the test's own: an authored ending.</summary>
    public LevelFixture Pose(string json)
    {
        _pose = json;
        return this;
    }

    /// <summary>A stickman inside another object (a cage's), listed among the level's stickmen.</summary>
    public LevelFixture Listed(string stickman)
    {
        _stickmen.Add($"\"{stickman}\"");
        return this;
    }

    public LevelFixture Object(string json)
    {
        _children.Add(json);
        return this;
    }

    public string Json()
    {
        var children = new StringBuilder();
        foreach (string child in _children)
        {
            children.Append(child).Append(",\n");
        }
        return $$"""
            {
              "name": "Fixture", "tag": "Level",
              "components": [{ "type": "Level", "CrossHairObj": "#crosshair", "HandObj": "#rig/hand",
                "topCollider": "#walls/top", "bottomCollider": "#walls/bottom", "leftCollider": "#walls/left", "rightCollider": "#walls/right",
                "poseHandle": "#pose", "_stickmans": [{{string.Join(", ", _stickmen)}}], "_hintItems": [{{string.Join(", ", _hints)}}] }],
              "children": [
                { "template": "Prefabs/Walls", "id": "walls" },
                { "name": "Floor", "layer": 1, "position": [0, {{F(Floor - 0.5f)}}], "components": [{ "type": "BoxCollider2D", "Size": [6, 1] }] },
                {{children}}
                { "template": "Prefabs/HandRig", "id": "rig" },
                { "template": "Prefabs/Crosshair", "id": "crosshair" },
                {{_pose}}
              ]
            }
            """;
    }

    /// <summary>Boots the game with this fixture as level 1 and runs into it; dispose the content after the game.</summary>
    public GameScope Start(out ContentFixture content, Action<GameScope>? beforeStart = null)
    {
        content = new ContentFixture().With("Levels/Level_1", Json());
        var game = new GameScope(contentRoot: content.Root);
        beforeStart?.Invoke(game);
        return game.Started();
    }

    /// <summary>Where to aim to hit the stickman standing at <paramref name="x"/>: its chest.</summary>
    public static Vector2 Chest(float x, float y = Floor) => new(x, y + 0.8f);

    private static string F(float v) => v.ToString(CultureInfo.InvariantCulture);

    private static string B(bool v) => v ? "true" : "false";
}
