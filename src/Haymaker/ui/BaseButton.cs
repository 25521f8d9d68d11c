using System.Numerics;
using Haymaker.Core;
using Haymaker.Platform.UI;

namespace Haymaker.Ui;

/// <summary>
/// The game's button: a click plays the click sound and pops the button (a little larger and back, on real time),
/// and only then reaches the listeners. Clicks while it pops are dropped.
/// </summary>
public class BaseButton : Button
{
    public float percentScale = Theme.ButtonPopPercent;

    public bool isSound = true;

    public bool isAnimRun;

    private Callback? _handOn;

    public override void OnPointerClick() => ButtonClick(_handOn ??= Press);

    public void ButtonClick(Callback? callback)
    {
        if (isAnimRun)
        {
            return;
        }
        if (isSound)
        {
            UiSounds.ButtonClick();
        }
        isAnimRun = true;
        Vector2 rest = Transform.LocalScale;
        Engine.Tweens.Scale(Transform, rest * (percentScale / 100f), Theme.ButtonPopSeconds).SetUnscaled().OnComplete(() =>
            Engine.Tweens.Scale(Transform, rest, Theme.ButtonPopSeconds).SetUnscaled().OnComplete(() =>
            {
                isAnimRun = false;
                callback?.Invoke();
            }));
    }
}
