/*
 * Follows one-time codes through expiry, wrong tries, replacement and use for another purpose.
 * SendAsync requests a registration code, LastCode reads the latest code for a phone and purpose
 * from the server, and VerifyAsync submits one. A code has to be sent before LastCode can read it,
 * and a second send makes the earlier code invalid. Time passes only by advancing the server's
 * clock where expiry is tested.
 */
using System.Net;
using Quillmoor.TestSupport.Server;

namespace Quillmoor.LocalServer.Tests;

public sealed class OneTimeCodeTests
{
    /// <summary>
    /// Each test starts its own server, so they can share one number without meeting each other's
    /// codes.
    /// </summary>
    private const string Phone = "09120000003";

    [Fact]
    public async Task A_code_expires_after_five_minutes()
    {
        await using var server = await RunningServer.StartAsync();
        await SendAsync(server);
        // The limit itself is already too late: at exactly five minutes the code is refused.
        server.Clock.Advance(TimeSpan.FromMinutes(5));

        var reply = await VerifyAsync(server, server.LastCode(Phone, "register"));

        Assert.Equal(HttpStatusCode.BadRequest, reply.Status);
        Assert.Equal("OTP expired", reply.Message);
    }

    /// <summary>
    /// After four wrong tries the right code still passes as the fifth. With five, the fifth wrong
    /// try is itself answered "Too many attempts", and the right code then gets status 429.
    /// </summary>
    [Theory]
    [InlineData(4, true)]
    [InlineData(5, false)]
    public async Task Every_try_takes_one_of_five_attempts(int wrongTries, bool rightCodeAccepted)
    {
        await using var server = await RunningServer.StartAsync();
        await SendAsync(server);
        var code = server.LastCode(Phone, "register");
        // The issued code could happen to be "000000", so the wrong one is chosen to differ from
        // it.
        var wrong = code == "000000" ? "111111" : "000000";

        var replies = new List<ServerReply>();
        for (var i = 0; i < wrongTries; i++)
            replies.Add(await VerifyAsync(server, wrong));
        var last = await VerifyAsync(server, code);

        // The last wrong reply is left out here because its message depends on how many tries were
        // made.
        Assert.All(replies.SkipLast(1), reply => Assert.Equal("Invalid OTP", reply.Message));
        Assert.Equal(wrongTries == 5 ? "Too many attempts" : "Invalid OTP", replies[^1].Message);
        Assert.Equal(rightCodeAccepted, last.Success);
        if (!rightCodeAccepted)
            Assert.Equal(HttpStatusCode.TooManyRequests, last.Status);
    }

    [Fact]
    public async Task A_new_code_replaces_the_old_one_and_restores_the_attempts()
    {
        await using var server = await RunningServer.StartAsync();
        await SendAsync(server);
        var first = server.LastCode(Phone, "register");
        // Uses up all five attempts, so the second code can only be accepted if sending it
        // restored them.
        for (var i = 0; i < 5; i++)
            await VerifyAsync(server, "999999" == first ? "888888" : "999999");

        await SendAsync(server);
        var second = server.LastCode(Phone, "register");

        // Two codes may be equal by chance, and the old one would then be right. Otherwise this
        // try costs the new code one attempt, which leaves enough for the next line.
        if (first != second)
            Assert.Equal("Invalid OTP", (await VerifyAsync(server, first)).Message);
        Assert.True((await VerifyAsync(server, second)).Success);
    }

    [Fact]
    public async Task A_code_serves_only_its_own_purpose()
    {
        await using var server = await RunningServer.StartAsync();
        await server.RegisterAsync("alice", Phone);
        await server.PostAsync("/api/auth/password/send-otp", $$"""{"PhoneNumber":"{{Phone}}"}""");
        var code = server.LastCode(Phone, "password");

        // The answer is "not found" and not "invalid", because codes are looked up by purpose as
        // well as phone.
        var asRegistration = await VerifyAsync(server, code);
        var asUsername = await server.PostAsync("/api/auth/username/verify-otp", $$"""{"PhoneNumber":"{{Phone}}","Code":"{{code}}"}""");

        Assert.Equal("OTP not found", asRegistration.Message);
        Assert.Equal("OTP not found", asUsername.Message);
        Assert.Equal(HttpStatusCode.NotFound, asUsername.Status);
    }

    /// <summary>
    /// Asserting here makes a failed send show up at once, not later as a missing code.
    /// </summary>
    private static async Task SendAsync(RunningServer server)
        => Assert.True((await server.PostAsync("/api/auth/register/send-otp", $$"""{"PhoneNumber":"{{Phone}}"}""")).Success);

    private static Task<ServerReply> VerifyAsync(RunningServer server, string code)
        => server.PostAsync("/api/auth/register/verify-otp", $$"""{"PhoneNumber":"{{Phone}}","Code":"{{code}}"}""");
}
