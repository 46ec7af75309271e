using Quillmoor.Engine.Runtime;

namespace Quillmoor.Engine.Logging;

/// <summary>Static access to the running engine's log; without an engine, lines go to the console.</summary>
public static class Log
{
    public static void Info(string message) => Write(LogLevel.Info, message);

    public static void Warning(string message) => Write(LogLevel.Warning, message);

    public static void Error(string message) => Write(LogLevel.Error, message);

    /// <summary>A caught exception, as an error with its trace: see <see cref="Logger.Exception"/>.</summary>
    public static void Exception(string line, Exception exception, Func<string, string>? redact = null) =>
        Write(LogLevel.Error, Logger.Describe(line, exception, redact));

    private static void Write(LogLevel level, string message)
    {
        if (GameEngine.CurrentOrNull is { } engine)
            engine.Log.Write(level, message);
        else
            Logger.WriteToConsole(new LogEntry(level, message, 0));
    }
}
