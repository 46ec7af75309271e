/*
 * Drives password reset and user name recovery over HTTP against a freshly started server in each
 * test. Both flows run in order: register a phone, ask for a code, read that code back from the
 * server with LastCode, then verify it. A password needs one more call, the reset, which relies on
 * the earlier verification and carries no code itself; the user name is returned by the verify
 * call. The parallel tests send the last step many times at once to check that one code is not
 * spent twice on passwords.
 */
using System.Net;
using Quillmoor.TestSupport.Server;

namespace Quillmoor.LocalServer.Tests;

public sealed class RecoveryTests
{
    private const string Phone = "09120000004";

    [Fact]
    public async Task A_new_password_replaces_the_old_one_and_ends_earlier_sessions()
    {
        await using var server = await RunningServer.StartAsync();
        var alice = await server.RegisterAsync("alice", Phone);

        Assert.True((await server.PostAsync("/api/auth/password/send-otp", $$"""{"PhoneNumber":"{{Phone}}"}""")).Success);
        var code = server.LastCode(Phone, "password");
        // The code has been sent but not yet verified, so the reset must fail even though the
        // phone and password are acceptable.
        Assert.Equal("OTP_NOT_VERIFIED", (await ResetAsync(server, "a-new-secret")).Code);
        Assert.True((await server.PostAsync("/api/auth/password/verify-otp", $$"""{"PhoneNumber":"{{Phone}}","Code":"{{code}}"}""")).Success);
        // A refused password must not use up the verification: the next reset succeeds without a
        // new code.
        Assert.Equal("PASSWORD_INVALID", (await ResetAsync(server, "short")).Code);
        Assert.True((await ResetAsync(server, "a-new-secret")).Success);

        Assert.Equal(HttpStatusCode.Unauthorized, (await SignInAsync(server, alice.Password)).Status);
        Assert.True((await SignInAsync(server, "a-new-secret")).Success);
        // The token from registration was issued before the reset, so it must stop working along
        // with the old password.
        Assert.Equal(HttpStatusCode.Unauthorized, (await server.GetAsync("/api/playerProfile/profile", alice.Token)).Status);
        // The successful reset spent the verification, so another change needs a new code.
        Assert.Equal("OTP_NOT_VERIFIED", (await ResetAsync(server, "a-third-secret")).Code);
    }

    [Fact]
    public async Task Parallel_resets_with_one_verified_code_make_one_change_and_refuse_the_rest_plainly()
    {
        await using var server = await RunningServer.StartAsync();
        await server.RegisterAsync("alice", Phone);
        await server.PostAsync("/api/auth/password/send-otp", $$"""{"PhoneNumber":"{{Phone}}"}""");
        await server.PostAsync("/api/auth/password/verify-otp", $$"""{"PhoneNumber":"{{Phone}}","Code":"{{server.LastCode(Phone, "password")}}"}""");

        // Each request carries its own password, new-secret-0 to new-secret-9, so the winner can
        // be told apart later. Task.WhenAll returns replies in the order of the tasks, whatever
        // order they finish in.
        var replies = await Task.WhenAll(Enumerable.Range(0, 10).Select(i => ResetAsync(server, "new-secret-" + i)));

        var changed = Assert.Single(replies, reply => reply.Success);
        // The losers must get the ordinary refusal for a spent code; a server error caused by the
        // race would fail here.
        Assert.All(replies.Where(reply => !reply.Success), reply => Assert.Equal((HttpStatusCode.Forbidden, "OTP_NOT_VERIFIED"), (reply.Status, reply.Code)));
        // The reply's position is the number in its password: if replies[3] succeeded,
        // new-secret-3 must sign in. This ties the success reply to the password that was really
        // stored.
        var password = "new-secret-" + Array.IndexOf(replies, changed);
        Assert.True((await SignInAsync(server, password)).Success);
    }

    [Fact]
    public async Task Parallel_name_recoveries_with_one_code_get_no_server_error()
    {
        await using var server = await RunningServer.StartAsync();
        await server.RegisterAsync("Alice", Phone);
        await server.PostAsync("/api/auth/username/send-otp", $$"""{"PhoneNumber":"{{Phone}}"}""");
        var code = server.LastCode(Phone, "username");

        var replies = await Task.WhenAll(Enumerable.Range(0, 5).Select(_ =>
            server.PostAsync("/api/auth/username/verify-otp", $$"""{"PhoneNumber":"{{Phone}}","Code":"{{code}}"}""")));

        // Refusals are allowed here, since the requests compete for one code. Only a status of 500
        // or above fails, and the next check requires at least one request to get through.
        Assert.All(replies, reply => Assert.True(reply.Status < HttpStatusCode.InternalServerError, reply.ToString()));
        Assert.Contains(replies, reply => reply.Success);
    }

    [Fact]
    public async Task The_user_name_comes_back_for_a_verified_code_in_the_body_or_the_query()
    {
        await using var server = await RunningServer.StartAsync();
        await server.RegisterAsync("Alice", Phone);

        await server.PostAsync("/api/auth/username/send-otp", $$"""{"PhoneNumber":"{{Phone}}"}""");
        var code = server.LastCode(Phone, "username");
        var byBody = await server.PostAsync("/api/auth/username/verify-otp", $$"""{"PhoneNumber":"{{Phone}}","Code":"{{code}}"}""");
        // Recovering the name spends the code, so the same body sent again must find none.
        var reused = await server.PostAsync("/api/auth/username/verify-otp", $$"""{"PhoneNumber":"{{Phone}}","Code":"{{code}}"}""");

        // The first code is gone, so the query form needs a fresh one. It also uses other
        // parameter names, phoneNumber and otp, and sends an empty JSON object as the body.
        await server.PostAsync("/api/auth/username/send-otp", $$"""{"PhoneNumber":"{{Phone}}"}""");
        var byQuery = await server.PostAsync(
            $"/api/auth/username/verify-otp?phoneNumber={Phone}&otp={server.LastCode(Phone, "username")}", "{}");

        Assert.Equal("Alice", byBody.Data.GetProperty("username").GetString());
        Assert.Equal("OTP not found", reused.Message);
        Assert.Equal("Alice", byQuery.Data.GetProperty("username").GetString());
    }

    [Theory]
    [InlineData("/api/auth/password/send-otp")]
    [InlineData("/api/auth/username/send-otp")]
    public async Task An_unknown_phone_gets_no_recovery_code(string path)
    {
        await using var server = await RunningServer.StartAsync();

        var reply = await server.PostAsync(path, """{"PhoneNumber":"09129999999"}""");

        Assert.Equal(HttpStatusCode.NotFound, reply.Status);
        Assert.Equal("Phone number is not registered", reply.Message);
        // The server prints codes to its console on lines starting with [OTP]. Finding no such
        // line shows that no code was issued, which the 404 alone would not prove.
        Assert.DoesNotContain(server.ConsoleLines, line => line.StartsWith("[OTP]", StringComparison.Ordinal));
    }

    private static Task<ServerReply> ResetAsync(RunningServer server, string password)
        => server.PostAsync("/api/auth/password/reset", $$"""{"PhoneNumber":"{{Phone}}","NewPassword":"{{password}}"}""");

    private static Task<ServerReply> SignInAsync(RunningServer server, string password)
        => server.PostAsync("/api/auth/login", $$"""{"Username":"alice","Password":"{{password}}","deviceInfo":"test"}""");
}
