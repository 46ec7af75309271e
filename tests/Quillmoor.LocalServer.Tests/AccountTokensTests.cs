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
}
