using Quillmoor.Engine.Net;
using Quillmoor.Engine.Net.Fakes;

namespace Quillmoor.Client.Tests.Lobby;

/// <summary>
/// A network whose server takes its time to answer a close, as a real one across the internet does:
/// the app's close leaves the line open for the test's server, which may still push frames on it, until
/// the test lets the close through. Everything else is the fake connection the test plays.
/// </summary>
internal sealed class LingeringCloses(FakeWebSocketFactory sockets) : IWebSocketFactory
{
    private readonly List<Line> _lines = [];

    public IWebSocketConnection Create(Uri url, IReadOnlyDictionary<string, string>? headers = null)
    {
        var line = new Line((FakeWebSocketConnection)sockets.Create(url, headers));
        _lines.Add(line);
        return line;
    }

    /// <summary>The server answers every close that waits.</summary>
    public void AnswerCloses()
    {
        foreach (var line in _lines)
            line.AnswerClose();
    }

    private sealed class Line(FakeWebSocketConnection inner) : IWebSocketConnection
    {
        private TaskCompletionSource? _closing;

        public Uri Url => inner.Url;

        /// <summary>Closing, the line is no longer open to the app, though the server still writes on it.</summary>
        public bool IsOpen => _closing is null && inner.IsOpen;

        public bool WatchesPeer => inner.WatchesPeer;

        public event Action? Opened
        {
            add => inner.Opened += value;
            remove => inner.Opened -= value;
        }

        public event Action<string>? MessageReceived
        {
            add => inner.MessageReceived += value;
            remove => inner.MessageReceived -= value;
        }

        public event Action<string>? ErrorOccurred
        {
            add => inner.ErrorOccurred += value;
            remove => inner.ErrorOccurred -= value;
        }

        public event Action<int, string>? Closed
        {
            add => inner.Closed += value;
            remove => inner.Closed -= value;
        }

        public Task ConnectAsync(CancellationToken cancellationToken = default) => inner.ConnectAsync(cancellationToken);

        public Task SendTextAsync(string text) => _closing is null ? inner.SendTextAsync(text) : Task.FromException(new InvalidOperationException(NetworkErrors.NotOpen));

        public Task CloseAsync(int code = 1000, string reason = "")
        {
            if (!inner.IsOpen)
                return inner.CloseAsync(code, reason);
            _closing ??= new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
            return _closing.Task;
        }

        public void AnswerClose()
        {
            if (_closing is not { } closing)
                return;
            _ = inner.CloseAsync();
            closing.TrySetResult();
        }

        public void DispatchQueue() => inner.DispatchQueue();

        public void Dispose() => inner.Dispose();
    }
}
