using System.Numerics;
using Haymaker.Gameplay;
using Haymaker.Platform.Scene;

namespace Haymaker.App.Bot;

/// <summary>
/// The bot's punching hand. Armed, it punches a level's stored solution from the level's first playable frame, as
/// --punch does: levels with moving parts are only won by punches made at the moment the solver made them. It
/// presses through the engine's pointer, as the headless host's scripted pointer does.
/// </summary>
public sealed class BotHands : Component
{
    private IReadOnlyList<IReadOnlyList<Vector2>?> _solutions = [];
    private IReadOnlyList<Vector2> _points = [];
    private Level? _seen;
    private Vector2 _pressed;
    private int _next;
    private int _held = -1;
    private float _waited = -1f;
    private bool _flew;

    /// <summary>The next level that starts is punched with its solution at once.</summary>
    public bool Armed { get; set; } = true;

    /// <summary>Punching the level that is on now.</summary>
    public bool Busy { get; private set; }

    /// <summary>Seconds since the last punch settled.</summary>
    public float SettledFor { get; private set; }

    /// <summary>The level the punches were for.</summary>
    public Level? Target { get; private set; }

    public void Use(IReadOnlyList<IReadOnlyList<Vector2>?> solutions) => _solutions = solutions;

    /// <summary>Punches these points on the level on now, starting next frame.</summary>
    public void Punch(IReadOnlyList<Vector2> points)
    {
        _points = points;
        _next = 0;
        _held = -1;
        _waited = -1f;
        _flew = false;
        SettledFor = 0f;
        Target = GameController.Instance.CurrentLevel;
        Busy = points.Count > 0;
    }

    protected override void Update()
    {
        GameController game = GameController.Instance;
        Level? level = game.CurrentLevel;
        if (level is not null && level != _seen)
        {
            _seen = level;
            Busy = false;
            if (Armed && game.CurrentLevelID is int id && id >= 1 && id <= _solutions.Count && _solutions[id - 1] is { } solution)
            {
                Punch(solution);
            }
        }
        if (Engine.Ads.Viewer.IsShowing)
        {
            SettledFor = 0f;
            return;
        }
        if (!Busy)
        {
            SettledFor += Clock.DeltaTime;
            return;
        }
        // The free-fist offer lies over the level: nothing reaches the level until it is dealt with.
        if (Ui.UIController.Instance.ShopUnlockPopup is { IsOpen: true })
        {
            SettledFor = 0f;
            return;
        }
        if (level is null || level != Target)
        {
            Busy = false;
            return;
        }
        if (_waited >= 0f)
        {
            _waited += Clock.DeltaTime;
            bool flying = level.HandObj is { isPunch: true };
            _flew |= flying;
            bool back = _flew && !flying;
            if ((back && !Engine.Physics.AnyDynamicFasterThan(PunchScript.SettledSpeed)) || _waited >= PunchScript.MaxSettleSeconds || level.IsWin || level.IsLose)
            {
                _waited = -1f;
                _flew = false;
                Busy = _next < _points.Count && !level.IsWin && !level.IsLose;
                SettledFor = 0f;
            }
            return;
        }
        if (_held >= 0)
        {
            if (++_held >= PunchScript.HoldFrames)
            {
                Engine.Input.Release(_pressed);
                _held = -1;
                _next++;
                _waited = 0f;
            }
            return;
        }
        // Nothing reaches the level through the screen fade.
        if (game.IsState(GameState.GamePlay) && !level.IsMousePress && Engine.Find("Main/Canvas/FadeScreen") is not { ActiveSelf: true })
        {
            _pressed = _points[_next];
            Engine.Input.Press(_pressed);
            _held = 0;
        }
    }
}
