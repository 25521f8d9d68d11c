using Haymaker.Core;

namespace Haymaker.Audio;

/// <summary>Every sound of the game goes through here. The clips arrive with the audio layer; until then requests are remembered, not played.</summary>
public sealed class SoundManager : Singleton<SoundManager>
{
    public string? LastClip { get; private set; }

    public float MusicDuckedUntil { get; private set; }

    public void PlayWin()
    {
        ControlBGM(6f);
        PlayAudioClip("winPopup");
    }

    public void ControlBGM(float seconds) => MusicDuckedUntil = (float)Clock.Time + seconds;

    public void PlayAudioClip(string clip) => LastClip = clip;
}
