/*
 * Names a fetch's outcome; an unset value reads as Success.
 */
namespace Haymaker.Platform.Services;

public enum LastFetchStatus
{
    Success,
    Failure,
    Pending,
}
