/*
 * Ends an account's sessions while its sockets are open, then tries what the old device could
 * still do: call the API, reconnect, send on the lobby socket or join voice. Most tests fill a
 * room with two scripted players, take room[1] as the target and use the host to see what others
 * notice. The ending comes from ResetPasswordAsync over HTTP or from a ban that a staff player
 * sends through the lobby. The tests then wait for pushes or closed sockets, with time limits,
 * before probing with tokens issued earlier.
 */
using System.Net;
using Game.Shared.Contracts;
using Microsoft.Extensions.DependencyInjection;
using Quillmoor.LocalServer.Lobby.Rooms;
using Quillmoor.LocalServer.Lobby.Socket;
using Quillmoor.LocalServer.Tests.Voice;
using Quillmoor.TestSupport.Lobby;
using Quillmoor.TestSupport.Server;
using Quillmoor.Voice.Tests.Support;

namespace Quillmoor.LocalServer.Tests;

/// <summary>A password reset, or staff's app-wide ban, ends every session of the account at once.</summary>
public sealed class SessionEndTests
{
    [Fact]
    public async Task A_password_reset_closes_the_open_socket_and_refuses_the_old_token()
    {
        await using var server = await RunningServer.StartAsync();
        await using var room = await ScriptedRoom.FillAsync(server, 2);
        var victim = room[1];
        var phone = victim.Account.Phone;

        // Whoever holds the phone resets the password: the other device is thrown out at once.
        await ResetPasswordAsync(server, phone);
        // The player is told the reason before the socket closes, so the push is awaited first and
        // the close after it.
        var told = await victim.NextPushAsync(CafeEvents.System.HubError);
        await victim.Closed.WaitAsync(TimeSpan.FromSeconds(5), TestContext.Current.CancellationToken);
        var away = await room.Host.NextPushAsync(CafeEvents.Member.Disconnected);
        var probe = await server.GetAsync("/api/me/full", victim.Account.Token);
        // Connecting is expected to throw, and the exception is caught as a value so that the
        // remaining probes still run before anything is asserted.
        var reopen = await Record.ExceptionAsync(() => ScriptedPlayer.ConnectAsync(server.BaseAddress, victim.Account));
        // The host's connection must keep working, which shows that only the one account was cut
        // off.
        var hostStillServed = await room.Host.SendAsync(CafeActions.Ping, new { timestamp = 1 });

        Assert.Equal("SESSION_ENDED", told.Text("code"));
        Assert.Equal(WebSocketCloseStatusOf(victim), System.Net.WebSockets.WebSocketCloseStatus.PolicyViolation);
        Assert.Equal(victim.PlayerId, away.Long("playerId"));
        Assert.Equal(HttpStatusCode.Unauthorized, probe.Status);
        Assert.NotNull(reopen);
        Assert.True(hostStillServed.Success);
    }

    [Fact]
    public async Task A_device_that_ignores_the_close_can_do_nothing_more()
    {
        await using var server = await RunningServer.StartAsync();
        await using var room = await ScriptedRoom.FillAsync(server, 2);
        var victim = room[1];
        var phone = victim.Account.Phone;

        await ResetPasswordAsync(server, phone);
        // Once this push arrives the session has ended on the server, so the chat sent next is
        // certainly late.
        await victim.NextPushAsync(CafeEvents.System.HubError);
        // The scripted player does not answer the close; it goes on sending as a hostile client would.
        await victim.SendTextAsync($$$"""{"action":"SendChat","requestId":"99","data":{"lobbyId":{{{room.LobbyId}}},"text":"still here"}}""");
        await victim.Closed.WaitAsync(TimeSpan.FromSeconds(5), TestContext.Current.CancellationToken);
        (await room.Host.SendAsync(CafeActions.Ping, new { timestamp = 1 })).EnsureSuccess();

        // The absence is checked only after the victim's socket has closed and the host's ping was
        // answered, which gives a relayed chat message time to show up.
        Assert.False(room.Host.HasPush(CafeEvents.Small.CafeChat));
    }

    [Fact]
    public async Task A_device_that_never_answers_the_close_is_cut_soon_after()
    {
        await using var server = await RunningServer.StartAsync();
        await using var alice = await ScriptedPlayer.SignUpAsync(server, "alice");
        // The hub is asked directly because the question is when the server lets go of the
        // connection, not when the client sees a close.
        var hub = server.Handle.Services.GetRequiredService<LobbyHub>();
        var phone = alice.Account.Phone;

        await ResetPasswordAsync(server, phone);
        await alice.NextPushAsync(CafeEvents.System.HubError);
        var ended = System.Diagnostics.Stopwatch.StartNew();
        // Polls every 50 ms until the hub has no connection for alice. The 10 s ceiling only keeps
        // a failure from hanging: a connection still held then falls outside the range asserted
        // below.
        while (hub.ConnectionOf(alice.PlayerId) is not null && ended.Elapsed < TimeSpan.FromSeconds(10))
            await Task.Delay(50, TestContext.Current.CancellationToken);

        // Without the cut the socket would stay until the heartbeat gave up on it, 15 s later.
        Assert.InRange(ended.Elapsed, TimeSpan.Zero, CafeConnection.CloseAnswerLimit + TimeSpan.FromSeconds(2));
    }

    [Fact]
    public async Task An_app_wide_ban_is_what_the_start_up_probe_and_the_store_report()
    {
        // The account named staffer signs up below and gets staff rights from this list, which the
        // global ban depends on.
        await using var server = await RunningServer.StartAsync(admins: ["staffer"]);
        await using var room = await ScriptedRoom.FillAsync(server, 2);
        await using var staff = await ScriptedPlayer.SignUpAsync(server, "staffer");
        (await staff.JoinAsync(room.LobbyId)).EnsureSuccess();
        var target = room[1];

        (await staff.SendAsync(CafeActions.BanPlayer, new { lobbyId = room.LobbyId, targetPlayerId = target.PlayerId, scope = "global", durationHours = 24 })).EnsureSuccess();
        // The closed socket shows that the ban has taken effect, so the HTTP calls after it cannot
        // run ahead of it.
        await target.Closed.WaitAsync(TimeSpan.FromSeconds(5), TestContext.Current.CancellationToken);
        var probe = await server.GetAsync("/api/me/full", target.Account.Token);
        var wallet = await server.GetAsync("/api/store/wallet", target.Account.Token);
        var buy = await server.PostAsync("/api/store/buy", """{"storeItemId":103}""", target.Account.Token);
        // Moves the clock by exactly the 24 hours of the ban, so the ban must be over at that
        // moment and not just after it. The same token then works again: the ban blocked it for a
        // time without revoking it for HTTP calls.
        server.Clock.Advance(TimeSpan.FromHours(24));
        var afterBan = await server.GetAsync("/api/me/full", target.Account.Token);

        Assert.Equal((HttpStatusCode.Forbidden, "GLOBAL_BANNED"), (probe.Status, probe.Code));
        Assert.Equal([HttpStatusCode.Forbidden, HttpStatusCode.Forbidden], [wallet.Status, buy.Status]);
        Assert.Equal(HttpStatusCode.OK, afterBan.Status);
    }

    /// <summary>
    /// Names the two ways to end sessions, so that one theory can run the same voice checks for
    /// both.
    /// </summary>
    public enum Ending
    {
        PasswordReset,
        GlobalBan,
    }

    [Theory]
    [InlineData(Ending.PasswordReset)]
    [InlineData(Ending.GlobalBan)]
    public async Task Ending_the_sessions_ends_the_voice_test_socket_and_every_voice_token_issued_before(Ending ending)
    {
        await using var server = await RunningServer.StartAsync(admins: ["staffer"]);
        await using var room = await ScriptedRoom.FillAsync(server, 2);
        await using var staff = await ScriptedPlayer.SignUpAsync(server, "staffer");
        (await staff.JoinAsync(room.LobbyId)).EnsureSuccess();
        var victim = room[1];
        // Two voice tokens are issued before the sessions end. The first opens a live socket that
        // must be closed; the spare stays unused, to show that a token never presented before is
        // refused as well.
        var (url, token) = await LobbyVoice.TestRoomAsync(server, victim.Account, 7);
        var (_, spare) = await LobbyVoice.TestRoomAsync(server, victim.Account, 7);
        await using var testing = await RawRelayClient.JoinAsync(url, token);

        if (ending == Ending.PasswordReset)
            await ResetPasswordAsync(server, victim.Account.Phone);
        else
            (await staff.SendAsync(CafeActions.BanPlayer, new { lobbyId = room.LobbyId, targetPlayerId = victim.PlayerId, scope = "global", durationHours = 24 })).EnsureSuccess();
        // WhenAny does not throw when the five seconds run out, so a socket that stays open is
        // reported by the assertion below with its own message.
        await Task.WhenAny(testing.Closed, Task.Delay(TimeSpan.FromSeconds(5), TestContext.Current.CancellationToken));
        var (again, answer) = await RawRelayClient.TryJoinAsync(url, spare);
        // The client is disposed even though the join is expected to fail.
        await using var _ = again;

        Assert.True(testing.Closed.IsCompleted, "the voice test socket stayed open");
        // An answer without a code gives null here, so an unexpected reply fails as a readable
        // comparison and not as a missing property.
        Assert.Equal(("error", "token_revoked"), (answer.GetProperty("type").GetString(), answer.TryGetProperty("code", out var code) ? code.GetString() : null));
    }

    private static System.Net.WebSockets.WebSocketCloseStatus? WebSocketCloseStatusOf(ScriptedPlayer player) => player.CloseStatus;

    /// <summary>Whoever holds the phone sets a new password through its one-time code.</summary>
    private static async Task ResetPasswordAsync(RunningServer server, string phone)
    {
        // The three calls depend on each other in this order, and each is asserted so that a
        // failed step is not mistaken for sessions that were left open. The new password is always
        // the same one.
        Assert.True((await server.PostAsync("/api/auth/password/send-otp", $$"""{"PhoneNumber":"{{phone}}"}""")).Success);
        Assert.True((await server.PostAsync("/api/auth/password/verify-otp", $$"""{"PhoneNumber":"{{phone}}","Code":"{{server.LastCode(phone, "password")}}"}""")).Success);
        Assert.True((await server.PostAsync("/api/auth/password/reset", $$"""{"PhoneNumber":"{{phone}}","NewPassword":"a-new-secret"}""")).Success);
    }
}
