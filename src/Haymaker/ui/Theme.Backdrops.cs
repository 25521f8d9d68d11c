using System.Numerics;
using Haymaker.Gameplay;
using Haymaker.Platform.Rendering;

namespace Haymaker.Ui;

/// <summary>
/// Each chapter's colours. Skies and the scenery behind the stickmen stay mid-toned and clear of white and yellow, so
/// target and spared figures read on every one; the sun, the moon and snow caps keep to the top of the view.
/// </summary>
public static partial class Theme
{
    public static BackdropPalette Palette(Backdrop backdrop) => Backdrops.All[(int)backdrop];

    /// <summary>A class of its own so the table is built after the colours it reads from the rest of the theme.</summary>
    private static class Backdrops
    {
        internal static readonly BackdropPalette[] All =
        [
            // Park: a fresh morning, green hills and round trees.
            new()
            {
                SkyTop = SkyTop, SkyBottom = SkyBottom,
                Glow = C("#FFFBE296"), LightAt = new Vector2(0.86f, 0.07f),
                Far = C("#B4E0C8"), Near = C("#8FCFA0"),
                Scenery = C("#5DB56B"), SceneryShade = C("#469A57"), Highlight = C("#9A6E4E"), Accent = C("#FF8FA3"),
                Cloud = Cloud, CloudShade = CloudShade,
                GroundFace = Ground, GroundEdge = GroundEdge, GroundDetail = GroundDetail,
                GroundTop = Grass, GroundTopEdge = GrassEdge, GroundTrim = GrassEdge,
            },
            // City roofs: late morning over towers and water tanks; the blocks are brick with a concrete coping.
            new()
            {
                SkyTop = C("#5FAEEB"), SkyBottom = C("#C4E2F6"),
                Glow = C("#FFF6D88C"), LightAt = new Vector2(0.14f, 0.08f),
                Far = C("#A9BFD6"), Near = C("#7E96B1"),
                Scenery = C("#C4D5E6"), SceneryShade = C("#A2B5CB"), Highlight = C("#B07E5A"), Accent = C("#FF4D4D"),
                Cloud = Cloud, CloudShade = C("#DCEBF7"),
                GroundFace = C("#A65F4B"), GroundEdge = C("#5E3128"), GroundDetail = C("#874A3A"),
                GroundTop = C("#BAC0C9"), GroundTopEdge = C("#5F6673"), GroundTrim = C("#8E96A3"),
            },
            // Beach: noon over the sea, palms; the ground is sand with shells.
            new()
            {
                SkyTop = C("#3DAEEA"), SkyBottom = C("#A6E0F2"),
                Glow = C("#FFF8DCAA"), LightAt = new Vector2(0.2f, 0.075f), Light = C("#FFEDB0"), LightRadius = 0.055f,
                Far = C("#2C9FC8"), Near = C("#1E8BB6"),
                Scenery = C("#B98552"), SceneryShade = C("#3E9C5A"), Highlight = C("#86D6EA"), Accent = C("#FF6B4A"),
                Cloud = Cloud, CloudShade = C("#D8EEF8"),
                GroundFace = C("#E6BE78"), GroundEdge = C("#8F6A3A"), GroundDetail = C("#CDA15E"),
                GroundTop = C("#F3D797"), GroundTopEdge = C("#B08650"), GroundTrim = C("#F28F98"),
            },
            // Desert: a hot afternoon, mesas, dunes and cacti on sandstone.
            new()
            {
                SkyTop = C("#3C8DD6"), SkyBottom = C("#EDAA86"),
                Glow = C("#FFE0B0A0"), LightAt = new Vector2(0.8f, 0.15f), Light = C("#FFC98C"), LightRadius = 0.075f,
                Far = C("#CF8C70"), Near = C("#C97C4F"),
                Scenery = C("#4F9A5C"), SceneryShade = C("#3B7A48"), Highlight = C("#B87258"), Accent = C("#A8664A"),
                Cloud = C("#FFF0E4"), CloudShade = C("#F3D2BE"),
                GroundFace = C("#C9784A"), GroundEdge = C("#74391E"), GroundDetail = C("#AE6239"),
                GroundTop = C("#E3A468"), GroundTopEdge = C("#95542A"), GroundTrim = C("#A45C34"),
            },
            // Castle: sunset behind the hills, a keep with flags; stone bricks underfoot.
            new()
            {
                SkyTop = C("#4B3F93"), SkyBottom = C("#EE8A60"),
                Glow = C("#FFA470B4"), LightAt = new Vector2(0.2f, 0.585f), Light = C("#FF7F5C"), LightRadius = 0.09f,
                Far = C("#8C5E9E"), Near = C("#5E4684"),
                Scenery = C("#3E3168"), SceneryShade = C("#2C2352"), Highlight = C("#FFB46B"), Accent = C("#FF4D4D"),
                Cloud = C("#F4B3A4"), CloudShade = C("#D58A90"),
                GroundFace = C("#77718C"), GroundEdge = C("#38324D"), GroundDetail = C("#5C5773"),
                GroundTop = C("#9993AE"), GroundTopEdge = C("#4A4462"), GroundTrim = C("#6E9A5A"),
            },
            // Night woods: a moon, stars and pines; dark grass.
            new()
            {
                SkyTop = C("#15234A"), SkyBottom = C("#3A5A8E"),
                Glow = C("#CFE0FF5A"), LightAt = new Vector2(0.18f, 0.1f), Light = C("#EEF3FF"), LightRadius = 0.05f,
                Far = C("#2A4470"), Near = C("#1D3259"),
                Scenery = C("#152645"), SceneryShade = C("#223A63"), Highlight = C("#F4F7FF"), Accent = C("#FFD88A"),
                Cloud = C("#3C5585"), CloudShade = C("#2C4270"),
                GroundFace = C("#3A4560"), GroundEdge = C("#181E30"), GroundDetail = C("#2D364E"),
                GroundTop = C("#3C8A5C"), GroundTopEdge = C("#22553A"), GroundTrim = C("#2C6A46"),
            },
            // Snowy peaks: a pink dawn over mountains and pines; snow on icy rock.
            new()
            {
                SkyTop = C("#5B78C6"), SkyBottom = C("#DFA3BC"),
                Glow = C("#FFD0C0A0"), LightAt = new Vector2(0.16f, 0.52f),
                Far = C("#8C9DD0"), Near = C("#7086BB"),
                Scenery = C("#3E6480"), SceneryShade = C("#2E4F68"), Highlight = C("#CBD8F0"), Accent = C("#B7C8E6"),
                Cloud = C("#F2E4EF"), CloudShade = C("#D6BED8"),
                GroundFace = C("#6C7F9C"), GroundEdge = C("#323F58"), GroundDetail = C("#5A6C88"),
                GroundTop = C("#EDF3FA"), GroundTopEdge = C("#7F97B9"), GroundTrim = C("#BCD0E8"),
            },
            // Factory: an overcast day, sawtooth halls, chimneys and tanks; steel plate with a hazard edge.
            new()
            {
                SkyTop = C("#6A86A0"), SkyBottom = C("#BAC5CB"),
                Glow = C("#F5EEDC78"), LightAt = new Vector2(0.7f, 0.14f), Light = C("#EDE3CC"), LightRadius = 0.045f,
                Far = C("#7D8FA1"), Near = C("#5E7084"),
                Scenery = C("#8A6A5E"), SceneryShade = C("#4C5A6A"), Highlight = C("#A9B4BD"), Accent = C("#FF4D4D"),
                Cloud = C("#C7CFD4"), CloudShade = C("#AAB4BC"),
                GroundFace = C("#66737F"), GroundEdge = C("#2A3139"), GroundDetail = C("#505C68"),
                GroundTop = C("#2A2F3A"), GroundTopEdge = C("#1E2430"), GroundTrim = C("#FF8A00"),
            },
            // Space station: deep space, a ringed planet, the station's modules; hull plates with guide lights.
            new()
            {
                SkyTop = C("#0B0E2A"), SkyBottom = C("#2B1F5E"),
                Glow = C("#7FA6FF50"), LightAt = new Vector2(0.76f, 0.25f),
                Far = C("#26336A"), Near = C("#36447C"),
                Scenery = C("#4B5A94"), SceneryShade = C("#2D396C"), Highlight = C("#7FD6FF"), Accent = C("#E0785C"),
                Cloud = C("#3B2E7A"), CloudShade = C("#30256A"),
                GroundFace = C("#7C88A6"), GroundEdge = C("#333A54"), GroundDetail = C("#65708E"),
                GroundTop = C("#AEB9D0"), GroundTopEdge = C("#49526E"), GroundTrim = C("#5FF0FF"),
            },
            // Party: an evening in town with fireworks, bunting and balloons; a wooden stage with a carpet.
            new()
            {
                SkyTop = C("#2E1A52"), SkyBottom = C("#A0407A"),
                Glow = C("#FF7FC85A"), LightAt = new Vector2(0.5f, 0.1f),
                Far = C("#4A2A70"), Near = C("#37205A"),
                Scenery = C("#FF9ED2"), SceneryShade = C("#5A3482"), Highlight = C("#5FE3FF"), Accent = C("#FF8A00"),
                Cloud = C("#7CE38A"), CloudShade = C("#FF6B8A"),
                GroundFace = C("#9C5E3A"), GroundEdge = C("#4C2814"), GroundDetail = C("#7C4629"),
                GroundTop = C("#D9417A"), GroundTopEdge = C("#86204C"), GroundTrim = C("#F7A8C8"),
            },
        ];
    }

    private static Color C(string hex) => Color.FromHex(hex);
}
