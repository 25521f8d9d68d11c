/*
 * Checks that DelayAnimation starts copies of a figure at different points of their idle
 * animation, and that the offsets follow the random seed. Figures builds three of them in a fresh
 * engine scope, runs one step and returns each offset with its track time. The last test looks for
 * the same spread among the stickmen of a real level.
 */
using Haymaker.Core;
using Haymaker.Gameplay;
using Haymaker.Platform.Scene;
using Haymaker.Platform.Skeletal;
using Haymaker.Tests.Support;

namespace Haymaker.Tests.Gameplay.Movers;

public sealed class DelayAnimationTests
{
    /// <summary>Three idling figures seeded with <paramref name="seed"/>: each one's offset and where its play stands.</summary>
    private static (float Delay, double TrackTime)[] Figures(int seed)
    {
        using var scope = new EngineScope();
        // Seeding comes before the components are made and stepped, so their offsets are drawn
        // from a known sequence.
        GameRandom.Seed(seed);
        var made = new List<DelayAnimation>();
        for (int i = 0; i < 3; i++)
        {
            var figure = new SceneObject("Figure " + i);
            SkeletonAnimation skeleton = figure.AddComponent<SkeletonAnimation>();
            skeleton.SkeletonDataAsset = "Skeletons/Stickman";
            skeleton.AnimationName = "idle";
            // The skeleton is already playing idle when DelayAnimation is added, so there is a
            // current track to offset.
            skeleton.Initialize(true);
            made.Add(figure.AddComponent<DelayAnimation>());
        }
        scope.Host.Step();
        // ToArray reads the values while the scope is still open.
        return made.Select(d => (d.Delay, d.SceneObject.GetComponent<SkeletonAnimation>()!.AnimationState.Current.TrackTime)).ToArray();
    }

    [Fact]
    public void CopiesStartOutOfStepByUpToTwentyThirtiethsOfASecond()
    {
        (float Delay, double TrackTime)[] figures = Figures(seed: 4);

        Assert.Equal(3, figures.Select(f => f.Delay).Distinct().Count());
        Assert.All(figures, f => Assert.InRange(f.Delay, 0f, 20f));
        // All played the same frame since; what differs is where each started.
        Assert.All(figures, f => Assert.Equal(1.0 / 60.0, f.TrackTime - (f.Delay / 30.0), 4));
    }

    [Fact]
    public void TheSameSeedGivesTheSameOffsetsAndAnotherSeedOthers()
    {
        float[] first = Figures(seed: 12).Select(f => f.Delay).ToArray();
        float[] again = Figures(seed: 12).Select(f => f.Delay).ToArray();
        float[] other = Figures(seed: 13).Select(f => f.Delay).ToArray();

        Assert.Equal(first, again);
        Assert.NotEqual(first, other);
    }

    [Fact]
    public void StickmenOfALevelIdleOutOfStep()
    {
        using GameScope game = new LevelFixture().Stickman(-1.5f).Stickman(0f).Stickman(1.5f).Start(out ContentFixture content);
        using (content)
        {
            double[] times = game.Game.CurrentLevel!.Stickmans
                .Select(s => s.SceneObject.GetComponent<SkeletonAnimation>()!.AnimationState.Current.TrackTime)
                .ToArray();

            // Rounding keeps tiny floating-point differences from passing as a spread.
            Assert.Equal(3, times.Select(t => Math.Round(t, 4)).Distinct().Count());
        }
    }
}
