using System.Numerics;
using Haymaker.Audio;
using Haymaker.Core;
using Haymaker.Platform.Routines;
using Haymaker.Platform.Scene;
using Haymaker.Platform.Skeletal;
using Haymaker.Platform.Templates;

namespace Haymaker.Ui;

/// <summary>
/// The animated title of the loading screen and the main menu: a glove flies in and knocks the stickman standing on
/// the wordmark, the letters jolt with the blow, and he sways dizzy while the glove keeps its guard.
/// </summary>
public sealed class GameTitle : Component
{
    public const string BeginClip = "begin";
    public const string IdleClip = "idle";

    /// <summary>The moment of the blow in the first clip.</summary>
    public const string HitEvent = "hit";

    public const float IdleDelay = 1.6f;

    /// <summary>How far the wordmark swells with the blow, and how long it shakes.</summary>
    public static readonly Vector2 WordmarkPunch = new(0.12f, 0.12f);
    public const float WordmarkPunchSeconds = 0.45f;

    [Authored]
    private Transform? _wordmark;

    private SkeletonGraphic? _graphic;
    private Routine? _toIdle;

    /// <summary>
    /// The title shown or hidden; shown, it plays its opening once and then its idle clip, looping, from the
    /// moment's delay on the title itself (so a hidden title drops it).
    /// </summary>
    public static void OnTittle(SkeletonGraphic? title, bool isOn)
    {
        if (title is null)
        {
            return;
        }
        title.SceneObject.SetActive(isOn);
        if (!isOn)
        {
            return;
        }
        if (title.GetComponent<GameTitle>() is { } game)
        {
            game.Play(title);
            return;
        }
        title.AnimationState.SetAnimation(0, BeginClip, loop: false);
        TaskUtil.Delay(title, () => title.AnimationState.SetAnimation(0, IdleClip, loop: true), IdleDelay);
    }

    protected override void Awake()
    {
        _graphic = GetComponent<SkeletonGraphic>();
        if (_graphic is not null)
        {
            _graphic.AnimationState.Event += OnEvent;
        }
    }

    private void Play(SkeletonGraphic title)
    {
        // Opened again before the idle clip took over: the earlier opening's switch would cut this one short.
        StopRoutine(_toIdle);
        ResetWordmark();
        title.AnimationState.SetAnimation(0, BeginClip, loop: false);
        _toIdle = TaskUtil.Delay(title, () => title.AnimationState.SetAnimation(0, IdleClip, loop: true), IdleDelay);
    }

    private void OnEvent(TrackEntry entry, string name)
    {
        if (name != HitEvent || _wordmark is null)
        {
            return;
        }
        ResetWordmark();
        Engine.Tweens.PunchScale(_wordmark, WordmarkPunch, WordmarkPunchSeconds, vibrato: 6);
        SoundManager sound = SoundManager.Instance;
        sound.PlayRandomAudioClip(sound.punchHit);
    }

    private void ResetWordmark()
    {
        if (_wordmark is not null)
        {
            Engine.Tweens.Kill(_wordmark);
            _wordmark.LocalScale = Vector2.One;
        }
    }
}
