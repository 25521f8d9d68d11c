using Haymaker.Audio;
using Haymaker.Platform.Audio;
using Haymaker.Platform.Scene;
using Haymaker.Platform.Storage;
using Haymaker.Tests.Support;

namespace Haymaker.Tests.Audio;

/// <summary>The sound manager as the main scene sets it up, past its first frame, on a store of the test's choosing.</summary>
public sealed class SoundStage : IDisposable
{
    public const string Template = "Managers/SoundManager";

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

    public void Dispose() => Scope.Dispose();
}
