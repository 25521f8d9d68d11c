using Haymaker.Platform.Scene;
using Haymaker.Platform.Templates;
using Haymaker.Platform.Tweens;
using Haymaker.Platform.UI;

namespace Haymaker.Ui;

/// <summary>A short message that fades in above the play area, stays a moment and fades away. It takes no presses.</summary>
public sealed class Toast : Component
{
    public const float FadeInSeconds = 0.2f;
    public const float HoldSeconds = 1.6f;
    public const float FadeOutSeconds = 0.3f;

    [Authored]
    private SceneObject? _container;

    [Authored]
    private CanvasGroup? _group;

    [Authored]
    private Text? _label;

    public bool IsShowing => _container?.ActiveSelf ?? false;

    public string Message => _label?.Value ?? string.Empty;

    /// <summary>Shows <paramref name="message"/>; a toast already showing takes the new text and starts its time again.</summary>
    public void Show(string message)
    {
        if (_label is not null && _label.Value != message)
        {
            _label.Value = message;
        }
        _container?.SetActive(true);
        if (_group is null)
        {
            return;
        }
        CanvasGroup group = _group;
        Engine.Tweens.Kill(group);
        if (_container is not null)
        {
            // It grows in a little as it fades in, as the popups do.
            Engine.Tweens.Kill(_container.Transform);
            _container.Transform.LocalScale = new System.Numerics.Vector2(Theme.PopupStartScale);
            Engine.Tweens.Scale(_container.Transform, 1f, FadeInSeconds).SetEase(Ease.OutBack);
        }
        Engine.Tweens.Fade(group, 1f, FadeInSeconds).OnComplete(() =>
            Engine.Tweens.Fade(group, 0f, FadeOutSeconds).SetDelay(HoldSeconds).SetEase(Ease.InQuad).OnComplete(Hide));
    }

    public void Hide()
    {
        if (_container is not null)
        {
            Engine.Tweens.Kill(_container.Transform);
            _container.Transform.LocalScale = System.Numerics.Vector2.One;
        }
        if (_group is not null)
        {
            Engine.Tweens.Kill(_group);
            _group.Alpha = 0f;
        }
        _container?.SetActive(false);
    }
}
