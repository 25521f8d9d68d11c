using Haymaker.Platform.Rendering;
using Haymaker.Platform.Scene;
using Haymaker.Platform.UI;

namespace Haymaker.Ui.Ads;

/// <summary>
/// Plays a house advert's scene in this object's rectangle. Its clock runs on real time while it is enabled and
/// <see cref="Playing"/>, so a paused video (the close question up) stands still.
/// </summary>
public sealed class AdvertArtView : Component, IDrawable
{
    public int SortingOrder = 6010;

    public float CornerRadius;

    public bool Playing = true;

    /// <summary>How much of the rectangle's height the scene takes from the top; its floor fills the rest.</summary>
    public float Stage = 1f;

    public AdvertCard Card { get; set; } = AdvertCards.TumbleTower;

    /// <summary>Seconds of the scene played so far.</summary>
    public float Seconds { get; set; }

    int IDrawable.SortingOrder => SortingOrder;

    /// <summary>Starts <paramref name="card"/> from its beginning.</summary>
    public void Play(AdvertCard card)
    {
        Card = card;
        Seconds = 0f;
        Playing = true;
    }

    public void Draw(DrawList list, Camera camera)
    {
        if (SceneObject.GetComponent<RectTransform>() is not { } rect)
        {
            return;
        }
        float alpha = CanvasGroup.AlphaOf(SceneObject);
        float scale = Math.Min(rect.LossyScale.X, rect.LossyScale.Y);
        AdvertPainter.Paint(list, Card, rect.Rect, Seconds, CornerRadius * scale, alpha, Stage);
    }

    protected override void Update()
    {
        if (Playing)
        {
            Seconds += Clock.UnscaledDeltaTime;
        }
    }
}
