using System.Globalization;
using System.Numerics;
using Haymaker.Gameplay;
using Haymaker.Tests.Support;

namespace Haymaker.Tests.Gameplay.Props;

public sealed class FistWallTests
{
    private static string F(float v) => v.ToString(CultureInfo.InvariantCulture);

    private static string Probe(float x, float y) =>
        $$"""
        { "name": "Probe", "layer": {{ShippedLayers.Of("Prop")}}, "position": [{{F(x)}}, {{F(y)}}],
          "components": [{ "type": "PunchProbe" }, { "type": "Rigidbody2D", "BodyType": "Kinematic" }, { "type": "CircleCollider2D", "Radius": 0.1 }] }
        """;

    private static string Wall(float x, float y, float w, float h, float depth = 0f, bool active = true) =>
        $$"""
        { "name": "Wall", "active": {{(active ? "true" : "false")}}, "position": [{{F(x)}}, {{F(y)}}],
          "components": [{ "type": "FistWall", "Size": [{{F(w)}}, {{F(h)}}], "Depth": {{F(depth)}} }] }
        """;

    public static TheoryData<string, float, float, int> Cases => new()
    {
        // A wall across the straight way from the fist stops the punch.
        { Wall(1.0f, -1.5f, 0.3f, 2.0f), 2.0f, -1.0f, 0 },
        // The same wall beside the way lets it through.
        { Wall(-1.0f, -1.5f, 0.3f, 2.0f), 2.0f, -1.0f, 1 },
        // A wall whose top the way passes over does not stop it.
        { Wall(1.0f, -2.2f, 0.3f, 0.6f), 1.5f, 1.5f, 1 },
        // Aimed low behind a wall, the way runs under its bottom unless its foundation reaches down.
        { Wall(1.0f, -1.5f, 0.3f, 1.0f), 2.2f, -3.4f, 1 },
        { Wall(1.0f, -1.5f, 0.3f, 1.0f, depth: 2.5f), 2.2f, -3.4f, 0 },
        // A lowered gate (an inactive wall) stops nothing.
        { Wall(1.0f, -1.5f, 0.3f, 2.0f, active: false), 2.0f, -1.0f, 1 },
        // A shelf over the way, the probe above it: the fist cannot punch up through stone.
        { Wall(0.5f, 0.0f, 2.0f, 0.4f), 0.6f, 0.8f, 0 },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void AWallOnTheWayStopsThePunch(string wall, float x, float y, int punches)
    {
        PunchProbe.Order.Clear();
        var level = new LevelFixture().Stickman(-2.2f, win: true).Object(wall).Object(Probe(x, y));
        using GameScope game = level.Start(out ContentFixture content, g => g.Scope.Engine.Resources.RegisterComponents(typeof(PunchProbe).Assembly));
        using (content)
        {
            game.Host.PunchAt(new Vector2(x, y));

            PunchProbe probe = GameController.Instance.CurrentLevelPrefab!.Transform.Find("Probe")!.SceneObject.GetComponent<PunchProbe>()!;
            Assert.Equal(punches, probe.Punches);
        }
    }

    [Fact]
    public void AStoppedFistLandsShortOfTheWallAndComesBack()
    {
        var level = new LevelFixture().Stickman(-2.2f, win: true).Object(Wall(1.0f, -1.5f, 0.3f, 2.0f)).Object(Probe(2.0f, -1.0f));
        using GameScope game = level.Start(out ContentFixture content, g => g.Scope.Engine.Resources.RegisterComponents(typeof(PunchProbe).Assembly));
        using (content)
        {
            Hand hand = game.Game.CurrentLevel!.HandObj!;
            Vector2 rest = hand.Transform.Position;
            game.Host.Tap(Play.ToView(new Vector2(2.0f, -1.0f)));
            float farthest = 0f;
            for (int i = 0; i < 20; i++)
            {
                game.Host.RunFrames(1);
                farthest = MathF.Max(farthest, hand.PunchPoint!.Position.X);
            }

            Assert.InRange(farthest, 0.3f, 0.86f);
            Assert.True(Vector2.Distance(rest, hand.Transform.Position) < 1e-4f, $"the fist rests at {hand.Transform.Position}");
        }
    }
}
