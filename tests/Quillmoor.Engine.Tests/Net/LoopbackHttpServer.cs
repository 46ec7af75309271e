/*
 * Runs a small HTTP server inside the test process. The constructor starts an accept loop, which
 * hands each connection to ServeAsync; that reads one request, records it and lets the test's
 * handler answer. Failures collect in a queue while the server runs and come out of DisposeAsync,
 * so a test must dispose the server to learn of them.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;

namespace Quillmoor.Engine.Tests.Net;

/// <summary>
/// An HTTP/1.1 server on 127.0.0.1 with one request per connection, answered by the test's handler.
/// A handler that fails for any reason but the server stopping fails the test when the server is disposed.
/// </summary>
internal sealed class LoopbackHttpServer : IAsyncDisposable
{
    /// <summary>
    /// Port 0 lets the system pick a free port, so servers in parallel tests do not collide; Url
    /// reads the chosen one.
    /// </summary>
    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    private readonly CancellationTokenSource _stop = new();
    private readonly Func<LoopbackExchange, Task> _handler;
    private readonly ConcurrentQueue<LoopbackRequest> _requests = new();
    private readonly ConcurrentQueue<Exception> _faults = new();
    private readonly Task _accepting;

    public LoopbackHttpServer(Func<LoopbackExchange, Task> handler)
    {
        _handler = handler;
        _listener.Start();
        _accepting = AcceptAsync();
    }

    public IReadOnlyList<LoopbackRequest> Requests => [.. _requests];

    public Uri Url(string pathAndQuery) => new($"http://127.0.0.1:{((IPEndPoint)_listener.LocalEndpoint).Port}{pathAndQuery}");

    public async ValueTask DisposeAsync()
    {
        // Cancelled before the listener stops, so that the exception ending the accept loop passes
        // its filter. The token source is disposed only once no handler can be using it.
        await _stop.CancelAsync();
        _listener.Stop();
        await _accepting;
        _stop.Dispose();
        if (!_faults.IsEmpty)
            throw new AggregateException("The loopback server's handler failed.", _faults);
    }

    private async Task AcceptAsync()
    {
        var connections = new List<Task>();
        try
        {
            while (true)
                connections.Add(ServeAsync(await _listener.AcceptTcpClientAsync(_stop.Token)));
        }
        catch (Exception) when (_stop.IsCancellationRequested)
        {
        }
        // Makes DisposeAsync wait for running handlers, so no fault arrives after it has checked
        // the queue.
        await Task.WhenAll(connections);
    }

    private async Task ServeAsync(TcpClient client)
    {
        using (client)
        {
            try
            {
                var stream = client.GetStream();
                var request = await LoopbackRequest.ReadAsync(stream, _stop.Token);
                // Recorded before the handler runs, so a test can see a request that is still
                // unanswered.
                _requests.Enqueue(request);
                await _handler(new LoopbackExchange(request, stream, _stop.Token));
            }
            catch (Exception) when (_stop.IsCancellationRequested)
            {
            }
            catch (IOException)
            {
                // The client went away, which several tests make it do.
            }
            catch (Exception exception)
            {
                _faults.Enqueue(exception);
            }
        }
    }
}
