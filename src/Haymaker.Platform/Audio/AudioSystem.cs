namespace Haymaker.Platform.Audio;

/// <summary>
/// The engine's voices (<c>Engine.Audio</c>). Every voice is timed on the engine's unscaled clock, so whether a source
/// is playing is known the same way with or without a device; an <see cref="IAudioOutput"/> mirrors the voices on a
/// device when the host installs one. Until then, and on machines without sound, everything runs silent.
/// </summary>
public sealed class AudioSystem
{
    public const int MaxVoices = 32;

    private readonly Voice[] _voices = new Voice[MaxVoices];
    private IAudioOutput _output = SilentAudioOutput.Instance;

    public AudioSystem()
    {
        for (int i = 0; i < MaxVoices; i++)
        {
            _voices[i] = new Voice(i);
        }
    }

    public AudioPlays Played { get; } = new();

    public bool HasDevice => _output != SilentAudioOutput.Instance;

    public int ActiveVoices
    {
        get
        {
            int count = 0;
            foreach (Voice voice in _voices)
            {
                count += voice.Active ? 1 : 0;
            }
            return count;
        }
    }

    /// <summary>Hands the voices to a device (none: silent). Looping music already running carries on there from its start.</summary>
    public void UseOutput(IAudioOutput? output)
    {
        CloseOutput();
        _output = output ?? SilentAudioOutput.Instance;
        foreach (Voice voice in _voices)
        {
            if (voice is { Active: true, Loop: true, Paused: false, Clip: { } clip, Owner: { } owner })
            {
                _output.Play(voice.Slot, clip, Volume(voice, owner), loop: true);
            }
        }
    }

    /// <summary>Releases the device (its sounds are unloaded) and goes silent.</summary>
    public void CloseOutput()
    {
        IAudioOutput old = _output;
        _output = SilentAudioOutput.Instance;
        old.Dispose();
    }

    /// <summary>Once a frame, by the host: frees voices whose clip has run out.</summary>
    public void Update(double now)
    {
        foreach (Voice voice in _voices)
        {
            if (voice.Active && voice.HasEnded(now))
            {
                Retire(voice);
            }
        }
    }

    internal VoiceHandle Start(AudioSource owner, AudioClip clip, float scale, bool loop, bool oneShot, double now)
    {
        Voice? voice = FreeVoice(now);
        if (voice is null)
        {
            return VoiceHandle.None;
        }
        voice.Generation++;
        voice.Active = true;
        voice.Owner = owner;
        voice.Clip = clip;
        voice.Scale = Math.Max(0f, scale);
        voice.Loop = loop;
        voice.OneShot = oneShot;
        voice.StartedAt = now;
        voice.Paused = false;
        voice.PausedAt = 0.0;
        float volume = Volume(voice, owner);
        Played.Add(new PlayRecord(clip.Name, owner.Name, now, volume, oneShot));
        _output.Play(voice.Slot, clip, volume, loop);
        return new VoiceHandle(voice.Slot, voice.Generation);
    }

    internal bool IsSounding(VoiceHandle handle, double now)
    {
        if (Find(handle) is not { } voice)
        {
            return false;
        }
        if (voice.HasEnded(now))
        {
            Retire(voice);
            return false;
        }
        return !voice.Paused;
    }

    internal bool AnyOneShotSounding(AudioSource owner, double now)
    {
        foreach (Voice voice in _voices)
        {
            if (voice.Active && voice.OneShot && voice.Owner == owner && IsSounding(new VoiceHandle(voice.Slot, voice.Generation), now))
            {
                return true;
            }
        }
        return false;
    }

    internal double Position(VoiceHandle handle, double now) => Find(handle)?.Position(now) ?? 0.0;

    internal void Stop(VoiceHandle handle)
    {
        if (Find(handle) is { } voice)
        {
            Retire(voice);
        }
    }

    internal void StopAll(AudioSource owner)
    {
        foreach (Voice voice in _voices)
        {
            if (voice.Active && voice.Owner == owner)
            {
                Retire(voice);
            }
        }
    }

    internal void Pause(VoiceHandle handle, double now)
    {
        if (Find(handle) is { Paused: false } voice && !voice.HasEnded(now))
        {
            voice.PausedAt = voice.Position(now);
            voice.Paused = true;
            _output.Pause(voice.Slot);
        }
    }

    internal void Resume(VoiceHandle handle, double now)
    {
        if (Find(handle) is { Paused: true } voice)
        {
            voice.StartedAt = now - voice.PausedAt;
            voice.Paused = false;
            _output.Resume(voice.Slot);
        }
    }

    internal void VolumeChanged(AudioSource owner)
    {
        foreach (Voice voice in _voices)
        {
            if (voice.Active && voice.Owner == owner)
            {
                _output.SetVolume(voice.Slot, Volume(voice, owner));
            }
        }
    }

    private static float Volume(Voice voice, AudioSource owner) => Math.Clamp(owner.Volume * voice.Scale, 0f, 1f);

    private Voice? Find(VoiceHandle handle) =>
        handle.Slot >= 0 && _voices[handle.Slot] is { Active: true } voice && voice.Generation == handle.Generation ? voice : null;

    /// <summary>A free slot; when all are busy, the oldest one-shot gives way (music is never cut for an effect).</summary>
    private Voice? FreeVoice(double now)
    {
        Voice? oldest = null;
        foreach (Voice voice in _voices)
        {
            if (voice.Active && voice.HasEnded(now))
            {
                Retire(voice);
            }
            if (!voice.Active)
            {
                return voice;
            }
            if (voice.OneShot && (oldest is null || voice.StartedAt < oldest.StartedAt))
            {
                oldest = voice;
            }
        }
        if (oldest is not null)
        {
            Retire(oldest);
        }
        return oldest;
    }

    private void Retire(Voice voice)
    {
        _output.Stop(voice.Slot);
        voice.Active = false;
        voice.Owner = null;
        voice.Clip = null;
        voice.Paused = false;
    }
}
