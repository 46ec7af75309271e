namespace Quillmoor.Engine.Net;

/// <summary>Makes WebSocket connections over <see cref="System.Net.WebSockets.ClientWebSocket"/>.</summary>
public sealed class SystemWebSocketFactory : IWebSocketFactory
{
    private readonly NetworkPolicy _policy;

    public SystemWebSocketFactory(NetworkPolicy policy)
    {
        ArgumentNullException.ThrowIfNull(policy);
        _policy = policy;
    }

    public IWebSocketConnection Create(Uri url, IReadOnlyDictionary<string, string>? headers = null)
    {
        WebSocketAddress.Validate(url, _policy);
        return new SystemWebSocketConnection(url, headers, _policy);
    }
}
