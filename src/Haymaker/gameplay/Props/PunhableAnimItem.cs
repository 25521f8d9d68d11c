using System.Numerics;
using Haymaker.Audio;
using Haymaker.Platform.Audio;
using Haymaker.Platform.Physics;
using Haymaker.Platform.Scene;
using Haymaker.Platform.Skeletal;
using Haymaker.Platform.Templates;

namespace Haymaker.Gameplay;

/// <summary>
/// An animated creature that must be left alone: punched, it is shoved like any loose body, plays its punched
/// animation and, unless the level is already decided, loses the level.
/// </summary>
public sealed class PunhableAnimItem : Component, IPunchable
{
    [Authored]
    private SkeletonAnimation? _anim;

    [Authored]
    private string _animPunch = string.Empty;

    /// <summary>Played as it is punched (a hiss, a yelp); none for silence.</summary>
    [Authored]
    private AudioClip? _punchSound;

    private Rigidbody2D? _rigidbody;

    private Rigidbody2D? Body => _rigidbody ??= GetComponent<Rigidbody2D>();

    public void Punch()
    {
        if (Body is { } body)
        {
            RagdollPart.FistPush(body);
        }
        _anim?.AnimationState.SetAnimation(0, _animPunch, true);
        if (_punchSound is not null)
        {
            SoundManager.Instance.PlayAudioClip(_punchSound);
        }
        Level? level = GameController.Instance.CurrentLevel;
        if (level is null || level.IsWin || level.IsLose)
        {
            return;
        }
        PropLoss.Lose(level);
    }

    public void BoomExplotion(Vector2 sourcePos)
    {
    }
}
