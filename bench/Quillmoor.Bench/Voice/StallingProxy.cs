/*
 * Relays TCP connections between a free loopback port and the target port, with two pumps for each
 * accepted client, one per direction. Only the pump towards the client looks at the shared hold
 * time that Stall sets, so the client's own sends keep flowing during a stall. Dispose cancels the
 * token that the accept loop and the pumps wait on.
 */
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;

namespace Quillmoor.Bench.Voice;

/// <summary>
/// A loopback TCP relay in front of the server that can hold back what flows towards the client, as
/// a network that stalls: the bytes wait, then all arrive at once.
/// </summary>
internal sealed class StallingProxy : IDisposable
{
    /// <summary>
    /// Port 0 lets the system pick a free port; Port reads the chosen one once the constructor has
    /// started the listener.
    /// </summary>
    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    private readonly int _target;
    private readonly CancellationTokenSource _stop = new();
    /// <summary>
    /// A Stopwatch timestamp, written by the caller of Stall and read by the pumps on other
    /// threads, hence the Interlocked access. Zero lies in the past, so nothing is held at first.
    /// </summary>
    private long _heldUntil;

    public StallingProxy(int targetPort)
    {
        _target = targetPort;
        _listener.Start();
        _ = Task.Run(AcceptAsync);
    }

    public int Port => ((IPEndPoint)_listener.LocalEndpoint).Port;

    /// <summary>Holds everything that flows towards the client for this long from now.</summary>
    public void Stall(TimeSpan length) => Interlocked.Exchange(ref _heldUntil, Stopwatch.GetTimestamp() + (long)(length.TotalSeconds * Stopwatch.Frequency));

    private async Task AcceptAsync()
    {
        try
        {
            while (!_stop.IsCancellationRequested)
            {
                var client = await _listener.AcceptTcpClientAsync(_stop.Token);
                var server = new TcpClient { NoDelay = true };
                await server.ConnectAsync(IPAddress.Loopback, _target, _stop.Token);
                client.NoDelay = true;
                _ = PumpAsync(client.GetStream(), server.GetStream(), hold: false);
                _ = PumpAsync(server.GetStream(), client.GetStream(), hold: true);
            }
        }
        catch (Exception e) when (e is OperationCanceledException or SocketException or ObjectDisposedException)
        {
        }
    }

    private async Task PumpAsync(NetworkStream from, NetworkStream to, bool hold)
    {
        var buffer = new byte[16 * 1024];
        try
        {
            while (true)
            {
                var read = await from.ReadAsync(buffer, _stop.Token);
                if (read == 0)
                    break;
                // The check comes after the read, so a chunk that arrives during the stall is kept
                // in the buffer and later ones queue up in the socket. The hold time is read anew
                // every 2 ms, so another Stall call also moves the end for a chunk already
                // waiting.
                while (hold && Stopwatch.GetTimestamp() < Interlocked.Read(ref _heldUntil))
                    await Task.Delay(2, _stop.Token);
                await to.WriteAsync(buffer.AsMemory(0, read), _stop.Token);
            }
        }
        catch (Exception e) when (e is OperationCanceledException or IOException or SocketException or ObjectDisposedException)
        {
        }
        finally
        {
            // Closing both streams when either side ends also makes the opposite pump stop, as it
            // uses the same two streams.
            from.Close();
            to.Close();
        }
    }

    public void Dispose()
    {
        _stop.Cancel();
        _listener.Stop();
        _listener.Dispose();
    }
}
