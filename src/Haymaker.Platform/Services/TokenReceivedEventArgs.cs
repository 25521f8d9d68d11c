/*
 * Carries a token string to event listeners, stored as given and fixed at construction.
 */
namespace Haymaker.Platform.Services;

public sealed class TokenReceivedEventArgs(string token) : EventArgs
{
    public string Token { get; } = token;
}
