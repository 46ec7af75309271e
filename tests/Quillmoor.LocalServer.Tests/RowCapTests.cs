/*
 * Pushes each limit just past its edge and checks both sides of it: the request or row beyond the
 * limit is refused or replaces an older one, and those within it still work. Push tokens are
 * counted in the database, invites are tried out by a second player in a lobby, and lookups are
 * judged by their HTTP replies. The limits are read from the server's own constants and settings,
 * so the tests follow when those change.
 */
using System.Net;
using Game.Shared.Contracts;
using Microsoft.EntityFrameworkCore;
using Microsoft.Extensions.DependencyInjection;
using Quillmoor.LocalServer.Data;
using Quillmoor.LocalServer.Hosting;
using Quillmoor.LocalServer.Lobby.Moderation;
using Quillmoor.LocalServer.Notifications;
using Quillmoor.TestSupport.Lobby;
using Quillmoor.TestSupport.Server;

namespace Quillmoor.LocalServer.Tests;

/// <summary>What one account or address may store or learn: push tokens, invites and registration lookups are bounded.</summary>
public sealed class RowCapTests
{
    [Fact]
    public async Task An_account_keeps_the_push_tokens_of_its_last_devices_and_none_oversized()
    {
        await using var server = await RunningServer.StartAsync();
        var alice = await server.RegisterAsync("alice", "09120000041");
        var bob = await server.RegisterAsync("bobby", "09120000042");
        Assert.True((await UploadAsync(server, bob.Token, "bob-device")).Success);

        // Thirty different tokens arrive at once, so the cap has to hold while uploads overlap.
        // Each is 110 characters long, a 10 character prefix such as device-07- and 100 more, and
        // must still be accepted.
        var uploads = await Task.WhenAll(Enumerable.Range(0, 30).Select(i => UploadAsync(server, alice.Token, $"device-{i:D2}-" + new string('x', 100))));
        // One character over the maximum, the smallest length that must be refused.
        var oversized = await UploadAsync(server, alice.Token, new string('t', PushToken.MaxTokenLength + 1));
        // Sent alone after the others have finished, so it is certainly the newest and must
        // survive the trimming.
        var newest = await UploadAsync(server, alice.Token, "device-newest");

        Assert.All(uploads, upload => Assert.True(upload.Success));
        Assert.Equal(HttpStatusCode.BadRequest, oversized.Status);
        await using var scope = server.Handle.Services.CreateAsyncScope();
        var stored = await scope.ServiceProvider.GetRequiredService<ServerDb>().PushTokens.AsNoTracking()
            .ToListAsync(TestContext.Current.CancellationToken);
        var alices = stored.Where(t => t.AccountId == alice.PlayerId).Select(t => t.Token).ToList();
        // Every upload reported success, so the cap works by dropping older rows and not by
        // refusing new ones. Bob's token, older than all of alice's, must remain because rows are
        // counted per account.
        Assert.Equal(PushToken.MaxPerAccount, alices.Count);
        Assert.Contains("device-newest", alices);
        Assert.Contains(stored, t => t.AccountId == bob.PlayerId && t.Token == "bob-device");
    }

    [Fact]
    public async Task One_token_uploaded_many_times_at_once_is_kept_once_without_a_server_error()
    {
        await using var server = await RunningServer.StartAsync();
        var alice = await server.RegisterAsync("alice", "09120000043");

        // All twenty requests may find no row and try to add one. Each must still report success,
        // and the count below must be one.
        var uploads = await Task.WhenAll(Enumerable.Range(0, 20).Select(_ => UploadAsync(server, alice.Token, "same-device")));

        Assert.All(uploads, upload => Assert.True(upload.Success, upload.ToString()));
        await using var scope = server.Handle.Services.CreateAsyncScope();
        Assert.Equal(1, await scope.ServiceProvider.GetRequiredService<ServerDb>().PushTokens.CountAsync(TestContext.Current.CancellationToken));
    }

    [Fact]
    public async Task A_player_holds_a_few_live_invites_and_a_new_one_ends_the_oldest()
    {
        await using var server = await RunningServer.StartAsync();
        await using var host = await ScriptedPlayer.SignUpAsync(server, "hostess");
        await using var guest = await ScriptedPlayer.SignUpAsync(server, "guest01");
        var lobbyId = await host.CreateLobbyAsync(password: "1234");

        var tokens = new List<string>();
        // Five more invites are made than may live at once, so the indexes run from 0 to
        // MaxPerCreator + 4 and the first five are pushed out. That makes tokens[4] the last one
        // ended and tokens[5] the oldest still valid, which checks the exact boundary.
        for (var i = 0; i < InviteBook.MaxPerCreator + 5; i++)
            tokens.Add((await host.SendAsync(CafeActions.CreateInvite, new { lobbyId })).EnsureSuccess()["token"].GetString()!);
        var oldest = await guest.SendAsync(CafeActions.AcceptInvite, new { token = tokens[4] });
        var kept = await guest.SendAsync(CafeActions.AcceptInvite, new { token = tokens[5] });

        Assert.Equal(CafeErrors.BadInvite, oldest.Code);
        Assert.True(kept.Success, kept.ToString());
    }

    /// <summary>
    /// Each row gives a path, a body and the error code expected once the limit is reached. The
    /// {0:D7} mark is swapped in by plain text replacement, because string.Format would trip over
    /// the braces of the JSON.
    /// </summary>
    public static TheoryData<string, string, string> Lookups => new()
    {
        { "/api/auth/register/check", """{"Username":"alice","PhoneNumber":"0912{0:D7}"}""", "CHECK_THROTTLED" },
        { "/api/auth/password/send-otp", """{"PhoneNumber":"0912{0:D7}"}""", "OTP_TOO_MANY_SENDS" },
        { "/api/auth/username/send-otp", """{"PhoneNumber":"0912{0:D7}"}""", "OTP_TOO_MANY_SENDS" },
    };

    [Theory]
    [MemberData(nameof(Lookups))]
    public async Task Asking_whether_phones_are_registered_is_limited_per_address(string path, string body, string code)
    {
        // The test's requests come from this machine, so the address limits apply to them only
        // when loopback is counted.
        await using var server = await RunningServer.StartAsync(limits: new ServerLimits { CountLoopback = true });
        // The check endpoint has its own allowance, while the two that send codes share the
        // setting for codes.
        var allowance = path.EndsWith("/check", StringComparison.Ordinal) ? server.Limits.LookupsPerAddress : server.Limits.CodesPerAddress;

        var replies = new List<ServerReply>();
        // The loop runs allowance + 1 times, so only the last request is over the limit. Each asks
        // about a new phone, for example i = 3 gives 09120000003, so repeating one number cannot
        // be what triggers the refusal.
        for (var i = 0; i <= allowance; i++)
            replies.Add(await server.PostAsync(path, body.Replace("{0:D7}", i.ToString("D7", System.Globalization.CultureInfo.InvariantCulture), StringComparison.Ordinal)));

        // The earlier replies may well be errors, since the phones are not registered. What
        // matters is that none is throttled before the allowance is used up.
        Assert.All(replies.SkipLast(1), reply => Assert.NotEqual(HttpStatusCode.TooManyRequests, reply.Status));
        Assert.Equal((HttpStatusCode.TooManyRequests, code, "Too many attempts"), (replies[^1].Status, replies[^1].Code, replies[^1].Message));
    }

    /// <summary>
    /// The token argument signs the request in, while pushToken is the device token being stored.
    /// The latter is put into the JSON unescaped, so it must contain no quotes or backslashes.
    /// </summary>
    private static Task<ServerReply> UploadAsync(RunningServer server, string token, string pushToken)
        => server.PostAsync("/api/notification/register-token", $$"""{"fcmToken":"{{pushToken}}","deviceName":"n","deviceModel":"m","osVersion":"o"}""", token);
}
