/*
 * Checks a prize wheel from the random choice of a piece to the angle at which it comes to rest.
 * Some tests call Choose or LandingAngle directly over many seeded draws, while others call Spin
 * and step the host so that the animation and its callbacks run. MakeWheel builds every wheel, and
 * the tests that depend on chance then install a seed of their own, which makes their results
 * repeatable. The central rule is that the chosen piece, the piece passed to OnSpinEnd and the
 * piece under the pointer agree.
 */
using System.Numerics;
using Haymaker.Platform;
using Haymaker.Platform.Rendering;
using Haymaker.Platform.Scene;
using Haymaker.Platform.UI;
using Haymaker.Tests.Support;

namespace Haymaker.Tests.Platform.UI;

public sealed class PrizeWheelTests : IDisposable
{
    /// <summary>The lucky spin's weights, by section.</summary>
    private static readonly float[] GameWeights = [0.1f, 0.15f, 0.000001f, 0.15f, 0.1f, 0.15f, 0.100009f, 0.15f];

    private readonly EngineScope _scope = new();

    public void Dispose() => _scope.Dispose();

    // Chi-square over the pieces, the one-in-a-million piece pooled with its neighbour (its expected count is 0.1),
    // against the 0.1 % point of six degrees of freedom; and each piece within five standard deviations.
    [Theory]
    [InlineData(1)]
    [InlineData(77)]
    [InlineData(20261225)]
    public void OverAHundredThousandPicksEachPieceComesUpAsOftenAsItsWeightSays(int seed)
    {
        const int Picks = 100_000;
        PrizeWheel wheel = MakeWheel(GameWeights);
        wheel.UseRandom(XorShift32.FromSeed(seed));
        var counts = new int[GameWeights.Length];

        for (int i = 0; i < Picks; i++)
        {
            counts[wheel.Choose()!.Index]++;
        }

        // The weights add up to about 0.90001 rather than 1, so each chance is the weight divided
        // by this sum.
        double total = GameWeights.Sum(w => (double)w);
        double chi = 0;
        for (int i = 0; i < counts.Length; i++)
        {
            double p = GameWeights[i] / total;
            double expected = Picks * p;
            // The extra 1 below and 5 above matter for piece 2, whose expected count is about
            // 0.11: its upper bound becomes roughly 6.8, so a few lucky hits do not fail the test.
            Assert.InRange(counts[i], expected - (5 * Math.Sqrt(expected * (1 - p))) - 1, expected + (5 * Math.Sqrt(expected * (1 - p))) + 5);
            if (i == 2)
            {
                continue;
            }
            // Piece 6 takes on both the count and the expectation of piece 2, which leaves seven
            // cells and hence six degrees of freedom.
            double observed = counts[i] + (i == 6 ? counts[2] : 0);
            double cell = expected + (i == 6 ? Picks * GameWeights[2] / total : 0);
            chi += (observed - cell) * (observed - cell) / cell;
        }
        Assert.True(chi < 22.46, $"chi-square {chi:F2} over {string.Join(", ", counts)}");
    }

    [Fact]
    public void APieceWithNoWeightIsNeverPickedAndAWheelWithNoneLeftPicksEachAlike()
    {
        // Zero, negative and NaN weights all count as no weight, leaving index 0 as the only
        // possible pick.
        PrizeWheel some = MakeWheel([1f, 0f, -3f, float.NaN]);
        PrizeWheel none = MakeWheel([0f, 0f, 0f, 0f]);
        some.UseRandom(XorShift32.FromSeed(3));
        none.UseRandom(XorShift32.FromSeed(3));
        var seen = new int[4];

        for (int i = 0; i < 4000; i++)
        {
            Assert.Equal(0, some.Choose()!.Index);
            seen[none.Choose()!.Index]++;
        }

        // Each piece is expected 1000 times with a standard deviation of about 27, so the range is
        // over five deviations wide on either side.
        Assert.All(seen, count => Assert.InRange(count, 850, 1150));
    }

    // Every piece, landing points across its whole allowed width, from every start within a turn.
    [Fact]
    public void TheLandingAngleOfAPieceAlwaysRestsWithThatPieceUnderThePointer()
    {
        PrizeWheel wheel = MakeWheel(GameWeights);
        var random = XorShift32.FromSeed(5);
        // EdgeMargin is a fraction of a piece's width kept free at each edge, so offsets from the
        // centre reach only this far.
        float half = wheel.PieceDegrees * (0.5f - wheel.EdgeMargin);

        for (int i = 0; i < 100_000; i++)
        {
            int index = random.Below(8);
            float offset = random.Range(-half, half);
            float from = random.Range(0f, 360f);
            float to = wheel.LandingAngle(index, offset, from, wheel.Turns);

            Assert.Equal(index, wheel.PieceAt(to));
            // The wheel makes its full number of turns and then at most one more to bring the
            // piece round.
            Assert.InRange(to - from, wheel.Turns * 360f, (wheel.Turns + 1) * 360f);
        }
    }

    // Played through frames: the piece under the pointer at rest is the piece handed to the end event, and the
    // pointer rests clear of the lines between pieces.
    [Fact]
    public void OverManySeededSpinsTheWheelStopsOnThePieceItPaid()
    {
        PrizeWheel wheel = MakeWheel(GameWeights);
        wheel.SpinSeconds = 0.5f;
        wheel.UseRandom(XorShift32.FromSeed(11));
        var paid = new List<(int Piece, int Shown, float Angle)>();
        // The shown piece and angle are read inside the callback, so they are the wheel's state at
        // the moment the prize is handed out.
        wheel.OnSpinEnd = piece => paid.Add((piece.Index, wheel.PieceAt(wheel.Angle), wheel.Angle));

        for (int spin = 0; spin < 400; spin++)
        {
            Assert.True(wheel.Spin());
            Assert.True(_scope.Host.RunUntil(() => !wheel.IsSpinning, 60));
        }

        Assert.Equal(400, paid.Count);
        float clear = wheel.PieceDegrees * wheel.EdgeMargin;
        foreach ((int piece, int shown, float angle) in paid)
        {
            Assert.Equal(piece, shown);
            // The remainder keeps the sign of its left side in C#, hence the added 360. An angle
            // of 2110 gives 50, which is 5 degrees past the centre of piece 1 when pieces are 45
            // degrees wide.
            float intoPiece = ((((-angle) % 360f) + 360f) % 360f) - (piece * wheel.PieceDegrees);
            // Brings the difference into -180 to 180. For piece 0 a reading of 350 becomes -10, a
            // small distance across the wrap.
            intoPiece = ((intoPiece + 540f) % 360f) - 180f;
            Assert.InRange(Math.Abs(intoPiece), 0f, (wheel.PieceDegrees / 2f) - clear + 0.01f);
        }
        // Piece 2 is too rare to count on in 400 spins, but the other seven must all have come up.
        Assert.Equal(7, paid.Select(p => p.Piece).Where(p => p != 2).Distinct().Count());
    }

    [Fact]
    public void ASpinStartsAtOnceTurnsForItsDurationSlowingDownAndEndsOnce()
    {
        PrizeWheel wheel = MakeWheel(GameWeights);
        wheel.UseRandom(XorShift32.FromSeed(2));
        int starts = 0, ends = 0, ticks = 0;
        wheel.OnSpinStart = () => starts++;
        wheel.OnSpinEnd = _ => ends++;
        wheel.OnTick = () => ticks++;
        float start = wheel.Angle;

        Assert.True(wheel.Spin());
        // The start callback has already run by the time Spin returns.
        Assert.Equal((1, 0), (starts, ends));
        _scope.Host.RunSeconds(1.0);
        float firstSecond = wheel.Angle - start;
        _scope.Host.RunSeconds(2.5);
        float before = wheel.Angle;
        // This brings the time to 4.45 s with the wheel still turning. The 0.1 s that follow must
        // see it stop.
        _scope.Host.RunSeconds(0.95);
        float lastPart = wheel.Angle - before;
        Assert.True(wheel.IsSpinning);
        Assert.Equal(0, ends);
        _scope.Host.RunSeconds(0.1);

        Assert.False(wheel.IsSpinning);
        Assert.Equal((1, 1), (starts, ends));
        Assert.True(firstSecond > 10 * lastPart, $"{firstSecond} then {lastPart}");
        // At least half of five full turns, 900 degrees, must fall within the first second.
        Assert.True(firstSecond > 5 * 360f * 0.5f);
        // One tick for each line between pieces that passed the pointer: five turns and a part.
        Assert.InRange(ticks, 40, 48);
        _scope.Host.RunSeconds(1);
        Assert.Equal(1, ends);
    }

    [Fact]
    public void ASecondSpinIsRefusedWhileTheWheelTurns()
    {
        PrizeWheel wheel = MakeWheel(GameWeights);
        wheel.UseRandom(XorShift32.FromSeed(9));
        int starts = 0;
        wheel.OnSpinStart = () => starts++;
        Assert.True(wheel.Spin());
        // Remembered so that the refused spin can be shown to leave the piece already chosen in
        // place.
        PrizeWheelPiece chosen = wheel.Chosen!;
        _scope.Host.RunSeconds(2);

        Assert.False(wheel.Spin());

        Assert.Equal(1, starts);
        Assert.Same(chosen, wheel.Chosen);
        // Five seconds after the start the first spin is over, and a new one is accepted.
        _scope.Host.RunSeconds(3);
        Assert.False(wheel.IsSpinning);
        Assert.True(wheel.Spin());
    }

    [Fact]
    public void APiecesDrawingRidesWithTheWheelAndTheOneUnderThePointerSitsStraightUp()
    {
        PrizeWheel wheel = MakeWheel(GameWeights, withContents: true);
        wheel.SpinSeconds = 0.5f;
        wheel.UseRandom(XorShift32.FromSeed(4));
        int landed = -1;
        wheel.OnSpinEnd = piece => landed = piece.Index;

        wheel.Spin();
        _scope.Host.RunSeconds(0.6);

        Vector2 top = wheel.Pieces[landed].Content!.AnchoredPosition;
        // Y points down, so a negative Y is above the wheel's centre. The tangent of half a
        // piece's angle bounds X, which keeps the content inside the wedge straight up.
        Assert.True(top.Y < 0f && Math.Abs(top.X) < -top.Y * MathF.Tan(wheel.PieceDegrees / 2f * MathF.PI / 180f), $"{top}");
        // Four pieces on out of eight is half a turn, so this content sits at the mirrored
        // position. For example, piece 6 is paired with piece 2.
        Vector2 opposite = wheel.Pieces[(landed + 4) % 8].Content!.AnchoredPosition;
        Assert.Equal(-top, opposite, new Vector2Near(0.5f));
    }

    [Fact]
    public void TheWheelDrawsAWedgeAPieceAndItsPointerFlicksAsALinePasses()
    {
        PrizeWheel wheel = MakeWheel(GameWeights);
        wheel.UseRandom(XorShift32.FromSeed(8));
        var list = new DrawList();
        wheel.Draw(list, null!);
        int wedges = list.Commands.ToArray().Count(c => c.Kind == DrawCommandKind.Polygon);
        // One polygon for each of the eight pieces and one for the pointer.
        Assert.Equal(8 + 1, wedges);
        Assert.Equal(0f, wheel.PointerKick);

        wheel.Spin();
        float kick = 0f;
        for (int i = 0; i < 10; i++)
        {
            _scope.Host.Step();
            // The largest kick is kept, because the frame in which a line passes depends on the
            // spin.
            kick = Math.Max(kick, wheel.PointerKick);
        }

        Assert.True(kick > 0.5f);
    }

    private static PrizeWheel MakeWheel(float[] weights, bool withContents = false)
    {
        RectTransform rect = UiBuilder.Rect("Wheel", new UiRect(100f, 400f, 800f, 800f));
        PrizeWheel wheel = rect.SceneObject.AddComponent<PrizeWheel>();
        foreach (float weight in weights)
        {
            RectTransform? content = null;
            if (withContents)
            {
                content = new SceneObject("Piece", rect.Transform).AddComponent<RectTransform>();
            }
            wheel.Pieces.Add(new PrizeWheelPiece { Weight = weight, Content = content });
        }
        // This pick is thrown away. Seeding comes after it, so it takes nothing from the seeded
        // sequence.
        wheel.Choose();
        wheel.UseRandom(XorShift32.FromSeed(1));
        return wheel;
    }

    private sealed class Vector2Near(float tolerance) : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) <= tolerance;

        /// <summary>
        /// Vectors that compare equal within the tolerance must share a hash code, which a constant
        /// ensures.
        /// </summary>
        public int GetHashCode(Vector2 obj) => 0;
    }
}
