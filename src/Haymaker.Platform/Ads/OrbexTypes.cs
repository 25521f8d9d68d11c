/*
 * Declares how the outcomes of initialisation, loading and showing are reported: each step has its
 * own listener interface and its own error enum. Load and show callbacks name the placement, so
 * one listener can tell several apart, while initialisation callbacks name none. A failure pairs
 * an error value with a message.
 */
namespace Haymaker.Platform.Ads;

public enum OrbexInitError
{
    InternalError,
    InvalidArgument,
}

public enum OrbexLoadError
{
    NoFill,
    InternalError,
    NotInitialized,
}

public enum OrbexShowError
{
    NotReady,
    AlreadyShowing,
    InternalError,
}

/// <summary>How a shown placement ended.</summary>
public enum OrbexShowCompletion
{
    Completed,
    Skipped,
    Unknown,
}

public interface IOrbexInitListener
{
    void OnInitializationComplete();

    void OnInitializationFailed(OrbexInitError error, string message);
}

public interface IOrbexLoadListener
{
    void OnAdLoaded(string placement);

    void OnFailedToLoad(string placement, OrbexLoadError error, string message);
}

public interface IOrbexShowListener
{
    void OnShowStart(string placement);

    void OnShowClick(string placement);

    void OnShowFailure(string placement, OrbexShowError error, string message);

    void OnShowComplete(string placement, OrbexShowCompletion completion);
}
