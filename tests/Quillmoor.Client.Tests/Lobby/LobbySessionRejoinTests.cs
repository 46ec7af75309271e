/*
 * Covers what the session does when its connection is lost, replaced or opened again while a lobby
 * is remembered. When a socket opens, the session sends ReconnectLobby for the lobby it still
 * holds or for the saved LastLobbyId, and the reply decides between ReconnectSucceeded and
 * ReconnectFailed. The tests drive this by dropping the connection, moving the clock past the
 * retry delay, accepting the new connection and then replying. After a reconnect rig.Server is the
 * new connection, so its Sent list starts empty.
 */
using Quillmoor.Core.Services;
using Quillmoor.Lobby.Core;
using static Quillmoor.Client.Tests.Lobby.SessionRig;

namespace Quillmoor.Client.Tests.Lobby;

public sealed class LobbySessionRejoinTests
{
    [Fact]
    public void A_device_whose_account_was_opened_elsewhere_is_told_so_leaves_its_lobby_and_connects_only_when_asked()
    {
        using var rig = new SessionRig();
        // The scene is loaded so that the popup read further down exists.
        rig.App.Load("BootScene");
        rig.Join(5, 9, Member(9, "میزبان", 1), Member(Me, "سارا", 4));
        rig.Heard.Clear();

        // The error must arrive before the close: it is what tells this close apart from an
        // ordinary loss, after which the session would reconnect by itself.
        rig.Server.PushMessage("""{"type":"HubError","data":{"code":"SESSION_REPLACED","error":"حساب شما از دستگاه دیگری وارد شده است.","message":"signed in from another device"}}""");
        rig.Server.CloseFromServer(1008);
        rig.App.Step(2);
        var popup = GameServices.Get<PopupUI>()!;
        Assert.Equal(("خطا", "حساب شما از دستگاه دیگری وارد شده است."), (popup.TitleText!.Text, popup.MessageText!.Text));

        // A minute of waiting and a return from the background are the two ways a reconnect could
        // start unasked. Still only the first connection exists afterwards.
        rig.App.Advance(60);
        rig.Session.ResumeAfterBackground();
        rig.App.Advance(1);
        Assert.Single(rig.App.Sockets.Connections);
        // The lobby is left as a closed one is: nothing waits to be rejoined.
        Assert.Equal(["LobbyClosed { LobbyId = 5 }"], rig.Heard);
        Assert.False(rig.Session.IsReconnecting);
        Assert.Equal((0L, 0L), (rig.Session.State.CurrentLobbyId, rig.Session.State.LastLobbyId));

        // An explicit connect is allowed and opens the second socket, but it sends no rejoin
        // because the lobby was forgotten.
        rig.Connect();
        Assert.Equal(2, rig.App.Sockets.Connections.Count);
        Assert.DoesNotContain(rig.Server.Sent, frame => frame.Contains("ReconnectLobby", StringComparison.Ordinal));
    }

    [Fact]
    public void After_a_drop_the_socket_reopens_and_the_session_rejoins_its_lobby()
    {
        using var rig = new SessionRig();
        rig.Join(5, 9, Member(9, "میزبان", 1), Member(Me, "سارا", 4));
        rig.Heard.Clear();

        rig.Server.Drop();
        rig.App.Step();
        Assert.True(rig.Session.IsReconnecting);
        Assert.Equal(["ReconnectStarted { LobbyId = 5 }"], rig.Heard);

        // Long enough for the first retry delay to pass, after which a new connection is waiting
        // to be accepted.
        rig.App.Advance(0.35);
        rig.Server.AcceptConnection();
        rig.App.Step();
        // The request number goes on from the join's 1 although the socket is new, so the count
        // belongs to the session and not to the connection.
        Assert.Equal("""{"action":"ReconnectLobby","requestId":"2","data":{"lobbyId":5}}""", Assert.Single(rig.Server.Sent));
        rig.Reply(Snapshot(5, 9, [Member(9, "میزبان", 1), Member(Me, "سارا", 4), Member(12, "تازه", 6)], "\"success\":true"));

        // ReconnectSucceeded is published twice, on either side of StateChanged. Listeners must
        // bear the repeat, and at the first one they cannot rely on the new snapshot.
        Assert.Equal(["ReconnectStarted { LobbyId = 5 }", "ReconnectSucceeded { LobbyId = 5 }", "StateChanged", "ReconnectSucceeded { LobbyId = 5 }"], rig.Heard);
        Assert.False(rig.Session.IsReconnecting);
        Assert.Equal(3, rig.State.Members.Count);
    }

    [Fact]
    public void A_restarted_app_rejoins_the_saved_lobby_when_its_socket_opens()
    {
        var folder = Directory.CreateTempSubdirectory("quillmoor-prefs-");
        try
        {
            var preferences = Path.Combine(folder.FullName, "prefs.json");
            // The first rig is disposed without leaving the lobby, before the second one opens the
            // same file. That keeps LastLobbyId saved, as when an app is shut down in the middle
            // of a lobby.
            using (var first = new SessionRig(preferencesPath: preferences))
                first.Join(5, 9, Member(9, "میزبان", 1), Member(Me, "سارا", 4));

            // Declared inside the try block, so it is disposed before the finally block deletes
            // the folder that holds its preferences.
            using var second = new SessionRig(preferencesPath: preferences);
            Assert.Equal("""{"action":"ReconnectLobby","requestId":"1","data":{"lobbyId":5}}""", Assert.Single(second.Server.Sent));
            // The reply has no success flag and is still applied. A rejoin fails only on an
            // explicit refusal, whereas a plain join needs success to be true.
            second.Reply(Snapshot(5, 9, [Member(9, "میزبان", 1), Member(Me, "سارا", 4)]));
            Assert.Equal(5, second.State.CurrentLobbyId);
            Assert.Equal(4, second.State.GetMember(Me)!.SeatNumber);
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    [Fact]
    public void A_rejoin_whose_requests_all_fail_gives_up_after_four_and_keeps_the_saved_lobby()
    {
        using var rig = new SessionRig(connect: false);
        rig.App.Engine.Preferences.SetInt("LastLobbyId", 5);
        rig.Connect();
        // Reads rig.Server anew on each call, so the count covers the current connection only and
        // would start over if the socket were replaced.
        var rejoins = () => rig.Server.Sent.Count(s => s.Contains("\"ReconnectLobby\"", StringComparison.Ordinal));
        for (var attempt = 1; attempt <= 4; attempt++)
        {
            Assert.Equal(attempt, rejoins());
            // Each attempt lasts 8 seconds until its request times out, plus a wait of 0.4 seconds
            // times its number. For attempt 1 the clock stops at 8.3, before the 8.4 mark, and
            // then moves on to 8.45; for attempt 4 the steps are 9.5 and 9.65. The failure is thus
            // published only after the wait that follows the fourth request.
            rig.App.Advance(8 + 0.4 * attempt - 0.1);
            AnswerLatestPing(rig);
            Assert.Empty(Rejoining(rig));
            rig.App.Advance(0.15);
        }

        Assert.Equal(4, rejoins());
        // Without an answer nobody has said the lobby is gone, so Refused is false, both refusal
        // texts are empty and the saved id is kept for a later try.
        Assert.Equal(["ReconnectFailed { LobbyId = 5, RefusalCode = , RefusalMessage = , Refused = False }"], Rejoining(rig));
        Assert.Equal(5, rig.App.Engine.Preferences.GetInt("LastLobbyId"));
    }

    [Fact]
    public void A_refused_rejoin_fails_at_once_forgets_the_lobby_and_one_without_success_counts_as_joined()
    {
        using var rig = new SessionRig(connect: false);
        rig.App.Engine.Preferences.SetInt("LastLobbyId", 5);
        rig.Connect();
        rig.Reply("""{"success":false,"code":"NOT_FOUND"}""");
        Assert.Equal(["ReconnectFailed { LobbyId = 5, RefusalCode = NOT_FOUND, RefusalMessage = , Refused = True }"], rig.Heard);
        // A refusal is final: no second request follows, unlike the silent case with its four
        // attempts.
        Assert.Single(rig.Server.Sent);
        Assert.Equal((0L, 0L, false), (rig.State.CurrentLobbyId, rig.State.LastLobbyId, rig.Session.IsReconnecting));
        Assert.False(rig.App.Engine.Preferences.HasKey("LastLobbyId"));

        // The second part reopens the socket with nothing saved, which proves that the refused
        // lobby is not asked for again.
        rig.Heard.Clear();
        rig.Server.CloseFromServer();
        rig.App.Advance(0.35);
        rig.Server.AcceptConnection();
        rig.App.Step();
        Assert.Empty(rig.Heard);
        Assert.Empty(rig.Server.Sent);

        // Saving the id by hand is enough to make the next opened socket rejoin, although the
        // state itself holds no lobby.
        rig.App.Engine.Preferences.SetInt("LastLobbyId", 5);
        rig.Server.CloseFromServer();
        // That connection answered nothing, so the next attempt waits longer than the first.
        rig.App.StepUntil(() => rig.Server.IsConnecting, what: "the next attempt");
        rig.Server.AcceptConnection();
        rig.App.Step();
        rig.Reply(Snapshot(5, 9, [Member(9, "میزبان", 1), Member(Me, "سارا", 2)]));
        Assert.Equal(["StateChanged", "ReconnectSucceeded { LobbyId = 5 }"], rig.Heard);
        Assert.Equal(5, rig.State.CurrentLobbyId);
    }

    [Fact]
    public void A_rejoin_asks_the_voice_facade_to_reconnect()
    {
        using var rig = new SessionRig(connect: false);
        // Created before the connection, so that the voice side is in place when the rejoin
        // succeeds and asks for a token for lobby 5.
        _ = new LobbyVoice(rig.App.Engine);
        rig.App.Engine.Preferences.SetInt("LastLobbyId", 5);
        rig.Connect();
        rig.Reply(Snapshot(5, 9, [Member(Me, "سارا", 2)]));
        Assert.Equal([5L], LobbyVoice.TokenRequests(rig.Server));
    }

    [Fact]
    public void A_drop_outside_any_lobby_publishes_nothing()
    {
        using var rig = new SessionRig();
        rig.Server.Drop();
        rig.App.Step();
        Assert.Empty(rig.Heard);
        Assert.False(rig.Session.IsReconnecting);
    }

    /// <summary>
    /// Creating alone leaves the preference unset. The drop writes it, so the lobby can be found
    /// again even if the app is restarted before the socket returns.
    /// </summary>
    [Fact]
    public void A_drop_in_a_created_lobby_saves_it()
    {
        using var rig = new SessionRig();
        _ = rig.Session.CreateLobby(new() { lobbyName = "x" });
        rig.Reply(Snapshot(11, Me, [Member(Me, "سارا", 1)]));
        Assert.False(rig.App.Engine.Preferences.HasKey("LastLobbyId"));
        rig.Server.Drop();
        rig.App.Step();
        Assert.Equal(11, rig.App.Engine.Preferences.GetInt("LastLobbyId"));
    }

    [Fact]
    public void Coming_back_from_the_background_reconnects_then_rejoins()
    {
        using var rig = new SessionRig(connect: false);
        // With neither a lobby nor a token stored, coming back opens no connection.
        rig.App.Engine.SetPaused(false);
        rig.App.Step();
        Assert.Empty(rig.App.Sockets.Connections);

        rig.App.Engine.Preferences.SetInt("LastLobbyId", 5);
        // The session was never given a token in this run, so the one in the new connection's
        // address has to come from this preference.
        rig.App.Engine.Preferences.SetString("jwt", "old.token");
        rig.App.Engine.SetFocus(true);
        rig.App.Step();
        Assert.Equal("ws://127.0.0.1:5280/ws/v1/cafe?token=old.token", rig.Server.Url.OriginalString);
        rig.Server.AcceptConnection();
        rig.App.Step();
        Assert.Equal("ReconnectLobby", rig.LastAction);
    }

    [Theory]
    [InlineData("""{"success":false}""", "ReconnectFailed { LobbyId = 5, RefusalCode = UNKNOWN, RefusalMessage = , Refused = True }")]
    [InlineData("""{"lobbyId":5,"members":[]}""", "StateChanged")]
    public void A_single_rejoin_announces_success_only_for_a_reply_that_is_no_refusal(string reply, string first)
    {
        using var rig = new SessionRig();
        rig.Join(5, 9, Member(9, "میزبان", 1), Member(Me, "سارا", 4));
        rig.Heard.Clear();
        // Asks once over the socket that is still open, while the session is still in its lobby.
        rig.Session.TryReconnectOnce();
        rig.Reply(reply);
        Assert.Equal(first, rig.Heard[0]);
        // Both sides are true for the refusal, where no success may be heard, and both false for
        // the snapshot, where success must be heard. One line thus checks both rows.
        Assert.Equal(first.StartsWith("Reconnect", StringComparison.Ordinal), !rig.Heard.Contains("ReconnectSucceeded { LobbyId = 5 }"));
    }

    /// <summary>
    /// Leaves out StateChanged and other events, so a test can compare the rejoin events alone.
    /// </summary>
    private static List<string> Rejoining(SessionRig rig) => [.. rig.Heard.Where(h => h.StartsWith("Reconnect", StringComparison.Ordinal))];

    /// <summary>The server is alive and answers its latest ping; only the rejoins go unanswered.</summary>
    private static void AnswerLatestPing(SessionRig rig)
    {
        // Takes the newest Ping on the current connection; before the first one is sent there is
        // nothing to answer. ToJsonString keeps the quotes around the id, so it can be joined into
        // the reply as it is.
        var ping = Enumerable.Range(0, rig.Server.Sent.Count).Select(rig.Sent).LastOrDefault(s => s["action"]!.GetValue<string>() == "Ping");
        if (ping is not null)
            rig.Server.PushMessage("""{"type":"Result","requestId":""" + ping["requestId"]!.ToJsonString() + "}");
    }
}
