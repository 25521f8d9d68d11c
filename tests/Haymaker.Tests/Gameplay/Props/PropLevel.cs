using System.Globalization;
using Haymaker.Platform.Scene;
using Haymaker.Tests.Support;

namespace Haymaker.Tests.Gameplay.Props;

/// <summary>Places the game's prop prefabs in fixture levels and finds them again once the level runs.</summary>
internal static class PropLevel
{
    /// <summary>A prop from <c>Prefabs/Props/</c>, named so the test can find it; <paramref name="with"/> is the include's "with" object.</summary>
    public static LevelFixture Prop(this LevelFixture level, string prefab, string name, float x, float y, string with = "{}") =>
        level.Object($$"""{ "template": "Prefabs/Props/{{prefab}}", "id": "{{name}}", "name": "{{name}}", "position": [{{F(x)}}, {{F(y)}}], "with": {{with}} }""");

    public static SceneObject Find(this GameScope game, string name) =>
        game.Game.CurrentLevelPrefab!.Transform.Find(name)?.SceneObject ?? throw new InvalidOperationException($"no {name} in the level");

    public static T Find<T>(this GameScope game, string name)
        where T : Component =>
        game.Find(name).GetComponentInChildren<T>(includeInactive: true) ?? throw new InvalidOperationException($"no {typeof(T).Name} in {name}");

    public static string F(float v) => v.ToString(CultureInfo.InvariantCulture);
}
