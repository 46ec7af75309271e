using System.Net;
using Microsoft.EntityFrameworkCore;
using Microsoft.Extensions.DependencyInjection;
using Quillmoor.LocalServer.Data;
using Quillmoor.LocalServer.Hosting;
using Quillmoor.TestSupport.Server;

namespace Quillmoor.LocalServer.Tests;

/// <summary>A hostile player who knows a phone number and tries to take over its account by guessing codes.</summary>
public sealed class CodeGuessingTests
{
    private const string Phone = "09120000004";

    [Theory]
    [InlineData(9, true)]
    [InlineData(10, false)]
    public async Task Fresh_codes_bring_no_fresh_guesses_so_a_day_allows_only_a_few(int wrongGuesses, bool rightCodeAccepted)
    {
        await using var server = await RunningServer.StartAsync();
        await server.RegisterAsync("victim", Phone);
        var limits = server.Limits;

        // Each code takes five tries, so the guesser asks for a new one whenever a code is used up.
        var triesOnCode = OneTimeCodes.OneTimeCodeService.Attempts;
        var replies = new List<ServerReply>();
        for (var i = 0; i < wrongGuesses; i++)
        {
            if (triesOnCode == OneTimeCodes.OneTimeCodeService.Attempts)
            {
                Assert.True((await SendAsync(server)).Success);
                triesOnCode = 0;
            }
            replies.Add(await GuessAsync(server, WrongFor(server.LastCode(Phone, "password"))));
            triesOnCode++;
        }
        Assert.True((await SendAsync(server)).Success);
        var right = await GuessAsync(server, server.LastCode(Phone, "password"));

        Assert.Equal(10, limits.WrongCodesPerPhone);
        Assert.All(replies, reply => Assert.Contains(reply.Code, new[] { "OTP_INVALID", "OTP_TOO_MANY_ATTEMPTS" }));
        Assert.Equal(rightCodeAccepted, right.Success);
        if (!rightCodeAccepted)
        {
            Assert.Equal((HttpStatusCode.TooManyRequests, "Too many attempts"), (right.Status, right.Message));
            // The owner, a day later, gets in with a new code.
            server.Clock.Advance(limits.WrongCodeWindow);
            Assert.True((await SendAsync(server)).Success);
            Assert.True((await GuessAsync(server, server.LastCode(Phone, "password"))).Success);
        }
    }

    [Fact]
    public async Task A_phone_gets_a_few_codes_an_hour()
    {
        await using var server = await RunningServer.StartAsync();
        await server.RegisterAsync("victim", Phone);
        server.Clock.Advance(server.Limits.CodeSendWindow);

        var sends = new List<ServerReply>();
        for (var i = 0; i <= server.Limits.CodesPerPhone; i++)
            sends.Add(await (i % 2 == 0 ? SendAsync(server) : server.PostAsync("/api/auth/username/send-otp", $$"""{"PhoneNumber":"{{Phone}}"}""")));
        server.Clock.Advance(server.Limits.CodeSendWindow);
        var nextHour = await SendAsync(server);

        Assert.All(sends.SkipLast(1), send => Assert.True(send.Success));
        Assert.Equal((HttpStatusCode.TooManyRequests, "OTP_TOO_MANY_SENDS", "Too many attempts"), (sends[^1].Status, sends[^1].Code, sends[^1].Message));
        Assert.True(nextHour.Success);
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public async Task One_address_asks_for_a_limited_number_of_codes_unless_it_is_this_machine(bool countLoopback, bool fourthSent)
    {
        await using var server = await RunningServer.StartAsync(limits: new ServerLimits { CodesPerAddress = 3, CountLoopback = countLoopback });

        var sends = new List<ServerReply>();
        foreach (var phone in new[] { "09120000011", "09120000012", "09120000013", "09120000014" })
            sends.Add(await server.PostAsync("/api/auth/register/send-otp", $$"""{"PhoneNumber":"{{phone}}"}"""));

        Assert.All(sends.Take(3), send => Assert.True(send.Success));
        Assert.Equal(fourthSent, sends[3].Success);
        if (!fourthSent)
            Assert.Equal("OTP_TOO_MANY_SENDS", sends[3].Code);
    }

    [Fact]
    public async Task Codes_nobody_can_use_any_more_leave_the_database()
    {
        await using var server = await RunningServer.StartAsync();
        await server.PostAsync("/api/auth/register/send-otp", """{"PhoneNumber":"09120000021"}""");
        await server.PostAsync("/api/auth/register/send-otp", """{"PhoneNumber":"09120000022"}""");
        await server.PostAsync("/api/auth/register/verify-otp", $$"""{"PhoneNumber":"09120000022","Code":"{{server.LastCode("09120000022", "register")}}"}""");

        server.Clock.Advance(TimeSpan.FromMinutes(6));
        await server.PostAsync("/api/auth/register/send-otp", """{"PhoneNumber":"09120000023"}""");
        var afterExpiry = await PhonesWithCodesAsync(server);
        server.Clock.Advance(TimeSpan.FromMinutes(5));
        await server.PostAsync("/api/auth/register/send-otp", """{"PhoneNumber":"09120000024"}""");
        var afterVerifiedWindow = await PhonesWithCodesAsync(server);

        // The unverified code went at its expiry; the verified one lived its ten minutes to set the credentials.
        Assert.Equal(["09120000022", "09120000023"], afterExpiry);
        Assert.Equal(["09120000024"], afterVerifiedWindow);
    }

    private static async Task<List<string>> PhonesWithCodesAsync(RunningServer server)
    {
        await using var scope = server.Handle.Services.CreateAsyncScope();
        var db = scope.ServiceProvider.GetRequiredService<ServerDb>();
        return await db.OneTimeCodes.Select(c => c.PhoneNumber).OrderBy(p => p).ToListAsync(TestContext.Current.CancellationToken);
    }

    private static Task<ServerReply> SendAsync(RunningServer server)
        => server.PostAsync("/api/auth/password/send-otp", $$"""{"PhoneNumber":"{{Phone}}"}""");

    private static Task<ServerReply> GuessAsync(RunningServer server, string code)
        => server.PostAsync("/api/auth/password/verify-otp", $$"""{"PhoneNumber":"{{Phone}}","Code":"{{code}}"}""");

    private static string WrongFor(string code) => code == "000000" ? "111111" : "000000";
}
