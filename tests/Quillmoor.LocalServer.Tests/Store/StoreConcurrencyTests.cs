/*
 * Sends store requests in parallel and checks that balances, ownership and purchase records still
 * agree afterwards. Task.WhenAll starts the requests together and returns the replies in request
 * order. One test spends a limited balance on different items, one repeats a single purchase, and
 * one equips several avatars. Each then compares the replies with the state read back through the
 * endpoints and, where a stored row matters, through the database.
 */
using Microsoft.EntityFrameworkCore;
using Quillmoor.TestSupport.Server;

namespace Quillmoor.LocalServer.Tests.Store;

/// <summary>Purchases that arrive together, as from a player tapping twice or two devices at once.</summary>
public sealed class StoreConcurrencyTests
{
    /// <summary>
    /// The numbers are the wallet left from a new account's 1000 coins and 50 gems. Item 103 costs
    /// 300 coins, leaving 700; bundle 2 takes 600 coins and adds 20 gems, leaving 400 and 70.
    /// </summary>
    public static TheoryData<string, string, long, long, string> SamePurchase => new()
    {
        { "/api/store/buy", """{"storeItemId":103}""", 700, 50, "ALREADY_OWNED" },
        { "/api/store/bundles/buy", """{"bundleId":2}""", 400, 70, "BUNDLE_ALREADY_BOUGHT" },
    };

    [Fact]
    public async Task Twenty_different_purchases_at_once_with_coins_for_three_make_exactly_three_and_no_debt()
    {
        await using var server = await RunningServer.StartAsync();
        var alice = await Shopper.RegisterAsync(server);
        // Owned and gem-priced items are left out, so that a lack of coins is the one refusal to
        // expect.
        var ids = (await alice.ItemsAsync())
            .Where(item => !item.GetProperty("isOwned").GetBoolean() && item.GetProperty("currencyCode").GetString() == "COIN")
            .Select(item => item.GetProperty("id").GetInt64())
            .Take(20)
            .ToList();
        // Guards the setup: with fewer items on sale for coins, the test would send fewer
        // purchases than it claims.
        Assert.Equal(20, ids.Count);
        // With a price of 100 and the discount cleared, each item costs exactly 100, so 300 coins
        // pay for three whichever requests win.
        await Shopper.InDatabaseAsync(server, db => db.StoreItems.Where(item => ids.Contains(item.Id))
            .ExecuteUpdateAsync(set => set.SetProperty(item => item.Price, 100).SetProperty(item => item.DiscountPercent, (int?)null)));
        await alice.SetWalletAsync(300, 0);

        var replies = await Task.WhenAll(ids.Select(alice.BuyAsync));

        // Replies keep the order of ids, so the index pairs each reply with the item it was for.
        var bought = ids.Where((_, i) => replies[i].Success).ToList();
        Assert.Equal(3, bought.Count);
        Assert.All(replies.Where(reply => !reply.Success), reply => Assert.Equal("NOT_ENOUGH_COINS", reply.Code));
        // Three charges made one after another leave 200, 100 and 0. A repeated balance would mean
        // that two purchases started from the same amount and one charge was lost.
        Assert.Equal(
            [0, 100, 200],
            replies.Where(reply => reply.Success).Select(reply => reply.Data.GetProperty("softBalance").GetInt64()).Order());
        Assert.Equal((0, 0), await alice.WalletAsync());
        // The default items are filtered out of the owned set, and both sides are ascending, so
        // ownership must match the successful replies exactly.
        Assert.Equal(bought.Order(), (await alice.OwnedAsync()).Where(ids.Contains));
        Assert.Equal(3, await Shopper.InDatabaseAsync(server, db => db.StorePurchases.CountAsync()));
    }

    [Theory]
    [MemberData(nameof(SamePurchase))]
    public async Task The_same_purchase_sent_ten_times_at_once_is_made_and_charged_once(
        string path, string body, long coins, long gems, string refusal)
    {
        await using var server = await RunningServer.StartAsync();
        var alice = await Shopper.RegisterAsync(server);

        var replies = await Task.WhenAll(Enumerable.Range(0, 10).Select(_ => alice.PostAsync(path, body)));

        // Which of the ten requests wins is left open; the other nine must get the refusal given
        // for the case.
        Assert.Single(replies, reply => reply.Success);
        Assert.All(replies.Where(reply => !reply.Success), reply => Assert.Equal(refusal, reply.Code));
        Assert.Equal((coins, gems), await alice.WalletAsync());
        Assert.Equal(1, await Shopper.InDatabaseAsync(server, db => db.StorePurchases.CountAsync()));
    }

    [Fact]
    public async Task Equips_sent_at_once_all_succeed_and_leave_one_of_them_worn_everywhere()
    {
        await using var server = await RunningServer.StartAsync();
        var alice = await Shopper.RegisterAsync(server);
        await alice.SetWalletAsync(10_000, 0);
        long[] avatars = [101, 102, 103, 104, 105, 106, 107, 108];
        // The avatars are bought one by one beforehand, so the parallel part has equips alone and
        // none can be refused as not owned.
        foreach (var avatar in avatars)
            Assert.True((await alice.BuyAsync(avatar)).Success);

        var replies = await Task.WhenAll(avatars.Select(alice.EquipAsync));

        Assert.All(replies, reply => Assert.True(reply.Success, reply.Body));
        var worn = (await alice.EquipmentAsync()).GetProperty("avatarItemId").GetInt64();
        Assert.Contains(worn, avatars);
        // Avatar ids start at 100 and sprite numbers at 0, so item 103 has the sprite av_3.
        var key = $"av_{worn - 100}";
        Assert.Equal(key, (await alice.GetAsync("/api/playerProfile/profile")).Data.GetProperty("identity").GetProperty("avatarSprite").GetString());
        // The account row holds its own copy of the sprite, which must name the same avatar as the
        // equipment and the profile, whichever equip came last.
        Assert.Equal(key, await Shopper.InDatabaseAsync(server, db => db.Accounts.Where(a => a.Id == alice.Player.PlayerId)
            .Select(a => a.AvatarSprite).SingleAsync()));
        Assert.Single((await alice.ItemsAsync("?type=1")), item => item.GetProperty("equipped").GetBoolean());
    }
}
