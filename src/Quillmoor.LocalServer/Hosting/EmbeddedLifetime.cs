namespace Quillmoor.LocalServer.Hosting;

/// <summary>
/// Leaves Ctrl+C and termination signals to whoever started the server, so an app that hosts it
/// in its own process decides when it stops.
/// </summary>
internal sealed class EmbeddedLifetime : IHostLifetime
{
    public Task WaitForStartAsync(CancellationToken cancellationToken) => Task.CompletedTask;

    public Task StopAsync(CancellationToken cancellationToken) => Task.CompletedTask;
}
