using Haymaker.Platform.Ads;

namespace Haymaker.Ui.Ads;

/// <summary>
/// The networks' adverts as the window shows them: each request plays on the full-screen <see cref="RewardedAdvert"/>
/// with the card of the game it promotes, and its end goes back to the network as watched or closed early. A request
/// that finds the screen taken, or no advert screen in the scene, fails to show, one frame later as the seam promises.
/// </summary>
public sealed class WindowAdViewer(Func<RewardedAdvert?> screen, Action<Action> nextFrame) : IAdViewer
{
    public bool IsShowing => screen() is { IsShowing: true };

    public void Show(AdShowRequest request, Action<AdViewEnd> ended)
    {
        ArgumentNullException.ThrowIfNull(request);
        ArgumentNullException.ThrowIfNull(ended);
        if (screen() is not { IsShowing: false } advert)
        {
            nextFrame(() => ended(AdViewEnd.FailedToShow));
            return;
        }
        advert.Show(AdvertCards.For(request.Creative), request.LengthSeconds, request.CloseButtonAfterSeconds, request.Network,
            completed => ended(completed ? AdViewEnd.Watched : AdViewEnd.ClosedEarly));
    }
}
