/*
 * Checks the lobby list that the server pushes to players who have joined a section. Each test
 * starts its own server, signs up scripted players, sends JoinSection for the watching ones and
 * then reads SectionLobbyList pushes with NextPushAsync. Where several changes follow each other,
 * a predicate picks the list that shows the wanted state. Cards unpacks the lobbies of a push for
 * the predicates and the assertions alike.
 */
using Game.Shared.Contracts;
using Quillmoor.TestSupport.Lobby;
using Quillmoor.TestSupport.Server;

namespace Quillmoor.LocalServer.Tests.Lobby;

/// <summary>A section's lobby list: sent on joining the section and again when a lobby of it changes.</summary>
public sealed class SectionTests
{
    [Fact]
    public async Task A_watcher_gets_the_list_and_its_changes_until_the_lobby_closes()
    {
        await using var server = await RunningServer.StartAsync();
        await using var watcher = await ScriptedPlayer.SignUpAsync(server, "watcher");
        await using var host = await ScriptedPlayer.SignUpAsync(server, "hostess");
        await using var guest = await ScriptedPlayer.SignUpAsync(server, "guest01");

        (await watcher.SendAsync(CafeActions.JoinSection, new { sectionId = 1, search = (string?)null })).EnsureSuccess();
        // The list sent on joining is taken before the host creates a lobby, which is why it must
        // be empty.
        var empty = await watcher.NextPushAsync(CafeEvents.Snapshot.SectionLobbyList);
        var lobbyId = await host.CreateLobbyAsync(password: "2468");
        await guest.JoinAsync(lobbyId, "2468");
        await guest.SitAsync(4);
        // Two players are the host and the seated guest. Creating, joining and sitting may each
        // bring a list, so the next push alone could still show a lower count.
        var filled = await watcher.NextPushAsync(CafeEvents.Snapshot.SectionLobbyList, p => Cards(p).Any(c => c.GetProperty("currentPlayers").GetInt32() == 2));
        (await host.SendAsync(CafeActions.CloseLobby, new { lobbyId })).EnsureSuccess();
        // A closed lobby leaves the list altogether, so the sign to wait for is a list without
        // cards, not a card with another status.
        var gone = await watcher.NextPushAsync(CafeEvents.Snapshot.SectionLobbyList, p => Cards(p).Count == 0);

        Assert.Empty(Cards(empty));
        var card = Assert.Single(Cards(filled));
        // The lobby is private because it was created with a password. The card carries the host's
        // display name, not the bare user name.
        Assert.Equal((lobbyId, "hostess کافه", true, 19), (card.GetProperty("lobbyId").GetInt64(), card.GetProperty("hostName").GetString(), card.GetProperty("isPrivate").GetBoolean(), card.GetProperty("maxPlayers").GetInt32()));
        Assert.Equal("پدرخوانده کلاسیک", card.GetProperty("scenarioTitle").GetString());
        Assert.Empty(Cards(gone));
    }

    [Fact]
    public async Task A_search_narrows_the_list_and_other_sections_are_apart()
    {
        await using var server = await RunningServer.StartAsync();
        await using var watcher = await ScriptedPlayer.SignUpAsync(server, "watcher");
        await using var first = await ScriptedPlayer.SignUpAsync(server, "hostess");
        await using var second = await ScriptedPlayer.SignUpAsync(server, "another");
        await first.CreateLobbyAsync();
        await second.CreateLobbyAsync();
        await using var elsewhere = await ScriptedPlayer.SignUpAsync(server, "faraway");
        await elsewhere.CreateLobbyAsync(section: 3);

        (await watcher.SendAsync(CafeActions.JoinSection, new { sectionId = 1, search = "another" })).EnsureSuccess();
        // Both lobbies of section 1 exist before the watcher joins, so the first list already
        // shows the search at work and no change has to be awaited.
        var narrowed = await watcher.NextPushAsync(CafeEvents.Snapshot.SectionLobbyList);
        // Section 0 is refused. The reply is kept without EnsureSuccess because its error code is
        // what the test compares.
        var badSection = await watcher.SendAsync(CafeActions.JoinSection, new { sectionId = 0, search = (string?)null });

        Assert.Equal(["کافه another"], Cards(narrowed).Select(c => c.GetProperty("lobbyName").GetString()));
        Assert.Equal(CafeErrors.InvalidSection, badSection.Code);
    }

    [Fact]
    public async Task Watchers_with_and_without_a_search_each_get_their_own_list_when_a_lobby_changes()
    {
        await using var server = await RunningServer.StartAsync();
        await using var everything = await ScriptedPlayer.SignUpAsync(server, "watcher");
        await using var alsoEverything = await ScriptedPlayer.SignUpAsync(server, "watcher2");
        await using var narrowed = await ScriptedPlayer.SignUpAsync(server, "seeker");
        await using var first = await ScriptedPlayer.SignUpAsync(server, "hostess");
        await using var second = await ScriptedPlayer.SignUpAsync(server, "another");
        await using var guest = await ScriptedPlayer.SignUpAsync(server, "guest01");
        await first.CreateLobbyAsync();
        var lobbyId = await second.CreateLobbyAsync();
        // Two watchers share the same null search and one has its own, so the test covers both a
        // list that several receive and one made for a single search.
        foreach (var (watcher, search) in new[] { (everything, (string?)null), (alsoEverything, null), (narrowed, "another") })
        {
            (await watcher.SendAsync(CafeActions.JoinSection, new { sectionId = 1, search })).EnsureSuccess();
            // Takes the list sent on joining out of the way, so that the waits further down are
            // for lists caused by the guest.
            await watcher.NextPushAsync(CafeEvents.Snapshot.SectionLobbyList);
        }

        (await guest.JoinAsync(lobbyId)).EnsureSuccess();
        (await guest.SitAsync(2)).EnsureSuccess();
        // Only the lobby of "another" can reach two players, its host and guest01; the lobby of
        // "hostess" keeps its host alone. The narrowed list contains that lobby too, so one
        // predicate serves all three watchers.
        static bool Filled(CafePush push) => Cards(push).Any(c => c.GetProperty("currentPlayers").GetInt32() == 2);
        var whole = await everything.NextPushAsync(CafeEvents.Snapshot.SectionLobbyList, Filled);
        var wholeAgain = await alsoEverything.NextPushAsync(CafeEvents.Snapshot.SectionLobbyList, Filled);
        var narrow = await narrowed.NextPushAsync(CafeEvents.Snapshot.SectionLobbyList, Filled);

        // The order is part of the check: the lobby created later, which is also the fuller one,
        // comes first.
        Assert.Equal(["کافه another", "کافه hostess"], Cards(whole).Select(c => c.GetProperty("lobbyName").GetString()));
        // Comparing raw JSON text is stricter than comparing values: property order and spacing
        // must agree between the two watchers as well.
        Assert.Equal(whole.Data.GetRawText(), wholeAgain.Data.GetRawText());
        Assert.Equal(["کافه another"], Cards(narrow).Select(c => c.GetProperty("lobbyName").GetString()));
        // The push repeats the search it was made for, which lets a client tell which list it
        // holds.
        Assert.Equal("another", narrow.Text("search"));
    }

    [Fact]
    public async Task A_player_inside_a_lobby_gets_no_list_until_the_list_is_asked_for_again()
    {
        await using var server = await RunningServer.StartAsync();
        await using var watcher = await ScriptedPlayer.SignUpAsync(server, "watcher");
        await using var joiner = await ScriptedPlayer.SignUpAsync(server, "guest01");
        await using var maker = await ScriptedPlayer.SignUpAsync(server, "hostess");
        await using var another = await ScriptedPlayer.SignUpAsync(server, "another");
        // The player "another" is left out, since it only creates the second lobby later and never
        // watches.
        foreach (var player in new[] { watcher, joiner, maker })
        {
            (await player.SendAsync(CafeActions.JoinSection, new { sectionId = 1, search = (string?)null })).EnsureSuccess();
            await player.NextPushAsync(CafeEvents.Snapshot.SectionLobbyList);
        }

        // The maker goes inside by creating the lobby and the joiner by joining it; the watcher
        // stays outside as the control.
        var lobbyId = await maker.CreateLobbyAsync();
        (await joiner.JoinAsync(lobbyId)).EnsureSuccess();
        // Whatever a sweep sent before they went in has come before these replies, and is forgotten.
        await Task.WhenAll(joiner.SendAsync(CafeActions.Ping), maker.SendAsync(CafeActions.Ping));
        // Without this, a list from before the two went in would still be found by HasPush and
        // fail the test wrongly.
        joiner.ForgetPushes();
        maker.ForgetPushes();
        // This lobby lands in the same section and is made by somebody else, so it is a change
        // that would bring the two a list if being inside did not stop it.
        await another.CreateLobbyAsync();
        // The watcher outside sees both lobbies, so the sweeps that would have told the others have run.
        await watcher.NextPushAsync(CafeEvents.Snapshot.SectionLobbyList, p => Cards(p).Count == 2);
        // A reply queued after those sweeps comes after whatever they sent.
        await Task.WhenAll(joiner.SendAsync(CafeActions.Ping), maker.SendAsync(CafeActions.Ping));
        // Read now and asserted at the end, because the joiner asks for the list again just below
        // and HasPush could then find that legitimate one.
        var insideGotLists = joiner.HasPush(CafeEvents.Snapshot.SectionLobbyList) || maker.HasPush(CafeEvents.Snapshot.SectionLobbyList);
        (await joiner.SendAsync(CafeActions.LeaveLobby, new { lobbyId })).EnsureSuccess();
        (await joiner.SendAsync(CafeActions.JoinSection, new { sectionId = 1, search = (string?)null })).EnsureSuccess();
        // Leaving and joining the section again brings the list back. It holds two cards, because
        // the maker is still in the first lobby and "another" in the second.
        var backOnTheList = await joiner.NextPushAsync(CafeEvents.Snapshot.SectionLobbyList);

        Assert.False(insideGotLists, "a member inside a lobby was sent the section's list");
        Assert.Equal(2, Cards(backOnTheList).Count);
    }

    /// <summary>
    /// GetProperty throws when "lobbies" is missing, so a malformed push fails the test and cannot
    /// pass for an empty list.
    /// </summary>
    private static List<System.Text.Json.JsonElement> Cards(CafePush push) => [.. push.Data.GetProperty("lobbies").EnumerateArray()];
}
