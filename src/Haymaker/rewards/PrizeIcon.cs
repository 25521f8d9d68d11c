using System.Globalization;
using System.Numerics;
using Haymaker.Platform.Rendering;
using Haymaker.Platform.Scene;
using Haymaker.Platform.Templates;
using Haymaker.Platform.UI;
using Haymaker.Shop;
using Haymaker.Ui;

namespace Haymaker.Rewards;

/// <summary>
/// A lucky-spin prize drawn from its <see cref="PrizePicture"/>: a symbol (coin, bulb, skip, sad face) or a fist,
/// with a caption under it, sized to this object's rectangle so the same drawing serves a wedge and the big pop.
/// With <see cref="Glow"/> a slowly turning burst of light shines behind it.
/// </summary>
public sealed class PrizeIcon : Component, IDrawable
{
    private const int Rays = 12;
    private const float RayDegreesPerSecond = 30f;

    /// <summary>The rays' length and the medal's radius, as shares of the prize's side.</summary>
    private const float RayReach = 0.95f;
    private const float DiscRadius = 0.66f;

    [Authored]
    private UiIcon? _symbol;

    [Authored]
    private FistIcon? _fist;

    [Authored]
    private Text? _label;

    /// <summary>The question mark on a fist not won yet.</summary>
    [Authored]
    private SceneObject? _mark;

    /// <summary>The picture shown when the object wakes.</summary>
    public PrizePicture? Picture;

    /// <summary>The order of the glow; the symbol, fist, caption and mark draw just above it.</summary>
    public int SortingOrder = 1100;

    public bool Glow;

    int IDrawable.SortingOrder => SortingOrder;

    public PrizePicture? Shown { get; private set; }

    /// <summary>The caption as it reads now, empty for none.</summary>
    public string Caption => _label is { } label && label.SceneObject.ActiveSelf ? label.Value : string.Empty;

    public HandType? ShownFist => _fist is { } fist && fist.SceneObject.ActiveSelf ? fist.Hand : null;

    public void Show(PrizePicture picture)
    {
        Shown = picture;
        bool fist = picture.Kind == PrizeKind.Fist;
        _fist?.SceneObject.SetActive(fist);
        _symbol?.SceneObject.SetActive(!fist);
        _mark?.SetActive(fist && picture.Mystery);
        if (_fist is not null)
        {
            _fist.Hand = picture.Hand;
        }
        if (_symbol is not null)
        {
            Paint(_symbol, picture.Kind);
        }
        if (_label is not null)
        {
            string caption = CaptionOf(picture);
            _label.Value = caption;
            _label.SceneObject.SetActive(caption.Length > 0);
            float height = GetComponent<RectTransform>()?.LocalSize.Y ?? 100f;
            _label.FontSize = height * (caption.Length > 4 ? Theme.SpinSmallCaption : Theme.SpinCaption);
            _label.Color = Theme.Panel;
            _label.OutlineColor = Theme.Outline;
            _label.OutlineWidth = Theme.TextOutline * height / Theme.SpinIconSize;
        }
    }

    public void Draw(DrawList list, Camera camera)
    {
        if (!Glow || GetComponent<RectTransform>() is not { } rect)
        {
            return;
        }
        UiRect box = rect.Rect;
        float side = Math.Min(box.Width, box.Height);
        float alpha = CanvasGroup.AlphaOf(SceneObject);
        if (side <= 0f || alpha <= 0f)
        {
            return;
        }
        Vector2 c = box.Center;
        float reach = side * RayReach;
        float turn = (float)(Clock.Time * RayDegreesPerSecond);
        Color ray = Faded(Theme.SpinRay, alpha);
        for (int i = 0; i < Rays; i++)
        {
            float a = (turn + (i * 360f / Rays)) * MathF.PI / 180f;
            float b = a + (MathF.PI / Rays * 0.55f);
            list.Triangle(c, c + (new Vector2(MathF.Cos(a), MathF.Sin(a)) * reach), c + (new Vector2(MathF.Cos(b), MathF.Sin(b)) * reach), ray);
        }
        // A medal under the prize, so the wheel's own pictures never show through it.
        float disc = side * DiscRadius;
        float line = Theme.UiOutline * rect.LossyScale.X;
        list.Circle(c, disc + (line * 0.5f), Faded(Theme.Outline, alpha));
        list.Circle(c, disc, Faded(Theme.Panel, alpha));
        list.CircleOutline(c, disc * 0.86f, disc * 0.08f, Faded(Theme.SpinMedalBand, alpha));
    }

    protected override void Awake()
    {
        if (_symbol is not null)
        {
            _symbol.SortingOrder = SortingOrder + 1;
        }
        if (_fist is not null)
        {
            _fist.SortingOrder = SortingOrder + 1;
        }
        if (_label is not null)
        {
            _label.SortingOrder = SortingOrder + 2;
        }
        if (_mark is not null)
        {
            var images = new List<Image>();
            _mark.GetComponentsInChildren(images, includeInactive: true);
            images.ForEach(image => image.SortingOrder = SortingOrder + 3);
            var texts = new List<Text>();
            _mark.GetComponentsInChildren(texts, includeInactive: true);
            texts.ForEach(text => text.SortingOrder = SortingOrder + 4);
        }
        if (Picture is not null)
        {
            Show(Picture);
        }
    }

    private static string CaptionOf(PrizePicture picture) => picture.Kind switch
    {
        PrizeKind.Coins => picture.Amount.ToString(CultureInfo.InvariantCulture),
        PrizeKind.Hint => "HINT",
        PrizeKind.Skip => "SKIP",
        PrizeKind.Nothing => "TRY AGAIN",
        _ => string.Empty,
    };

    private static void Paint(UiIcon icon, PrizeKind kind)
    {
        icon.OutlineColor = Theme.Outline;
        icon.OutlineWidth = Theme.IconOutline;
        switch (kind)
        {
            case PrizeKind.Coins:
                icon.Kind = UiIconKind.Coin;
                icon.Color = Theme.Coin;
                icon.DetailColor = Theme.CoinEdge;
                break;
            case PrizeKind.Hint:
                icon.Kind = UiIconKind.Hint;
                icon.Color = Theme.SpinHintBulb;
                icon.DetailColor = Theme.SpinHintBase;
                break;
            case PrizeKind.Skip:
                icon.Kind = UiIconKind.Skip;
                icon.Color = Theme.Panel;
                icon.DetailColor = Theme.Outline;
                break;
            default:
                icon.Kind = UiIconKind.SadFace;
                icon.Color = Theme.SpinSadFace;
                icon.DetailColor = Theme.Outline;
                break;
        }
    }

    private static Color Faded(Color color, float alpha) =>
        alpha >= 1f ? color : color.WithAlpha((byte)MathF.Round(color.A * Math.Clamp(alpha, 0f, 1f)));
}
