/*
 * Drives a TableManager, a VoiceManager and a MiniGameManager inside a TestApp and checks what
 * they keep and what they announce. Seat changes and departures reach the tables as events
 * published on LobbyLocalEvents, while seating, voice switches and mini games are called on the
 * managers directly. Tests that care about announcements subscribe first, collect events in a
 * list, and compare that list at the end, so refused calls must leave no trace there. The table
 * tests get their manager from the Tables helper; the mini game test builds its own.
 */
using Quillmoor.Client.Tests.Lobby;
using Quillmoor.Engine.Scenes;
using Quillmoor.Lobby.Core;
using Quillmoor.Lobby.Network;
using Quillmoor.Lobby.Services;
using Quillmoor.TestSupport.App;

namespace Quillmoor.Client.Tests.Moderation;

public sealed class TablesAndMiniGamesTests
{
    /// <summary>
    /// Seat 20 belongs to no table, so after seats 5 and 20 the player is still at table 1. Seat 0
    /// means standing up: after 14 and 0 the expected table is 0, which matches no id in the loop,
    /// so all five tables must be empty.
    /// </summary>
    [Theory]
    [InlineData(new[] { 3, 7 }, 2)]
    [InlineData(new[] { 3, 1 }, 1)]
    [InlineData(new[] { 19 }, 5)]
    [InlineData(new[] { 5, 20 }, 1)]
    [InlineData(new[] { 14, 0 }, 0)]
    public void A_player_sits_at_the_table_of_the_last_seat_that_has_one(int[] seats, int table)
    {
        using var app = new TestApp();
        var tables = Tables(app);
        foreach (var seat in seats)
            LobbyLocalEvents.Publish(new LobbyEvents.SeatChanged(9, seat, seat > 0));
        // Looking at all five tables, not just the expected one, also catches a player left behind
        // at the table of an earlier seat.
        for (var id = 1; id <= 5; id++)
            Assert.Equal(id == table ? [9L] : [], tables.GetTablePlayers(id));
    }

    [Fact]
    public void A_full_table_and_an_unknown_one_refuse_and_a_departure_empties_every_table()
    {
        using var app = new TestApp();
        var tables = Tables(app);
        Assert.True(tables.AssignPlayerToTable(1, 5));
        Assert.True(tables.AssignPlayerToTable(2, 5));
        Assert.True(tables.AssignPlayerToTable(3, 4));
        // Players 1 and 2 already fill table 5. The refused moves to 5 and to the unknown 9 must
        // not cost player 3 the place held at table 4.
        Assert.False(tables.AssignPlayerToTable(3, 5));
        Assert.False(tables.AssignPlayerToTable(3, 9));
        Assert.Equal([3L], tables.GetTablePlayers(4));

        LobbyLocalEvents.Publish(new LobbyEvents.MemberLeft(1));
        // The departure takes out player 1; player 2 keeps the place at table 5.
        Assert.Equal([2L], tables.GetTablePlayers(5));
    }

    [Fact]
    public void A_table_voice_switch_is_kept_and_announced_even_for_a_table_the_player_is_not_at()
    {
        using var app = new TestApp();
        var tables = Tables(app);
        var heard = new List<(int, bool)>();
        LobbyLocalEvents.Subscribe<LobbyEvents.TableVoiceChanged>(e => heard.Add((e.TableId, e.IsActive)));
        tables.SetTableVoice(2, true);
        // Id 8 names no table of this cafe, so the switch is neither kept nor announced and the
        // list ends with table 2 alone.
        tables.SetTableVoice(8, true);
        Assert.True(tables.IsTableVoiceActive(2));
        Assert.False(tables.IsTableVoiceActive(8));
        Assert.Equal([(2, true)], heard);
    }

    [Fact]
    public void The_voice_of_the_table_the_local_player_sits_at_is_joined_and_left_through_the_facade()
    {
        using var app = new TestApp();
        LocalPlayers.SignIn(app.Engine, 7);
        LobbySessionManager.EnsureExists().State.CurrentLobbyId = 5;
        var voice = VoiceManager.EnsureExists();
        var tables = Tables(app);
        // Player 7 is the one signed in above, so seating that id is what ties the voice to table
        // 3.
        tables.AssignPlayerToTable(7, 3);
        tables.SetTableVoice(3, true);
        Assert.Equal(3, voice.TableId);
        // Switching on a table where the local player does not sit must leave the joined voice at
        // table 3.
        tables.SetTableVoice(2, true);
        Assert.Equal(3, voice.TableId);
        tables.SetTableVoice(3, false);
        // A TableId of 0 stands for no joined table voice.
        Assert.Equal(0, voice.TableId);
    }

    [Fact]
    public void A_mini_game_needs_its_kind_two_players_and_a_free_table()
    {
        using var app = new TestApp();
        var games = new GameObject(app.Engine, "MiniGameManager").AddComponent<MiniGameManager>();
        var heard = new List<string>();
        LobbyLocalEvents.Subscribe<LobbyEvents.MiniGameStarted>(e => heard.Add("started " + e.GameType));
        LobbyLocalEvents.Subscribe<LobbyEvents.MiniGameEnded>(e => heard.Add("ended " + e.GameType));
        LobbyLocalEvents.Subscribe<LobbyEvents.MiniGamePlayerLeft>(e => heard.Add("left " + e.PlayerId));

        Assert.False(games.StartMiniGame(1, "dice", [1, 2]));
        games.RegisterMiniGame("dice", typeof(string));
        // Registering the same name again must not list it twice, as the check of the available
        // games shows.
        games.RegisterMiniGame("dice", typeof(int));
        Assert.False(games.StartMiniGame(1, "dice", [1]));
        Assert.True(games.StartMiniGame(1, "dice", [1, 2]));
        Assert.False(games.StartMiniGame(1, "dice", [3, 4]));
        // Player 2 is already in this game, so a second entry is refused.
        Assert.False(games.AddPlayerToGame(1, 2));
        Assert.True(games.RemovePlayerFromGame(1, 1));
        Assert.True(games.RemovePlayerFromGame(1, 2));
        // A game outlives its last player: the table stays taken until EndMiniGame, and ending it
        // again returns false.
        Assert.True(games.HasActiveGame(1));
        Assert.True(games.EndMiniGame(1));
        Assert.False(games.EndMiniGame(1));

        Assert.Equal(["dice"], games.GetAvailableMiniGames());
        // The refused starts, the refused entry and the second end add nothing to this list.
        Assert.Equal(["started dice", "left 1", "left 2", "ended dice"], heard);
    }

    /// <summary>
    /// Builds the manager with the cafe's table plan and steps the app once, so that events
    /// published by a test meet a component that has already been through a frame.
    /// </summary>
    private static TableManager Tables(TestApp app)
    {
        var tables = new GameObject(app.Engine, "TableManager").AddComponent(new TableManager { tables = TableManager.CafeTables() });
        app.Step();
        return tables;
    }
}
