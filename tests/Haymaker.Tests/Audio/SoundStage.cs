using Haymaker.Audio;
using Haymaker.Platform.Time;
using Haymaker.Platform.Audio;
using Haymaker.Platform.Scene;
using Haymaker.Platform.Storage;
using Haymaker.Tests.Support;

namespace Haymaker.Tests.Audio;

/// <summary>The sound manager as the main scene sets it up, past its first frame, on a store of the test's choosing.</summary>
public sealed class SoundStage : IDisposable
{
    public const string Template = "Managers/SoundManager";

    public const int SamplesPerFrame = AudioClip.SampleRate / 60;

    private Mixer? _mixer;

    public SoundStage(IKeyValueStore? store = null)
    {
        Scope = new EngineScope(store: store ?? new MemoryKeyValueStore());
        Root = Scope.Engine.Resources.Instantiate(Template) ?? throw new InvalidOperationException(string.Join("\n", Scope.Errors));
        Manager = Root.GetComponent<SoundManager>()!;
        Scope.Host.Step();
    }

    public EngineScope Scope { get; }

    public SceneObject Root { get; }

    public SoundManager Manager { get; }

    public AudioSource Music => Manager.backgroundSound!;

    public AudioSource Effects => Manager.audioSource!;

    public AudioSource PageTurn => Manager.nextPageLevelAudioSource!;

    public AudioPlays Played => Scope.Engine.Audio.Played;

    public string? MusicClip => Music.Clip?.Name;

    public void Run(double seconds) => Scope.Host.RunSeconds(seconds);

    /// <summary>Puts a mixer where the window's device would be, for <see cref="Hear"/>.</summary>
    public Mixer Listen()
    {
        _mixer = new Mixer();
        Scope.Engine.Audio.UseOutput(_mixer);
        return _mixer;
    }

    /// <summary>Plays on frame by frame as the window does, rendering each frame's share of the mix as a device would take it.</summary>
    public float[] Hear(double seconds)
    {
        Mixer mixer = _mixer ?? throw new InvalidOperationException("Listen first.");
        int frames = (int)Math.Round(seconds / GameClock.FixedStep);
        var heard = new float[frames * SamplesPerFrame];
        for (int frame = 0; frame < frames; frame++)
        {
            Scope.Host.Step();
            Scope.Engine.Audio.Update(Scope.Engine.Clock.UnscaledTime);
            mixer.Render(heard.AsSpan(frame * SamplesPerFrame, SamplesPerFrame));
        }
        return heard;
    }

    public void Dispose() => Scope.Dispose();
}
