using Quillmoor.Core.App;
using Quillmoor.Engine.Net;
using Quillmoor.Lobby.Catalog;
using Quillmoor.Lobby.Core;
using Quillmoor.TestSupport.App;
using Quillmoor.TestSupport.Server;

namespace Quillmoor.Client.Tests.Lobby.Live;

/// <summary>
/// A player of the real local server: the app with the real HTTP and WebSocket clients, its own data
/// folder (so that a restart keeps the login and the saved lobby) and its lobby session.
/// </summary>
internal sealed class LivePlayer : IDisposable
{
    private readonly SystemHttpTransport _http = new(new NetworkPolicy());
    private readonly string _folder = Directory.CreateTempSubdirectory("quillmoor-lobby-player-").FullName;
    private readonly string _server;
    private readonly string _socketAddress;
    private TestApp? _app;

    public LivePlayer(SignedIn account, RunningServer server, CuttableLine line)
    {
        Account = account;
        _server = server.BaseAddress.ToString().TrimEnd('/');
        _socketAddress = $"ws://127.0.0.1:{line.Port}/ws/v1/cafe";
    }

    public SignedIn Account { get; }

    public long Id => Account.PlayerId;

    public TestApp App => _app ?? throw new InvalidOperationException("The app is not running.");

    public LobbySessionManager Session { get; private set; } = null!;

    /// <summary>What the app put on the wire, in order: each request's path and bearer token, each socket's address.</summary>
    public List<string> Heard { get; } = [];

    public LobbyStateData State => Session.State;

    /// <summary>Starts the app as a new run, signed in, and opens the lobby socket through the line.</summary>
    public void Launch()
    {
        _app = new TestApp(
            options: new AppOptions { ServerUrls = [_server] },
            preferencesPath: Path.Combine(_folder, "preferences.json"),
            network: new Recorded(_http, Heard),
            dataDirectory: _folder,
            socketNetwork: new RecordedSockets(new SystemWebSocketFactory(new NetworkPolicy()), Heard));
        Do(() =>
        {
            if (!TokenManager.HasLogin())
                TokenManager.SaveLogin(Account.Token, Account.PlayerId, Account.Username);
            LocalPlayers.SignIn(App.Engine, Account.PlayerId, Account.Username);
            Session = LobbySessionManager.EnsureExists();
            Session.Connect(LobbyHttp.SocketToken(), _socketAddress);
        });
    }

    /// <summary>Quits the app as the player would, closing its socket.</summary>
    public void Quit()
    {
        Do(() => App.Engine.Quit());
        App.Dispose();
        _app = null;
    }

    /// <summary>Acts as this player: its engine is the current one while the action runs.</summary>
    public T Do<T>(Func<T> action)
    {
        App.Engine.MakeCurrent();
        return action();
    }

    public void Do(Action action) => Do(() =>
    {
        action();
        return 0;
    });

    public void Dispose()
    {
        _app?.Dispose();
        _http.Dispose();
        Directory.Delete(_folder, recursive: true);
    }
}

internal static class LiveTime
{
    /// <summary>Steps every player's app, its clock following real time, until the condition holds; a failure shows each app's last lines.</summary>
    public static void Until(Func<bool> condition, string what, params LivePlayer[] players) =>
        RealTime.Until(condition, what, [.. players.Select(player => player.App)], () => LastLines(players));

    private static string LastLines(LivePlayer[] players) => string.Concat(players.Select(player =>
        "\n" + player.Account.Username + ":\n  " + string.Join("\n  ", player.App.Engine.Log.Recent.TakeLast(15).Select(l => l.Level + " " + l.Message))));
}
