using System.Globalization;
using System.Numerics;
using Haymaker.Gameplay;
using Haymaker.Platform.Physics;
using Haymaker.Platform.Scene;
using Haymaker.Tests.Support;

namespace Haymaker.Tests.Gameplay.Traps;

/// <summary>Trap levels: the fixture's floor and stickmen, trap templates placed on it, and the trap stickmen listed.</summary>
internal static class TrapScene
{
    public const float Floor = LevelFixture.Floor;

    /// <summary>
    /// Boots a fixture level whose stickmen also include <paramref name="trapStickmen"/> (the ones inside traps,
    /// "#f0/man/stickman"); the fixture must have one stickman of its own.
    /// </summary>
    public static GameScope Start(LevelFixture level, out ContentFixture content, params string[] trapStickmen)
    {
        string json = level.Json();
        if (trapStickmen.Length > 0)
        {
            string listed = string.Join(", ", trapStickmen.Select(s => $"\"{s}\""));
            json = json.Replace("\"_stickmans\": [", $"\"_stickmans\": [{listed}, ", StringComparison.Ordinal);
        }
        content = new ContentFixture().With("Levels/Level_1", json);
        return new GameScope(contentRoot: content.Root).Started();
    }

    public static string Place(string template, string id, float x, float y, string with = "{}", float rotation = 0f) =>
        $$"""{ "template": "Prefabs/Traps/{{template}}", "id": "{{id}}", "position": [{{F(x)}}, {{F(y)}}], "rotation": {{F(rotation)}}, "with": {{with}} }""";

    public static string Point(string id, float x, float y) => $$"""{ "name": "Point", "id": "{{id}}", "position": [{{F(x)}}, {{F(y)}}] }""";

    /// <summary>A free body without gravity that blasts push: 1 kg, so its speed after one step is the force over 60.</summary>
    public static string Weight(string name, float x, float y) =>
        $$"""
        { "name": "{{name}}", "layer": 6, "position": [{{F(x)}}, {{F(y)}}], "components": [
          { "type": "RagdollPart" }, { "type": "Rigidbody2D", "GravityScale": 0, "Mass": 1 }, { "type": "CircleCollider2D", "Radius": 0.1 } ] }
        """;

    public static T Find<T>(GameScope game, string name)
        where T : Component =>
        game.Game.CurrentLevelPrefab!.Transform.Find(name)!.SceneObject.GetComponent<T>()!;

    public static T InLevel<T>(GameScope game)
        where T : Component =>
        game.Game.CurrentLevelPrefab!.GetComponentInChildren<T>(includeInactive: true)!;

    public static Collider2D FistCollider(GameScope game) => game.Game.CurrentLevel!.HandObj!.GetComponent<CapsuleCollider2D>()!;

    /// <summary>Every object of this name anywhere, shown or put away: pooled ones live outside the level.</summary>
    public static List<SceneObject> Named(GameScope game, string name)
    {
        var found = new List<SceneObject>();
        foreach (Component c in game.Scope.Engine.FindObjectsOfType<Component>(includeInactive: true))
        {
            if (c.Name == name && !found.Contains(c.SceneObject))
            {
                found.Add(c.SceneObject);
            }
        }
        return found;
    }

    public static string F(float v) => v.ToString(CultureInfo.InvariantCulture);

    public static Vector2 At(float x, float y) => new(x, y);
}
