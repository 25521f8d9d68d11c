using System.Numerics;
using Haymaker.Platform.Logging;
using Haymaker.Platform.Scene;
using Haymaker.Platform.Tweens;

namespace Haymaker.Platform.UI;

/// <summary>
/// A prize wheel of weighted pieces under a pointer at the top. <see cref="Spin"/> picks a piece by weight, then
/// turns the wheel clockwise for <see cref="SpinSeconds"/> of game time, slowing down, to rest inside that piece:
/// the resting angle is worked out from the chosen piece, so what the wheel shows is always what it paid.
/// Piece <c>i</c> has its middle <c>i</c> piece widths clockwise from the pointer when the wheel is at angle 0.
/// </summary>
public sealed partial class PrizeWheel : Component
{
    public List<PrizeWheelPiece> Pieces = [];

    public float SpinSeconds = 4.5f;

    /// <summary>Whole turns made before the last part of a turn to the chosen piece.</summary>
    public int Turns = 5;

    public Ease Ease = Ease.OutCubic;

    /// <summary>The share of a piece's width kept clear at each of its edges when it is landed on, so the pointer never rests on a line.</summary>
    public float EdgeMargin = 0.15f;

    /// <summary>The random source's seed; 0 seeds it differently on every run.</summary>
    public int Seed;

    private XorShift32 _random;
    private bool _seeded;
    private float _angle;
    private float _from;
    private float _to;
    private float _elapsed;
    private PrizeWheelPiece? _chosen;
    private int _lastBoundary;

    /// <summary>Raised when a spin starts, before the first frame of turning.</summary>
    public Action? OnSpinStart { get; set; }

    /// <summary>Raised once the wheel has come to rest, with the piece under the pointer, the one chosen.</summary>
    public Action<PrizeWheelPiece>? OnSpinEnd { get; set; }

    /// <summary>Raised in a frame in which a line between two pieces passed the pointer.</summary>
    public Action? OnTick { get; set; }

    public bool IsSpinning { get; private set; }

    /// <summary>The wheel's turn, in degrees clockwise; between spins it is kept within one turn.</summary>
    public float Angle => _angle;

    /// <summary>The piece a spin under way will stop on, or the last one landed on.</summary>
    public PrizeWheelPiece? Chosen => _chosen;

    public float PieceDegrees => Pieces.Count == 0 ? 360f : 360f / Pieces.Count;

    /// <summary>Seeds the choices and landing points from here on, so a run of spins can be played again.</summary>
    public void UseRandom(XorShift32 random)
    {
        _random = random;
        _seeded = true;
    }

    /// <summary>Chooses a piece and turns the wheel to it; refused (false) while it turns or with no pieces.</summary>
    public bool Spin()
    {
        if (IsSpinning || Pieces.Count == 0)
        {
            return false;
        }
        PrizeWheelPiece piece = Choose()!;
        float offset = (Next() - 0.5f) * PieceDegrees * (1f - (2f * Math.Clamp(EdgeMargin, 0f, 0.49f)));
        StartTurn(piece, LandingAngle(piece.Index, offset, _angle, Turns));
        return true;
    }

    /// <summary>
    /// One weighted pick among the pieces, from the wheel's random source: piece <c>i</c> with probability
    /// <c>Weight[i] / sum</c>. When no piece has a positive weight, each is as likely.
    /// </summary>
    public PrizeWheelPiece? Choose()
    {
        if (Pieces.Count == 0)
        {
            return null;
        }
        NumberPieces();
        double total = 0;
        foreach (PrizeWheelPiece piece in Pieces)
        {
            total += Usable(piece.Weight);
        }
        double draw = NextDouble();
        if (total <= 0)
        {
            return Pieces[Math.Min((int)(draw * Pieces.Count), Pieces.Count - 1)];
        }
        double target = draw * total;
        double sum = 0;
        PrizeWheelPiece? last = null;
        foreach (PrizeWheelPiece piece in Pieces)
        {
            double weight = Usable(piece.Weight);
            if (weight <= 0)
            {
                continue;
            }
            sum += weight;
            last = piece;
            if (target < sum)
            {
                return piece;
            }
        }
        // Rounding can leave the draw a hair past the last sum.
        return last;
    }

    /// <summary>
    /// Where a turn from <paramref name="from"/> ends to rest with the pointer <paramref name="offset"/> degrees
    /// into piece <paramref name="index"/> from its middle: <paramref name="turns"/> whole turns and the part of a
    /// turn that brings that point of the piece under the pointer.
    /// </summary>
    public float LandingAngle(int index, float offset, float from, int turns)
    {
        float rest = -((index * PieceDegrees) + offset);
        float part = Wrap(rest - from);
        return from + (Math.Max(turns, 0) * 360f) + part;
    }

    /// <summary>The index of the piece under the pointer when the wheel stands at <paramref name="angle"/>.</summary>
    public int PieceAt(float angle)
    {
        int count = Pieces.Count;
        if (count == 0)
        {
            return -1;
        }
        int index = (int)MathF.Floor((Wrap(-angle) / PieceDegrees) + 0.5f) % count;
        return index;
    }

    protected internal override void Awake()
    {
        NumberPieces();
        PlaceContents();
    }

    protected internal override void OnEnable() => PlaceContents();

    protected internal override void Update()
    {
        if (IsSpinning)
        {
            _elapsed += Clock.DeltaTime;
            float t = SpinSeconds > 0f ? Math.Clamp(_elapsed / SpinSeconds, 0f, 1f) : 1f;
            _angle = _from + ((_to - _from) * Eases.Evaluate(Ease, t));
            CountTicks();
            if (t >= 1f)
            {
                Land();
            }
        }
        StepLights(Clock.DeltaTime);
        PlaceContents();
    }

    private void StartTurn(PrizeWheelPiece piece, float to)
    {
        _chosen = piece;
        _from = _angle;
        _to = to;
        _elapsed = 0f;
        _lastBoundary = Boundary(_angle);
        IsSpinning = true;
        OnSpinStart?.Invoke();
    }

    private void Land()
    {
        _angle = _to;
        IsSpinning = false;
        PrizeWheelPiece piece = _chosen!;
        int shown = PieceAt(_angle);
        if (shown != piece.Index)
        {
            // Cannot happen with the margin kept; said loudly rather than paying one piece and showing another.
            Log.Error($"prize wheel: rests on piece {shown} but chose {piece.Index}");
        }
        // Kept within one turn so angles never grow spin after spin; the same place on the wheel.
        _angle = Wrap(_angle);
        StartCelebration();
        OnSpinEnd?.Invoke(piece);
    }

    private void CountTicks()
    {
        int boundary = Boundary(_angle);
        if (boundary != _lastBoundary)
        {
            _lastBoundary = boundary;
            KickPointer();
            OnTick?.Invoke();
        }
    }

    /// <summary>How many lines between pieces have passed the pointer since angle 0.</summary>
    private int Boundary(float angle) => (int)MathF.Floor((angle / PieceDegrees) + 0.5f);

    private void NumberPieces()
    {
        for (int i = 0; i < Pieces.Count; i++)
        {
            Pieces[i].Index = i;
        }
    }

    /// <summary>Each piece's drawing at the middle of the piece, where the wheel's turn has carried it.</summary>
    private void PlaceContents()
    {
        if (GetComponent<RectTransform>() is not { } rect)
        {
            return;
        }
        Vector2 size = rect.LocalSize;
        float radius = Math.Min(size.X, size.Y) * 0.5f * FaceFraction * ContentRadius;
        for (int i = 0; i < Pieces.Count; i++)
        {
            if (Pieces[i].Content is { } content)
            {
                content.AnchoredPosition = OnScreen((i * PieceDegrees) + _angle) * radius;
            }
        }
    }

    /// <summary>A unit direction from the wheel's centre, degrees clockwise from straight up, y down.</summary>
    private static Vector2 OnScreen(float degrees)
    {
        float r = degrees * MathF.PI / 180f;
        return new Vector2(MathF.Sin(r), -MathF.Cos(r));
    }

    private static float Wrap(float degrees)
    {
        float wrapped = degrees % 360f;
        return wrapped < 0f ? wrapped + 360f : wrapped;
    }

    private static double Usable(float weight) => float.IsFinite(weight) && weight > 0f ? weight : 0;

    private void EnsureSeeded()
    {
        if (!_seeded)
        {
            _random = Seed != 0 ? XorShift32.FromSeed(Seed) : XorShift32.FromSeed(System.Random.Shared.Next());
            _seeded = true;
        }
    }

    private float Next()
    {
        EnsureSeeded();
        return _random.Value();
    }

    /// <summary>A number in [0, 1) with all 32 bits, fine enough for a weight of one in a million.</summary>
    private double NextDouble()
    {
        EnsureSeeded();
        return _random.Next() / 4294967296.0;
    }
}
