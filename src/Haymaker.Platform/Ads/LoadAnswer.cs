namespace Haymaker.Platform.Ads;

/// <summary>A load's answer drawn when it is asked: after <see cref="Latency"/> seconds, an advert or a failure.</summary>
public readonly record struct LoadAnswer(double Latency, HeldAd? Ad, AdLoadFailure Failure)
{
    public string FailureText => Failure switch
    {
        AdLoadFailure.NoFill => "No Fill",
        AdLoadFailure.NetworkError => "Network error: the request timed out",
        _ => string.Empty,
    };
}
