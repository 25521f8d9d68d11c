using Haymaker.Core;
using Haymaker.Gameplay;
using Haymaker.Platform.Scene;

namespace Haymaker.App;

/// <summary>Remembers the first result of the run, and when it came, for the closing line of a headless run.</summary>
public sealed class ResultWatch : Component
{
    public string Result { get; private set; } = "undecided";

    public int Level { get; private set; }

    public long DecidedAtFrame { get; private set; } = -1;

    public bool IsDecided => DecidedAtFrame >= 0;

    protected internal override void OnEnable()
    {
        EventDispacher.AddListener(EventName.On_Win, OnWin);
        EventDispacher.AddListener(EventName.On_Lose, OnLose);
    }

    protected internal override void OnDisable()
    {
        EventDispacher.RemoveListener(EventName.On_Win, OnWin);
        EventDispacher.RemoveListener(EventName.On_Lose, OnLose);
    }

    /// <summary>"level N: won|lost|undecided after F frames".</summary>
    public string ClosingLine(long framesRun)
    {
        int level = IsDecided ? Level : GameController.Instance.CurrentLevelID;
        return $"level {level}: {Result} after {(IsDecided ? DecidedAtFrame : framesRun)} frames";
    }

    private void OnWin() => Decide("won");

    private void OnLose() => Decide("lost");

    private void Decide(string result)
    {
        if (IsDecided)
        {
            return;
        }
        Result = result;
        Level = GameController.Instance.CurrentLevelID;
        DecidedAtFrame = Clock.FrameCount;
    }
}
