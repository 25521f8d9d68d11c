using Haymaker.Platform.Scene;
using Haymaker.Platform.Time;
using Haymaker.Platform.UI;

namespace Haymaker.Ui;

/// <summary>The start-up screen: a bar fills over seven seconds, then the game begins behind it.</summary>
public sealed class LoadingScreen : Component
{
    public const float Seconds = 7f;

    /// <summary>The frames the bar takes to fill.</summary>
    public const int Frames = (int)(Seconds * GameClock.StepsPerSecond);

    public Image? slider;

    public SceneObject? container;

    public void Run(Action? onCompleteLoadingScreen)
    {
        if (slider is null)
        {
            Finish(onCompleteLoadingScreen);
            return;
        }
        Engine.Tweens.Fill(slider, 1f, Seconds).SetEase(Platform.Tweens.Ease.Linear).OnComplete(() => Finish(onCompleteLoadingScreen));
    }

    private void Finish(Action? onCompleteLoadingScreen)
    {
        onCompleteLoadingScreen?.Invoke();
        container?.SetActive(false);
    }
}
