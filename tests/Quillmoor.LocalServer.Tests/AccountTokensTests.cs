using Microsoft.Extensions.DependencyInjection;
using Quillmoor.LocalServer.Accounts;
using Quillmoor.TestSupport.Server;

namespace Quillmoor.LocalServer.Tests;

public sealed class AccountTokensTests
{
    [Fact]
    public async Task Validate_names_the_account_of_a_good_token_and_nothing_for_a_bad_one()
    {
        await using var server = await RunningServer.StartAsync(admins: ["alice"]);
        var alice = await server.RegisterAsync("alice", "09120000008");
        var tokens = server.Handle.Services.GetRequiredService<IAccountTokens>();
        var ct = TestContext.Current.CancellationToken;

        var identity = await tokens.ValidateAsync(alice.Token, ct);

        Assert.Equal(new AccountIdentity(alice.PlayerId, "alice", "alice کافه", identity!.SystemRoles, false), identity);
        Assert.True(identity.IsStaff);
        Assert.Null(await tokens.ValidateAsync(null, ct));
        Assert.Null(await tokens.ValidateAsync("", ct));
        Assert.Null(await tokens.ValidateAsync(alice.Token[..^2], ct));
        Assert.Null(await tokens.ValidateAsync(alice.Token + ".", ct));

        await server.ChangeAccountAsync(alice.PlayerId, account => account.BannedAt = server.Clock.GetUtcNow());
        Assert.True((await tokens.ValidateAsync(alice.Token, ct))!.IsBanned);
    }

    public static TheoryData<string> Respellings => new()
    {
        "padding",
        "double padding",
        "trailing bits",
    };

    [Theory]
    [MemberData(nameof(Respellings))]
    public async Task A_token_is_accepted_only_as_it_was_issued(string respelling)
    {
        await using var server = await RunningServer.StartAsync();
        var alice = await server.RegisterAsync("alice", "09120000008");
        var (head, signature) = (alice.Token[..(alice.Token.LastIndexOf('.') + 1)], alice.Token[(alice.Token.LastIndexOf('.') + 1)..]);
        const string Alphabet = "ABCDEFGHIJKLMNOPQRSTUVWXYZabcdefghijklmnopqrstuvwxyz0123456789-_";
        var last = Alphabet.IndexOf(signature[^1], StringComparison.Ordinal);
        var respelt = respelling switch
        {
            "padding" => signature + "=",
            "double padding" => signature + "==",
            // A 32-byte signature leaves two bits of its last letter unused; setting them changes the text, not the bytes.
            _ => signature[..^1] + Alphabet[last | 1],
        };

        var asIssued = await server.GetAsync("/api/me/full", alice.Token);
        var respeltReply = await server.GetAsync("/api/me/full", head + respelt);

        Assert.True(asIssued.Success);
        Assert.NotEqual(signature, respelt);
        Assert.Equal(System.Net.HttpStatusCode.Unauthorized, respeltReply.Status);
    }
}
