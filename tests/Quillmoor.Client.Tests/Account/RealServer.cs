using System.Diagnostics;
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

internal static class RealTime
{
    /// <summary>Steps and lays out the app, as the window draws each frame, until the condition holds while real replies come in (at most 20 s of real time).</summary>
    public static void Until(this TestApp app, Func<bool> condition, string what)
    {
        var watch = Stopwatch.StartNew();
        while (!condition())
        {
            if (watch.Elapsed > TimeSpan.FromSeconds(20))
                throw new TimeoutException("Never happened: " + what);
            app.Step();
            app.Engine.Ui.EnsureLayout();
            Thread.Yield();
        }
    }
}
