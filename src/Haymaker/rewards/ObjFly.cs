using System.Numerics;
using Haymaker.Core;
using Haymaker.Platform.Rendering;
using Haymaker.Platform.Scene;
using Haymaker.Platform.Tweens;
using Haymaker.Platform.UI;

namespace Haymaker.Rewards;

/// <summary>
/// One flying coin: a straight eased move to a point, or a curved one to an object that may move meanwhile.
/// A move takes its first step when it is started and one step a frame after; starting one stops the one before.
/// The moves are kept in one record a coin, so flying allocates nothing.
/// </summary>
public sealed class ObjFly : Component
{
    private static readonly Callback Nothing = static () => { };

    // The coin's current move, or none.
    private Flight? coFly;
    private readonly Flight _flight = new();
    private RectTransform? _rect;
    private bool _rectLooked;

    /// <summary>Where the coin is, in reference pixels of the view (UI coins) or world units (others).</summary>
    public Vector2 Position
    {
        get => Rect is { } rect ? rect.WorldCenter : Transform.Position;
        set
        {
            if (Rect is { } rect)
            {
                Vector2 parentScale = RectTransform.ParentOf(SceneObject)?.LossyScale ?? Vector2.One;
                Vector2 by = value - rect.WorldCenter;
                rect.AnchoredPosition += new Vector2(
                    parentScale.X == 0f ? by.X : by.X / parentScale.X,
                    parentScale.Y == 0f ? by.Y : by.Y / parentScale.Y);
            }
            else
            {
                Transform.Position = value;
            }
        }
    }

    /// <summary>The arc this coin takes: odd and even indices bend two different ways.</summary>
    public int Index { get; internal set; }

    public bool IsFlying => coFly is not null;

    /// <summary>What the manager that sent this coin does when it lands; made once with the coin.</summary>
    internal Callback? Landed { get; set; }

    /// <summary>Spawned and waiting for the next frame to set off.</summary>
    internal bool Waiting { get; set; }

    internal long SpawnFrame { get; set; }

    /// <summary>A straight move that eases out onto <paramref name="position"/>.</summary>
    public void FlyTo(Vector3 position, float duration, Callback? callBack)
    {
        Stop();
        _flight.Begin(FlightKind.Straight, Position, duration, callBack);
        _flight.To = new Vector2(position.X, position.Y);
        Run();
    }

    /// <summary>
    /// A curved move onto <paramref name="target"/>, read every frame so the coin follows it. The bend sits near
    /// the target's side for odd indices and between the two for even ones, so neighbouring coins fan out.
    /// </summary>
    public void FlyTo(Transform target, float duration, Callback? callBack, int index)
    {
        Stop();
        Index = index;
        Vector2 origin = Position;
        _flight.Begin(FlightKind.Curved, origin, duration, callBack);
        _flight.Target = target;
        _flight.TargetRect = target.SceneObject.GetComponent<RectTransform>();
        _flight.Control = ControlFor(origin, PointOf(target, _flight.TargetRect), index);
        Run();
    }

    /// <summary>The straight move with nothing to do at its end.</summary>
    public void FlySlowDownTo(Vector3 position, float duration) => FlyTo(position, duration, Nothing);

    /// <summary>
    /// The bend of a curved move. The rule is written about the middle of the view, where the game camera puts the
    /// world's origin; about the top-left corner of the UI it would pull every arc toward that corner.
    /// </summary>
    public static Vector2 ControlFor(Vector2 origin, Vector2 target, int index)
    {
        Vector2 o = origin - ReferenceView.Center;
        Vector2 t = target - ReferenceView.Center;
        float x = index % 2 != 0 ? t.X * 0.9f : (t.X + o.X) * 0.6f;
        float y = (o.Y + t.Y) * 2f / 3f;
        return new Vector2(x, y) + ReferenceView.Center;
    }

    /// <summary>The point a coin aims at on <paramref name="target"/>: the centre of a UI rectangle, else its position.</summary>
    public static Vector2 PointOf(Transform target, RectTransform? rect) => rect is not null ? rect.WorldCenter : target.Position;

    private RectTransform? Rect
    {
        get
        {
            if (!_rectLooked)
            {
                _rect = GetComponent<RectTransform>();
                _rectLooked = true;
            }
            return _rect;
        }
    }

    protected override void Update()
    {
        if (coFly is { } flight && flight.SteppedIn != Clock.FrameCount)
        {
            Step(flight);
        }
    }

    protected override void OnDisable() => Stop();

    private void Stop()
    {
        coFly = null;
        _flight.Target = null;
        _flight.TargetRect = null;
    }

    private void Run()
    {
        coFly = _flight;
        Step(_flight);
    }

    private void Step(Flight flight)
    {
        flight.SteppedIn = Clock.FrameCount;
        if (flight.Kind == FlightKind.Straight)
        {
            if (flight.Time >= flight.Duration)
            {
                Position = flight.To;
                End(flight);
                return;
            }
            flight.Time += Clock.DeltaTime;
            float e = Math.Clamp(Cube((flight.Time / flight.Duration) - 1f) + 1f, 0f, 1f);
            Position = flight.From + ((flight.To - flight.From) * e);
            return;
        }

        Vector2 target = PointOf(flight.Target!, flight.TargetRect);
        if (flight.Time >= flight.Duration)
        {
            Position = target;
            End(flight);
            return;
        }
        flight.Time += Clock.DeltaTime;
        // Not clamped: the last step may pass the end by a hair, and the next one lands exactly.
        float ease = Cube((flight.Time / flight.Duration) - 1f) + 1f;
        Position = Bezier.Quadratic(flight.From, flight.Control, target, ease);
    }

    private void End(Flight flight)
    {
        Callback? done = flight.Done;
        Stop();
        done?.Invoke();
    }

    private static float Cube(float x) => x * x * x;

    private enum FlightKind
    {
        Straight,
        Curved,
    }

    private sealed class Flight
    {
        public FlightKind Kind;
        public Vector2 From;
        public Vector2 To;
        public Vector2 Control;
        public Transform? Target;
        public RectTransform? TargetRect;
        public float Duration;
        public float Time;
        public Callback? Done;
        public long SteppedIn = -1;

        public void Begin(FlightKind kind, Vector2 from, float duration, Callback? done)
        {
            Kind = kind;
            From = from;
            Duration = float.IsFinite(duration) ? Math.Max(duration, 0f) : 0f;
            Time = 0f;
            Done = done;
        }
    }
}
