using Haymaker.Platform.Audio;

namespace Haymaker.Audio;

/// <summary>Entry points for callers outside the game logic: advert display and the host's audio interruptions.</summary>
public sealed partial class SoundManager
{
    public void MuteSoundWhenAdsOpen()
    {
        if (!soundEnable)
        {
            return;
        }
        if (audioSource is { IsPlaying: true })
        {
            audioSource.Stop();
        }
        volSound = 0f;
        SoundBackground();
    }

    public void PlaySoundWhenAdsClose()
    {
        if (!soundEnable)
        {
            return;
        }
        volSound = 1f;
        SoundBackground();
    }

    /// <summary>Silences everything for an interruption. The profile keeps the player's switches, so a restart restores them.</summary>
    public void TurnOffSoundRadioAPI()
    {
        soundEnable = false;
        musicEnable = false;
        volSound = 0f;
        backgroundSound?.Stop();
        SwitchIconsChanged?.Invoke();
    }

    /// <summary>Turns both switches on (not in the profile) and brings back the music of the screen that shows.</summary>
    public void TurnOnSoundRadioAPI()
    {
        soundEnable = true;
        musicEnable = true;
        volSound = 1f;
        List<AudioClip> playlist = IsMainMenuActive?.Invoke() == true ? listMusicMainMenu
            : IsSelectLevelActive?.Invoke() == true ? listMusicSelectLevel
            : listMusicGamePlay;
        PlayBackgroundSound(playlist);
        SwitchIconsChanged?.Invoke();
    }
}
