/*
 * Checks that each listed store route turns away a caller without a token and a banned player.
 * StoreCalls supplies a path and a body for each case, and CallAsync picks the HTTP method from
 * the body. The same request is sent twice, first anonymously and then with the token of a player
 * banned in between.
 */
using System.Net;
using Quillmoor.TestSupport.Server;

namespace Quillmoor.LocalServer.Tests.Store;

public sealed class StoreAccessTests
{
    /// <summary>
    /// An empty body marks a route that is read with GET; the others are posted with a well-formed
    /// body.
    /// </summary>
    public static TheoryData<string, string> StoreCalls => new()
    {
        { "/api/store/wallet", "" },
        { "/api/store/equipment", "" },
        { "/api/store/items", "" },
        { "/api/store/items?type=1", "" },
        { "/api/store/bundles", "" },
        { "/api/store/currency-packs", "" },
        { "/api/store/buy", """{"storeItemId":103}""" },
        { "/api/store/equip", """{"storeItemId":100}""" },
        { "/api/store/bundles/buy", """{"bundleId":1}""" },
        { "/api/store/buy-currency-pack", """{"packId":1}""" },
    };

    [Theory]
    [MemberData(nameof(StoreCalls))]
    public async Task The_store_serves_signed_in_players_only_and_not_a_banned_one(string path, string body)
    {
        await using var server = await RunningServer.StartAsync();
        var alice = await server.RegisterAsync("alice", "09120000101");

        var anonymous = await CallAsync(server, path, body, token: null);
        // Alice's token was issued before the ban, so the refusal must come from the account's
        // present state and not from a failed sign-in.
        await server.ChangeAccountAsync(alice.PlayerId, account => account.BannedAt = server.Clock.GetUtcNow());
        var banned = await CallAsync(server, path, body, alice.Token);

        Assert.Equal(HttpStatusCode.Unauthorized, anonymous.Status);
        Assert.Equal(HttpStatusCode.Forbidden, banned.Status);
        Assert.Equal("GLOBAL_BANNED", banned.Code);
    }

    private static Task<ServerReply> CallAsync(RunningServer server, string path, string body, string? token)
        => body.Length == 0 ? server.GetAsync(path, token) : server.PostAsync(path, body, token);
}
