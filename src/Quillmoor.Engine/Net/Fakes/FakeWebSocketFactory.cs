namespace Quillmoor.Engine.Net.Fakes;

/// <summary>Hands out <see cref="FakeWebSocketConnection"/>s and keeps them for the test to drive.</summary>
public sealed class FakeWebSocketFactory : IWebSocketFactory
{
    private readonly NetworkPolicy _policy;
    private readonly Lock _gate = new();
    private readonly List<FakeWebSocketConnection> _connections = [];

    /// <param name="policy">Refuses addresses as the real factory would; by default plain ws only to loopback.</param>
    public FakeWebSocketFactory(NetworkPolicy? policy = null)
    {
        _policy = policy ?? new NetworkPolicy();
    }

    /// <summary>Raised for each new connection before the caller gets it, so a test can script it.</summary>
    public event Action<FakeWebSocketConnection>? ConnectionCreated;

    /// <summary>Whether new connections open as soon as they connect, as a willing server would.</summary>
    public bool OpensOnConnect { get; set; }

    /// <summary>Whether new connections claim to watch their peer with keep-alive, as real ones do.</summary>
    public bool WatchesPeer { get; set; }

    public IReadOnlyList<FakeWebSocketConnection> Connections
    {
        get
        {
            lock (_gate)
                return [.. _connections];
        }
    }

    public FakeWebSocketConnection? Latest
    {
        get
        {
            lock (_gate)
                return _connections.Count == 0 ? null : _connections[^1];
        }
    }

    public IWebSocketConnection Create(Uri url, IReadOnlyDictionary<string, string>? headers = null)
    {
        WebSocketAddress.Validate(url, _policy);
        var connection = new FakeWebSocketConnection(url, headers) { OpensOnConnect = OpensOnConnect, WatchesPeer = WatchesPeer };
        lock (_gate)
            _connections.Add(connection);
        ConnectionCreated?.Invoke(connection);
        return connection;
    }
}
