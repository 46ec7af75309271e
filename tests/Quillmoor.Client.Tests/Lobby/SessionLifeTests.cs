using System.Text.Json.Nodes;
using Quillmoor.Client.Tests.Boot;
using Quillmoor.Client.Tests.Cafe;
using Quillmoor.Core.Services;
using Quillmoor.Engine.Net.Fakes;
using Quillmoor.Engine.Scenes;
using Quillmoor.Lobby.Core;
using Quillmoor.Lobby.Network;
using Quillmoor.Lobby.UI;
using Quillmoor.TestSupport.App;

namespace Quillmoor.Client.Tests.Lobby;

/// <summary>
/// Work that one account or one lobby started and that finishes after it ended: a logout while the old
/// socket's close is answered, a rejoin still retrying or waiting for its reply, a leave while a rejoin
/// is in flight. The app is composed from the boot or the cafe scene; only the server is played.
/// </summary>
public sealed class SessionLifeTests
{
    private const string SecondToken = "eyJ.second";
    private const long SecondPlayer = 43;

    [Fact]
    public async Task Frames_the_old_socket_delivers_while_its_close_is_answered_reach_neither_the_state_nor_the_next_account()
    {
        var sockets = new FakeWebSocketFactory();
        var network = new LingeringCloses(sockets);
        using var app = AtTheMenu(new TestApp(sockets: sockets, socketNetwork: network));
        var first = sockets.Latest!;
        first.AcceptConnection();
        app.Step();
        var join = Session().JoinLobbyAsync(77, null);
        app.Step();
        Answer(first, LastRequest(first), """{"success":true,"lobbyId":77,"hostPlayerId":900,"members":[{"playerId":900,"displayName":"میزبان","seatNumber":1,"isHost":true},{"playerId":42,"displayName":"سارا","seatNumber":2}]}""");
        app.Step(2);
        Assert.True(await join.Done());

        LogOut(app);
        first.PushMessage("""{"type":"LobbyState","data":{"lobbyId":77,"hostPlayerId":900,"members":[{"playerId":900,"displayName":"میزبان","seatNumber":1,"isHost":true},{"playerId":42,"displayName":"سارا","seatNumber":2}]}}""");
        app.Step(3);
        Assert.Equal((0L, 0L), (Session().State.CurrentLobbyId, Session().State.LastLobbyId));
        network.AnswerCloses();
        app.Step(2);

        var second = SignInAsTheNextAccount(app, sockets, first);
        Assert.Contains("token=" + SecondToken, second.Url.Query, StringComparison.Ordinal);
        Assert.DoesNotContain(second.Sent, frame => frame.Contains("ReconnectLobby", StringComparison.Ordinal) || frame.Contains("77", StringComparison.Ordinal));
    }

    [Fact]
    public void The_reply_to_a_rejoin_the_menu_started_arriving_after_logout_keeps_the_app_at_sign_in()
    {
        var sockets = new FakeWebSocketFactory();
        var network = new LingeringCloses(sockets);
        var app = new TestApp(sockets: sockets, socketNetwork: network);
        app.Engine.Preferences.SetInt("LastLobbyId", 77);
        using var _ = AtTheMenu(app);
        var first = sockets.Latest!;
        first.AcceptConnection();
        app.StepUntil(() => Actions(first).Contains("ReconnectLobby"), what: "the menu's rejoin");
        var rejoin = LastRequest(first);

        LogOut(app);
        Answer(first, rejoin, """{"success":true,"lobbyId":77,"hostPlayerId":900,"members":[{"playerId":900,"displayName":"میزبان","seatNumber":1,"isHost":true},{"playerId":42,"displayName":"سارا","seatNumber":2}]}""");
        app.Advance(1);

        Assert.Equal("LoginScene", app.Engine.Scenes.Active.Name);
        Assert.True(app.IsShown("LoginPanel"));
        Assert.Equal((0L, 0L), (Session().State.CurrentLobbyId, Session().State.LastLobbyId));
        Assert.False(app.Engine.Preferences.HasKey("LastLobbyId"));
    }

    [Fact]
    public void A_rejoin_retrying_at_logout_stops_and_leaves_the_next_account_its_own_rejoin()
    {
        var app = new TestApp();
        app.Engine.Preferences.SetInt("LastLobbyId", 77);
        using var _ = AtTheMenu(app);
        var first = app.Sockets.Latest!;
        first.AcceptConnection();
        app.StepUntil(() => Actions(first).Contains("ReconnectLobby"), what: "the menu's rejoin");
        // The server is gone: the first request times out and the rejoin waits to try again.
        app.Advance(8.1);

        LogOut(app);
        // The next account had a lobby of its own saved on this device.
        app.Engine.Preferences.SetInt("LastLobbyId", 88);
        var second = SignInAsTheNextAccount(app, app.Sockets, first);
        app.Advance(5);

        var rejoins = Rejoins(second);
        Assert.Equal([88L], rejoins);
    }

    [Fact]
    public void Leaving_while_a_rejoin_waits_for_its_reply_leaves_nothing_of_that_lobby_behind()
    {
        using var rig = new CafeRig();
        var succeeded = new List<long>();
        LobbyLocalEvents.Subscribe<LobbyEvents.ReconnectSucceeded>(e => succeeded.Add(e.LobbyId));
        rig.Join(CafeJson.HostAndMe(mySeat: 2));
        DropAndRejoin(rig);
        var rejoin = LastRequest(rig.Server);

        rig.Click("btnLeaveRoom");
        rig.Click("panelCloseLobbyConfirmationYes");
        Answer(rig.Server, rejoin, "{\"success\":true," + CafeJson.HostAndMe(mySeat: 2)[1..]);
        rig.App.Step(3);

        Assert.Empty(succeeded);
        Assert.Equal((0L, 0L), (rig.State.CurrentLobbyId, rig.State.LastLobbyId));
        Assert.False(rig.App.Engine.Preferences.HasKey("LastLobbyId"));
        Assert.False(rig.Room.IsAlive() && rig.RoomShown);
        var sent = rig.Server.Sent.Count;
        rig.Session.ResumeAfterBackground();
        rig.App.Step(3);
        Assert.DoesNotContain(rig.Server.Sent.Skip(sent), frame => frame.Contains("ReconnectLobby", StringComparison.Ordinal));
    }

    /// <summary>
    /// The rule held on every road: the room is on screen while the lobby is kept. A rejoin that gets no
    /// reply keeps the lobby for the next try, so the room stays, and the next try brings the player back.
    /// </summary>
    [Fact]
    public void A_rejoin_that_gets_no_reply_keeps_the_lobby_and_the_room_until_the_next_try_gets_the_player_back()
    {
        using var rig = new CafeRig();
        var failed = new List<LobbyEvents.ReconnectFailed>();
        LobbyLocalEvents.Subscribe<LobbyEvents.ReconnectFailed>(failed.Add);
        rig.Join(CafeJson.HostAndMe(mySeat: 2));
        DropAndRejoin(rig);

        rig.Wait(40);
        Assert.Equal(4, rig.Actions().Count(a => a == "ReconnectLobby"));
        Assert.Single(failed);
        Assert.Equal((CafeRig.LobbyId, true), (rig.State.CurrentLobbyId, rig.RoomShown));

        rig.App.Engine.SetFocus(false);
        rig.App.Engine.SetFocus(true);
        rig.App.Step();
        Assert.Equal(5, rig.Actions().Count(a => a == "ReconnectLobby"));
        rig.Reply("{\"success\":true," + CafeJson.HostAndMe(mySeat: 2)[1..]);
        Assert.Equal((CafeRig.LobbyId, true, false), (rig.State.CurrentLobbyId, rig.RoomShown, rig.Session.IsReconnecting));
    }

    /// <summary>A rejoin refused because the player was put out of the lobby says so, whether or not the removal was pushed first.</summary>
    [Theory]
    [InlineData("BANNED", null, "شما از این لابی محروم شده‌اید.")]
    [InlineData("GLOBAL_BANNED", null, "حساب شما از بازی مسدود شده است.")]
    [InlineData("KICKED", null, LobbyRoomPanelController_New.KickedNotice)]
    [InlineData("BANNED", "ban", LobbyRoomPanelController_New.BannedNotice)]
    [InlineData("KICKED", "kick", LobbyService.DefaultKickMessage)]
    [InlineData("NOT_MEMBER", null, LobbyRoomPanelController_New.RefusedNotice)]
    public void A_rejoin_refused_for_a_ban_or_kick_tells_the_player_so(string code, string? pushedKind, string notice)
    {
        using var rig = new CafeRig(openedFromList: true);
        rig.Join(CafeJson.HostAndMe(mySeat: 2));
        DropAndRejoin(rig);
        var rejoin = LastRequest(rig.Server);

        if (pushedKind is not null)
            rig.Server.PushMessage($$$"""{"type":"Kicked","data":{"lobbyId":{{{CafeRig.LobbyId}}},"kind":"{{{pushedKind}}}","scope":"lobby","message":"","byPlayerId":900}}""");
        Answer(rig.Server, rejoin, $$"""{"success":false,"errorCode":"{{code}}","error":"refused"}""");
        rig.App.Step(3);

        Assert.False(rig.Room.IsAlive() && rig.RoomShown);
        Assert.Equal(notice, RoomNotices.Ensure(rig.App.Engine).Showing?.Text);
        Assert.Equal((0L, 0L), (rig.State.CurrentLobbyId, rig.State.LastLobbyId));
    }

    /// <summary>The line drops, the socket opens again, and the session asks to rejoin.</summary>
    private static void DropAndRejoin(CafeRig rig)
    {
        rig.Server.Drop();
        rig.App.StepUntil(() => rig.Server.IsConnecting, what: "a new connection");
        rig.Server.AcceptConnection();
        rig.App.StepUntil(() => rig.Actions().Contains("ReconnectLobby"), what: "the rejoin");
    }

    /// <summary>The app at the main menu, signed in as the saved player 42, its lobby socket asked for.</summary>
    private static TestApp AtTheMenu(TestApp app)
    {
        app.Healthy().SignedInPlayer();
        app.Load("BootScene");
        app.StepUntil(() => app.IsShown("StartGameButton"), what: "the main menu");
        app.Step();
        return app;
    }

    private static void LogOut(TestApp app)
    {
        app.Click("SideMenuToggle");
        app.Advance(0.3);
        app.Click("LogoutButton");
        app.StepUntil(() => app.IsShown("LoginPanel"), what: "the sign-in screen");
    }

    /// <summary>Another player signs in, the boot runs again, and the menu opens that account's socket.</summary>
    private static FakeWebSocketConnection SignInAsTheNextAccount(TestApp app, FakeWebSocketFactory sockets, FakeWebSocketConnection old)
    {
        TokenManager.SaveLogin(SecondToken, SecondPlayer, "nima");
        app.Load("BootScene");
        app.StepUntil(() => app.IsShown("StartGameButton"), what: "the main menu of the next account");
        app.StepUntil(() => sockets.Latest is { } latest && !ReferenceEquals(latest, old) && latest.IsConnecting, what: "the next account's socket");
        var second = sockets.Latest!;
        second.AcceptConnection();
        app.Step(3);
        return second;
    }

    private static LobbySessionManager Session() => GameServices.Get<LobbySessionManager>()!;

    private static List<string> Actions(FakeWebSocketConnection server) =>
        [.. server.Sent.Select(s => JsonNode.Parse(s)!["action"]!.GetValue<string>())];

    private static List<long> Rejoins(FakeWebSocketConnection server) =>
        [.. server.Sent.Select(s => JsonNode.Parse(s)!).Where(m => (string?)m["action"] == "ReconnectLobby").Select(m => m["data"]!["lobbyId"]!.GetValue<long>())];

    private static string LastRequest(FakeWebSocketConnection server) =>
        JsonNode.Parse(server.Sent.Last(s => !s.Contains("\"Ping\"", StringComparison.Ordinal)))!["requestId"]!.GetValue<string>();

    private static void Answer(FakeWebSocketConnection server, string requestId, string data) =>
        server.PushMessage($$"""{"type":"Result","requestId":"{{requestId}}","data":{{data}}}""");
}
