using System.Collections.Concurrent;
using System.Diagnostics;
using Quillmoor.Engine.Net;

namespace Quillmoor.Engine.Tests.Net;

/// <summary>
/// Plays the frame loop for one connection: dispatches its queue and logs every event it raises as
/// "open", "message:text", "error:text" or "close:code:reason". An event raised anywhere but inside a
/// dispatch on the dispatching thread is logged with the prefix "outside dispatch: ".
/// </summary>
internal sealed class SocketRecorder
{
    private static readonly TimeSpan PumpLimit = TimeSpan.FromSeconds(10);

    private readonly IWebSocketConnection _connection;
    private readonly ConcurrentQueue<string> _log = new();
    private int _dispatchingThread = -1;

    public SocketRecorder(IWebSocketConnection connection)
    {
        _connection = connection;
        connection.Opened += () => Record("open");
        connection.MessageReceived += text => Record("message:" + text);
        connection.ErrorOccurred += error => Record("error:" + error);
        connection.Closed += (code, reason) => Record($"close:{code}:{reason}");
    }

    public IReadOnlyList<string> Log => [.. _log];

    /// <summary>One frame's dispatch.</summary>
    public IReadOnlyList<string> Dispatch()
    {
        _dispatchingThread = Environment.CurrentManagedThreadId;
        try
        {
            _connection.DispatchQueue();
        }
        finally
        {
            _dispatchingThread = -1;
        }
        return Log;
    }

    /// <summary>Dispatches once per frame until the log holds an entry starting with the text.</summary>
    public async Task<IReadOnlyList<string>> PumpUntilAsync(string entryStart)
    {
        var clock = Stopwatch.StartNew();
        while (!Dispatch().Any(entry => entry.StartsWith(entryStart, StringComparison.Ordinal)))
        {
            if (clock.Elapsed > PumpLimit)
                throw new TimeoutException($"No \"{entryStart}\" within {PumpLimit}; the log holds: {string.Join(" | ", Log)}");
            await Task.Delay(1);
        }
        return Log;
    }

    private void Record(string entry) =>
        _log.Enqueue(Environment.CurrentManagedThreadId == _dispatchingThread ? entry : "outside dispatch: " + entry);
}
