using System.Numerics;

namespace Haymaker.Platform.Rendering;

/// <summary>
/// The portrait view everything is laid out in: 1080×1920 pixels, origin top-left, y down. The camera shows 10 m of
/// its height by default, centred on the world's origin, so a metre is 192 pixels and the view is 5.625 m wide.
/// </summary>
public static class ReferenceView
{
    public const float Width = 1080f;

    public const float Height = 1920f;

    /// <summary>The default camera's half height in metres (its orthographic size).</summary>
    public const float HalfHeightMetres = 5f;

    public const float HalfWidthMetres = HalfHeightMetres * Width / Height;

    public const float PixelsPerMetre = Height / (2f * HalfHeightMetres);

    public static Vector2 Size => new(Width, Height);

    public static Vector2 Center => new(Width / 2f, Height / 2f);

    /// <summary>Whether a point of the view, in pixels, lies on it (edges included).</summary>
    public static bool Contains(Vector2 point) => point.X is >= 0f and <= Width && point.Y is >= 0f and <= Height;

    /// <summary>The world point, in metres, that the default camera shows at a point of the view.</summary>
    public static Vector2 ToWorld(Vector2 view) => new((view.X - (Width / 2f)) / PixelsPerMetre, ((Height / 2f) - view.Y) / PixelsPerMetre);
}
