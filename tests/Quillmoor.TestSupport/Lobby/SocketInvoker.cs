/*
 * Opens the TCP connection for a socket's HTTP handler in a connect callback, where the receive
 * buffer can be set on the raw socket.
 */
using System.Net.Sockets;

namespace Quillmoor.TestSupport.Lobby;

/// <summary>The HTTP handler a scripted player's socket connects through, with its receive buffer as asked.</summary>
internal static class SocketInvoker
{
    public static HttpMessageInvoker Create(int? receiveBufferBytes) => new(new SocketsHttpHandler
    {
        ConnectCallback = async (context, cancellationToken) =>
        {
            var socket = new Socket(SocketType.Stream, ProtocolType.Tcp) { NoDelay = true };
            // Set before connecting, since TCP settles its window scale in the handshake.
            if (receiveBufferBytes is { } bytes)
                socket.ReceiveBufferSize = bytes;
            try
            {
                await socket.ConnectAsync(context.DnsEndPoint, cancellationToken);
                return new NetworkStream(socket, ownsSocket: true);
            }
            catch
            {
                // No stream owns the socket yet when connecting fails.
                socket.Dispose();
                throw;
            }
        },
    });
}
