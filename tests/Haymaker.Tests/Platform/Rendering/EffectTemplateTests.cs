/*
 * Instantiates the effect templates by resource path, plays their particle systems and follows
 * them through simulated time. One theory checks that each effect starts, lasts and ends within
 * its times, and the other test looks at single confetti pieces. Both start through Play, and time
 * moves only when the host is told to run.
 */
using System.Numerics;
using Haymaker.Platform.Rendering;
using Haymaker.Platform.Scene;
using Haymaker.Tests.Support;

namespace Haymaker.Tests.Platform.Rendering;

public sealed class EffectTemplateTests : IDisposable
{
    private readonly EngineScope _scope = new();

    public void Dispose() => _scope.Dispose();

    // Each effect shows on the frame it is played, is still showing a little later, and is over in its time.
    [Theory]
    [InlineData("Effects/FxPunch", 0.2, 0.7)]
    [InlineData("Effects/FxDust", 0.2, 0.8)]
    [InlineData("Effects/FxExplosion", 0.4, 1.5)]
    [InlineData("Effects/FxWin", 1.5, 2.5)]
    public void EffectsPlayOnceAndEndInTheirTime(string path, double showing, double over)
    {
        List<ParticleSystem> systems = Play(path);

        Assert.NotEmpty(systems);
        // No time has passed yet, so at least one system must have particles as soon as Play
        // returns.
        Assert.Contains(systems, s => s.ParticleCount > 0);
        _scope.Host.RunSeconds(showing);
        Assert.Contains(systems, s => s.IsRunning);
        // Both times count from the start, so only the difference is run: for FxPunch 0.2 and then
        // 0.5 seconds, 0.7 in all.
        _scope.Host.RunSeconds(over - showing);
        Assert.All(systems, s => Assert.False(s.IsRunning, $"{s.Name} is still running"));
        Assert.Empty(_scope.Errors);
    }

    [Fact]
    public void WinConfettiFallsFromTheTopOfTheView()
    {
        List<ParticleSystem> systems = Play("Effects/FxWin");

        _scope.Host.RunSeconds(0.5);

        ParticleSystem confetti = systems.Single(s => s.Shape == ParticleShape.Confetti);
        Particle[] pieces = [.. Enumerable.Range(0, confetti.ParticleCount).Select(confetti.GetParticle)];
        Assert.True(pieces.Length > 50);
        // World Y grows upwards, so falling means a negative velocity. The effect itself stands at
        // y = -1, yet each piece must still be above 0 after half a second.
        Assert.All(pieces, p => Assert.True(p.Velocity.Y < 0f && p.Position.Y > 0f, $"a piece at {p.Position} moving {p.Velocity}"));
        Assert.True(pieces.Min(p => p.Position.X) < -2f && pieces.Max(p => p.Position.X) > 2f, "the confetti spans the view");
    }

    /// <summary>Plays every system of the effect, as the effect's owner does when it shows it.</summary>
    private List<ParticleSystem> Play(string path)
    {
        // The position is off centre and below the middle, so the confetti test can tell pieces
        // that span the view from pieces that gather around the effect.
        SceneObject effect = _scope.Engine.Resources.Instantiate(path, new Vector2(0.5f, -1f), 0f)!;
        var systems = new List<ParticleSystem>();
        // Fills the given list with the systems found in the effect's tree, so an effect made of
        // several systems is started as a whole.
        effect.GetComponentsInChildren(systems);
        foreach (ParticleSystem system in systems)
        {
            system.Play();
        }
        return systems;
    }
}
