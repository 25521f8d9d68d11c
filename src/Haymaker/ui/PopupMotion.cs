using System.Numerics;
using Haymaker.Platform.Scene;
using Haymaker.Platform.Tweens;
using Haymaker.Platform.UI;

namespace Haymaker.Ui;

/// <summary>
/// How every popup comes in (its group fades in while its panel grows from slightly small with a little overshoot)
/// and goes (at once: clear, full size, nothing left running).
/// </summary>
public static class PopupMotion
{
    public static void Open(TweenEngine tweens, CanvasGroup? container, Transform? panel)
    {
        if (container is not null)
        {
            tweens.Kill(container);
            tweens.Fade(container, 1f, Theme.PopupFadeSeconds);
        }
        if (panel is not null)
        {
            tweens.Kill(panel);
            panel.LocalScale = new Vector2(Theme.PopupStartScale);
            tweens.Scale(panel, 1f, Theme.PopupFadeSeconds).SetEase(Ease.OutBack);
        }
    }

    public static void Close(TweenEngine tweens, CanvasGroup? container, Transform? panel)
    {
        if (container is not null)
        {
            tweens.Kill(container);
            container.Alpha = 0f;
        }
        if (panel is not null)
        {
            tweens.Kill(panel);
            panel.LocalScale = Vector2.One;
        }
    }
}
