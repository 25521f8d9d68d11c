using System.Numerics;
using Haymaker.Gameplay;
using Haymaker.Platform.Hosts;
using Haymaker.Platform.Rendering;

namespace Haymaker.Tests.Support;

/// <summary>Steps a player takes in a level: aim at a world point, punch, wait for the fist.</summary>
public static class Play
{
    public static Vector2 ToView(Vector2 world) => Camera.Main!.WorldToScreenPoint(world);

    /// <summary>Presses at <paramref name="world"/>, holds two frames, releases, and runs until the fist is back.</summary>
    public static void PunchAt(this HeadlessHost host, Vector2 world)
    {
        host.Tap(ToView(world));
        host.RunUntil(() => GameController.Instance.CurrentLevel?.HandObj is not { isPunch: true }, 60);
    }

    /// <summary>Runs past the one-second judging delay and the 0.75 s that follow a result.</summary>
    public static void RunPastResult(this HeadlessHost host) => host.RunSeconds(2.0);

    public static Stickman Stickman(this Level level, int index) => level.Stickmans[index];
}
