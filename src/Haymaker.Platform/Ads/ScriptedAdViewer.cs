using Haymaker.Platform.Tweens;

namespace Haymaker.Platform.Ads;

/// <summary>
/// The viewer of headless and scripted runs: nobody looks, but the advert takes its time on the game clock. It watches
/// to the end, closes as soon as the close button would appear, or fails to show, as the script says.
/// </summary>
public sealed class ScriptedAdViewer(TweenEngine tweens, RewardedScript script) : IAdViewer
{
    public RewardedScript Script { get; } = script;

    public bool IsShowing { get; private set; }

    public void Show(AdShowRequest request, Action<AdViewEnd> ended)
    {
        ArgumentNullException.ThrowIfNull(request);
        ArgumentNullException.ThrowIfNull(ended);
        (float after, AdViewEnd end) = Script switch
        {
            RewardedScript.Watch => (request.LengthSeconds, AdViewEnd.Watched),
            // A close button that only comes at the end leaves nothing to close early.
            RewardedScript.Close when request.CloseButtonAfterSeconds < request.LengthSeconds => (request.CloseButtonAfterSeconds, AdViewEnd.ClosedEarly),
            RewardedScript.Close => (request.LengthSeconds, AdViewEnd.Watched),
            _ => (0f, AdViewEnd.FailedToShow),
        };
        if (end == AdViewEnd.FailedToShow || IsShowing)
        {
            // Still never inside Show: the network hears about it on a later frame, as from a real screen.
            tweens.DelayedCall(0f, () => ended(AdViewEnd.FailedToShow));
            return;
        }
        IsShowing = true;
        tweens.DelayedCall(Math.Max(0f, after), () =>
        {
            IsShowing = false;
            ended(end);
        });
    }
}
