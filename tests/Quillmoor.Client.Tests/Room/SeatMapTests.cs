/*
 * Checks how seats, tables and seat numbers are built from a plan, and how the lobby state and
 * live signals reach them. The tap test runs the full room screen through CafeRig, the plan tests
 * build a bare CafeLayoutManager, and the rest use CafeRoom. In those, a change to the state shows
 * on the floor after a refresh, whereas speaking and presence are pushed to the layout by player
 * id and appear at once.
 */
using System.Numerics;
using Quillmoor.Client.Tests.Cafe;
using Quillmoor.Engine.Scenes;
using Quillmoor.Lobby.Core;
using Quillmoor.Lobby.UI;
using Quillmoor.TestSupport.App;

namespace Quillmoor.Client.Tests.Room;

public sealed class SeatMapTests
{
    /// <summary>
    /// Seat 0 makes a member who is in the lobby but not seated. Ready, ping and host flags are
    /// left at their defaults.
    /// </summary>
    private static LobbyMemberData Member(long id, short seat) =>
        new() { PlayerId = id, DisplayName = "P" + id, SeatNumber = seat, IsConnected = true };

    [Theory]
    [InlineData(1)]
    [InlineData(5)]
    [InlineData(11)]
    [InlineData(19)]
    public void A_tap_on_a_seat_reaches_the_room_screen_with_its_number(int seatNumber)
    {
        using var rig = new CafeRig();
        // The others take the even seats 2 to 18, so the odd seats under test are free, and the
        // local player joins standing.
        string[] others = [.. Enumerable.Range(1, 9).Select(i => CafeJson.Member(900 + i, "P" + i, 2 * i))];
        rig.Join(CafeJson.Snapshot(CafeRig.Me, [CafeJson.Member(CafeRig.Me, "سارا", 0), .. others]));

        rig.Click("Seat_" + seatNumber);
        Assert.Equal($"روی صندلی {seatNumber} بنشینی؟", rig.Room.txtConfirmationMessage!.Text);
        // The tap merely asks; the seat request with its number is looked for after the player
        // confirms.
        rig.Click("panelSeatConfirmationYes");

        Assert.Equal(seatNumber, rig.LastData("TakeCafeSeat")["seatNumber"]!.GetValue<int>());
    }

    [Fact]
    public void Without_a_plan_the_floor_is_the_default_one_even_with_tables_given()
    {
        using var app = new TestApp();
        var floor = new GameObject(app.Engine, "Floor");
        // Gives one table but no seat positions. A plan without seats counts as no plan, so the
        // given table is replaced too and six tables appear.
        var layout = floor.AddComponent(new CafeLayoutManager
        {
            seatTemplate = p => Quillmoor.Theme.Kit.Seat(p, "Seat").GameObject,
            tableTemplate = p => new GameObject(p.Engine, "Table", p),
            tablePositions = [new(0, 0, 10, 10, 1)],
        });

        Assert.Equal(6, layout.GetTableRects().Count);
        Assert.Equal(19, layout.GetSeatUis().Count);
        // The fallback keeps its tight spots: seats 4 and 6 stand ten units apart.
        Assert.Equal(new Vector2(-240, 65), layout.GetSeatUis()[3].Rect.Position);
        Assert.Equal(new Vector2(-240, 55), layout.GetSeatUis()[5].Rect.Position);
        // Measured from the table at index 1, because the number belongs to the table and not to
        // the chair.
        Assert.Equal(new Vector2(0, -24), floor.FindDeep("SeatNo_2")!.Rect.Position - layout.GetTableRects()[1].Rect.Position);
        Assert.Equal(19, Enumerable.Range(1, 19).Count(n => floor.FindDeep("SeatNo_" + n) is not null));
    }

    [Fact]
    public void Seats_without_tables_get_no_numbers_and_a_table_of_three_gets_four()
    {
        using var app = new TestApp();
        var floor = new GameObject(app.Engine, "Floor");
        var layout = floor.AddComponent(new CafeLayoutManager
        {
            seatTemplate = p => Quillmoor.Theme.Kit.Seat(p, "Seat").GameObject,
            seatPositions = [new(0, 0, 0, 0), new(200, 0, 0, 0)],
        });
        // Two seats are enough for a plan, so the default floor of nineteen is not used. The
        // numbers come with tables, and there are none yet.
        Assert.Equal(2, layout.GetSeatUis().Count);
        Assert.Empty(layout.GetTableRects());
        Assert.Null(floor.FindDeep("SeatNo_1"));

        layout.tablePositions = [new(0, 0, 160, 160, 3)];
        layout.tableTemplate = p => new GameObject(p.Engine, "Table", p);
        // Changing the plan's fields does not alter a floor that is already built; the rebuild
        // reads them again.
        layout.ForceRebuild();
        app.Step();
        // The last value of the table, 3, yields numbers 1 to 4, and a fifth must not appear.
        Assert.NotNull(floor.FindDeep("SeatNo_4"));
        Assert.Null(floor.FindDeep("SeatNo_5"));
    }

    [Fact]
    public void The_host_seat_stays_reserved_until_its_host_sits_down()
    {
        using var app = new TestApp();
        var room = new CafeRoom(app, state => state.Members = [Member(8, 2), Member(9, 0)]);
        Assert.True(room.Seat(1).IsLocked());
        Assert.Equal(8, room.Seat(2).GetOccupantId());
        // Nineteen seats less the one taken by player 8. Player 9 has seat 0 and fills none, and
        // the locked host seat counts as unoccupied.
        Assert.Equal(18, room.Seats.Count(s => !s.HasOccupant));

        // This member carries no host flag: being placed in seat 1 is enough to lift the lock.
        room.State.Members.Add(Member(1, 1));
        room.Refresh();

        Assert.False(room.Seat(1).IsLocked());
        Assert.Equal(1, room.Seat(1).GetOccupantId());
    }

    [Fact]
    public void A_building_twice_only_redraws_and_a_rebuild_makes_a_new_floor()
    {
        using var app = new TestApp();
        var room = new CafeRoom(app);
        var first = room.Seat(3);

        room.Layout.BuildLayout();
        Assert.Same(first, room.Seat(3));

        room.Layout.ForceRebuild();
        // The step lets the destruction of the old floor finish before the seats and tables are
        // counted.
        app.Step();
        Assert.NotSame(first, room.Seat(3));
        Assert.True(first.IsDestroyed);
        Assert.Equal(19, room.Seats.Count);
        Assert.Equal(6, room.Layout.GetTableRects().Count(t => !t.IsDestroyed));
    }

    [Theory]
    [InlineData(0.01f, 0.55f)]
    [InlineData(0.4f, 0.4f)]
    [InlineData(1.7f, 1f)]
    public void A_speaker_shows_a_level_that_fades_to_silence_after_four_quiet_seconds(float reported, float shown)
    {
        using var app = new TestApp();
        var room = new CafeRoom(app, state => state.Members = [Member(8, 2), Member(9, 5)]);

        room.Layout.SetSpeakingByPlayer(8, true, reported);
        Assert.Equal(shown, room.Seat(2).SpeakLevel);
        // A redraw in the middle of speech must not reset the level.
        room.Layout.RefreshSeats();
        Assert.Equal(shown, room.Seat(2).SpeakLevel);

        // 3.9 s is just inside the four seconds of quiet; the further 0.3 s makes 4.2 and silences
        // the seat.
        app.Advance(3.9);
        Assert.Equal(shown, room.Seat(2).SpeakLevel);
        app.Advance(0.3);
        Assert.Equal(0, room.Seat(2).SpeakLevel);
    }

    [Fact]
    public void The_voice_room_names_the_speakers_and_no_set_silences_every_seat()
    {
        using var app = new TestApp();
        var room = new CafeRoom(app, state => state.Members = [Member(8, 2), Member(9, 5)]);

        // The set names speakers without levels, so a speaker gets 0.55.
        room.Layout.SetActiveSpeakers(new HashSet<long> { 9 });
        Assert.Equal((0f, 0.55f), (room.Seat(2).SpeakLevel, room.Seat(5).SpeakLevel));

        // A member change redraws the floor; whoever still speaks keeps speaking, on their new seat too.
        room.Layout.RefreshSeats();
        Assert.Equal((0f, 0.55f), (room.Seat(2).SpeakLevel, room.Seat(5).SpeakLevel));
        // Speech is remembered by player and not by seat: after the move, seat 5 falls silent and
        // seat 7 lights up.
        room.State.GetMember(9)!.SeatNumber = 7;
        room.Layout.RefreshSeats();
        Assert.Equal((0f, 0.55f), (room.Seat(5).SpeakLevel, room.Seat(7).SpeakLevel));

        room.Layout.SetActiveSpeakers(null);
        Assert.Equal((0f, 0f), (room.Seat(2).SpeakLevel, room.Seat(5).SpeakLevel));
    }

    [Fact]
    public void A_refresh_updates_a_player_who_stays_in_place_and_a_newcomer_starts_from_an_empty_seat()
    {
        using var app = new TestApp();
        var room = new CafeRoom(app, state => state.Members = [Member(8, 2), Member(9, 5)]);
        // Held through the whole test, so each refresh has to update this seat in place and not
        // swap it for a new one.
        var seat = room.Seat(5);
        var stays = room.State.GetMember(9)!;
        stays.IsReady = true;
        stays.PingMs = 40;
        room.Refresh();
        Assert.True(seat.imgReadyCheck!.ActiveSelf);

        stays.IsReady = false;
        stays.PingMs = 41;
        room.Refresh();
        Assert.False(seat.imgReadyCheck.ActiveSelf);
        Assert.Equal("41ms", seat.txtPing!.Text);

        // The newcomer takes the same seat number as the player who leaves, so the seat changes
        // hands in a single refresh without being seen empty.
        var newcomer = Member(10, 5);
        newcomer.DisplayName = "نیما";
        room.State.Members = [Member(8, 2), newcomer];
        room.Refresh();
        Assert.Equal((10L, "نیما", false), (seat.GetOccupantId(), seat.txtPlayerName!.Text, seat.imgReadyCheck.ActiveSelf));

        room.State.Members = [Member(8, 2)];
        room.Refresh();
        // An empty seat reports occupant 0 and hides everything under its occupant root.
        Assert.Equal((0L, false), (seat.GetOccupantId(), seat.occupantRoot!.ActiveSelf));
    }

    [Fact]
    public void Presence_changes_reach_the_seat_on_the_floor()
    {
        using var app = new TestApp();
        var room = new CafeRoom(app, state => state.Members = [Member(8, 2), Member(9, 5)]);
        var ping = room.Seat(5).txtPing!;

        room.Layout.SetPresence(9, false, 0);
        Assert.True(room.Seat(5).imgDisconnected!.ActiveSelf);
        // The label that otherwise shows the ping carries the disconnected text.
        Assert.Equal(LobbySeatUi.DisconnectedText, ping.Text);

        room.Layout.SetPresence(9, true, 0);
        Assert.False(room.Seat(5).imgDisconnected!.ActiveSelf);
        // Connected with ping 0 means no measurement to show, so the label is blank and not "0ms".
        Assert.Equal("", ping.Text);
        room.Layout.SetPresence(9, true, 45);
        Assert.Equal("45ms", ping.Text);

        // Nobody on the floor has id 77: the call must pass without an error and leave the seated
        // players' marks alone.
        room.Layout.SetPresence(77, false, 0);
        Assert.Same(room.Seat(2), room.Layout.SeatOf(8));
        Assert.Null(room.Layout.SeatOf(77));
        Assert.False(room.Seat(2).imgDisconnected!.ActiveSelf);
    }
}
