/*
 * Writes a global ban, a report and a cafe title through a running server, restarts it, and checks
 * that all three still count. The ban is seen in a refused socket, the title in a REST reply and
 * the report in a row read straight from the database. A lobby created after the restart must get
 * a higher id than the one before it.
 */
using System.Net.WebSockets;
using Game.Shared.Contracts;
using Microsoft.EntityFrameworkCore;
using Microsoft.Extensions.DependencyInjection;
using Quillmoor.LocalServer.Data;
using Quillmoor.TestSupport.Lobby;
using Quillmoor.TestSupport.Server;

namespace Quillmoor.LocalServer.Tests.Lobby;

/// <summary>Lobbies live in memory; bans, reports and titles outlast a restart.</summary>
public sealed class PersistenceTests
{
    [Fact]
    public async Task A_global_ban_a_report_and_the_titles_survive_a_restart_and_old_lobby_ids_are_never_reused()
    {
        await using var server = await RunningServer.StartAsync(admins: ["staffer"]);
        SignedIn banned, host;
        long oldLobby;
        // The accounts and the lobby id are copied out because the room and the staff socket are
        // disposed at the end of this block, before the restart. The same tokens are used again
        // afterwards.
        await using (var room = await ScriptedRoom.FillAsync(server, 2))
        await using (var staff = await ScriptedPlayer.SignUpAsync(server, "staffer"))
        {
            (banned, host, oldLobby) = (room[1].Account, room.Host.Account, room.LobbyId);
            (await staff.JoinAsync(room.LobbyId)).EnsureSuccess();
            (await room.Host.SendAsync(CafeActions.ReportPlayer, new { lobbyId = room.LobbyId, targetPlayerId = banned.PlayerId, reason = "بی‌احترامی" })).EnsureSuccess();
            (await staff.SendAsync(CafeActions.BanPlayer, new { lobbyId = room.LobbyId, targetPlayerId = banned.PlayerId, scope = "global", durationHours = 0 })).EnsureSuccess();
            await server.PostAsync("/api/player/cafe-titles", """{"title":"میز گرد"}""", host.Token);
        }

        await server.RestartAsync(admins: ["staffer"]);
        // The ban is applied while the socket is being opened, so the client throws instead of
        // connecting; the HTTP status can then be read only from the exception's message.
        var refused = await Assert.ThrowsAsync<WebSocketException>(() => ScriptedPlayer.ConnectAsync(server.BaseAddress, banned));
        await using var again = await ScriptedPlayer.ConnectAsync(server.BaseAddress, host);
        var titles = (await server.GetAsync("/api/player/cafe-titles", host.Token)).Data.EnumerateArray().Select(t => t.GetProperty("title").GetString());
        var newLobby = await again.CreateLobbyAsync();
        await using var scope = server.Handle.Services.CreateAsyncScope();
        // `SingleAsync` throws on no row and on two, so this line already proves that exactly one
        // report was kept.
        var report = await scope.ServiceProvider.GetRequiredService<ServerDb>().LobbyReports.SingleAsync(TestContext.Current.CancellationToken);

        Assert.Contains("403", refused.Message, StringComparison.Ordinal);
        Assert.Contains("میز گرد", titles);
        Assert.Equal((host.PlayerId, banned.PlayerId, oldLobby), (report.ReporterId, report.TargetId, report.LobbyId));
        Assert.True(newLobby > oldLobby, "a lobby id of the earlier run would carry over its lobby bans");
    }
}
