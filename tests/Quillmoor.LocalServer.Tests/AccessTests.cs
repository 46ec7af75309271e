using System.Net;
using Quillmoor.TestSupport.Server;

namespace Quillmoor.LocalServer.Tests;

/// <summary>Who may call what: tokens, their forms, and the global ban.</summary>
public sealed class AccessTests
{
    public static TheoryData<string, string> SignedInCalls => new()
    {
        { "GET", "/api/me/full" },
        { "GET", "/api/playerProfile/profile" },
        { "GET", "/api/profile/1" },
        { "POST", "/api/notification/register-token" },
    };

    [Theory]
    [MemberData(nameof(SignedInCalls))]
    public async Task Signed_in_calls_refuse_a_missing_or_forged_token_and_a_banned_account(string method, string path)
    {
        await using var server = await RunningServer.StartAsync();
        var alice = await server.RegisterAsync("alice", "09120000007");
        var parts = alice.Token.Split('.');
        var forged = $"{parts[0]}.{parts[1]}x.{parts[2]}";

        Assert.Equal(HttpStatusCode.Unauthorized, (await CallAsync(server, method, path, null)).Status);
        Assert.Equal(HttpStatusCode.Unauthorized, (await CallAsync(server, method, path, forged)).Status);
        Assert.Equal(HttpStatusCode.Unauthorized, (await CallAsync(server, method, path, "not-a-token")).Status);
        await server.ChangeAccountAsync(alice.PlayerId, account => account.BannedAt = server.Clock.GetUtcNow());
        var banned = await CallAsync(server, method, path, alice.Token);
        Assert.Equal(HttpStatusCode.Forbidden, banned.Status);
        Assert.Contains("GLOBAL_BANNED", banned.Body, StringComparison.Ordinal);
    }

    [Fact]
    public async Task The_ban_probe_passes_until_the_account_is_banned_and_sign_in_still_works()
    {
        await using var server = await RunningServer.StartAsync();
        var alice = await server.RegisterAsync("alice", "09120000007");

        var before = await server.GetAsync("/api/me/full", alice.Token);
        await server.ChangeAccountAsync(alice.PlayerId, account => account.BannedAt = server.Clock.GetUtcNow());
        var signIn = await server.PostAsync("/api/auth/login", """{"Username":"alice","Password":"tea-at-night","deviceInfo":"x"}""");

        Assert.True(before.Success);
        Assert.Equal("09120000007", before.Data.GetProperty("phoneNumber").GetString());
        Assert.True(signIn.Success, "the app learns of the ban from its probe after signing in");
        Assert.Equal(HttpStatusCode.Forbidden, (await server.GetAsync("/api/me/full", signIn.Data.GetProperty("accessToken").GetString())).Status);
    }

    [Fact]
    public async Task The_token_also_works_as_a_query_parameter_until_it_expires()
    {
        await using var server = await RunningServer.StartAsync();
        var alice = await server.RegisterAsync("alice", "09120000007");
        var path = $"/api/me/full?token={Uri.EscapeDataString(alice.Token)}";

        Assert.Equal(HttpStatusCode.OK, (await server.GetAsync(path)).Status);
        server.Clock.Advance(TimeSpan.FromDays(31));
        Assert.Equal(HttpStatusCode.Unauthorized, (await server.GetAsync(path)).Status);
    }

    private static Task<ServerReply> CallAsync(RunningServer server, string method, string path, string? token)
        => method == "GET"
            ? server.GetAsync(path, token)
            : server.PostAsync(path, """{"fcmToken":"device-1","deviceName":"n","deviceModel":"m","osVersion":"o"}""", token);
}
