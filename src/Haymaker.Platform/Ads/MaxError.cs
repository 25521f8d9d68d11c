/*
 * Carries the code and message that MAX's failure events hand to listeners.
 */
namespace Haymaker.Platform.Ads;

public sealed record MaxError(int Code, string Message);
