using System.Globalization;
using System.Numerics;

namespace Haymaker.App.Tools;

/// <summary>
/// One replay of a level with a punch sequence, and what came of it. The score ranks sequences that neither won nor
/// lost: targets knocked out count most, then others knocked out, then how many of the level's pieces the punches
/// changed (a switch flipped, ice broken, a crate pushed). The signature tells outcomes apart: who was knocked out,
/// which pieces changed.
/// </summary>
public sealed record Trial(IReadOnlyList<Vector2> Points, RunResult Result, int Targets, int Others, int Changed, long Signature)
{
    public bool Won => Result == RunResult.Won;

    public bool Lost => Result == RunResult.Lost;

    public float Score => Won ? 1000f : Lost ? -1000f : (10f * Targets) + (2f * Others) + (0.5f * Math.Min(Changed, 8));

    /// <summary>The points as <c>--punch</c> takes them and the solutions file keeps them.</summary>
    public string Script => Format(Points);

    public static string Format(IEnumerable<Vector2> points) =>
        string.Join(';', points.Select(p => string.Create(CultureInfo.InvariantCulture, $"{p.X:0.##},{p.Y:0.##}")));
}
