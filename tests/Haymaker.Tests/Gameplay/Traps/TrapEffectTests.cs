/*
 * Spawns the zap and blast effects through the game's pool and checks that particles appear after
 * one step, then that the object hides itself and empties within about a second.
 */
using Haymaker.Gameplay;
using Haymaker.Platform.Rendering;
using Haymaker.Platform.Scene;
using Haymaker.Platform.Templates;
using Haymaker.Tests.Support;

namespace Haymaker.Tests.Gameplay.Traps;

public sealed class TrapEffectTests
{
    [Theory]
    [InlineData("FxLazer")]
    [InlineData("FxBoom")]
    public void TheZapAndTheBlastPlayAndGoBackToThePoolWithinASecond(string effect)
    {
        using GameScope game = TrapScene.Start(new LevelFixture().Stickman(0f, win: true), out ContentFixture content);
        using (content)
        {
            Template fx = (effect == "FxLazer" ? game.Game.FxLazer : game.Game.FxBoom)!;
            ObjectPoolManager pool = game.Game.PoolManager!;

            SceneObject first = pool.SpawnGameObject(fx, new(0f, 0f), 0f, true)!;
            var systems = new List<ParticleSystem>();
            first.GetComponentsInChildren(systems);
            game.Host.Step();
            Assert.Contains(systems, s => s.ParticleCount > 0);

            game.Host.RunSeconds(1.05);
            Assert.False(first.ActiveSelf);
            // Particles left over would show up again when the pooled object is next used.
            Assert.All(systems, s => Assert.Equal(0, s.ParticleCount));
            // Getting the same instance back proves it returned to the pool and was not just
            // hidden.
            Assert.Same(first, pool.SpawnGameObject(fx, new(1f, 1f), 0f, true));
        }
    }
}
