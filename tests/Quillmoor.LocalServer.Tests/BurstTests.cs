using System.Net;
using Microsoft.EntityFrameworkCore;
using Microsoft.Extensions.DependencyInjection;
using Quillmoor.LocalServer.Data;
using Quillmoor.LocalServer.Hosting;
using Quillmoor.LocalServer.Throttling;
using Quillmoor.TestSupport.Server;

namespace Quillmoor.LocalServer.Tests;

/// <summary>A hostile player sending many requests at once: every limit counts them all, whatever the overlap.</summary>
public sealed class BurstTests
{
    private const int Burst = 100;

    [Fact]
    public async Task Wrong_passwords_sent_at_once_get_only_the_name_s_tries_and_the_right_one_among_them_no_more()
    {
        await using var server = await RunningServer.StartAsync();
        var alice = await server.RegisterAsync("alice", "09120000031");

        var replies = await Task.WhenAll(Enumerable.Range(0, Burst).Select(i =>
            SignInAsync(server, "alice", i == Burst / 2 ? alice.Password : "guess-" + i)));

        // A reply other than the throttle is a password that was really checked.
        var checkedTries = replies.Count(reply => reply.Code != "SIGN_IN_THROTTLED");
        Assert.InRange(checkedTries, 1, server.Limits.FailedSignInsPerAccount);
        Assert.All(replies, reply => Assert.True(reply.Success || reply.Code is "INVALID_CREDENTIALS" or "SIGN_IN_THROTTLED", reply.ToString()));
    }

    [Fact]
    public async Task Wrong_passwords_for_many_names_sent_at_once_from_one_address_get_only_the_address_s_tries()
    {
        await using var server = await RunningServer.StartAsync(limits: new ServerLimits { CountLoopback = true });

        var replies = await Task.WhenAll(Enumerable.Range(0, Burst).Select(i => SignInAsync(server, $"name{i:D3}", "guess")));

        Assert.Equal(server.Limits.FailedSignInsPerAddress, replies.Count(reply => reply.Code == "INVALID_CREDENTIALS"));
        Assert.All(replies.Where(reply => reply.Code != "INVALID_CREDENTIALS"), reply => Assert.Equal("SIGN_IN_THROTTLED", reply.Code));
    }

    [Fact]
    public async Task A_name_no_account_can_have_is_never_kept_as_a_key()
    {
        await using var server = await RunningServer.StartAsync(limits: new ServerLimits { CountLoopback = true });
        var throttles = server.Handle.Services.GetRequiredService<AuthThrottles>();

        var replies = new List<ServerReply>();
        for (var i = 0; i < 10; i++)
            replies.Add(await SignInAsync(server, new string((char)('a' + i), 20_000), "guess"));

        Assert.All(replies, reply => Assert.Equal("INVALID_CREDENTIALS", reply.Code));
        Assert.Equal((0, 1), (throttles.FailedSignInsPerAccount.Keys, throttles.FailedSignInsPerAddress.Keys));
    }

    [Fact]
    public async Task Code_requests_sent_at_once_from_one_address_get_only_the_address_s_codes()
    {
        await using var server = await RunningServer.StartAsync(limits: new ServerLimits { CountLoopback = true });

        var replies = await Task.WhenAll(Enumerable.Range(0, Burst).Select(i =>
            server.PostAsync("/api/auth/register/send-otp", $$"""{"PhoneNumber":"0912{{i:D7}}"}""")));

        Assert.Equal(server.Limits.CodesPerAddress, replies.Count(reply => reply.Success));
        Assert.Equal(server.Limits.CodesPerAddress, server.ConsoleLines.Count(line => line.StartsWith("[OTP]", StringComparison.Ordinal)));
        Assert.All(replies.Where(reply => !reply.Success), reply => Assert.Equal("OTP_TOO_MANY_SENDS", reply.Code));
    }

    [Fact]
    public async Task Wrong_codes_sent_at_once_each_count_against_the_phone()
    {
        const string Phone = "09120000032";
        await using var server = await RunningServer.StartAsync(limits: new ServerLimits { WrongCodesPerPhone = 2 });
        await server.RegisterAsync("victim", Phone);
        await server.PostAsync("/api/auth/password/send-otp", $$"""{"PhoneNumber":"{{Phone}}"}""");
        var wrong = server.LastCode(Phone, "password") == "000000" ? "000001" : "000000";

        await Task.WhenAll(Enumerable.Range(0, 5).Select(_ =>
            server.PostAsync("/api/auth/password/verify-otp", $$"""{"PhoneNumber":"{{Phone}}","Code":"{{wrong}}"}""")));

        // Only the phone's two guesses reached the code; the others were refused before it.
        await using var scope = server.Handle.Services.CreateAsyncScope();
        var code = await scope.ServiceProvider.GetRequiredService<ServerDb>().OneTimeCodes.SingleAsync(TestContext.Current.CancellationToken);
        Assert.Equal(OneTimeCodes.OneTimeCodeService.Attempts - 2, code.AttemptsLeft);
    }

    [Fact]
    public async Task Titles_proposed_at_once_stop_at_the_limit()
    {
        await using var server = await RunningServer.StartAsync();
        var alice = await server.RegisterAsync("alice", "09120000033");

        var replies = await Task.WhenAll(Enumerable.Range(0, Burst).Select(i =>
            server.PostAsync("/api/player/cafe-titles", $$"""{"title":"میز {{i:D3}}"}""", alice.Token)));
        var titles = (await server.GetAsync("/api/player/cafe-titles", alice.Token)).Data.GetArrayLength();

        Assert.Equal(LocalServer.Lobby.Titles.TitleRules.MaxTitles, titles);
        Assert.Equal(titles - 1, replies.Count(reply => reply.Success));
        Assert.All(replies.Where(reply => !reply.Success), reply => Assert.Equal((HttpStatusCode.BadRequest, "TITLE_LIMIT"), (reply.Status, reply.Code)));
    }

    private static Task<ServerReply> SignInAsync(RunningServer server, string username, string password)
        => server.PostAsync("/api/auth/login", $$"""{"Username":"{{username}}","Password":"{{password}}","deviceInfo":"test"}""");
}
