/*
 * Carries one message from Messaging.Deliver to the MessageReceived handlers.
 */
namespace Haymaker.Platform.Services;

public sealed class MessageReceivedEventArgs(RemoteMessage message) : EventArgs
{
    public RemoteMessage Message { get; } = message;
}
