using Quillmoor.Engine.Runtime;

namespace Quillmoor.Engine.Net;

/// <summary>Makes WebSocket connections over <see cref="System.Net.WebSockets.ClientWebSocket"/>.</summary>
public sealed class SystemWebSocketFactory : IWebSocketFactory
{
    private readonly NetworkPolicy _policy;
    private readonly WakeSignal? _wake;

    /// <param name="wake">Raised whenever a connection has something for the frame thread to dispatch.</param>
    public SystemWebSocketFactory(NetworkPolicy policy, WakeSignal? wake = null)
    {
        ArgumentNullException.ThrowIfNull(policy);
        _policy = policy;
        _wake = wake;
    }

    public IWebSocketConnection Create(Uri url, IReadOnlyDictionary<string, string>? headers = null)
    {
        WebSocketAddress.Validate(url, _policy);
        return new SystemWebSocketConnection(url, headers, _policy, _wake);
    }
}
