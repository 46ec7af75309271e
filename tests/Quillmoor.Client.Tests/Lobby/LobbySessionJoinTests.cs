/*
 * Covers how the lobby session connects, joins, creates, leaves and closes a lobby, seen through
 * the frames it sends, the state it holds and the saved LastLobbyId preference. Where a request
 * needs an answer, the test starts it, supplies the reply or moves the clock, and only then awaits
 * the task, because the test itself plays the server. Joining saves the lobby, creating does not,
 * and leaving or closing removes the saved value. rig.Heard holds the published lobby events in
 * order.
 */
using Quillmoor.Engine.Scenes;
using Quillmoor.Lobby.Core;
using static Quillmoor.Client.Tests.Lobby.SessionRig;

namespace Quillmoor.Client.Tests.Lobby;

public sealed class LobbySessionJoinTests
{
    [Fact]
    public void A_second_session_destroys_itself_and_the_first_keeps_its_seats()
    {
        using var rig = new SessionRig(connect: false);
        var second = new GameObject(rig.App.Engine, "Another").AddComponent<LobbySessionManager>();
        // The duplicate is checked after a step, so that a destruction left to the frame has taken
        // effect.
        rig.App.Step();
        Assert.True(second.IsDestroyed);
        Assert.Same(rig.Session, LobbySessionManager.EnsureExists());
        Assert.Equal(19, rig.State.Seats.Count);
    }

    /// <summary>
    /// On an open socket the call succeeds without opening a second connection. After the server
    /// closes, the same call opens a new one with the remembered address and token; rig.Server then
    /// means that newer connection.
    /// </summary>
    [Fact]
    public async Task Connecting_again_with_nothing_given_reuses_the_last_token_and_address()
    {
        using var rig = new SessionRig();
        Assert.True(await rig.Session.ConnectAsync("", "").Done());
        Assert.Single(rig.App.Sockets.Connections);

        rig.Server.CloseFromServer();
        rig.App.Step();
        _ = rig.Session.ConnectAsync("", "");
        Assert.Equal(SocketRig.Url + "?token=" + SocketRig.Token, rig.Server.Url.OriginalString);
        Assert.Empty(rig.App.Sockets.Connections[0].Sent);
    }

    /// <summary>
    /// The failure is reported through the returned false and the two LastJoinError properties, not
    /// through an exception, and no connection is opened on the caller's behalf.
    /// </summary>
    [Fact]
    public async Task Joining_while_closed_fails_as_not_connected_and_sends_nothing()
    {
        using var rig = new SessionRig(connect: false);
        Assert.False(await rig.Session.JoinLobbyAsync(5, null).Done());
        Assert.Equal(("NOT_CONNECTED", "اتصال به سرور برقرار نیست."), (rig.Session.LastJoinErrorCode, rig.Session.LastJoinErrorMessage));
        Assert.Empty(rig.App.Sockets.Connections);
    }

    [Fact]
    public void A_join_applies_the_snapshot_and_saves_the_lobby()
    {
        using var rig = new SessionRig();
        Assert.True(rig.Join(5, 9, Member(9, "میزبان", 1), Member(Me, "سارا", 4)));

        Assert.Equal("""{"action":"JoinLobby","requestId":"1","data":{"lobbyId":5,"password":null}}""", rig.Server.Sent[0]);
        Assert.Equal((5L, "میزبان", 2), (rig.State.CurrentLobbyId, rig.State.HostName, rig.State.Members.Count));
        Assert.Equal(5, rig.App.Engine.Preferences.GetInt("LastLobbyId"));
        Assert.Equal(["StateChanged"], rig.Heard);
        Assert.Null(rig.Session.LastJoinErrorCode);
    }

    /// <summary>
    /// A join counts as accepted only when success is a real true: a missing flag or the text "yes"
    /// is a refusal, even if the reply carries a lobby. errorCode wins over code, so BANNED is kept
    /// and FULL dropped. A numeric code is turned into text, 12 becoming "12", and UNKNOWN fills in
    /// when there is no code. The message may come from either error or message and stays null
    /// without them.
    /// </summary>
    [Theory]
    [InlineData("""{"success":false,"code":"FULL","error":"لابی پر است"}""", "FULL", "لابی پر است")]
    [InlineData("""{"success":false}""", "UNKNOWN", null)]
    [InlineData("""{"success":false,"errorCode":"BANNED","code":"FULL","message":"محروم"}""", "BANNED", "محروم")]
    [InlineData("""{"lobbyId":5,"members":[]}""", "UNKNOWN", null)]
    [InlineData("""{"success":"yes","errorCode":12}""", "12", null)]
    public async Task A_refused_join_gives_the_replys_code_and_message_and_changes_nothing(string reply, string code, string? message)
    {
        using var rig = new SessionRig();
        var join = rig.Session.JoinLobbyAsync(5, "1234");
        rig.Reply(reply);

        Assert.False(await join.Done());
        Assert.Equal((code, message), (rig.Session.LastJoinErrorCode, rig.Session.LastJoinErrorMessage));
        Assert.Equal(0, rig.State.CurrentLobbyId);
        Assert.Empty(rig.Heard);
    }

    [Fact]
    public async Task A_join_without_a_reply_fails_with_the_time_out()
    {
        using var rig = new SessionRig();
        var join = rig.Session.JoinLobbyAsync(5, null);
        // Just past the 8 second limit for a reply. The time-out is caught and turned into the
        // code EXCEPTION, with the name of the action as its message.
        rig.App.Advance(8.1);
        Assert.False(await join.Done());
        Assert.Equal(("EXCEPTION", "JoinLobby"), (rig.Session.LastJoinErrorCode, rig.Session.LastJoinErrorMessage));
    }

    /// <summary>
    /// The false result comes from the missing lobby, not from a refusal. A caller must therefore
    /// cope with a failed join that leaves LastJoinErrorCode null.
    /// </summary>
    [Fact]
    public async Task A_successful_join_reply_without_a_lobby_keeps_the_earlier_state()
    {
        using var rig = new SessionRig();
        var join = rig.Session.JoinLobbyAsync(5, null);
        rig.Reply("""{"success":true,"message":"ok"}""");
        Assert.False(await join.Done());
        Assert.Null(rig.Session.LastJoinErrorCode);
        Assert.False(rig.App.Engine.Preferences.HasKey("LastLobbyId"));
    }

    /// <summary>
    /// A created lobby is set as both current and last lobby in the state, but the preference stays
    /// unset. It is written later, if the connection drops.
    /// </summary>
    [Fact]
    public async Task Creating_a_lobby_applies_its_snapshot_without_saving_it()
    {
        using var rig = new SessionRig();
        var create = rig.Session.CreateLobby(new() { lobbyName = "کافه شب", hostPlayerId = Me });
        rig.Reply(Snapshot(11, Me, [Member(Me, "سارا", 1)], "\"success\":true"));

        Assert.NotNull(await create.Done());
        Assert.Equal((11L, 11L, true), (rig.State.CurrentLobbyId, rig.State.LastLobbyId, rig.State.IsHost));
        Assert.False(rig.App.Engine.Preferences.HasKey("LastLobbyId"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Leaving_or_closing_clears_the_state_forgets_the_lobby_and_tells_the_server(bool close)
    {
        using var rig = new SessionRig();
        var voice = new LobbyVoice(rig.App.Engine);
        rig.Join(5, Me, Member(Me, "سارا", 1));
        var room = voice.Connect(rig);

        // Both ways out must end in the same clean state; only the action name sent to the server
        // differs.
        if (close)
            rig.Session.CloseLobby();
        else
            rig.Session.LeaveLobby();

        Assert.Equal(close ? "CloseLobby" : "LeaveLobby", rig.LastAction);
        Assert.Equal((0L, 0L, 0), (rig.State.CurrentLobbyId, rig.State.LastLobbyId, rig.State.Members.Count));
        Assert.All(rig.State.Seats, s => Assert.False(s.IsOccupied));
        Assert.False(rig.App.Engine.Preferences.HasKey("LastLobbyId"));
        Assert.True(room.WasLeft);
        Assert.False(voice.Session.IsConnected);

        // A snapshot that was still on its way must not bring the player back into the lobby just
        // left. The session has to remember the departure for this, since one that never joined
        // does apply such a push.
        rig.Push($$"""{"type":"LobbyState","data":{{Snapshot(5, Me, [Member(Me, "سارا", 1)])}}}""");
        Assert.Equal(0, rig.State.CurrentLobbyId);
        // With both lobby ids at 0 there is nothing to rejoin, so a lost socket must not announce
        // a reconnect.
        rig.Server.Drop();
        rig.App.Step();
        Assert.DoesNotContain(rig.Heard, h => h.StartsWith("ReconnectStarted", StringComparison.Ordinal));
    }

    /// <summary>
    /// The saved lobby can outlive the state, for example after a restart. Leaving therefore cleans
    /// up voice and the preference even when CurrentLobbyId is 0, and skips only the request.
    /// </summary>
    [Fact]
    public void Leaving_outside_a_lobby_still_leaves_voice_and_forgets_the_saved_lobby_but_sends_nothing()
    {
        using var rig = new SessionRig();
        var voice = new LobbyVoice(rig.App.Engine);
        rig.App.Engine.Preferences.SetInt("LastLobbyId", 5);
        rig.Session.LeaveLobby();
        Assert.Empty(rig.Server.Sent);
        Assert.NotEqual(0, voice.MicClosedReports);
        Assert.False(rig.App.Engine.Preferences.HasKey("LastLobbyId"));
    }

    /// <summary>
    /// Only the outgoing frame is checked. A search that is not given is still written, as null.
    /// </summary>
    [Fact]
    public void A_section_join_asks_for_the_list_which_arrives_as_a_push()
    {
        using var rig = new SessionRig();
        rig.Session.JoinSection(3, null);
        Assert.Equal("""{"action":"JoinSection","requestId":"1","data":{"sectionId":3,"search":null}}""", rig.Server.Sent[0]);
    }
}
