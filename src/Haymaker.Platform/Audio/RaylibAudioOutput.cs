using Haymaker.Platform.Logging;
using Raylib_cs;

namespace Haymaker.Platform.Audio;

/// <summary>
/// Voices on raylib's audio device. Each clip becomes a raylib sound the first time it plays; overlapping plays of
/// one clip use aliases of that sound. Raylib sounds do not loop, so a looping voice is started again when it ends.
/// </summary>
public sealed class RaylibAudioOutput : IAudioOutput
{
    private readonly Dictionary<AudioClip, ClipSounds> _clips = [];
    private readonly ClipSounds?[] _slotClip = new ClipSounds?[AudioSystem.MaxVoices];
    private readonly int[] _slotSound = new int[AudioSystem.MaxVoices];
    private readonly bool[] _slotLoop = new bool[AudioSystem.MaxVoices];
    private readonly bool[] _slotPaused = new bool[AudioSystem.MaxVoices];

    private RaylibAudioOutput()
    {
    }

    /// <summary>Opens the device; none, with one warning, when the machine has no sound device.</summary>
    public static RaylibAudioOutput? Open()
    {
        Raylib.InitAudioDevice();
        if (!Raylib.IsAudioDeviceReady())
        {
            Log.Warning("audio: no sound device, running silent");
            return null;
        }
        AudioClips.RenderAllInBackground();
        return new RaylibAudioOutput();
    }

    public int LoadedClips => _clips.Count;

    public void Play(int voice, AudioClip clip, float volume, bool loop)
    {
        Release(voice);
        if (!_clips.TryGetValue(clip, out ClipSounds? sounds))
        {
            sounds = new ClipSounds(clip);
            _clips[clip] = sounds;
        }
        int index = sounds.Take();
        _slotClip[voice] = sounds;
        _slotSound[voice] = index;
        _slotLoop[voice] = loop;
        _slotPaused[voice] = false;
        Sound sound = sounds[index];
        Raylib.SetSoundVolume(sound, volume);
        Raylib.PlaySound(sound);
    }

    public void Stop(int voice) => Release(voice);

    public void Pause(int voice)
    {
        if (_slotClip[voice] is { } sounds)
        {
            _slotPaused[voice] = true;
            Raylib.PauseSound(sounds[_slotSound[voice]]);
        }
    }

    public void Resume(int voice)
    {
        if (_slotClip[voice] is { } sounds)
        {
            _slotPaused[voice] = false;
            Raylib.ResumeSound(sounds[_slotSound[voice]]);
        }
    }

    public void SetVolume(int voice, float volume)
    {
        if (_slotClip[voice] is { } sounds)
        {
            Raylib.SetSoundVolume(sounds[_slotSound[voice]], volume);
        }
    }

    public void Update()
    {
        for (int voice = 0; voice < _slotClip.Length; voice++)
        {
            if (_slotLoop[voice] && !_slotPaused[voice] && _slotClip[voice] is { } sounds)
            {
                Sound sound = sounds[_slotSound[voice]];
                if (!Raylib.IsSoundPlaying(sound))
                {
                    Raylib.PlaySound(sound);
                }
            }
        }
    }

    public void Dispose()
    {
        for (int voice = 0; voice < _slotClip.Length; voice++)
        {
            Release(voice);
        }
        foreach (ClipSounds sounds in _clips.Values)
        {
            sounds.Unload();
        }
        _clips.Clear();
        Raylib.CloseAudioDevice();
    }

    private void Release(int voice)
    {
        if (_slotClip[voice] is not { } sounds)
        {
            return;
        }
        int index = _slotSound[voice];
        Raylib.StopSound(sounds[index]);
        sounds.Give(index);
        _slotClip[voice] = null;
        _slotLoop[voice] = false;
        _slotPaused[voice] = false;
    }
}
