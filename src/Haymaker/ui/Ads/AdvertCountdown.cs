using System.Numerics;
using Haymaker.Platform.Rendering;
using Haymaker.Platform.Scene;
using Haymaker.Platform.UI;

namespace Haymaker.Ui.Ads;

/// <summary>The ring around an advert's seconds: a dark disc, a faint track, and the part played so far in white.</summary>
public sealed class AdvertCountdown : Component, IDrawable
{
    public int SortingOrder = 6040;

    private float _played;

    /// <summary>How much of the video has played, 0 to 1.</summary>
    public float Played
    {
        get => _played;
        set => _played = Math.Clamp(value, 0f, 1f);
    }

    int IDrawable.SortingOrder => SortingOrder;

    public void Draw(DrawList list, Camera camera)
    {
        if (SceneObject.GetComponent<RectTransform>() is not { } transform)
        {
            return;
        }
        UiRect rect = transform.Rect;
        float alpha = CanvasGroup.AlphaOf(SceneObject);
        if (alpha <= 0f || rect.Width <= 0f)
        {
            return;
        }
        Vector2 center = rect.Center;
        float radius = Math.Min(rect.Width, rect.Height) / 2f;
        float ring = radius * 0.16f;
        list.Circle(center, radius, Faded(Theme.Pill, alpha));
        list.Ring(center, radius - (ring * 1.2f), ring, 0f, 360f, Faded(Theme.Panel.WithAlpha(70), alpha));
        if (_played > 0f)
        {
            // Clockwise from the top, as a clock's hand runs.
            list.Ring(center, radius - (ring * 1.2f), ring, -90f, -90f + (360f * _played), Faded(Theme.Panel, alpha));
        }
    }

    private static Color Faded(Color color, float alpha) =>
        alpha >= 1f ? color : color.WithAlpha((byte)MathF.Round(color.A * Math.Clamp(alpha, 0f, 1f)));
}
