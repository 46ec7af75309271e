namespace Quillmoor.LocalServer.Hosting;

/// <summary>A running local server; disposing it stops it.</summary>
public sealed class LocalServerHandle : IAsyncDisposable
{
    private readonly WebApplication _app;
    private int _disposed;

    internal LocalServerHandle(WebApplication app, DataFolder data, IReadOnlyList<Uri> addresses)
    {
        _app = app;
        Data = data;
        Addresses = addresses;
    }

    /// <summary>The addresses actually bound; a port 0 in the options reads here as the port chosen.</summary>
    public IReadOnlyList<Uri> Addresses { get; }

    /// <summary>The first bound address, where the app's REST calls and lobby socket go.</summary>
    public Uri BaseAddress => Addresses[0];

    public DataFolder Data { get; }

    public IServiceProvider Services => _app.Services;

    public async ValueTask DisposeAsync()
    {
        if (Interlocked.Exchange(ref _disposed, 1) != 0)
            return;
        await _app.StopAsync();
        await _app.DisposeAsync();
    }
}
