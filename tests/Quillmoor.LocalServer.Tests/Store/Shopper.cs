/*
 * Drives the store endpoints as one registered player, so that tests can read as a list of
 * purchases and checks. RegisterAsync creates the account and keeps its sign-in; the instance's
 * requests then go through GetAsync and PostAsync, which add that player's token. The reading
 * helpers unpack the reply data into balances, items and owned ids. SetWalletAsync and
 * InDatabaseAsync bypass the endpoints to arrange or inspect stored state.
 */
using System.Text.Json;
using Microsoft.Extensions.DependencyInjection;
using Quillmoor.LocalServer.Data;
using Quillmoor.TestSupport.Server;

namespace Quillmoor.LocalServer.Tests.Store;

/// <summary>A registered player at the shop: the app's store calls with its literal bodies, and what they read back.</summary>
internal sealed class Shopper(RunningServer server, SignedIn player)
{
    public SignedIn Player => player;

    public static async Task<Shopper> RegisterAsync(RunningServer server, string username = "alice", string phone = "09120000101")
        => new(server, await server.RegisterAsync(username, phone));

    public Task<ServerReply> GetAsync(string path) => server.GetAsync(path, player.Token);

    public Task<ServerReply> PostAsync(string path, string json) => server.PostAsync(path, json, player.Token);

    /// <summary>
    /// With two dollar signs, double braces insert a value and single ones stay literal, so id 103
    /// sends {"storeItemId":103}, a JSON number and not a string.
    /// </summary>
    public Task<ServerReply> BuyAsync(long storeItemId) => PostAsync("/api/store/buy", $$"""{"storeItemId":{{storeItemId}}}""");

    public Task<ServerReply> EquipAsync(long storeItemId) => PostAsync("/api/store/equip", $$"""{"storeItemId":{{storeItemId}}}""");

    public Task<ServerReply> BuyBundleAsync(long bundleId) => PostAsync("/api/store/bundles/buy", $$"""{"bundleId":{{bundleId}}}""");

    public Task<ServerReply> BuyPackAsync(long packId) => PostAsync("/api/store/buy-currency-pack", $$"""{"packId":{{packId}}}""");

    public async Task<(long Coins, long Gems)> WalletAsync()
    {
        var data = (await GetAsync("/api/store/wallet")).Data;
        return (data.GetProperty("softBalance").GetInt64(), data.GetProperty("gemBalance").GetInt64());
    }

    /// <summary>
    /// The query brings its own question mark, as in "?type=1"; the empty default asks for the full
    /// list.
    /// </summary>
    public async Task<IReadOnlyList<JsonElement>> ItemsAsync(string query = "")
        => [.. (await GetAsync("/api/store/items" + query)).Data.EnumerateArray()];

    /// <summary>
    /// Single throws when the id is missing or listed twice, so a lookup also asserts that the item
    /// is there once.
    /// </summary>
    public async Task<JsonElement> ItemAsync(long storeItemId)
        => (await ItemsAsync()).Single(item => item.GetProperty("id").GetInt64() == storeItemId);

    /// <summary>
    /// The sorted set yields ids in ascending order, which lets tests compare it with an ordered
    /// list.
    /// </summary>
    public async Task<SortedSet<long>> OwnedAsync()
        => [.. (await ItemsAsync()).Where(item => item.GetProperty("isOwned").GetBoolean()).Select(item => item.GetProperty("id").GetInt64())];

    public async Task<JsonElement> EquipmentAsync() => (await GetAsync("/api/store/equipment")).Data;

    /// <summary>What the shop shows of this player, to compare before and after a refusal.</summary>
    public async Task<string> StateAsync()
        => string.Join('\n', (await GetAsync("/api/store/wallet")).Body, (await GetAsync("/api/store/items")).Body, (await GetAsync("/api/store/equipment")).Body);

    /// <summary>
    /// Both balances are overwritten, not added to, so a caller that cares about one must still
    /// give the other.
    /// </summary>
    public Task SetWalletAsync(long coins, long gems) => server.ChangeAccountAsync(player.PlayerId, account =>
    {
        account.Wallet.Coins = coins;
        account.Wallet.Gems = gems;
    });

    /// <summary>Works on the server's database directly, for states no endpoint sets.</summary>
    public static async Task<T> InDatabaseAsync<T>(RunningServer server, Func<ServerDb, Task<T>> work)
    {
        await using var scope = server.Handle.Services.CreateAsyncScope();
        // The scope, and the context with it, ends when the work completes, so the work must
        // return finished results and not a query to run later.
        return await work(scope.ServiceProvider.GetRequiredService<ServerDb>());
    }
}
