using Quillmoor.Engine.Runtime;

namespace Quillmoor.Engine.Logging;

/// <summary>Static access to the running engine's log; without an engine, lines go to the console.</summary>
public static class Log
{
    public static void Info(string message) => Write(LogLevel.Info, message);

    public static void Warning(string message) => Write(LogLevel.Warning, message);

    public static void Error(string message) => Write(LogLevel.Error, message);

    public static void Exception(string tag, Exception exception) => Write(LogLevel.Error, $"[{tag}] {exception}");

    private static void Write(LogLevel level, string message)
    {
        if (GameEngine.CurrentOrNull is { } engine)
            engine.Log.Write(level, message);
        else
            Logger.WriteToConsole(new LogEntry(level, message, 0));
    }
}
