using System.Collections;
using Haymaker.Core;
using Haymaker.Platform.Audio;

namespace Haymaker.Audio;

public sealed partial class SoundManager
{
    public const float CrossFadeSeconds = 2f;
    public const float DuckStepSeconds = 1f;

    /// <summary>Starts a random clip of <paramref name="listBg"/>: at once when no music is assigned, else by a two-second cross-fade.</summary>
    public void PlayBackgroundSound(List<AudioClip>? listBg)
    {
        if (!haveSound || listBg is not { Count: > 0 } || !musicEnable || backgroundSound is not { } music)
        {
            return;
        }
        if (music.Clip is null)
        {
            music.Clip = Pick(listBg);
            music.Play();
            return;
        }
        StopFade();
        coFadeBackgroundSound = StartRoutine(IEFadeInSound(music, CrossFadeSeconds, () =>
        {
            // The same clip may come up again; it then starts over from its beginning.
            music.Clip = Pick(listBg);
            music.Play();
        }));
    }

    /// <summary>Fades the music out and stops it; the cleared clip makes the next music start without a fade.</summary>
    public void StopBackgroundSound()
    {
        StopFade();
        if (backgroundSound is not { } music)
        {
            return;
        }
        coFadeBackgroundSound = StartRoutine(IEFadeInSound(music, CrossFadeSeconds, () =>
        {
            music.Stop();
            music.Clip = null;
        }));
    }

    public void UpdateSoundBG()
    {
        if (!haveSound)
        {
            return;
        }
        if (musicEnable)
        {
            PlayBackgroundSound(listMusicMainMenu);
        }
        else
        {
            StopBackgroundSound();
        }
    }

    public void UpdateVolume()
    {
        volSound = 1f;
        SoundBackground();
    }

    public void SoundBackground() => SetMusicVolume(volSound);

    /// <summary>
    /// Ducks the music for <paramref name="time"/> seconds: down over a second, up over a second after the delay.
    /// The rise is not kept anywhere, so a second duck does not cancel the first one's rise.
    /// </summary>
    public void ControlBGM(float time)
    {
        if (coVolume is not null)
        {
            StopRoutine(coVolume);
            coVolume = null;
        }
        coVolume = StartRoutine(IEVolumeDown());
        TaskUtil.Delay(this, () =>
        {
            coVolume = null;
            coVolume = StartRoutine(IEVolumeUp());
        }, time);
    }

    /// <summary>Half the time fading out, the callback at silence, half fading in; ends at full volume whatever <see cref="volSound"/> is.</summary>
    public IEnumerator IEFadeInSound(AudioSource source, float duration, Action? callback)
    {
        float half = duration * 0.5f;
        float t = 0f;
        while (t < half)
        {
            t += Clock.DeltaTime;
            source.Volume = volSound * (1f - Math.Clamp(t / half, 0f, 1f));
            yield return null;
        }
        source.Volume = 0f;
        callback?.Invoke();
        t = 0f;
        while (t < half)
        {
            t += Clock.DeltaTime;
            source.Volume = Math.Clamp(t / half, 0f, 1f) * volSound;
            yield return null;
        }
        source.Volume = 1f;
    }

    private IEnumerator IEVolumeDown()
    {
        float t = 0f;
        while (t < DuckStepSeconds)
        {
            t += Clock.DeltaTime;
            SetMusicVolume(volSound * (1f - Math.Clamp(t / DuckStepSeconds, 0f, 1f)));
            yield return null;
        }
    }

    private IEnumerator IEVolumeUp()
    {
        float t = 0f;
        while (t < DuckStepSeconds)
        {
            t += Clock.DeltaTime;
            SetMusicVolume(Math.Clamp(t / DuckStepSeconds, 0f, 1f) * volSound);
            yield return null;
        }
    }

    private void StopFade()
    {
        if (coFadeBackgroundSound is not null)
        {
            StopRoutine(coFadeBackgroundSound);
            coFadeBackgroundSound = null;
        }
    }

    private void SetMusicVolume(float volume)
    {
        if (backgroundSound is not null)
        {
            backgroundSound.Volume = volume;
        }
    }
}
