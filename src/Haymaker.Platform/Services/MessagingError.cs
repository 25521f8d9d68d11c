/*
 * Gives the reasons a messaging failure can carry, reported through MessagingException.ErrorCode.
 */
namespace Haymaker.Platform.Services;

public enum MessagingError
{
    Unknown,
    InvalidTopicName,
}
