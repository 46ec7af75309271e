/*
 * Tests the lobby's client-side state: its seats, its members and what they may do, its copy, and
 * the reading of server snapshots. The seat and copy tests work on a bare LobbyStateData from
 * NewState. Permission answers also depend on the signed-in player and on
 * PermissionCheckerService, so those tests set up a SessionRig or a TestApp first. The last tests
 * deserialise JSON straight into the V1 types.
 */
using Quillmoor.Core.Json;
using Quillmoor.Core.Services;
using Quillmoor.Lobby.Core;
using Quillmoor.Lobby.DTOs;
using Quillmoor.Lobby.Services;
using Quillmoor.TestSupport.App;

namespace Quillmoor.Client.Tests.Lobby;

public sealed class LobbyStateDataTests
{
    [Fact]
    public void Clearing_frees_every_seat_in_place_and_sets_the_designs_to_one()
    {
        var state = NewState();
        // The designs start at 0 and become 1 on clearing, so a cleared state differs from a new
        // one.
        Assert.Equal((0, 0, 0, 0), (state.BackgroundSkin, state.SeatDesign, state.TableDesign, state.HostTableDesign));
        var firstSeat = state.Seats[0];
        state.CurrentLobbyId = 5;
        state.SectionId = 2;
        state.Members.Add(new LobbyMemberData { PlayerId = 4 });
        state.Seats[3].Occupy(4, "مینا");
        state.Seats[3].IsLocked = true;

        state.Clear();

        Assert.Equal((1, 1, 1, 1), (state.BackgroundSkin, state.SeatDesign, state.TableDesign, state.HostTableDesign));
        // SectionId keeps its 2 while the lobby id, name and members are reset.
        Assert.Equal((0L, 2L, "", 0), (state.CurrentLobbyId, state.SectionId, state.LobbyName, state.Members.Count));
        Assert.Equal(19, state.Seats.Count);
        // The seat objects are reused, so a reference taken before Clear still points to a live
        // seat.
        Assert.Same(firstSeat, state.GetSeatByNumber(1));
        // Clearing unlocks seat index 3, which was locked above, and leaves only index 0 locked.
        Assert.All(state.Seats, s => Assert.Equal((false, 0L, s.SeatIndex == 0), (s.IsOccupied, s.PlayerId, s.IsLocked)));
    }

    /// <summary>
    /// Numbers start at 1 and indexes at 0, so number 19 is index 18. Numbers outside 1 to 19 give
    /// null instead of throwing.
    /// </summary>
    [Theory]
    [InlineData(0, null)]
    [InlineData(20, null)]
    [InlineData(1, 0)]
    [InlineData(19, 18)]
    public void Seats_are_found_by_number(int number, int? index) =>
        Assert.Equal(index, NewState().GetSeatByNumber(number)?.SeatIndex);

    [Fact]
    public void A_seat_that_still_names_a_player_but_is_free_is_not_that_players()
    {
        var state = NewState();
        // Setting PlayerId alone leaves IsOccupied false, and the search by player needs both.
        state.Seats[2].PlayerId = 9;
        Assert.Null(state.GetSeatByPlayer(9));
        state.Seats[4].Occupy(9, "x");
        Assert.Equal(4, state.GetSeatByPlayer(9)!.SeatIndex);
    }

    [Fact]
    public void The_copy_is_independent_of_the_live_state()
    {
        var state = NewState();
        state.MyPermissions = ["cafe.kick"];
        state.Members.Add(new LobbyMemberData { PlayerId = 4, SystemRoles = ["Owner"], LocalRole = new(true, false) });
        var copy = state.Copy();

        // The changes are made inside the existing arrays and members, because a copy that shared
        // those objects would change with them, while replacing them would hide the sharing.
        state.MyPermissions[0] = "changed";
        state.Members[0].SystemRoles![0] = "changed";
        state.Members[0].DisplayName = "changed";
        state.Members.Clear();
        state.Seats[0].Occupy(4, "changed");

        Assert.Equal(["cafe.kick"], copy.MyPermissions);
        Assert.Equal(["Owner"], copy.Members[0].SystemRoles!);
        Assert.Null(copy.Members[0].DisplayName);
        Assert.True(copy.Members[0].LocalRole.IsHost);
        Assert.False(copy.Seats[0].IsOccupied);
    }

    [Fact]
    public void Host_and_permission_questions_are_answered_for_the_local_player_only()
    {
        using var rig = new SessionRig();
        // Needed before the permission questions, since without a checker even the local player is
        // refused Kick.
        PermissionCheckerService.Ensure();
        Assert.False(rig.State.IsHost);

        // The second argument is the host's player id, which makes the local player host, and the
        // list holds that player's own permissions. Member 8 gains nothing from it.
        rig.Join(5, SessionRig.Me, ["cafe.kick"], SessionRig.Member(SessionRig.Me, "سارا", 1), SessionRig.Member(8, "مهمان", 2));
        var me = rig.State.GetMember(SessionRig.Me)!;
        var other = rig.State.GetMember(8)!;

        Assert.True(rig.State.IsHost);
        Assert.True(me.HasPermission(Permission.Kick));
        Assert.False(other.HasPermission(Permission.Kick));
        Assert.True(other.HasPermission(Permission.None));
        Assert.False(me.HasPermission(Permission.Ban));
    }

    [Fact]
    public void Without_a_permission_checker_nothing_but_none_is_permitted()
    {
        using var app = new TestApp();
        // Signing in as player 7 makes the member below the local player, so the refusal comes
        // from the missing checker and not from asking about somebody else.
        LocalPlayers.SignIn(app.Engine, 7);
        var me = new LobbyMemberData { PlayerId = 7 };
        Assert.False(me.HasPermission(Permission.Kick));
        Assert.True(me.HasPermission(Permission.None));
    }

    /// <summary>
    /// An absent key must read as true, although the default of a bool is false.
    /// </summary>
    [Theory]
    [InlineData("""{"playerId":1}""", true)]
    [InlineData("""{"playerId":1,"isConnected":false}""", false)]
    public void A_member_without_the_connected_key_counts_as_connected(string json, bool connected) =>
        Assert.Equal(connected, Json.Deserialize<V1Member>(json)!.isConnected);

    [Fact]
    public void A_snapshot_with_an_unfamiliar_time_format_still_reads()
    {
        var state = Json.Deserialize<V1LobbyState>("""
            {"lobbyId":5,"recentMessages":[{"id":1,"sentAt":"دیروز"},{"id":2,"sentAt":1711000000000},{"id":3,"sentAt":"2026-03-21T12:00:00Z"},{"id":4,"sentAt":{"x":1}}]}
            """)!;
        // Numbers are read as Unix milliseconds, so 1711000000000 becomes 05:46:40 UTC on 21 March
        // 2024. Unreadable text and an object become null without failing the rest of the
        // snapshot.
        Assert.Equal([null, new DateTime(2024, 3, 21, 5, 46, 40, DateTimeKind.Utc), new DateTime(2026, 3, 21, 12, 0, 0, DateTimeKind.Utc), null],
            state.recentMessages!.Select(m => m.sentAt));
    }

    /// <summary>
    /// Calls AddSeats before returning, because the tests index Seats directly.
    /// </summary>
    private static LobbyStateData NewState()
    {
        var state = new LobbyStateData();
        state.AddSeats();
        return state;
    }
}
