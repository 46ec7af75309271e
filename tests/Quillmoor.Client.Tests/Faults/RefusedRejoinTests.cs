/*
 * Plays a server restart from end to end with real HTTP and WebSocket transports, a relay that can
 * be cut, and a scripted second player who hosts. The app joins her lobby from the list, loses the
 * line, is refused on the rejoin, and must return to the list with nothing left to rejoin; a join
 * to a second lobby must then count as a fresh one. The helpers step the app with Until while
 * tasks run elsewhere, so most waits are on state and not on time.
 */
using Quillmoor.Audio;
using Quillmoor.Client.Tests.Lobby.Live;
using Quillmoor.Core.App;
using Quillmoor.Core.Services;
using Quillmoor.Engine.Audio;
using Quillmoor.Engine.Net;
using Quillmoor.Engine.Scenes;
using Quillmoor.Lobby.Core;
using Quillmoor.Lobby.Network;
using Quillmoor.TestSupport.App;
using Quillmoor.TestSupport.Lobby;
using Quillmoor.TestSupport.Server;

namespace Quillmoor.Client.Tests.Faults;

/// <summary>
/// A player who joined from the lobby list sits in a room when the real local server restarts and,
/// its lobbies gone, refuses the rejoin. The app is composed as the desktop composes it, from the boot.
/// </summary>
public static class RefusedRejoinTests
{
    private const string ReconnectedSound = "sfx.lobby.reconnected";

    [Fact]
    public static async Task After_a_refused_rejoin_the_player_is_on_the_list_with_the_menu_music_and_the_next_join_is_no_reconnect()
    {
        // Taken before the app exists, so that the finally block can put the test's own context
        // back for its awaits.
        var context = SynchronizationContext.Current;
        await using var server = await RunningServer.StartAsync();
        var nima = await server.RegisterAsync("nima", PhoneNumbers.Next());
        var sara = await server.RegisterAsync("sara", PhoneNumbers.Next());
        // The app and the host both connect through this port, so their address stays the same
        // when the restarted server is found at another one.
        using var line = new CuttableLine(server.BaseAddress);
        var policy = new NetworkPolicy();
        using var http = new SystemHttpTransport(policy);
        using var app = AtTheMenu($"http://127.0.0.1:{line.Port}", nima, http, new SystemWebSocketFactory(policy));
        var refusals = new List<long>();
        var reconnected = new List<long>();
        LobbyLocalEvents.Subscribe<LobbyEvents.ReconnectFailed>(e => refusals.Add(e.LobbyId));
        LobbyLocalEvents.Subscribe<LobbyEvents.ReconnectSucceeded>(e => reconnected.Add(e.LobbyId));
        ScriptedPlayer? first = null, second = null;
        try
        {
            first = await HostsALobby(app, line, sara);
            JoinFromTheList(app, first.LobbyId);
            // Silence has to be seen first, or the later wait for the menu music could pass on
            // music that had never stopped.
            app.Until(() => Music(app) is null, "the menu music stopping in the room");
            // The network goes with the server, so the stop waits for no socket; both come back on one address.
            line.Cut();
            // Runs on the thread pool, because this thread must go on stepping the app while the
            // server restarts.
            var restart = Task.Run(() => server.RestartAsync(), TestContext.Current.CancellationToken);
            app.Until(() => restart.IsCompleted, "the server stopping and starting again");
            // A task that failed also counts as completed, so the wait above can't tell whether
            // the restart worked.
            Assert.True(restart.IsCompletedSuccessfully, restart.Exception?.ToString());
            line.Retarget(server.BaseAddress);
            app.Until(() => refusals.Count == 1, "the rejoin refused");

            Assert.Equal([first.LobbyId], refusals);
            app.Until(() => app.IsShown("LobbyListPanel"), "the lobby list back on screen");
            app.Until(() => Music(app) == "music.menu", "the menu music back");
            // Both ids must be zero: a remembered last lobby would leave the session something to
            // rejoin.
            Assert.Equal((0L, 0L, false), (Session(app).State.CurrentLobbyId, Session(app).State.LastLobbyId, Session(app).IsReconnecting));
            // The stored copy must go as well, since it would outlast the session in memory.
            Assert.False(app.Engine.Preferences.HasKey("LastLobbyId"));

            // Sara's sign-in from before the restart is used again, so this also relies on the
            // server keeping its accounts.
            second = await HostsALobby(app, line, sara);
            JoinFromTheList(app, second.LobbyId);
            // The list has been filling since before the first join, so no reconnect may have
            // succeeded at any point in the test.
            Assert.Empty(reconnected);
            Assert.DoesNotContain(ReconnectedSound, Sounding(app));
        }
        finally
        {
            app.Engine.Quit();
            app.Step();
            // The scripts and the server close without the app's frames, which would run their awaits.
            SynchronizationContext.SetSynchronizationContext(context);
            // Either script is null if the test failed before it was made.
            foreach (var script in new[] { second, first })
            {
                if (script is not null)
                    await script.DisposeAsync();
            }
        }
    }

    /// <summary>The app of a registered player, signed in, at the main menu.</summary>
    private static TestApp AtTheMenu(string address, SignedIn player, IHttpTransport http, IWebSocketFactory sockets)
    {
        // Real transports are passed in and no canned replies are set, so the boot talks to the
        // server through the relay.
        var app = new TestApp(options: new AppOptions { ServerUrls = [address] }, network: http, socketNetwork: sockets);
        // Saved before BootScene loads, so the boot finds a signed-in player.
        TokenManager.SaveLogin(player.Token, player.PlayerId, player.Username);
        app.Load("BootScene");
        app.Until(() => app.IsShown("StartGameButton"), "the main menu");
        app.Click("StartGameButton");
        app.Until(() => Session(app).IsConnected, "the lobby socket");
        app.Click("Server1");
        return app;
    }

    private static async Task<ScriptedPlayer> HostsALobby(TestApp app, CuttableLine line, SignedIn host)
    {
        // Each task is awaited only after Until has seen it complete. The await then goes on at
        // once, without needing an app frame to resume it, and still throws if the task failed.
        var connect = ScriptedPlayer.ConnectAsync(new Uri($"http://127.0.0.1:{line.Port}"), host);
        app.Until(() => connect.IsCompleted, "the host's socket");
        var player = await connect;
        var create = player.CreateLobbyAsync();
        app.Until(() => create.IsCompleted, "the host's lobby");
        await create;
        return player;
    }

    private static void JoinFromTheList(TestApp app, long lobbyId)
    {
        // Any row will do for the click; the wait on the lobby id below proves that it was the
        // right one.
        app.Until(() => app.IsShown("LobbyRow"), "the lobby in the list");
        app.Click("LobbyRow");
        app.Until(() => Session(app).State.CurrentLobbyId == lobbyId, "the join");
        app.Until(() => app.IsShown("btnLeaveRoom"), "the room");
    }

    private static LobbySessionManager Session(TestApp app)
    {
        // GameServices is static, so this app's engine is made current before the lookup.
        app.Engine.MakeCurrent();
        return GameServices.Get<LobbySessionManager>()!;
    }

    /// <summary>
    /// Null means either that no music is playing or that there is no audio module.
    /// </summary>
    private static string? Music(TestApp app) => GameServices.Get<AudioModule>()?.CurrentMusicId;

    /// <summary>The ids of the sounds whose clips are playing now.</summary>
    private static List<string> Sounding(TestApp app)
    {
        var registry = GameServices.Get<AudioModule>()!.Registry!;
        var playing = app.Engine.Scenes.FindAll<AudioSource>().Where(s => s.IsPlaying).Select(s => s.Clip).ToHashSet();
        // An id counts as sounding when any of its clips is on a playing source. An id missing
        // from the registry gives null, which the comparison with true turns into no.
        return [.. new[] { ReconnectedSound, "sfx.lobby.reconnect_failed" }.Where(id => registry.Get(id)?.clips.Any(c => c is not null && playing.Contains(c)) == true)];
    }
}
