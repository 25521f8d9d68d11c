/*
 * Checks quadratic and cubic Bezier points and the quadratic tangent on one shared curve from From
 * to To, bent toward Control. Expected points are worked out by hand, and the cubic is checked
 * against the quadratic.
 */
using System.Numerics;
using Haymaker.Platform.Tweens;

namespace Haymaker.Tests.Platform.Tweens;

public sealed class BezierTests
{
    private static readonly Vector2 From = new(0f, 0f);
    private static readonly Vector2 Control = new(100f, 200f);
    private static readonly Vector2 To = new(300f, 0f);

    /// <summary>
    /// At 0.5 the weights are 0.25, 0.5 and 0.25, so x is 0.5 * 100 + 0.25 * 300 = 125 and y is 0.5
    /// * 200 = 100.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f)]
    [InlineData(0.5f, 125f, 100f)]
    [InlineData(1f, 300f, 0f)]
    [InlineData(0.25f, 56.25f, 75f)]
    public void AQuadraticCurveStartsAndEndsOnItsEndsAndBendsTowardItsControl(float t, float x, float y)
    {
        Vector2 at = Bezier.Quadratic(From, Control, To, t);

        Assert.Equal(x, at.X, 3);
        Assert.Equal(y, at.Y, 3);
    }

    [Fact]
    public void ACubicWithControlsAtTheThirdsOfAQuadraticIsThatQuadratic()
    {
        // Raising the degree: the same curve written with two control points.
        Vector2 c1 = From + ((Control - From) * (2f / 3f));
        Vector2 c2 = To + ((Control - To) * (2f / 3f));

        // The range runs past both ends, so the two curves must agree outside 0..1 as well.
        for (float t = -0.2f; t <= 1.2f; t += 0.05f)
        {
            Vector2 cubic = Bezier.Cubic(From, c1, c2, To, t);
            Vector2 quadratic = Bezier.Quadratic(From, Control, To, t);
            Assert.True(Vector2.Distance(cubic, quadratic) < 1e-3f, $"at {t}: {cubic} against {quadratic}");
        }
    }

    [Fact]
    public void TheTangentLeavesTowardTheControlAndArrivesFromIt()
    {
        // Both sides are normalised because only the direction matters here, not the tangent's
        // length.
        Assert.Equal(Vector2.Normalize(Control - From), Vector2.Normalize(Bezier.QuadraticTangent(From, Control, To, 0f)));
        Assert.Equal(Vector2.Normalize(To - Control), Vector2.Normalize(Bezier.QuadraticTangent(From, Control, To, 1f)));
    }
}
