using Haymaker.Core;
using Haymaker.Gameplay;
using Haymaker.Platform.Scene;
using Haymaker.Ui;

namespace Haymaker.App;

/// <summary>
/// Remembers the first result of the run, and when it came, for the closing line of a headless run; and tells when the
/// level's ending, which the game stores, has run.
/// </summary>
public sealed class ResultWatch : Component
{
    private Level? _decided;

    public RunResult Result { get; private set; }

    public int Level { get; private set; }

    public long DecidedAtFrame { get; private set; } = -1;

    public bool IsDecided => DecidedAtFrame >= 0;

    /// <summary>
    /// The ending of the decided level has run, so what it stores is stored: after a win the popup is open (it pays
    /// and records the pass as it opens), after a loss the level has started again.
    /// </summary>
    public bool HasEnded => Result switch
    {
        RunResult.Won => UIController.Instance.WinPopup is { } popup && popup.SceneObject.ActiveSelf,
        RunResult.Lost => GameController.Instance.CurrentLevel is { IsAlive: true } now && now != _decided,
        _ => false,
    };

    protected override void OnEnable()
    {
        EventDispacher.AddListener(EventName.On_Win, OnWin);
        EventDispacher.AddListener(EventName.On_Lose, OnLose);
    }

    protected override void OnDisable()
    {
        EventDispacher.RemoveListener(EventName.On_Win, OnWin);
        EventDispacher.RemoveListener(EventName.On_Lose, OnLose);
    }

    /// <summary>The run's closing line: the result and the frame it came in, or the frames run while none did.</summary>
    public RunOutcome Outcome(long framesRun) => IsDecided
        ? new RunOutcome(Level, Result, DecidedAtFrame)
        : new RunOutcome(GameController.Instance.CurrentLevelID, RunResult.Undecided, framesRun);

    private void OnWin() => Decide(RunResult.Won);

    private void OnLose() => Decide(RunResult.Lost);

    private void Decide(RunResult result)
    {
        if (IsDecided)
        {
            return;
        }
        Result = result;
        Level = GameController.Instance.CurrentLevelID;
        _decided = GameController.Instance.CurrentLevel;
        DecidedAtFrame = Clock.FrameCount;
    }
}
