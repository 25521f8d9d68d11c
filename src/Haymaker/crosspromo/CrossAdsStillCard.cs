using System.Numerics;
using Haymaker.Platform.Rendering;
using Haymaker.Platform.Scene;
using Haymaker.Platform.UI;
using Haymaker.Ui;

namespace Haymaker.CrossPromo;

/// <summary>
/// What the video frame shows while the video has no picture (no ffmpeg, a file it cannot read, the first frames
/// still decoding): a small sunny scene in the game's look with the promoted game's name across it.
/// </summary>
public sealed class CrossAdsStillCard : Component, IDrawable
{
    private const int HillPoints = 18;

    public int SortingOrder;

    /// <summary>The name shown; the manager's shown entry when left empty.</summary>
    public string? GameName;

    int IDrawable.SortingOrder => SortingOrder;

    public void Draw(DrawList list, Camera camera)
    {
        if (SceneObject.GetComponent<RectTransform>() is not { } rect)
        {
            return;
        }
        UiRect r = rect.Rect;
        if (r.Width <= 1f || r.Height <= 1f)
        {
            return;
        }
        int first = list.Count;
        float scale = r.Width / Math.Max(1f, rect.LocalSize.X);
        float radius = Theme.CrossAdsFrameRadius * scale;
        list.RoundedRectangle(r.X, r.Y, r.Width, r.Height, radius, Theme.SkyBottom);
        list.RoundedRectangle(r.X, r.Y, r.Width, r.Height * 0.55f, radius, Theme.SkyTop);
        list.RectangleGradient(r.X, r.Y + (r.Height * 0.3f), r.Width, r.Height * 0.25f, Theme.SkyTop, Theme.SkyBottom);
        list.Circle(new Vector2(r.Right - (r.Width * 0.16f), r.Y + (r.Height * 0.26f)), r.Height * 0.13f, Theme.CrossAdsSun);
        Hill(list, r, radius, 0.62f, 0.07f, 1.3f, Theme.CrossAdsHillFar);
        Hill(list, r, radius, 0.74f, 0.06f, 2.1f, Theme.CrossAdsHill);

        string name = string.IsNullOrEmpty(GameName) ? CrossAdsManager.Instance?.input?.gameName ?? string.Empty : GameName;
        Vector2 center = new(r.X + (r.Width * 0.5f), r.Y + (r.Height * 0.45f));
        float play = r.Height * 0.17f;
        list.Circle(center, play, Theme.PrimaryFace);
        list.CircleOutline(center, play, Theme.UiOutline * 0.8f * scale, Theme.Outline);
        Span<Vector2> arrow =
        [
            center + new Vector2(-play * 0.32f, -play * 0.45f),
            center + new Vector2(play * 0.52f, 0f),
            center + new Vector2(-play * 0.32f, play * 0.45f),
        ];
        list.Polygon(arrow, Theme.Panel);
        list.Text(name, new Vector2(center.X, r.Y + (r.Height * 0.82f)), Theme.SmallSize * 0.9f * scale, Theme.Panel, TextAnchor.MiddleCenter, Theme.Outline, Theme.TextOutline * scale);
        list.FadeSince(first, CanvasGroup.AlphaOf(SceneObject));
    }

    /// <summary>A rolling hill across the card from <paramref name="top"/> (share of the height) to its bottom.</summary>
    private static void Hill(DrawList list, UiRect r, float radius, float top, float wave, float phase, Color color)
    {
        Span<Vector2> points = stackalloc Vector2[HillPoints + 2];
        for (int i = 0; i < HillPoints; i++)
        {
            float t = i / (float)(HillPoints - 1);
            float y = r.Y + (r.Height * (top + (wave * MathF.Sin((t * MathF.Tau) + phase))));
            points[i] = new Vector2(r.X + (r.Width * t), y);
        }
        float rest = r.Height * 0.12f;
        points[HillPoints] = new Vector2(r.Right, r.Bottom - rest);
        points[HillPoints + 1] = new Vector2(r.X, r.Bottom - rest);
        list.Polygon(points, color);
        // The foot of the hill follows the card's rounded corners.
        list.RoundedRectangle(r.X, r.Bottom - (2f * rest) - 1f, r.Width, (2f * rest) + 1f, Math.Min(rest, radius), color);
    }
}
