using Haymaker.Audio;
using Haymaker.Platform.Audio;
using Haymaker.Platform.Physics;
using Haymaker.Platform.Scene;
using Haymaker.Platform.Templates;

namespace Haymaker.Gameplay;

/// <summary>A rope's hook held by a stickman: once he is knocked out it lets go and falls with what hangs from it.</summary>
public sealed class RopePunchHook : Component
{
    [Authored]
    private Stickman? _stickman;

    [Authored]
    private Rigidbody2D? _rb;

    /// <summary>Played once, as the hook lets go.</summary>
    [Authored]
    private AudioClip? _dropSound;

    public Stickman? Holder => _stickman;

    public bool Dropped => _rb is { BodyType: RigidbodyType2D.Dynamic };

    protected override void Update()
    {
        if (_rb is null || _stickman is not { IsAlive: true } || !_stickman.IsPunch || Dropped)
        {
            return;
        }
        _rb.BodyType = RigidbodyType2D.Dynamic;
        _rb.WakeUp();
        if (_dropSound is not null)
        {
            SoundManager.Instance.PlayAudioClip(_dropSound);
        }
    }
}
