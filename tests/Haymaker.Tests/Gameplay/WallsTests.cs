using Haymaker.Platform.Physics;
using Haymaker.Tests.Gameplay.Props;
using Haymaker.Tests.Support;

namespace Haymaker.Tests.Gameplay;

public sealed class WallsTests
{
    /// <summary>
    /// A level takes a physics step before its Start sizes the walls; walls that waited for it sat at the origin
    /// for that step and shoved whatever hung near the middle of the view.
    /// </summary>
    [Fact]
    public void A_body_near_the_middle_is_not_shoved_when_the_level_starts()
    {
        var level = new LevelFixture().Stickman(1.5f, win: true)
            .Prop("Boulder", "rock", 0.3f, 0.3f, """{ "body": { "GravityScale": 0 } }""");
        using GameScope game = level.Start(out ContentFixture content);
        using (content)
        {
            Rigidbody2D rock = game.Find<Rigidbody2D>("rock");
            Assert.InRange(rock.Position.X, 0.29f, 0.31f);
            Assert.InRange(rock.Position.Y, 0.29f, 0.31f);
            Assert.True(rock.Velocity.Length() < 0.01f, $"moving at {rock.Velocity}");
        }
    }
}
