/*
 * Checks the two limits on making lobbies, how many one account has open and how many it makes
 * within a window, and that an account ends up in one lobby even when two sockets create at once.
 * The limits are read from the running server, so the loops follow its settings. CreateAsync
 * returns the raw reply for attempts that may be refused, and CreateData builds the same request
 * from a title already at hand.
 */
using Game.Shared.Contracts;
using Microsoft.Extensions.DependencyInjection;
using Quillmoor.LocalServer.Hosting;
using Quillmoor.LocalServer.Lobby.Rooms;
using Quillmoor.TestSupport.Lobby;
using Quillmoor.TestSupport.Server;

namespace Quillmoor.LocalServer.Tests.Lobby;

/// <summary>One account cannot fill the lists: it holds a few open lobbies and makes them at a limited pace.</summary>
public sealed class LobbyCreationLimitTests
{
    [Fact]
    public async Task An_account_holds_only_a_few_open_lobbies()
    {
        await using var server = await RunningServer.StartAsync();
        var limit = server.Limits.OpenLobbiesPerAccount;
        await using var maker = await ScriptedPlayer.SignUpAsync(server, "maker");
        var keepers = new List<ScriptedPlayer>();
        var lobbies = new List<long>();
        try
        {
            // A friend stays in each lobby, so it stays open when the maker moves on to make the next.
            for (var i = 0; i < limit; i++)
            {
                var lobbyId = await maker.CreateLobbyAsync();
                lobbies.Add(lobbyId);
                var keeper = await ScriptedPlayer.SignUpAsync(server, $"keeper{i}");
                // Listed before joining, so the finally block disposes the keeper even if the join
                // fails.
                keepers.Add(keeper);
                (await keeper.JoinAsync(lobbyId)).EnsureSuccess();
            }
            // Counts lobbies made and still open, not lobbies the maker is in, as the maker has
            // moved on from all but the last.
            var refused = await CreateAsync(maker);
            // The last one out closes a lobby, and the maker may make one again.
            (await keepers[0].SendAsync(CafeActions.LeaveLobby, new { lobbyId = lobbies[0] })).EnsureSuccess();
            // The clock has not moved, so this success shows that the refusal came from the open
            // lobbies and not from the pace.
            var once = await CreateAsync(maker);

            Assert.Equal(CafeErrors.Rate, refused.Code);
            Assert.True(once.Success, once.ToString());
        }
        finally
        {
            foreach (var keeper in keepers)
                await keeper.DisposeAsync();
        }
    }

    [Fact]
    public async Task An_account_makes_lobbies_at_a_limited_pace()
    {
        await using var server = await RunningServer.StartAsync();
        await using var maker = await ScriptedPlayer.SignUpAsync(server, "maker");

        // Alone in each, the maker closes the last lobby by making the next one.
        for (var i = 0; i < server.Limits.LobbiesCreatedPerAccount; i++)
            await maker.CreateLobbyAsync();
        var tooSoon = await CreateAsync(maker);
        // Moves past the whole window, after which the earlier creations no longer count.
        server.Clock.Advance(server.Limits.LobbyCreationWindow);
        var later = await CreateAsync(maker);

        Assert.Equal(CafeErrors.Rate, tooSoon.Code);
        Assert.True(later.Success);
    }

    [Fact]
    public async Task Two_sockets_of_one_account_making_lobbies_at_once_leave_it_in_one_lobby()
    {
        // Ten rounds with two creations each can make 20 lobbies, so the pace limit is raised to
        // keep it from deciding the result.
        await using var server = await RunningServer.StartAsync(limits: new ServerLimits { LobbiesCreatedPerAccount = 100 });
        var account = await server.RegisterAsync("maker", PhoneNumbers.Next());
        var hub = server.Handle.Services.GetRequiredService<LobbyHub>();
        var title = (await server.GetAsync("/api/player/cafe-titles", account.Token)).Data[0].GetProperty("title").GetString()!;

        // The second socket replaces the first while the first one's command may still be running.
        var most = 0;
        for (var round = 0; round < 10; round++)
        {
            await using var first = await ScriptedPlayer.ConnectAsync(server.BaseAddress, account);
            // Deliberately not awaited, so the command can still be in progress when the second
            // socket connects.
            var early = first.SendAsync(CafeActions.CreateLobby, CreateData(title), TimeSpan.FromSeconds(5));
            await using var second = await ScriptedPlayer.ConnectAsync(server.BaseAddress, account);
            await second.SendAsync(CafeActions.CreateLobby, CreateData(title));
            // WhenAny does not throw if the early command fails, as it may once its socket is
            // replaced, and the delay caps the wait at five seconds.
            await Task.WhenAny(early, Task.Delay(TimeSpan.FromSeconds(5), TestContext.Current.CancellationToken));
            // Counts the open lobbies that list the account, reading members inside Run, and keeps
            // the highest count over the rounds. The expected 1 rules out two lobbies in a round
            // as well as none in every round.
            most = Math.Max(most, hub.Lobbies.Count(l => !l.IsClosed && l.Run(() => l.Members.Any(m => m.PlayerId == account.PlayerId))));
        }

        Assert.Equal(1, most);
    }

    private static object CreateData(string title) => new
    {
        lobbyName = title,
        isPrivate = false,
        scenarioName = "GodfatherClassic",
        scenarioCapacity = 12,
        serverId = 1,
        maxPlayers = 19,
    };

    /// <summary>
    /// Hands back the reply without requiring success, so callers can compare the refusal code.
    /// </summary>
    private static async Task<CafeReply> CreateAsync(ScriptedPlayer maker) => await maker.SendAsync(CafeActions.CreateLobby, new
    {
        lobbyName = await maker.FirstTitleAsync(),
        isPrivate = false,
        scenarioName = "GodfatherClassic",
        scenarioCapacity = 12,
        serverId = 1,
        maxPlayers = 19,
    });
}
