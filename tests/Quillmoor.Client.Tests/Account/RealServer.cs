using Quillmoor.Core.App;
using Quillmoor.Engine.Net;
using Quillmoor.TestSupport.App;
using Quillmoor.TestSupport.Server;

namespace Quillmoor.Client.Tests.Account;

/// <summary>Players of the real local server: the app with the real HTTP client, one data folder per player, so a restart keeps the login.</summary>
internal sealed class RealServer : IDisposable
{
    private readonly SystemHttpTransport _http = new(new NetworkPolicy());
    private readonly string _folder = Directory.CreateTempSubdirectory("quillmoor-player-").FullName;

    public RealServer(RunningServer server, string? address = null) => Address = address ?? server.BaseAddress.ToString().TrimEnd('/');

    public string Address { get; }

    /// <summary>Starts the app for this player, as a new run with what the last run stored.</summary>
    public TestApp Launch() => new(
        options: new AppOptions { ServerUrls = [Address] },
        preferencesPath: Path.Combine(_folder, "preferences.json"),
        network: _http,
        dataDirectory: _folder);

    public void Dispose()
    {
        _http.Dispose();
        Directory.Delete(_folder, recursive: true);
    }
}
