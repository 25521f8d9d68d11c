/*
 * Names why a fetch failed; an unset value reads as Invalid.
 */
namespace Haymaker.Platform.Services;

public enum FetchFailureReason
{
    Invalid,
    Throttled,
    Error,
}
