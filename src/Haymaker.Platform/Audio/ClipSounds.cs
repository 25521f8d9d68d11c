using Raylib_cs;

namespace Haymaker.Platform.Audio;

/// <summary>One clip on the device: its sound, loaded once, and aliases of it so the clip can overlap itself.</summary>
internal sealed unsafe class ClipSounds
{
    private readonly List<Sound> _sounds = [];
    private readonly List<bool> _taken = [];

    public ClipSounds(AudioClip clip)
    {
        fixed (float* data = clip.Data)
        {
            // 32-bit samples are floats to raylib; it converts them to the device's format in its own copy.
            var wave = new Wave
            {
                SampleCount = (uint)clip.SampleCount,
                SampleRate = AudioClip.SampleRate,
                SampleSize = 32,
                Channels = 1,
                Data = data,
            };
            _sounds.Add(Raylib.LoadSoundFromWave(wave));
        }
        _taken.Add(false);
    }

    public Sound this[int index] => _sounds[index];

    /// <summary>A sound of this clip that no voice holds, made as an alias (sharing the samples) when all are held.</summary>
    public int Take()
    {
        int index = _taken.IndexOf(false);
        if (index < 0)
        {
            _sounds.Add(Raylib.LoadSoundAlias(_sounds[0]));
            _taken.Add(false);
            index = _sounds.Count - 1;
        }
        _taken[index] = true;
        return index;
    }

    public void Give(int index) => _taken[index] = false;

    public void Unload()
    {
        for (int i = _sounds.Count - 1; i >= 1; i--)
        {
            Raylib.UnloadSoundAlias(_sounds[i]);
        }
        Raylib.UnloadSound(_sounds[0]);
        _sounds.Clear();
        _taken.Clear();
    }
}
