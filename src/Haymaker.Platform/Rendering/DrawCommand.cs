using System.Numerics;

namespace Haymaker.Platform.Rendering;

/// <summary>
/// One recorded drawing step, in reference-view pixels. What <see cref="A"/> and <see cref="B"/> mean depends on the kind:
/// centre (circles), top-left and size (rectangles), the two ends (lines), the anchor point (text), the points where
/// the two colours are reached (polygon gradients), centre and radii (radial gradients), centre and the start and end
/// angles in degrees (rings).
/// </summary>
public struct DrawCommand
{
    public DrawCommandKind Kind;

    public TextAnchor Anchor;

    public int SortKey;

    public Vector2 A;

    public Vector2 B;

    /// <summary>Circle radius, corner radius, ring radius (to the middle of its band), or text size.</summary>
    public float Radius;

    /// <summary>Stroke width (centred on the edge), line thickness, ring width, or text outline width.</summary>
    public float Thickness;

    public Color Color;

    /// <summary>Gradient bottom, end or rim colour, or text outline colour.</summary>
    public Color Color2;

    /// <summary>The id of the rectangle the command is cut to (see <see cref="DrawList.Clips"/>); 0 for none.</summary>
    public int Clip;

    public int VertexStart;

    public int VertexCount;

    public string? Text;
}
