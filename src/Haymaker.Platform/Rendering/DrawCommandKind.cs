/*
 * Selects how a DrawCommand's shared fields are read; a kind without a case in CommandBounds adds
 * no bounds.
 */
namespace Haymaker.Platform.Rendering;

public enum DrawCommandKind : byte
{
    Circle,
    CircleOutline,
    Rectangle,
    RectangleOutline,
    RectangleGradient,
    RoundedRectangle,
    RoundedRectangleOutline,
    Line,
    Polygon,
    PolygonOutline,
    Text,
    PolygonGradient,
    RadialGradient,
    Ring,
    Texture,
}
