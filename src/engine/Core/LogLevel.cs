/*
 * Severities in ascending order; Log compares them against its console threshold.
 */
namespace Hearth;

public enum LogLevel
{
    Info,
    Warning,
    Error,
    Exception,
}
