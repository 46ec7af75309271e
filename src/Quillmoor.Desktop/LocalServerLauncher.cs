using Quillmoor.LocalServer.Hosting;

namespace Quillmoor.Desktop;

/// <summary>Uses the local server that answers on the fixed loopback port, or starts one in this process.</summary>
internal static class LocalServerLauncher
{
    public const string Address = "http://127.0.0.1:5280";

    public static async Task<IAsyncDisposable?> EnsureRunningAsync(string dataDirectory, CancellationToken cancellation)
    {
        if (await AnswersAsync(cancellation))
            return null;
        try
        {
            return await LocalServerHost.StartAsync(new LocalServerOptions
            {
                DataDirectory = Path.Combine(dataDirectory, "server"),
                Urls = [Address],
                ConsoleSink = Console.WriteLine,
            }, cancellation);
        }
        catch (IOException)
        {
            // Another window may have started its server at the same moment: use that one.
            if (await AnswersAsync(cancellation))
                return null;
            throw;
        }
    }

    private static async Task<bool> AnswersAsync(CancellationToken cancellation)
    {
        using var client = new HttpClient { Timeout = TimeSpan.FromSeconds(1) };
        try
        {
            using var reply = await client.GetAsync(Address + "/health", cancellation);
            return reply.IsSuccessStatusCode;
        }
        catch (Exception e) when (e is HttpRequestException or TaskCanceledException)
        {
            return false;
        }
    }
}
