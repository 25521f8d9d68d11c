using System.Numerics;
using Haymaker.Platform.Rendering;

namespace Haymaker.Platform.Hosts.Window;

/// <summary>
/// Where the reference view sits in a window: scaled uniformly to fit, centred, with bars on the remaining sides.
/// Offsets are whole pixels so the picture and the pointer mapping agree exactly.
/// </summary>
public readonly record struct Letterbox(float Scale, float OffsetX, float OffsetY, float Width, float Height)
{
    public static Letterbox Fit(int windowWidth, int windowHeight, float viewWidth = ReferenceView.Width, float viewHeight = ReferenceView.Height)
    {
        if (windowWidth <= 0 || windowHeight <= 0 || viewWidth <= 0 || viewHeight <= 0)
        {
            return new Letterbox(0f, 0f, 0f, 0f, 0f);
        }
        float scale = Math.Min(windowWidth / viewWidth, windowHeight / viewHeight);
        float width = viewWidth * scale;
        float height = viewHeight * scale;
        return new Letterbox(scale, MathF.Floor((windowWidth - width) * 0.5f), MathF.Floor((windowHeight - height) * 0.5f), width, height);
    }

    /// <summary>A window pixel as a reference-view pixel; points in the bars map outside the view.</summary>
    public Vector2 WindowToView(Vector2 window) =>
        Scale <= 0f ? Vector2.Zero : new Vector2((window.X - OffsetX) / Scale, (window.Y - OffsetY) / Scale);

    public Vector2 ViewToWindow(Vector2 view) => new(view.X * Scale + OffsetX, view.Y * Scale + OffsetY);
}
