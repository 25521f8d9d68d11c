using System.Collections;
using System.Numerics;
using Haymaker.Core;
using Haymaker.Platform.Logging;
using Haymaker.Platform.Routines;
using Haymaker.Platform.Scene;
using Haymaker.Platform.Templates;
using Haymaker.Platform.Tweens;
using Haymaker.Platform.UI;
using Haymaker.Services;

namespace Haymaker.Ui;

/// <summary>
/// "Enjoying the game?" with five stars. One to three stars close the prompt; four or five reveal the rate button.
/// Rating once means the prompt never comes back. The close button appears a second after opening.
/// </summary>
public sealed class RatePopup : Component
{
    public const float OpenSeconds = 0.5f;
    public const float CloseButtonDelay = 1f;
    public const float CloseButtonScale = 1.5f;
    public const float ButtonSeconds = 0.25f;
    public const float LowRatingCloseDelay = 0.3f;

    [Authored]
    private SceneObject? _container;

    [Authored]
    private SceneObject? _btnX;

    [Authored]
    private UiIcon[] _starButtons = [];

    [Authored]
    private UiIconKind _starOn = UiIconKind.Star;

    [Authored]
    private UiIconKind _starOff = UiIconKind.StarEmpty;

    [Authored]
    private SceneObject? _btnRate;

    public bool IsOpen => SceneObject.ActiveSelf;

    public void SetUp()
    {
        foreach (UiIcon star in _starButtons)
        {
            star.Kind = _starOff;
        }
        SetScale(_btnX, 0f);
        SetScale(_btnRate, 0f);
    }

    public void OnOpen()
    {
        SetUp();
        SceneObject.SetActive(true);
        if (_container is not null)
        {
            Engine.Tweens.Scale(_container.Transform, 1f, OpenSeconds).SetEase(Ease.OutBack);
        }
        TaskUtil.Delay(this, () =>
        {
            if (_btnX is not null)
            {
                Engine.Tweens.Scale(_btnX.Transform, CloseButtonScale, ButtonSeconds);
            }
        }, CloseButtonDelay);
        UIController.Instance.FadeInPanel();
    }

    /// <summary>Lights the stars up to the clicked one.</summary>
    public void OnStarClicked(UiIcon star)
    {
        foreach (UiIcon each in _starButtons)
        {
            each.Kind = _starOff;
        }
        for (int i = 0; i < _starButtons.Length; i++)
        {
            _starButtons[i].Kind = _starOn;
            if (_starButtons[i] != star)
            {
                continue;
            }
            if (i > 2)
            {
                if (_btnRate is not null)
                {
                    Engine.Tweens.Scale(_btnRate.Transform, 1f, ButtonSeconds).SetEase(Ease.OutBack);
                }
            }
            else
            {
                StartRoutine(CloseAfter(LowRatingCloseDelay));
            }
            return;
        }
    }

    public void OnRateButtonClick()
    {
        Log.Error("Rate");
        RateController.Instance.HasRate = true;
        Bridge.Instance?.OpenRate();
        OnClose();
    }

    public void OnClose()
    {
        UIController.Instance.FadeOutPanel();
        SetScale(_btnX, 0f);
        SetScale(_btnRate, 0f);
        SetScale(_container, 0f);
        SceneObject.SetActive(false);
    }

    /// <summary>Each star's button lights it; bound here because a star passes itself.</summary>
    protected override void Awake()
    {
        foreach (UiIcon star in _starButtons)
        {
            UiIcon clicked = star;
            star.SceneObject.GetComponentInParent<Button>()?.AddListener(() => OnStarClicked(clicked));
        }
    }

    /// <summary>
    /// Closes after a delay, dropped if the prompt closes first. It yields once more after closing: closing stops this
    /// routine from inside itself, and a routine must not end in the same step that stopped it.
    /// </summary>
    private IEnumerator CloseAfter(float seconds)
    {
        yield return new WaitForSeconds(seconds);
        OnClose();
        yield return null;
    }

    private void SetScale(SceneObject? target, float scale)
    {
        if (target is not null)
        {
            Engine.Tweens.Kill(target.Transform);
            target.Transform.LocalScale = new Vector2(scale);
        }
    }
}
