using Haymaker.Audio;

namespace Haymaker.Ui;

/// <summary>The interface's sounds and music, named in this one place.</summary>
internal static class UiSounds
{
    public static void ButtonClick()
    {
        SoundManager sound = SoundManager.Instance;
        sound.PlayAudioClip(sound.mainButton);
    }

    public static void CoinCollect()
    {
        SoundManager sound = SoundManager.Instance;
        sound.PlayAudioClip(sound.coinCollect);
    }

    public static void GameplayMusic()
    {
        SoundManager sound = SoundManager.Instance;
        sound.PlayBackgroundSound(sound.listMusicGamePlay);
    }

    /// <summary>An advert covers the game: its effects stop and its music goes silent (nothing, when the player has sound off).</summary>
    public static void AdvertOpened() => SoundManager.Instance.MuteSoundWhenAdsOpen();

    public static void AdvertClosed() => SoundManager.Instance.PlaySoundWhenAdsClose();
}
