using Haymaker.Gameplay;
using Haymaker.Platform.Scene;

namespace Haymaker.App.Tools;

/// <summary>
/// Calls back in the frame the level appears, before its first physics step, so the level's pieces are seen just as
/// they were placed.
/// </summary>
public sealed class LevelStartHook : Component
{
    private bool _seen;

    public Action<Level>? LevelAppeared { get; set; }

    protected override void Update()
    {
        if (!_seen && GameController.Instance.CurrentLevel is { IsAlive: true } level)
        {
            _seen = true;
            LevelAppeared?.Invoke(level);
        }
    }
}
