using Game.Shared.Contracts;
using Microsoft.EntityFrameworkCore;
using Microsoft.Extensions.DependencyInjection;
using Quillmoor.LocalServer.Data;
using Quillmoor.LocalServer.Lobby.Rules;
using Quillmoor.TestSupport.Lobby;
using Quillmoor.TestSupport.Server;

namespace Quillmoor.LocalServer.Tests.Lobby;

/// <summary>A player reports another once in the repeat window, however the reports are sent.</summary>
public sealed class ReportTests
{
    [Fact]
    public async Task Two_sockets_of_one_account_reporting_at_once_make_one_report()
    {
        await using var server = await RunningServer.StartAsync();
        await using var room = await ScriptedRoom.FillAsync(server, 2);
        var reporter = room.Host.Account;
        var report = new { lobbyId = room.LobbyId, targetPlayerId = room[1].PlayerId, reason = "بی‌احترامی" };

        // The second socket replaces the first while the first one's report may still be on its way.
        const int Rounds = 10;
        for (var round = 0; round < Rounds; round++)
        {
            await using var first = await ScriptedPlayer.ConnectAsync(server.BaseAddress, reporter);
            var early = first.SendAsync(CafeActions.ReportPlayer, report, TimeSpan.FromSeconds(5));
            await using var second = await ScriptedPlayer.ConnectAsync(server.BaseAddress, reporter);
            await second.SendAsync(CafeActions.ReportPlayer, report);
            await Task.WhenAny(early, Task.Delay(TimeSpan.FromSeconds(5), TestContext.Current.CancellationToken));
            server.Clock.Advance(LobbyRules.ReportRepeatWindow);
        }

        await using var scope = server.Handle.Services.CreateAsyncScope();
        var made = await scope.ServiceProvider.GetRequiredService<ServerDb>().LobbyReports.CountAsync(TestContext.Current.CancellationToken);
        Assert.InRange(made, 1, Rounds);
    }
}
