namespace Quillmoor.Engine.Logging;

/// <summary>The engine's three-level log. Lines go to every sink; the last few are kept for inspection.</summary>
public sealed class Logger
{
    private const int KeptEntries = 2000;
    private readonly Queue<LogEntry> _recent = new();
    private readonly List<Action<LogEntry>> _sinks = [];
    private readonly Func<double> _now;

    public Logger(Func<double> now) => _now = now;

    public IReadOnlyCollection<LogEntry> Recent => _recent;

    public void AddSink(Action<LogEntry> sink) => _sinks.Add(sink);

    public void Info(string message) => Write(LogLevel.Info, message);

    public void Warning(string message) => Write(LogLevel.Warning, message);

    public void Error(string message) => Write(LogLevel.Error, message);

    /// <summary>
    /// Logs a caught exception as an error: the first line is <paramref name="line"/>, the lines after it
    /// the exception with its inner ones and its trace.
    /// <paramref name="redact"/>, when given, runs over the whole text (a token in an address, say).
    /// </summary>
    public void Exception(string line, Exception exception, Func<string, string>? redact = null) =>
        Write(LogLevel.Error, Describe(line, exception, redact));

    internal static string Describe(string line, Exception exception, Func<string, string>? redact)
    {
        var text = line + Environment.NewLine + exception;
        return redact is null ? text : redact(text);
    }

    public void Write(LogLevel level, string message)
    {
        var entry = new LogEntry(level, message, _now());
        lock (_recent)
        {
            if (_recent.Count == KeptEntries)
                _recent.Dequeue();
            _recent.Enqueue(entry);
        }

        foreach (var sink in _sinks)
        {
            try
            {
                sink(entry);
            }
            catch (IOException)
            {
                // A broken console must not take the app down with it.
            }
        }
    }

    public static void WriteToConsole(LogEntry entry)
    {
        var writer = entry.Level == LogLevel.Info ? Console.Out : Console.Error;
        writer.WriteLine(entry.Level switch
        {
            LogLevel.Warning => "warn: " + entry.Message,
            LogLevel.Error => "error: " + entry.Message,
            _ => entry.Message,
        });
    }
}
