/*
 * Checks that repeated wrong passwords close sign-in for a user name or for an address. The tests
 * sign in through the login endpoint until a limit from ServerLimits is reached, then try once
 * more and compare the error codes. The limits are read from the server or set at its start, and
 * the window is passed by advancing the server's clock.
 */
using System.Net;
using Quillmoor.LocalServer.Hosting;
using Quillmoor.TestSupport.Server;

namespace Quillmoor.LocalServer.Tests;

/// <summary>A hostile player guessing passwords: throttled per user name and per address.</summary>
public sealed class PasswordGuessingTests
{
    [Fact]
    public async Task A_name_with_too_many_wrong_passwords_is_closed_to_sign_in_for_a_while()
    {
        await using var server = await RunningServer.StartAsync();
        var alice = await server.RegisterAsync("alice", "09120000001");
        var limits = server.Limits;

        var wrong = new List<ServerReply>();
        // The wrong tries use "ALICE" and the later ones "alice", so failures must be counted
        // without regard to case. All of these still get the ordinary refusal; throttling starts
        // with the try after the last one allowed.
        for (var i = 0; i < limits.FailedSignInsPerAccount; i++)
            wrong.Add(await SignInAsync(server, "ALICE", "guess-" + i));
        var rightButLate = await SignInAsync(server, "alice", alice.Password);
        var otherName = await server.RegisterAsync("bobby", "09120000002");
        // Bobby signs in from the same address while alice is closed, which shows that the count
        // belongs to the name.
        var bobby = await SignInAsync(server, "bobby", otherName.Password);
        // Moving on by exactly the window is enough for the old failures to stop counting.
        server.Clock.Advance(limits.SignInWindow);
        var afterWindow = await SignInAsync(server, "alice", alice.Password);

        Assert.All(wrong, reply => Assert.Equal("INVALID_CREDENTIALS", reply.Code));
        Assert.Equal((HttpStatusCode.TooManyRequests, "SIGN_IN_THROTTLED", "Too many attempts"), (rightButLate.Status, rightButLate.Code, rightButLate.Message));
        Assert.True(bobby.Success);
        Assert.True(afterWindow.Success);
    }

    [Fact]
    public async Task A_name_that_does_not_exist_is_throttled_alike_so_the_refusal_tells_nothing()
    {
        await using var server = await RunningServer.StartAsync();

        // No account is registered, so failures have to be counted by the name as given, not on a
        // stored player.
        for (var i = 0; i < server.Limits.FailedSignInsPerAccount; i++)
            await SignInAsync(server, "nobody", "guess-" + i);
        var next = await SignInAsync(server, "nobody", "guess");

        Assert.Equal("SIGN_IN_THROTTLED", next.Code);
    }

    /// <summary>
    /// The test's own requests come from the loopback address, so they count towards the address
    /// limit only when CountLoopback is true.
    /// </summary>
    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public async Task One_address_guessing_many_names_is_stopped_unless_it_is_this_machine(bool countLoopback, bool stillSignsIn)
    {
        await using var server = await RunningServer.StartAsync(limits: new ServerLimits { FailedSignInsPerAddress = 3, CountLoopback = countLoopback });
        var carol = await server.RegisterAsync("carol", "09120000003");

        // Three names fail once each, which reaches the address limit of 3 and leaves carol's name
        // without any failure. Her refusal can then only come from the address.
        foreach (var name in new[] { "alice", "bobby", "dariush" })
            Assert.Equal("INVALID_CREDENTIALS", (await SignInAsync(server, name, "password1")).Code);
        var right = await SignInAsync(server, "carol", carol.Password);

        Assert.Equal(stillSignsIn, right.Success);
        if (!stillSignsIn)
            Assert.Equal("SIGN_IN_THROTTLED", right.Code);
    }

    /// <summary>
    /// The reply is returned unchecked because callers expect refusals as well. Names and passwords
    /// go into the JSON unescaped, so they must not contain quotes or backslashes.
    /// </summary>
    private static Task<ServerReply> SignInAsync(RunningServer server, string username, string password)
        => server.PostAsync("/api/auth/login", $$"""{"Username":"{{username}}","Password":"{{password}}","deviceInfo":"test"}""");
}
