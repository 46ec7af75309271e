/*
 * Plays whole lobby stories with two LivePlayer apps against a running server, their sockets
 * passing through one CuttableLine. Play launches both apps and waits for their sockets before it
 * runs a test's script. A script acts through Do, which makes that player's engine current, then
 * calls LiveTime.Until, which steps the apps it is given until the server's news has arrived.
 * Agree compares both players' views of the lobby after a change. Nothing moves in an app between
 * those waits, so each action needs one before its result is checked.
 */
using Quillmoor.Engine.Scenes;
using Quillmoor.Lobby.Catalog;
using Quillmoor.Lobby.DTOs;
using Quillmoor.Lobby.Network;
using Quillmoor.TestSupport.Lobby;
using Quillmoor.TestSupport.Server;

namespace Quillmoor.Client.Tests.Lobby.Live;

/// <summary>Two players and the local server, over real sockets, from creating a lobby to leaving it.</summary>
public sealed class LiveLobbyTests
{
    [Fact]
    public async Task Two_players_create_join_sit_chat_moderate_and_leave_and_agree_at_every_step()
    {
        await using var server = await RunningServer.StartAsync();
        var sara = await server.RegisterAsync("sara", PhoneNumbers.Next());
        var reza = await server.RegisterAsync("reza", PhoneNumbers.Next());
        Play(server, sara, reza, (host, guest) =>
        {
            var lobbyId = CreateLobby(host);
            Assert.True(Join(guest, lobbyId));
            LiveTime.Until(() => host.State.Members.Count == 2, "the host sees the guest", host, guest);
            Agree(host, guest);

            guest.Do(() => guest.Session.TakeSeat(4));
            // Seat numbers start at 1 and the Seats list at 0, so seat 4 is Seats[3]. Both sides
            // are awaited because each app learns of the move through its own socket.
            LiveTime.Until(() => host.State.Seats[3].PlayerId == guest.Id && guest.State.GetMember(guest.Id)?.SeatNumber == 4,
                "the guest sits on seat 4", host, guest);
            Agree(host, guest);

            var heard = new List<LobbyEvents.ChatMessageReceived>();
            // The handler has to be in place before the guest sends, and it is added inside Do so
            // that the host's engine is the current one.
            host.Do(() => LobbyLocalEvents.Subscribe<LobbyEvents.ChatMessageReceived>(heard.Add));
            guest.Do(() => guest.Session.SendChatMessage("سلام به همه"));
            LiveTime.Until(() => heard.Count == 1, "the host hears the chat", host, guest);
            Assert.Equal((guest.Id, "سلام به همه"), (heard[0].PlayerId, heard[0].Message));

            host.Do(() => host.Session.ToggleChatMute(guest.Id, true));
            LiveTime.Until(() => guest.State.GetMember(guest.Id)?.IsChatMutedByHost == true, "the guest learns of the mute", host, guest);
            Agree(host, guest);

            host.Do(() => host.Session.ForceToSpectator(guest.Id));
            // A spectator holds no seat, which the state shows as seat number 0.
            LiveTime.Until(() => guest.State.GetMember(guest.Id) is { IsSpectator: true, SeatNumber: 0 }, "the guest goes behind the glass", host, guest);
            Agree(host, guest);

            host.Do(() => host.Session.TransferHost(guest.Id));
            LiveTime.Until(() => host.State.HostPlayerId == guest.Id && guest.State.HostPlayerId == guest.Id, "the host role passes", host, guest);
            Assert.Equal(guest.State.GetMember(guest.Id)!.DisplayName, host.State.HostName);
            Agree(host, guest);

            guest.Do(() => guest.Session.KickPlayer(host.Id));
            // The kicked player's own state falls back to lobby 0, while the player who kicked
            // keeps the lobby with one member left.
            LiveTime.Until(() => host.State.CurrentLobbyId == 0 && guest.State.Members.Count == 1, "the former host is kicked", host, guest);
            Assert.False(host.Do(() => host.App.Engine.Preferences.HasKey("LastLobbyId")));

            guest.Do(() => guest.Session.LeaveLobby());
            LiveTime.Until(() => guest.State.CurrentLobbyId == 0, "the last player leaves", host, guest);
        });
    }

    [Fact]
    public async Task A_player_whose_line_is_cut_or_whose_app_restarts_is_back_in_the_lobby()
    {
        await using var server = await RunningServer.StartAsync();
        var sara = await server.RegisterAsync("sara", PhoneNumbers.Next());
        var reza = await server.RegisterAsync("reza", PhoneNumbers.Next());
        Play(server, sara, reza, (host, guest, line) =>
        {
            var lobbyId = CreateLobby(host);
            Assert.True(Join(guest, lobbyId));
            guest.Do(() => guest.Session.TakeSeat(6));
            LiveTime.Until(() => host.State.Seats[5].PlayerId == guest.Id, "the guest sits", host, guest);

            var rejoined = 0;
            // Subscribed before the cut, so that a quick rejoin is counted too.
            guest.Do(() => LobbyLocalEvents.Subscribe<LobbyEvents.ReconnectSucceeded>(_ => rejoined++));
            // Both players connect through this line, so the host's socket is cut along with the
            // guest's, and both apps must be stepped while they recover.
            line.Cut();
            LiveTime.Until(() => guest.State.IsReconnecting, "the guest notices the cut", host, guest);
            LiveTime.Until(() => rejoined > 0 && !guest.State.IsReconnecting, "the guest rejoins", host, guest);
            // The seat survives the cut: the guest is back on seat 6 without taking it again.
            Assert.Equal((lobbyId, (short)6), (guest.State.CurrentLobbyId, guest.State.GetMember(guest.Id)!.SeatNumber));
            Agree(host, guest);

            guest.Quit();
            // Launch builds a new app on the same data folder, so the login and preferences carry
            // over. The script sends no join, so the return to the lobby is the app's own doing.
            guest.Launch();
            LiveTime.Until(() => guest.State.CurrentLobbyId == lobbyId && guest.State.Members.Count == 2, "the restarted guest is back", host, guest);
            Assert.Equal(6, guest.State.GetMember(guest.Id)!.SeatNumber);
            Agree(host, guest);
        });
    }

    [Fact]
    public async Task A_player_kicked_while_the_app_was_closed_hears_of_the_kick_when_it_opens_again()
    {
        await using var server = await RunningServer.StartAsync();
        var sara = await server.RegisterAsync("sara", PhoneNumbers.Next());
        var reza = await server.RegisterAsync("reza", PhoneNumbers.Next());
        Play(server, sara, reza, (host, guest) =>
        {
            var lobbyId = CreateLobby(host);
            Assert.True(Join(guest, lobbyId));
            LiveTime.Until(() => host.State.Members.Count == 2, "the host sees the guest", host, guest);

            guest.Quit();
            // Only the host is passed while the guest is closed: Until reads each player's App,
            // which throws when that app is not running.
            LiveTime.Until(() => host.State.GetMember(guest.Id) is { IsConnected: false }, "the host sees the guest away", host);
            host.Do(() => host.Session.KickPlayer(guest.Id));
            LiveTime.Until(() => host.State.Members.Count == 1, "the guest is kicked", host);

            var kicks = new List<LobbyEvents.Kicked>();
            guest.Launch();
            // No wait stands between Launch and this subscription, so the new app is not stepped
            // before the handler is there to hear the kick.
            guest.Do(() => LobbyLocalEvents.Subscribe<LobbyEvents.Kicked>(kicks.Add));
            LiveTime.Until(() => kicks.Count == 1, "the reopened app hears of the kick", host, guest);
            Assert.Equal(("kick", lobbyId), (kicks[0].Kind, kicks[0].LobbyId));
            Assert.Equal(0, guest.State.CurrentLobbyId);
            Assert.False(guest.Do(() => guest.App.Engine.Preferences.HasKey("LastLobbyId")));
        });
    }

    /// <summary>
    /// For scripts that never cut the connection: the line is still there, but is not handed on.
    /// </summary>
    private static void Play(RunningServer server, SignedIn first, SignedIn second, Action<LivePlayer, LivePlayer> script) =>
        Play(server, first, second, (a, b, _) => script(a, b));

    /// <summary>Runs the two players' apps on this thread; the server's own awaits stay outside.</summary>
    private static void Play(RunningServer server, SignedIn first, SignedIn second, Action<LivePlayer, LivePlayer, CuttableLine> script)
    {
        // Kept because the apps run on this thread and may leave their own context current. The
        // test's later awaits, such as the server's disposal, would then resume on a context that
        // nobody steps any more.
        var context = SynchronizationContext.Current;
        using var line = new CuttableLine(server.BaseAddress);
        using var host = new LivePlayer(first, server, line);
        using var guest = new LivePlayer(second, server, line);
        try
        {
            host.Launch();
            guest.Launch();
            // Launch only starts connecting; without this wait a script could send commands before
            // a socket is open. On leaving, the context is restored first, then the guest, the
            // host and the line are disposed in that order.
            LiveTime.Until(() => host.Session.IsConnected && guest.Session.IsConnected, "both sockets open", host, guest);
            script(host, guest, line);
        }
        finally
        {
            SynchronizationContext.SetSynchronizationContext(context);
        }
    }

    /// <summary>
    /// Creates a lobby from the first title and first scenario the server offers, and returns its
    /// id as the host's state holds it.
    /// </summary>
    private static long CreateLobby(LivePlayer host)
    {
        var titles = host.Do(() => new GameObject(host.App.Engine, "Titles").AddComponent<LobbyTitleCatalog>());
        var scenarios = host.Do(() => new GameObject(host.App.Engine, "Scenarios").AddComponent<LobbyScenarioCatalog>());
        // The request below takes the first entry of each list, so both catalogues must have
        // loaded. Titles are judged by their count, scenarios by their flag.
        LiveTime.Until(() => titles.Titles.Count > 0 && scenarios.IsLoaded, "the catalogues load", host);
        var scenario = scenarios.Scenarios[0];
        // Do only starts the creation; the task can finish only while the host's app is stepped,
        // so it is waited for with Until and not blocked on.
        var create = host.Do(() => host.Session.CreateLobby(new CreateLobbyFullRequest
        {
            lobbyName = titles.Titles[0].title,
            hostPlayerId = host.Id,
            scenarioName = scenario.Id,
            scenarioCapacity = scenario.MaxPlayers,
            serverId = 1,
        }));
        LiveTime.Until(() => create.IsCompleted, "the lobby is created", host);
        Assert.True(create.IsCompletedSuccessfully, create.Exception?.ToString());
        // The creator is seated at once, on seat 1.
        Assert.Equal(host.Id, host.State.Seats[0].PlayerId);
        return host.State.CurrentLobbyId;
    }

    /// <summary>
    /// Gives false when the join is refused and also when its task fails or is cancelled. GetResult
    /// cannot block here, since the task has completed by then.
    /// </summary>
    private static bool Join(LivePlayer guest, long lobbyId)
    {
        var join = guest.Do(() => guest.Session.JoinLobbyAsync(lobbyId, null));
        LiveTime.Until(() => join.IsCompleted, "the join is answered", guest);
        return join.IsCompletedSuccessfully && join.GetAwaiter().GetResult();
    }

    /// <summary>Both players come to see the same lobby: host, members with their seats and flags, and seat records.</summary>
    private static void Agree(LivePlayer a, LivePlayer b)
    {
        try
        {
            LiveTime.Until(() => View(a) == View(b), "both players see the same lobby", a, b);
        }
        catch (TimeoutException)
        {
            // On a time-out both views are read again and compared, so the failure shows the
            // differing text and not just that time ran out.
            Assert.Equal(View(a), View(b));
        }
    }

    /// <summary>
    /// Flattens the state into text, so one string comparison covers it all. Seats stay in list
    /// order with "-" for an empty one: a player with id 12 alone on seat 2 gives "- 12 -" and so
    /// on.
    /// </summary>
    private static string View(LivePlayer player)
    {
        var state = player.State;
        return string.Join("\n", [
            $"lobby {state.CurrentLobbyId} host {state.HostPlayerId} {state.HostName}",
            .. Members(player),
            string.Join(" ", state.Seats.Select(s => s.IsOccupied ? s.PlayerId.ToString(System.Globalization.CultureInfo.InvariantCulture) : "-"))]);
    }

    /// <summary>
    /// Sorted by id, because the two apps may have learnt of the members in a different order.
    /// </summary>
    private static List<string> Members(LivePlayer player) => [.. player.State.Members
        .OrderBy(m => m.PlayerId)
        .Select(m => $"{m.PlayerId} {m.DisplayName} seat {m.SeatNumber} host {m.IsHost} glass {m.IsSpectator} chat-muted {m.IsChatMutedByHost}")];

}
