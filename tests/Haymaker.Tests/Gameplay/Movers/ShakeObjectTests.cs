/*
 * Checks the pulsing sign's tween: when it starts, how far it stretches the width and what ends
 * it. A helper places the sign in a started game with unequal scales, so a change of width can be
 * told from a change of height.
 */
using System.Numerics;
using Haymaker.Gameplay;
using Haymaker.Platform.Scene;
using Haymaker.Tests.Support;

namespace Haymaker.Tests.Gameplay.Movers;

public sealed class ShakeObjectTests
{
    private static ShakeObject Sign(GameScope game)
    {
        SceneObject sign = game.Scope.Engine.Resources.Load("Prefabs/Movers/PulseSign")!.Instantiate();
        sign.Transform.LocalScale = new Vector2(2f, 3f);
        game.Host.Step();
        return sign.GetComponent<ShakeObject>()!;
    }

    [Fact]
    public void TheWidthSwingsToOneAndAHalfTimesAndBackHalfASecondEachWayUntilTheHudCloses()
    {
        using GameScope game = new GameScope().Started();
        ShakeObject shake = Sign(game);
        Transform t = shake.Transform;
        var widths = new List<float>();

        // Half a second of rest, then the swing: out, back, out, halfway back.
        foreach (double wait in new[] { 0.45, 0.55, 0.5, 0.5, 0.25 })
        {
            game.Host.RunSeconds(wait);
            widths.Add(t.LocalScale.X);
        }
        game.UI.GamePlay!.OnClose();
        game.Host.Step();
        float stopped = t.LocalScale.X;
        game.Host.RunSeconds(1);

        Assert.Equal([2f, 3f, 2f, 3f, 2.5f], widths.Select(w => MathF.Round(w, 2)));
        Assert.Equal(3f, t.LocalScale.Y);
        Assert.Equal(stopped, t.LocalScale.X);
        Assert.False(shake.shakeTween!.IsActive);
    }

    [Fact]
    public void ASignDestroyedBeforeItsDelayEndsStartsNothing()
    {
        using GameScope game = new GameScope().Started();
        ShakeObject shake = Sign(game);
        // This is half of the half-second delay, so the sign goes while its tween is still to be
        // made.
        game.Host.RunSeconds(0.25);

        Component.Destroy(shake.SceneObject);
        game.Host.RunSeconds(1);

        Assert.Null(shake.shakeTween);
    }
}
