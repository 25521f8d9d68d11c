using System.Numerics;

namespace Haymaker.Platform.Rendering;

/// <summary>A rectangle of the reference view that commands are cut to: its top-left and bottom-right corners.</summary>
public readonly record struct ClipArea(Vector2 Min, Vector2 Max)
{
    /// <summary>The whole plane: what commands without a clip are drawn in.</summary>
    public static readonly ClipArea None = new(new Vector2(float.MinValue), new Vector2(float.MaxValue));

    public bool IsEmpty => Max.X <= Min.X || Max.Y <= Min.Y;

    public ClipArea Intersect(in ClipArea other) => new(Vector2.Max(Min, other.Min), Vector2.Min(Max, other.Max));
}
