using System.Collections.Concurrent;
using System.Text;
using System.Text.RegularExpressions;
using Microsoft.Extensions.DependencyInjection;
using Quillmoor.LocalServer.Accounts;
using Quillmoor.LocalServer.Data;
using Quillmoor.LocalServer.Hosting;
using Xunit;

namespace Quillmoor.TestSupport.Server;

/// <summary>
/// The real local server on a free loopback port with a data folder of its own and a manual
/// clock; its console lines, one-time codes among them, are kept for the test to read.
/// </summary>
public sealed partial class RunningServer : IAsyncDisposable
{
    private readonly ConcurrentQueue<string> _console = new();
    private readonly HttpClient _http = new();
    private LocalServerHandle? _handle;

    private RunningServer(string dataDirectory, ServerLimits limits)
    {
        DataDirectory = dataDirectory;
        Limits = limits;
    }

    /// <summary>The server's limits; the defaults unless the test chose others.</summary>
    public ServerLimits Limits { get; }

    public ManualClock Clock { get; } = new();

    public string DataDirectory { get; }

    public LocalServerHandle Handle => _handle ?? throw new InvalidOperationException("The server is not running.");

    public Uri BaseAddress => Handle.BaseAddress;

    public IReadOnlyCollection<string> ConsoleLines => _console;

    public static async Task<RunningServer> StartAsync(IReadOnlyList<string>? admins = null, ServerLimits? limits = null)
    {
        var server = new RunningServer(Directory.CreateTempSubdirectory("quillmoor-server-").FullName, limits ?? new ServerLimits());
        await server.StartHandleAsync(admins ?? []);
        return server;
    }

    /// <summary>Stops the server and starts a new one on the same data folder, as a restart would.</summary>
    public async Task RestartAsync(IReadOnlyList<string>? admins = null)
    {
        await Handle.DisposeAsync();
        _handle = null;
        await StartHandleAsync(admins ?? []);
    }

    /// <summary>The code that the last "[OTP]" line for this phone and purpose printed.</summary>
    public string LastCode(string phone, string purpose)
    {
        var pattern = $@"^\[OTP\] {Regex.Escape(phone)} {Regex.Escape(purpose)} code (\d{{6}})$";
        return _console.Select(line => Regex.Match(line, pattern)).LastOrDefault(match => match.Success)?.Groups[1].Value
            ?? throw new InvalidOperationException($"No {purpose} code for {phone} on the console:\n{string.Join('\n', _console)}");
    }

    public Task<ServerReply> GetAsync(string path, string? token = null)
        => SendAsync(new HttpRequestMessage(HttpMethod.Get, new Uri(BaseAddress, path)), token);

    public Task<ServerReply> PostAsync(string path, string json, string? token = null)
        => SendAsync(
            new HttpRequestMessage(HttpMethod.Post, new Uri(BaseAddress, path))
            {
                Content = new StringContent(json, Encoding.UTF8, "application/json"),
            },
            token);

    /// <summary>Changes an account straight in the database, for states no endpoint sets (a ban, say).</summary>
    public async Task ChangeAccountAsync(long accountId, Action<Account> change)
    {
        await using var scope = Handle.Services.CreateAsyncScope();
        var db = scope.ServiceProvider.GetRequiredService<ServerDb>();
        change(await db.Accounts.FindAsync([accountId], TestContext.Current.CancellationToken)
            ?? throw new InvalidOperationException($"No account {accountId}."));
        await db.SaveChangesAsync(TestContext.Current.CancellationToken);
    }

    public async ValueTask DisposeAsync()
    {
        if (_handle is not null)
            await _handle.DisposeAsync();
        _http.Dispose();
        Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
        Directory.Delete(DataDirectory, recursive: true);
    }

    private async Task<ServerReply> SendAsync(HttpRequestMessage request, string? token)
    {
        using (request)
        {
            if (token is not null)
                request.Headers.Authorization = new("Bearer", token);
            using var response = await _http.SendAsync(request, TestContext.Current.CancellationToken);
            return new ServerReply(response.StatusCode, await response.Content.ReadAsStringAsync(TestContext.Current.CancellationToken));
        }
    }

    private async Task StartHandleAsync(IReadOnlyList<string> admins)
        => _handle = await LocalServerHost.StartAsync(
            new LocalServerOptions
            {
                DataDirectory = DataDirectory,
                Urls = ["http://127.0.0.1:0"],
                AdminUsernames = admins,
                ConsoleSink = _console.Enqueue,
                Clock = Clock,
                Limits = Limits,
            },
            TestContext.Current.CancellationToken);
}
