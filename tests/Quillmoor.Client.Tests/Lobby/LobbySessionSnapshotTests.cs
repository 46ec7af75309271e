/*
 * Covers how server pushes and replies change the lobby state and which events follow. A snapshot
 * replaces the member list and the seats as a whole or, if it cannot be read, changes nothing;
 * smaller pushes such as SeatChanged or HostTransferred alter single entries. Tests send pushes
 * with rig.Push, then compare rig.State with the last entries of rig.Heard. The order of
 * publishing and changing matters: removal, kick and close events are published while the old data
 * can still be read.
 */
using Quillmoor.Core.Errors;
using Quillmoor.Lobby.Core;
using Quillmoor.Lobby.Network;
using static Quillmoor.Client.Tests.Lobby.SessionRig;

namespace Quillmoor.Client.Tests.Lobby;

public sealed class LobbySessionSnapshotTests
{
    /// <summary>
    /// The expected id is -1 where nothing may be applied, since 0 is a real outcome: members
    /// without a lobbyId are applied as lobby 0. Either of the two fields is enough to make a
    /// snapshot. If data is an object, it alone is looked at, so the note hides the valid lobby 7
    /// beside it; if data is an array, the top level is used and gives 6. A refusal is never
    /// applied, wherever its lobby fields stand.
    /// </summary>
    [Theory]
    [InlineData("""{"data":{"lobbyId":5,"members":[]}}""", 5)]
    [InlineData("""{"data":[1],"lobbyId":6}""", 6)]
    [InlineData("""{"members":[]}""", 0)]
    [InlineData("""{"ok":true}""", -1)]
    [InlineData("""{"data":{"note":1},"lobbyId":7,"members":[]}""", -1)]
    [InlineData("""{"success":false,"lobbyId":5,"code":"SEAT_TAKEN"}""", -1)]
    [InlineData("""{"success":false,"data":{"lobbyId":5,"members":[]}}""", -1)]
    public void A_reply_is_applied_from_its_data_or_its_top_and_never_when_it_is_a_refusal(string reply, long appliedLobby)
    {
        using var rig = new SessionRig();
        rig.Session.ApplyResultSnapshot((System.Text.Json.Nodes.JsonObject)System.Text.Json.Nodes.JsonNode.Parse(reply)!);
        if (appliedLobby < 0)
            Assert.Empty(rig.Heard);
        else
        {
            Assert.Equal(appliedLobby, rig.State.CurrentLobbyId);
            Assert.Equal(["StateChanged"], rig.Heard);
        }
    }

    /// <summary>
    /// The refusal repeats lobbyId 5 without members. Read as a snapshot, it would empty the lobby,
    /// because missing members mean none.
    /// </summary>
    [Fact]
    public void A_refused_seat_request_leaves_the_members_in_place()
    {
        using var rig = new SessionRig();
        rig.Join(5, 9, Member(9, "میزبان", 1), Member(Me, "سارا", 4));
        rig.Session.TakeSeat(3);
        rig.Reply("""{"success":false,"lobbyId":5,"code":"SEAT_TAKEN","error":"این صندلی پر است"}""");
        Assert.Equal(2, rig.State.Members.Count);
        Assert.Equal(4, rig.State.GetMember(Me)!.SeatNumber);
    }

    [Fact]
    public void A_snapshot_fills_lobby_members_and_seats_by_the_rules()
    {
        using var rig = new SessionRig();
        // Players 7 and 10 both claim seat 4, and seats 0, -1 and 20 lie outside the range 1 to
        // 19. Those out of range stay members without a place in Seats.
        rig.Push($$"""{"type":"LobbyState","data":{{Snapshot(5, 9, [
            Member(9, "میزبان", 7, "\"gameSeatNumber\":102"),
            Member(Me, "سارا", 4, "\"presence\":\"glass\",\"pingMs\":80"),
            Member(10, "رضا", 4, "\"presence\":\"SeatPending\",\"isConnected\":false,\"systemRoles\":[\"Owner\"]"),
            Member(11, "نیما", 0), Member(12, "مینا", -1), Member(13, "لیلا", 20)])}}}""");

        var s = rig.State;
        Assert.Equal((5L, 9L, "میزبان", 2, 3, 1), (s.CurrentLobbyId, s.HostPlayerId, s.HostName, s.BackgroundSkin, s.SeatDesign, s.TableDesign));
        Assert.Equal(["cafe.kick"], s.MyPermissions);
        Assert.Equal(6, s.Members.Count);
        var host = s.GetMember(9)!;
        // Game seat 102 makes the host a god, while the role remains Player.
        Assert.Equal((true, (short?)102, true, LobbyRole.Player), (host.IsGod, host.GameSeatNumber, host.LocalRole.IsGod, host.Role));
        Assert.Equal((false, true, 80), (s.GetMember(Me)!.IsSpectator, s.GetMember(Me)!.IsConnected, s.GetMember(Me)!.PingMs));
        // The presence SeatPending marks a spectator; glass, checked just above, does not.
        Assert.Equal((true, false), (s.GetMember(10)!.IsSpectator, s.GetMember(10)!.IsConnected));
        // The contested seat 4 shows player 10, who comes later in the list than player 7.
        Assert.Equal((10L, "رضا", false), (s.Seats[3].PlayerId, s.Seats[3].PlayerName, s.Seats[3].IsLocked));
        Assert.Equal((9L, false), (s.Seats[6].PlayerId, s.Seats[6].IsLocked));
        // Seat 1 is locked even though the host sits on seat 7 and nobody is on seat 1; the lock
        // belongs to the seat, not to where the host sits.
        Assert.True(s.Seats[0].IsLocked);
        // Six members but two occupied seats: one is shared by two claims and three numbers are
        // out of range.
        Assert.Equal(2, s.Seats.Count(seat => seat.IsOccupied));
        Assert.Equal(5, s.LastLobbyId);
    }

    [Fact]
    public void A_snapshot_without_members_or_designs_empties_the_lobby_but_keeps_the_designs()
    {
        using var rig = new SessionRig();
        rig.Join(5, 9, Member(9, "میزبان", 1));
        // Missing members empty the list, but a seatDesign of 0 and missing designs leave the
        // earlier values, here 3. The host is no longer listed, so the name is built from the id.
        rig.Push("""{"type":"LobbyState","data":{"lobbyId":5,"hostPlayerId":9,"seatDesign":0}}""");

        Assert.Equal(("بازیکن 9", 0, 3), (rig.State.HostName, rig.State.Members.Count, rig.State.SeatDesign));
        Assert.All(rig.State.Seats, seat => Assert.False(seat.IsOccupied));
    }

    [Fact]
    public void The_old_state_of_a_change_stays_as_it_was()
    {
        using var rig = new SessionRig();
        var changes = new List<LobbyEvents.StateChanged>();
        LobbyLocalEvents.Subscribe<LobbyEvents.StateChanged>(changes.Add);
        rig.Join(5, 9, Member(9, "میزبان", 1));
        rig.Push($$"""{"type":"LobbyState","data":{{Snapshot(5, 9, [Member(9, "میزبان", 1), Member(Me, "سارا", 2)])}}}""");
        rig.Push($$"""{"type":"LobbyState","data":{{Snapshot(5, 9, [])}}}""");

        // NewState is the session's live object, not a copy, so a listener that keeps it sees
        // later changes. OldState has to be separate, including its members and seats, or it would
        // show the new contents.
        Assert.Same(rig.State, changes[2].NewState);
        Assert.Single(changes[1].OldState!.Members);
        Assert.Equal(2, changes[2].OldState!.Members.Count);
        Assert.True(changes[2].OldState!.Seats[1].IsOccupied);
    }

    [Fact]
    public void A_snapshot_that_no_longer_lists_the_local_player_leaves_voice()
    {
        using var rig = new SessionRig();
        var voice = new LobbyVoice(rig.App.Engine);
        rig.Join(5, 9, Member(9, "میزبان", 1), Member(Me, "سارا", 2));
        var room = voice.Connect(rig);
        // First a snapshot that still lists the local player, to show that a snapshot alone does
        // not end voice; only the next one, without player 7, does.
        rig.Push($$"""{"type":"LobbyState","data":{{Snapshot(5, 9, [Member(9, "میزبان", 1), Member(Me, "سارا", 2)])}}}""");
        Assert.False(room.WasLeft);
        rig.Push($$"""{"type":"LobbyState","data":{{Snapshot(5, 9, [Member(9, "میزبان", 1)])}}}""");
        Assert.True(room.WasLeft);
        Assert.False(voice.Session.IsConnected);
        Assert.Equal("StateChanged", rig.Heard[^1]);
    }

    /// <summary>
    /// Entries such as null, 7 or [] are skipped without failing the snapshot, and so are roles
    /// that are not text. This differs from an object with an unreadable field, which fails the
    /// whole snapshot.
    /// </summary>
    [Fact]
    public void Member_entries_that_are_no_objects_are_left_out_and_the_others_are_seated()
    {
        using var rig = new SessionRig();
        rig.Join(5, 9, Member(9, "میزبان", 1));
        rig.Push($$"""{"type":"LobbyState","data":{{Snapshot(5, 9, [
            "null", Member(9, "میزبان", 1), "7", "\"x\"", "[]", Member(Me, "سارا", 4, "\"systemRoles\":[\"Owner\",null,5,{}]")])}}}""");

        Assert.Equal([9L, Me], rig.State.Members.Select(m => m.PlayerId));
        Assert.Equal(["Owner"], rig.State.GetMember(Me)!.SystemRoles!);
        Assert.Equal((9L, Me), (rig.State.Seats[0].PlayerId, rig.State.Seats[3].PlayerId));
    }

    /// <summary>One field of the local player's entry that does not read: the snapshot is not applied, so the seat and the voice room stay.</summary>
    [Theory]
    [InlineData("\"pingMs\":12.5")]
    [InlineData("\"isReady\":\"yes\"")]
    [InlineData("\"isConnected\":null")]
    [InlineData("\"likeCount\":3000000000")]
    [InlineData("\"gameSeatNumber\":\"\"")]
    [InlineData("\"seatNumber\":70000")]
    [InlineData("\"playerId\":\"x\"")]
    public void A_member_whose_one_field_cannot_be_read_fails_the_snapshot_and_the_player_keeps_the_seat_and_voice(string field)
    {
        using var rig = new SessionRig();
        var voice = new LobbyVoice(rig.App.Engine);
        rig.Join(5, 9, Member(9, "میزبان", 1), Member(Me, "سارا", 2));
        var room = voice.Connect(rig);
        rig.Heard.Clear();

        // The bad entry stands between two good ones. Dropping just that entry would make the
        // local player look removed and end voice, so the good entries must not be applied either:
        // player 12 does not appear and player 7 stays on seat 2.
        rig.Push($$"""{"type":"LobbyState","data":{{Snapshot(5, 9, [Member(9, "میزبان", 1), Member(Me, "سارا", 3, field), Member(12, "تازه", 6)])}}}""");

        Assert.Equal([9L, Me], rig.State.Members.Select(m => m.PlayerId));
        Assert.Equal((short)2, rig.State.GetMember(Me)!.SeatNumber);
        Assert.Equal(Me, rig.State.Seats[1].PlayerId);
        Assert.False(room.WasLeft);
        Assert.True(voice.Session.IsConnected);
        Assert.Empty(rig.Heard);
    }

    /// <summary>
    /// Members given as an object are an error and leave the state alone, whereas members left out
    /// altogether count as an empty list.
    /// </summary>
    [Theory]
    [InlineData("""{"type":"LobbyState","data":{"lobbyId":"five"}}""")]
    [InlineData("""{"type":"LobbyState","data":{"lobbyId":5,"members":{"a":1}}}""")]
    public void A_snapshot_of_the_wrong_shape_changes_nothing(string push)
    {
        using var rig = new SessionRig();
        rig.Join(5, 9, Member(9, "میزبان", 1));
        rig.Heard.Clear();
        rig.Push(push);
        Assert.Empty(rig.Heard);
        Assert.Equal(9, rig.State.Members[0].PlayerId);
    }

    [Fact]
    public void A_host_transfer_moves_the_host_flags_seat_one_and_the_host_name()
    {
        using var rig = new SessionRig();
        rig.Join(5, 9, Member(9, "میزبان", 1), Member(Me, "سارا", 4));
        rig.Push("""{"type":"HostTransferred","data":{"newHostId":7}}""");

        var s = rig.State;
        Assert.Equal((7L, "سارا"), (s.HostPlayerId, s.HostName));
        Assert.Equal((true, true, false), (s.GetMember(Me)!.IsHost, s.GetMember(Me)!.LocalRole.IsHost, s.GetMember(9)!.IsHost));
        // Seat 1 now shows the new host and stays locked, yet the member's own SeatNumber remains
        // 4. Until another push settles it, the two views differ.
        Assert.Equal((7L, true), (s.Seats[0].PlayerId, s.Seats[0].IsLocked));
        Assert.Equal((short)4, s.GetMember(Me)!.SeatNumber);
        Assert.Equal("HostTransferred { NewHostId = 7, OldHostId = 9 }", rig.Heard[^1]);
    }

    [Fact]
    public void Seat_changes_move_the_member_and_name_the_mover_on_a_taken_seat()
    {
        using var rig = new SessionRig();
        rig.Join(5, 9, Member(9, "میزبان", 1), Member(Me, "سارا", 4), Member(10, "رضا", 5));
        // Seat 5 is already held by player 10. Its entry in Seats goes to the mover and seat 4
        // becomes free, while player 10 keeps SeatNumber 5, so two members share a number.
        rig.Push("""{"type":"SeatChanged","data":{"playerId":7,"toSeat":5}}""");
        // Player 99 is not in the lobby: no seat is filled, but the event is still published with
        // IsOccupied true. A listener cannot take it as proof of a known member.
        rig.Push("""{"type":"SeatChanged","data":{"playerId":99,"toSeat":6}}""");

        Assert.Equal((short)5, rig.State.GetMember(Me)!.SeatNumber);
        Assert.Equal((short)5, rig.State.GetMember(10)!.SeatNumber);
        Assert.False(rig.State.Seats[3].IsOccupied);
        Assert.Equal(7, rig.State.Seats[4].PlayerId);
        Assert.False(rig.State.Seats[5].IsOccupied);
        Assert.Equal(["SeatChanged { PlayerId = 7, SeatNumber = 5, IsOccupied = True }", "SeatChanged { PlayerId = 99, SeatNumber = 6, IsOccupied = True }"], rig.Heard[^2..]);
    }

    [Fact]
    public void A_removed_member_is_published_while_still_present_then_removed_with_its_seat()
    {
        using var rig = new SessionRig();
        rig.Join(5, 9, Member(9, "میزبان", 1), Member(10, "رضا", 5));
        var stillThere = false;
        // The state is read inside the handler because only there can the order be seen. Listeners
        // may look up the leaving player, for instance for a name, which would fail if the removal
        // came first.
        LobbyLocalEvents.Subscribe<LobbyEvents.MemberLeft>(e => stillThere = rig.State.GetMember(e.PlayerId) is not null);
        rig.Push("""{"type":"MemberRemoved","data":{"playerId":10,"reason":"left"}}""");

        Assert.True(stillThere);
        Assert.Null(rig.State.GetMember(10));
        Assert.False(rig.State.Seats[4].IsOccupied);
    }

    [Fact]
    public void A_kick_reports_forgets_the_lobby_publishes_and_then_clears()
    {
        using var rig = new SessionRig();
        rig.Join(5, 9, Member(9, "میزبان", 1), Member(Me, "سارا", 4));
        var lobbyDuringKick = 0L;
        // Captures the lobby id during the event. It must still be 5 there, although the state is
        // cleared by the time the push has been handled.
        LobbyLocalEvents.Subscribe<LobbyEvents.Kicked>(_ => lobbyDuringKick = rig.State.CurrentLobbyId);
        rig.Push("""{"type":"Kicked","data":{"message":"رفتار نامناسب","lobbyId":5}}""");

        Assert.Equal(5, lobbyDuringKick);
        // Clearing empties the seats but keeps all 19 entries, so code that indexes Seats still
        // works outside a lobby.
        Assert.Equal((0L, 0, 19), (rig.State.CurrentLobbyId, rig.State.Members.Count, rig.State.Seats.Count));
        Assert.False(rig.App.Engine.Preferences.HasKey("LastLobbyId"));
        Assert.Contains(ErrorCenter.History, e => e.Code == "lobby.kicked" && e.Context == "رفتار نامناسب");
    }

    /// <summary>
    /// The push carries no id, so the 5 in the event comes from the current state. Clearing before
    /// publishing would report 0.
    /// </summary>
    [Fact]
    public void A_closed_lobby_is_published_with_its_id_and_then_cleared()
    {
        using var rig = new SessionRig();
        rig.Join(5, 9, Member(9, "میزبان", 1), Member(Me, "سارا", 4));
        rig.Push("""{"type":"LobbyClosed","data":{}}""");

        Assert.Equal("LobbyClosed { LobbyId = 5 }", rig.Heard[^1]);
        Assert.Equal(0, rig.State.CurrentLobbyId);
        Assert.Contains(ErrorCenter.History, e => e.Code == "lobby.closed" && e.Context is null);
    }

    [Fact]
    public void Pings_and_presence_update_the_member()
    {
        using var rig = new SessionRig();
        rig.Join(5, 9, Member(9, "میزبان", 1, "\"pingMs\":40"));
        // A ping of 0 does not replace the known 40, while the state Away marks the member as not
        // connected.
        rig.Push("""{"type":"PresenceChanged","data":{"playerId":9,"state":"Away","pingMs":0}}""");
        Assert.Equal((false, 40), (rig.State.GetMember(9)!.IsConnected, rig.State.GetMember(9)!.PingMs));
        rig.Push("""{"type":"MemberReconnected","data":{"playerId":9,"pingMs":55}}""");
        Assert.Equal((true, 55), (rig.State.GetMember(9)!.IsConnected, rig.State.GetMember(9)!.PingMs));
        // Without a pingMs the value becomes -1 in both the member and the event, so here a
        // missing ping overwrites the earlier 55.
        rig.Push("""{"type":"PlayerPingUpdated","data":{"playerId":9}}""");
        Assert.Equal(-1, rig.State.GetMember(9)!.PingMs);
        Assert.Equal("PingUpdated { PlayerId = 9, PingMs = -1 }", rig.Heard[^1]);
    }

    /// <summary>
    /// The emoji push is published as a reaction of type emoji, with the sender, target and id
    /// passed on to the listeners.
    /// </summary>
    [Fact]
    public void Chat_and_reactions_are_published_and_change_nothing()
    {
        using var rig = new SessionRig();
        rig.Join(5, 9, Member(9, "میزبان", 1));
        rig.Push("""{"type":"CafeChat","data":{"playerId":9,"text":"سلام","displayName":"میزبان"}}""");
        rig.Push("""{"type":"CafeEmoji","data":{"fromPlayerId":9,"targetPlayerId":7,"emojiId":"heart"}}""");
        Assert.Equal([
            "ChatMessageReceived { PlayerId = 9, Message = سلام, DisplayName = میزبان }",
            "ReactionReceived { FromPlayerId = 9, TargetPlayerId = 7, ReactionType = emoji, EmojiId = heart }"], rig.Heard[^2..]);
        Assert.Equal(0, rig.State.GetMember(9)!.LikeCount);
    }
}
