using Haymaker.Platform.Ads;
using Haymaker.Platform.Tweens;

namespace Haymaker.Tests.Ads;

/// <summary>
/// A viewer that ends every advert as the test says (by default as <see cref="End"/>) after its length, and keeps
/// what it was asked to show and how each one ended.
/// </summary>
internal sealed class RecordingViewer(TweenEngine tweens) : IAdViewer
{
    public AdViewEnd End { get; set; } = AdViewEnd.Watched;

    /// <summary>Picks each advert's end instead of <see cref="End"/>.</summary>
    public Func<AdShowRequest, AdViewEnd>? Choose { get; set; }

    public bool IsShowing { get; private set; }

    public List<AdShowRequest> Shown { get; } = [];

    public List<AdViewEnd> Ends { get; } = [];

    public int Watched => Ends.Count(e => e == AdViewEnd.Watched);

    public void Show(AdShowRequest request, Action<AdViewEnd> ended)
    {
        Shown.Add(request);
        AdViewEnd end = Choose?.Invoke(request) ?? End;
        IsShowing = end != AdViewEnd.FailedToShow;
        float after = end switch
        {
            AdViewEnd.Watched => request.LengthSeconds,
            AdViewEnd.ClosedEarly => request.CloseButtonAfterSeconds,
            _ => 0f,
        };
        tweens.DelayedCall(after, () =>
        {
            IsShowing = false;
            Ends.Add(end);
            ended(end);
        });
    }
}
