using System.Numerics;
using Haymaker.Platform.Rendering;
using Haymaker.Platform.UI;

namespace Haymaker.Ui.Ads;

/// <summary>
/// The moving scene of a house advert at a moment: drawn from shapes in the game's outline and palette, looping every
/// few seconds so a video reads as one. Everything stays inside the rectangle it is given.
/// </summary>
public static partial class AdvertPainter
{
    private static readonly Color Cloud = Theme.Cloud;
    private static readonly Color Grass = Theme.Grass;
    private static readonly Color GrassEdge = Theme.GrassEdge;
    private static readonly Color Sun = Theme.AdvertSun;
    private static readonly Color MoonGold = Theme.AdvertMoonGold;
    private static readonly Color MoonGoldCrater = Theme.AdvertMoonGoldCrater;
    private static readonly Color MoonGrey = Theme.AdvertMoonGrey;
    private static readonly Color MoonGreyCrater = Theme.AdvertMoonGreyCrater;
    private static readonly Color Water = Theme.AdvertWater;
    private static readonly Color WaterEdge = Theme.AdvertWaterEdge;

    /// <summary>A rectangle at least this wide carries the game's name over its scene, as a video's opening title.</summary>
    public const float TitleMinWidth = 600f;

    /// <summary>
    /// Draws <paramref name="card"/>'s scene at <paramref name="seconds"/> into <paramref name="rect"/>: the scene
    /// takes the top <paramref name="stage"/> of it, and the floor of the scene carries on below.
    /// </summary>
    public static void Paint(DrawList list, AdvertCard card, UiRect rect, float seconds, float cornerRadius = 0f, float alpha = 1f, float stage = 1f)
    {
        if (rect.Width <= 0f || rect.Height <= 0f || alpha <= 0f)
        {
            return;
        }
        stage = Math.Clamp(stage, 0.2f, 1f);
        if (stage < 1f)
        {
            var floor = new ArtPen(list, rect, cornerRadius, alpha);
            floor.Band(stage - 0.01f, 1f, FloorOf(card));
            rect = rect with { Height = rect.Height * stage };
            cornerRadius = 0f;
        }
        var pen = new ArtPen(list, rect, cornerRadius, alpha);
        pen.Sky(card.SkyTop, card.SkyBottom);
        switch (card.Art)
        {
            case AdvertArt.TumbleTower: TumbleTower(in pen, card, seconds); break;
            case AdvertArt.RocketHop: RocketHop(in pen, card, seconds); break;
            case AdvertArt.PondParty: PondParty(in pen, card, seconds); break;
            case AdvertArt.BoltKart: BoltKart(in pen, card, seconds); break;
        }
        if (rect.Width >= TitleMinWidth)
        {
            Title(in pen, card, seconds);
        }
    }

    /// <summary>What lies under each scene, where the stage ends above the rest of the advert.</summary>
    private static Color FloorOf(AdvertCard card) => card.Art == AdvertArt.RocketHop ? card.SkyBottom : Grass;

    /// <summary>The game's name in its own colour, bobbing gently, as a video's opening title.</summary>
    private static void Title(in ArtPen pen, AdvertCard card, float t)
    {
        float bob = MathF.Sin(t * 2.2f) * 0.006f;
        float grow = Math.Clamp(t / 0.4f, 0f, 1f);
        float size = pen.Size(0.1f) * (0.85f + (0.15f * grow));
        pen.List.Text(card.Name, pen.At(0.5f, 0.17f + bob), size, pen.Fade(card.Accent), TextAnchor.MiddleCenter, pen.Outline, pen.OutlineWidth * 1.4f);
    }

    private static void CloudAt(in ArtPen pen, float u, float v, float size)
    {
        pen.Circle(u - pen.U(size * 0.9f), v + pen.V(size * 0.25f), size * 0.7f, Cloud, outlined: false);
        pen.Circle(u + pen.U(size * 0.9f), v + pen.V(size * 0.3f), size * 0.62f, Cloud, outlined: false);
        pen.Circle(u, v, size, Cloud, outlined: false);
    }

    /// <summary>Blocks sway on a stack; a new one drops in, lands with a squash and a "PERFECT!", then pops away for the next.</summary>
    /// <summary>A point <paramref name="x"/>, <paramref name="y"/> (of the shorter side) from a centre, turned by <paramref name="degrees"/>.</summary>
    private static Vector2 Turned(in ArtPen pen, float u, float v, float degrees, float x, float y)
    {
        float a = degrees * MathF.PI / 180f;
        float cos = MathF.Cos(a);
        float sin = MathF.Sin(a);
        return new Vector2(u + pen.U((x * cos) - (y * sin)), v + pen.V((x * sin) + (y * cos)));
    }

    /// <summary>A steady number in [0, 1) for a star's place, the same every frame.</summary>
    private static float Hash(int n)
    {
        uint x = (uint)n * 2654435761u;
        x ^= x >> 15;
        x *= 2246822519u;
        x ^= x >> 13;
        return (x & 0xFFFFFF) / (float)0x1000000;
    }
}
