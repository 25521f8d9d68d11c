using System.Numerics;
using Haymaker.Gameplay;
using Haymaker.Ui;
using Haymaker.Platform.Rendering;
using Haymaker.Platform.Scene;

namespace Haymaker.App;

/// <summary>
/// Plays a level by pressing and releasing at each point in turn, as a player would, once the level takes aim:
/// after each release it waits for the fist to come back and the bodies to settle.
/// </summary>
public sealed class PunchScript : Component
{
    /// <summary>Frames the press is held before the release, so the hold turns the fist.</summary>
    internal const int HoldFrames = 2;

    /// <summary>Bodies slower than this (m/s) count as settled.</summary>
    public const float SettledSpeed = 0.05f;

    /// <summary>A punch waits at most this long for the bodies to settle.</summary>
    internal const float MaxSettleSeconds = 4f;

    private IReadOnlyList<Vector2> _points = [];
    private Vector2 _pressed;
    private int _next;
    private int _held = -1;
    private float _waited = -1f;
    private bool _flew;

    public bool IsDone { get; private set; }

    /// <summary>Seconds since the script finished.</summary>
    public float SettledFor { get; private set; }

    /// <summary>
    /// Where the n-th press goes instead of its scripted point, decided as it is made (a tool aiming at a body that
    /// moves); none ends the script there. Unset, the points are pressed as given.
    /// </summary>
    public Func<int, Vector2, Vector2?>? Aim { get; set; }

    /// <summary>Where each press went so far: what replays this run as a plain script.</summary>
    public List<Vector2> Pressed { get; } = [];

    public void Play(IReadOnlyList<Vector2> points)
    {
        _points = points;
        _next = 0;
        Pressed.Clear();
        // Sized once here, so no press grows it mid-game.
        Pressed.Capacity = Math.Max(Pressed.Capacity, points.Count);
        IsDone = points.Count == 0;
    }

    protected override void Update()
    {
        if (Engine.Ads.Viewer.IsShowing)
        {
            // A full-screen advert covers the game: nobody can press, and nothing has settled until it is gone.
            SettledFor = 0f;
            return;
        }
        if (IsDone)
        {
            SettledFor += Clock.DeltaTime;
            return;
        }
        // The script only plays the level: a free-fist offer over it is turned down, as a player would to play on.
        if (UIController.Instance.ShopUnlockPopup is { IsOpen: true } offer)
        {
            offer.OnLoseIt();
        }
        GameController game = GameController.Instance;
        Level? level = game.CurrentLevel;
        if (_waited >= 0f)
        {
            _waited += Clock.DeltaTime;
            // The release reaches the level a frame after it is sent: the fist must have left before it can be back.
            bool flying = level?.HandObj is { isPunch: true };
            _flew |= flying;
            bool back = _flew && !flying;
            if ((back && !Engine.Physics.AnyDynamicFasterThan(SettledSpeed)) || _waited >= MaxSettleSeconds || level is null || level.IsWin || level.IsLose)
            {
                _waited = -1f;
                _flew = false;
                IsDone = _next >= _points.Count || level is null || level.IsWin || level.IsLose;
            }
            return;
        }
        if (_held >= 0)
        {
            if (++_held >= HoldFrames)
            {
                Engine.Input.Release(_pressed);
                _held = -1;
                _next++;
                _waited = 0f;
            }
            return;
        }
        if (level is not null && game.IsState(GameState.GamePlay) && !level.IsMousePress)
        {
            Vector2? aimed = Aim is null ? _points[_next] : Aim(_next, _points[_next]);
            if (aimed is not { } point)
            {
                IsDone = true;
                return;
            }
            _pressed = point;
            Pressed.Add(point);
            Engine.Input.Press(point);
            _held = 0;
        }
    }

    /// <summary>
    /// Each level's stored winning script from the content's <see cref="LevelSolutions.File"/> (index 0 is level 1),
    /// none for a level without a readable line.
    /// </summary>
    public static IReadOnlyList<Vector2>?[] ReadStoredSolutions()
    {
        var table = new IReadOnlyList<Vector2>?[LevelContent.Count];
        foreach (string line in File.ReadLines(Path.Combine(GameSession.ContentRoot, LevelSolutions.File)))
        {
            int colon = line.IndexOf(':', StringComparison.Ordinal);
            if (colon > 0 && int.TryParse(line.AsSpan(0, colon), System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out int level)
                && level >= 1 && level <= table.Length)
            {
                table[level - 1] = ParsePoints(line[(colon + 1)..].Trim(), out _);
            }
        }
        return table;
    }

    /// <summary>Reads "X,Y;X,Y" in reference-view pixels; null with a reason when it is not that.</summary>
    public static List<Vector2>? ParsePoints(string text, out string? error)
    {
        error = null;
        var points = new List<Vector2>();
        foreach (string pair in text.Split(';', StringSplitOptions.TrimEntries))
        {
            string[] parts = pair.Split(',', StringSplitOptions.TrimEntries);
            if (parts.Length != 2
                || !float.TryParse(parts[0], System.Globalization.NumberStyles.Float, System.Globalization.CultureInfo.InvariantCulture, out float x)
                || !float.TryParse(parts[1], System.Globalization.NumberStyles.Float, System.Globalization.CultureInfo.InvariantCulture, out float y)
                || !float.IsFinite(x) || !float.IsFinite(y))
            {
                error = $"\"{pair}\" is not a point X,Y";
                return null;
            }
            if (!ReferenceView.Contains(new Vector2(x, y)))
            {
                error = $"{pair} lies outside the {ReferenceView.Width}x{ReferenceView.Height} view";
                return null;
            }
            points.Add(new Vector2(x, y));
        }
        return points;
    }
}
