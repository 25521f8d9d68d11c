using System.Numerics;
using Haymaker.Audio;
using Haymaker.Platform.Audio;
using Haymaker.Platform.Scene;

namespace Haymaker.Gameplay;

/// <summary>A laser beam: a punch on it only zaps the fist. The fist goes on and the level goes on.</summary>
public sealed class TrapLazer : Component, IPunchable
{
    public AudioClip? sfxPunchLazer;

    public void Punch()
    {
        GameController game = GameController.Instance;
        if (game.PoolManager is { } pool && game.FxLazer is { } fx)
        {
            pool.SpawnGameObject(fx, FistPosition(game), 0f, true);
        }
        CameraViewportHandle.instance?.Punch();
        SoundManager.Instance.PlayAudioClip(sfxPunchLazer);
    }

    public void BoomExplotion(Vector2 sourcePos)
    {
    }

    /// <summary>Where the knuckles are: the fist's drawing, else the hand itself.</summary>
    private Vector2 FistPosition(GameController game)
    {
        Hand? hand = game.CurrentLevel?.HandObj;
        return hand?.PunchPoint?.Position ?? hand?.Transform.Position ?? Transform.Position;
    }
}
