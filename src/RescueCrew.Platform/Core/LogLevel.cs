/*
 * Grades log lines; LogEntry prints these names in capitals, so renaming alters output.
 */
namespace RescueCrew.Platform.Core;

public enum LogLevel
{
    Info,
    Warning,
    Error,
}
