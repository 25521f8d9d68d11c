using System.Numerics;
using Haymaker.Platform.Rendering;

namespace Haymaker.Ui;

/// <summary>
/// One chapter's colours: its sky and the light in it, the distant and near scenery, and the ground the level stands
/// on. Scenery colours are roles each backdrop gives its own pieces (trees, roofs, waves, towers).
/// </summary>
public sealed class BackdropPalette
{
    public required Color SkyTop { get; init; }

    public required Color SkyBottom { get; init; }

    /// <summary>The sun's or moon's glow, fading to nothing at its rim.</summary>
    public required Color Glow { get; init; }

    /// <summary>Where the light stands, as fractions of the view's width and height.</summary>
    public required Vector2 LightAt { get; init; }

    /// <summary>The disc of the sun or moon, radius as a fraction of the view's width; transparent for none.</summary>
    public Color Light { get; init; }

    public float LightRadius { get; init; } = 0.07f;

    public required Color Far { get; init; }

    public required Color Near { get; init; }

    public required Color Scenery { get; init; }

    public required Color SceneryShade { get; init; }

    public required Color Highlight { get; init; }

    public required Color Accent { get; init; }

    public required Color Cloud { get; init; }

    public required Color CloudShade { get; init; }

    public required Color GroundFace { get; init; }

    public required Color GroundEdge { get; init; }

    /// <summary>Marks on the ground's face: pebbles, mortar, seams, planks.</summary>
    public required Color GroundDetail { get; init; }

    /// <summary>The band along the ground's top (grass, coping, snow, carpet) and its outline.</summary>
    public required Color GroundTop { get; init; }

    public required Color GroundTopEdge { get; init; }

    /// <summary>Small touches on the top band: tufts, lights, stripes, icicles.</summary>
    public required Color GroundTrim { get; init; }
}
