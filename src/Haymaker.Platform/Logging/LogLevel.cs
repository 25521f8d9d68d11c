/*
 * Ranks log lines by rising severity: Log compares levels with >=, so declaration order matters.
 */
namespace Haymaker.Platform.Logging;

public enum LogLevel
{
    Info,
    Warning,
    Error,
}
