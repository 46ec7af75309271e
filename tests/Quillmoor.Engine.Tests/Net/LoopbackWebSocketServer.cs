/*
 * Plays the server side of a WebSocket connection for client tests. Nothing is accepted until the
 * test calls one of three methods, each of which takes a single connection, reads its handshake
 * request and then answers, stays silent or refuses. Accepted clients and peers are kept in a list
 * that DisposeAsync closes.
 */
using System.Net;
using System.Net.Sockets;
using System.Net.WebSockets;
using System.Security.Cryptography;
using System.Text;

namespace Quillmoor.Engine.Tests.Net;

/// <summary>
/// A WebSocket server on 127.0.0.1 that takes one client at a time when the test asks: it answers the
/// handshake itself and hands back the server end, or leaves the handshake unanswered, or refuses it.
/// </summary>
internal sealed class LoopbackWebSocketServer : IAsyncDisposable
{
    /// <summary>
    /// The fixed value that the WebSocket protocol, RFC 6455, joins to the client's key.
    /// </summary>
    private const string HandshakeGuid = "258EAFA5-E914-47DA-95CA-C5AB0DC85B11";

    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    private readonly List<IDisposable> _owned = [];

    public LoopbackWebSocketServer() => _listener.Start();

    public Uri Url(string pathAndQuery = "/ws") => new($"ws://127.0.0.1:{((IPEndPoint)_listener.LocalEndpoint).Port}{pathAndQuery}");

    public async Task<WebSocketPeer> AcceptAsync()
    {
        var client = await AcceptTcpAsync();
        var stream = client.GetStream();
        var request = await LoopbackRequest.ReadAsync(stream, CancellationToken.None);
        // The client computes the same SHA-1 hash from the key it sent and drops the connection if
        // this header differs.
        var accept = Convert.ToBase64String(SHA1.HashData(Encoding.ASCII.GetBytes(request.Headers["Sec-WebSocket-Key"] + HandshakeGuid)));
        await stream.WriteAsync(Encoding.ASCII.GetBytes(
            $"HTTP/1.1 101 Switching Protocols\r\nUpgrade: websocket\r\nConnection: Upgrade\r\nSec-WebSocket-Accept: {accept}\r\n\r\n"));
        // The server role matters because client frames are masked and server frames are not. A
        // zero interval turns keep-alive frames off, leaving only the traffic the test causes.
        var socket = WebSocket.CreateFromStream(stream, new WebSocketCreationOptions { IsServer = true, KeepAliveInterval = TimeSpan.Zero });
        var peer = new WebSocketPeer(request, socket);
        _owned.Add(peer);
        return peer;
    }

    /// <summary>Takes the connection and reads the handshake request, but never answers it.</summary>
    public async Task<TcpClient> AcceptSilentlyAsync()
    {
        var client = await AcceptTcpAsync();
        await LoopbackRequest.ReadAsync(client.GetStream(), CancellationToken.None);
        return client;
    }

    public async Task RefuseAsync(int status)
    {
        // Closed here and again by DisposeAsync, which TcpClient allows.
        using var client = await AcceptTcpAsync();
        var stream = client.GetStream();
        await LoopbackRequest.ReadAsync(stream, CancellationToken.None);
        await stream.WriteAsync(Encoding.ASCII.GetBytes($"HTTP/1.1 {status} Refused\r\nContent-Length: 0\r\nConnection: close\r\n\r\n"));
    }

    public ValueTask DisposeAsync()
    {
        _listener.Stop();
        foreach (var owned in _owned)
            owned.Dispose();
        return ValueTask.CompletedTask;
    }

    private async Task<TcpClient> AcceptTcpAsync()
    {
        var client = await _listener.AcceptTcpClientAsync();
        // Registered at once, so the client is closed even if the handshake then fails or the test
        // never disposes it.
        _owned.Add(client);
        return client;
    }
}
