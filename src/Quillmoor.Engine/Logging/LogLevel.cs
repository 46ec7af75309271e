/*
 * Carries a line's severity, text and time from loggers to sinks.
 */
namespace Quillmoor.Engine.Logging;

public enum LogLevel
{
    Info,
    Warning,
    Error,
}

public readonly record struct LogEntry(LogLevel Level, string Message, double RealTime);
