using System.Diagnostics;
using Game.Shared.Contracts;
using Quillmoor.TestSupport.Lobby;
using Quillmoor.TestSupport.Server;

namespace Quillmoor.LocalServer.Tests.Lobby;

/// <summary>
/// What one member's commands make the server send the others is bounded: changes coming faster
/// than the lobby tells them go out together, and each kind of command has its own rate. So a
/// member on a slow line who sends nothing keeps up with another member's flood.
/// </summary>
public sealed class FloodTests
{
    public enum Flood
    {
        SeatSwitching,
        JoiningAndLeaving,
    }

    [Theory]
    [InlineData(Flood.SeatSwitching)]
    [InlineData(Flood.JoiningAndLeaving)]
    public async Task A_members_flood_reaches_the_others_as_a_bounded_stream_and_cuts_off_no_slow_reader(Flood flood)
    {
        await using var server = await RunningServer.StartAsync();
        await using var room = await ScriptedRoom.FillAsync(server, 16);
        await using var slow = await ScriptedPlayer.SignUpAsync(
            server, "slowline", new ScriptedPlayerOptions { ReadBytesPerSecond = 40_000, ReceiveBufferBytes = 4096 });
        (await slow.JoinAsync(room.LobbyId)).EnsureSuccess();
        (await slow.SitAsync(17)).EnsureSuccess();
        var (flooder, hearer, lobbyId) = (room[1], room[2], room.LobbyId);
        await hearer.NextPushAsync(CafeEvents.Snapshot.LobbyState, p => p.Data.GetProperty("members").GetArrayLength() == 17);
        var oneState = hearer.Received.Last(p => p.Type == CafeEvents.Snapshot.LobbyState).Data.GetRawText().Length;
        await Task.Delay(500, TestContext.Current.CancellationToken);
        var (pushesBefore, bytesBefore) = (hearer.PushCount, hearer.BytesReceived);

        // As fast as the replies come, for at most four seconds.
        var clock = Stopwatch.StartNew();
        var (sent, done) = (0, 0);
        for (; sent < 20_000 && clock.Elapsed < TimeSpan.FromSeconds(4); sent++)
        {
            var reply = flood == Flood.SeatSwitching
                ? await flooder.SendAsync(CafeActions.ChangeCafeSeat, new { lobbyId, seatNumber = (short)(sent % 2 == 0 ? 18 : 19) })
                : await flooder.SendAsync(sent % 2 == 0 ? CafeActions.LeaveLobby : CafeActions.JoinLobby, new { lobbyId });
            done += reply.Success ? 1 : 0;
        }
        var seconds = clock.Elapsed.TotalSeconds;
        await Task.Delay(500, TestContext.Current.CancellationToken);
        // What the hearer has by now was sent since the flood began, however late a busy machine sent it.
        var passing = clock.Elapsed.TotalSeconds;
        var pushesPerSecond = (hearer.PushCount - pushesBefore) / passing;
        var bytesPerSecond = (hearer.BytesReceived - bytesBefore) / passing;
        var slowServed = await slow.SendAsync(CafeActions.Ping, new { timestamp = 1 }, TimeSpan.FromSeconds(30));

        // Ten of a kind a second pass: a hundred in four seconds is well past that, also on a busy machine.
        Assert.True(sent > 100, $"the flood sent only {sent} commands in {seconds:0.0} s");
        var ofAKind = server.Limits.CommandsOfAKindPerSecond;
        Assert.InRange(done, 1, ofAKind * (seconds + 1));
        // At most four snapshots a second and a small push for each command that went through.
        Assert.InRange(pushesPerSecond, 1, 4 + ofAKind + 3);
        Assert.InRange(bytesPerSecond, 1, (5 * oneState) + 4_000);
        Assert.True(slowServed.Success);
        Assert.DoesNotContain($"[Lobby] Dropped the socket of player {slow.PlayerId}: outgoing queue overflow", server.ConsoleLines);
        Assert.False(room.Host.HasPush(CafeEvents.Member.Disconnected, p => p.Long("playerId") == slow.PlayerId));
    }
}
