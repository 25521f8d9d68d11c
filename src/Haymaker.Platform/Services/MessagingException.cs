/*
 * Carries a MessagingError beside the message text, so handlers can branch on it.
 */
namespace Haymaker.Platform.Services;

public sealed class MessagingException(MessagingError errorCode, string message) : Exception(message)
{
    public MessagingError ErrorCode { get; } = errorCode;
}
