/*
 * Drives track 0 of the object's skeleton from level events, listening only while the component is
 * enabled. Each handler ends in Play, which replaces the current animation, so the latest event
 * decides what shows. Within this class, only enabling the pet again brings back the idle.
 */
using Haymaker.Core;
using Haymaker.Platform.Scene;
using Haymaker.Platform.Skeletal;

namespace Haymaker.Gameplay;

/// <summary>A level's animal: idles, runs when something starts moving, and looks sad when the level ends.</summary>
public sealed class Pet : Component
{
    public string _animIdle = "idle";

    public string _animMove = "move";

    public string _animLose = "lose";

    private SkeletonAnimation? _petSkeleton;
    private bool _isLoop;

    public bool IsLoop => _isLoop;

    protected override void OnEnable()
    {
        // Has to precede the idle call: Play skips a null skeleton, so the idle would not start.
        _petSkeleton = GetComponent<SkeletonAnimation>();
        ChangeAnimeIdle();
        EventDispacher.AddListener(EventName.On_Lose, OnLose);
        EventDispacher.AddListener(EventName.On_Win, OnLose);
        EventDispacher.AddListener(EventName.On_Start_Move, OnStartMove);
    }

    protected override void OnDisable()
    {
        // Method-group delegates compare equal, so fresh ones remove the listeners added on enable.
        EventDispacher.RemoveListener(EventName.On_Lose, OnLose);
        EventDispacher.RemoveListener(EventName.On_Win, OnLose);
        EventDispacher.RemoveListener(EventName.On_Start_Move, OnStartMove);
    }

    public void ChangeAnimeIdle() => Play(_animIdle, true);

    public void ChangeAnimMove() => Play(_animMove, true);

    public void ChangeAnimeLose() => Play(_animLose, false);

    public void OnLose() => ChangeAnimeLose();

    public void OnStartMove() => ChangeAnimMove();

    private void Play(string name, bool loop)
    {
        // Set even when there is no skeleton, so IsLoop tells what was last asked for.
        _isLoop = loop;
        _petSkeleton?.AnimationState.SetAnimation(0, name, loop);
    }
}
