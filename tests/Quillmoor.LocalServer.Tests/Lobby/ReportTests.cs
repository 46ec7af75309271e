using Game.Shared.Contracts;
using Microsoft.EntityFrameworkCore;
using Microsoft.Extensions.DependencyInjection;
using Quillmoor.LocalServer.Data;
using Quillmoor.TestSupport.Lobby;
using Quillmoor.TestSupport.Server;

namespace Quillmoor.LocalServer.Tests.Lobby;

/// <summary>A player reports another once in the repeat window, however the reports are sent.</summary>
public sealed class ReportTests
{
    [Fact]
    public async Task Two_sockets_of_one_account_reporting_at_once_make_one_report()
    {
        const int Rounds = 8;
        await using var server = await RunningServer.StartAsync();
        await using var room = await ScriptedRoom.FillAsync(server, Rounds + 1);
        var reporter = room.Host.Account;

        // Each round a new target, so no clock moves while a report may be on its way; the second
        // socket replaces the first while the first one's report may still be running.
        for (var round = 1; round <= Rounds; round++)
        {
            var report = new { lobbyId = room.LobbyId, targetPlayerId = room[round].PlayerId, reason = "بی‌احترامی" };
            await using var first = await ScriptedPlayer.ConnectAsync(server.BaseAddress, reporter);
            var early = first.SendAsync(CafeActions.ReportPlayer, report, TimeSpan.FromSeconds(5));
            await using var second = await ScriptedPlayer.ConnectAsync(server.BaseAddress, reporter);
            await second.SendAsync(CafeActions.ReportPlayer, report);
            await Task.WhenAny(early, Task.Delay(TimeSpan.FromSeconds(5), TestContext.Current.CancellationToken));
        }

        await using var scope = server.Handle.Services.CreateAsyncScope();
        var perTarget = await scope.ServiceProvider.GetRequiredService<ServerDb>().LobbyReports
            .GroupBy(r => r.TargetId).Select(g => g.Count()).ToListAsync(TestContext.Current.CancellationToken);
        Assert.NotEmpty(perTarget);
        Assert.All(perTarget, count => Assert.Equal(1, count));
    }
}
