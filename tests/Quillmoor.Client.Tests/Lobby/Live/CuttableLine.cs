using System.Net;
using System.Net.Sockets;

namespace Quillmoor.Client.Tests.Lobby.Live;

/// <summary>
/// A TCP relay on loopback in front of the server, so that a test can cut every open connection at
/// once, as a lost network would, while new connections still get through.
/// </summary>
internal sealed class CuttableLine : IDisposable
{
    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    private volatile Uri _target;
    private readonly Lock _gate = new();
    private readonly List<TcpClient> _open = [];
    private readonly CancellationTokenSource _life = new();

    public CuttableLine(Uri target)
    {
        _target = target;
        _listener.Start();
        _ = Task.Run(AcceptLoopAsync);
    }

    public int Port => ((IPEndPoint)_listener.LocalEndpoint).Port;

    /// <summary>Sends new connections to another address, as a server that came back on a new port needs.</summary>
    public void Retarget(Uri target) => _target = target;

    /// <summary>Ends every connection that is open now, without a closing handshake.</summary>
    public void Cut()
    {
        TcpClient[] open;
        lock (_gate)
        {
            open = [.. _open];
            _open.Clear();
        }
        foreach (var client in open)
        {
            try
            {
                client.Client?.LingerState = new LingerOption(true, 0);
            }
            catch (Exception e) when (e is SocketException or ObjectDisposedException)
            {
            }
            client.Dispose();
        }
    }

    public void Dispose()
    {
        _life.Cancel();
        _listener.Stop();
        Cut();
        _life.Dispose();
    }

    private async Task AcceptLoopAsync()
    {
        while (!_life.IsCancellationRequested)
        {
            TcpClient near;
            try
            {
                near = await _listener.AcceptTcpClientAsync(_life.Token);
            }
            catch (Exception e) when (e is OperationCanceledException or SocketException or ObjectDisposedException)
            {
                return;
            }
            _ = Task.Run(() => RelayAsync(near));
        }
    }

    private async Task RelayAsync(TcpClient near)
    {
        var far = new TcpClient();
        lock (_gate)
        {
            _open.Add(near);
            _open.Add(far);
        }
        try
        {
            var target = _target;
            await far.ConnectAsync(target.Host, target.Port, _life.Token);
            await Task.WhenAny(near.GetStream().CopyToAsync(far.GetStream(), _life.Token), far.GetStream().CopyToAsync(near.GetStream(), _life.Token));
        }
        catch (Exception e) when (e is IOException or SocketException or ObjectDisposedException or OperationCanceledException or InvalidOperationException)
        {
        }
        finally
        {
            near.Dispose();
            far.Dispose();
        }
    }
}
