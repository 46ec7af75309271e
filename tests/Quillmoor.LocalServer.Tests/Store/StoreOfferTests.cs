/*
 * Checks the offers beyond single items: two bundles and the gem packs. Each test buys through
 * Shopper and compares the reply, the wallet and what is owned, or the stored purchase records.
 * Bundles can be bought once and skip items already owned, whereas a gem pack may be taken again
 * and adds its gems each time.
 */
using Microsoft.EntityFrameworkCore;
using Quillmoor.LocalServer.Store;
using Quillmoor.TestSupport.Server;

namespace Quillmoor.LocalServer.Tests.Store;

public sealed class StoreOfferTests
{
    [Fact]
    public async Task The_starter_gift_gives_its_items_and_coins_once()
    {
        await using var server = await RunningServer.StartAsync();
        var alice = await Shopper.RegisterAsync(server);

        var gift = await alice.BuyBundleAsync(1);
        var again = await alice.BuyBundleAsync(1);

        Assert.True(gift.Success, gift.Body);
        Assert.Equal("باندل خریداری شد.", gift.Message);
        // The gift costs nothing and adds 100 coins, so 1000 becomes 1100 and the gems stay at 50.
        Assert.Equal("""{"softBalance":1100,"gemBalance":50}""", gift.Data.GetRawText());
        Assert.Equal("BUNDLE_ALREADY_BOUGHT", again.Code);
        // Read after the second request, so a gift paid out twice would show as 1200 coins.
        Assert.Equal((1100, 50), await alice.WalletAsync());
        // Superset takes the required ids first and allows more in the second set, which is needed
        // because the default items are owned as well.
        Assert.Superset(new SortedSet<long> { 101, 201, 1101 }, await alice.OwnedAsync());
    }

    [Fact]
    public async Task The_grand_box_charges_its_discounted_gems_and_adds_only_what_was_not_owned()
    {
        await using var server = await RunningServer.StartAsync();
        var alice = await Shopper.RegisterAsync(server);
        // A new account's 50 gems would not cover the box's 150, so the balance is raised to 200
        // first.
        await alice.SetWalletAsync(1000, 200);
        // Item 113 is also in the box, so the purchase below meets one item that is already owned.
        Assert.True((await alice.BuyAsync(113)).Success);

        var box = await alice.BuyBundleAsync(3);

        Assert.True(box.Success, box.Body);
        // Item 113 took 800 of the 1000 coins and the box 150 of the 200 gems. Owning part of the
        // box does not lower its price.
        Assert.Equal((200, 50), await alice.WalletAsync());
        Assert.Superset(new SortedSet<long> { 113, 114, 115, 206, 207, 1106, 1107, 606 }, await alice.OwnedAsync());
        var bundle = (await alice.GetAsync("/api/store/bundles")).Data.EnumerateArray().Single(b => b.GetProperty("id").GetInt64() == 3);
        Assert.Equal((250, 150), (bundle.GetProperty("price").GetInt64(), bundle.GetProperty("finalPrice").GetInt64()));
    }

    /// <summary>
    /// The second number is the full credit of one pack. Starting from 50 gems, pack 1 gives 110
    /// and then 170; pack 4 gives 1250 and then 2450.
    /// </summary>
    [Theory]
    [InlineData(1, 60)]
    [InlineData(4, 1200)]
    public async Task A_gem_pack_is_credited_without_payment_each_time_it_is_asked_for(long packId, long gems)
    {
        await using var server = await RunningServer.StartAsync();
        var alice = await Shopper.RegisterAsync(server);

        var first = await alice.BuyPackAsync(packId);
        var second = await alice.BuyPackAsync(packId);

        Assert.True(first.Success, first.Body);
        Assert.Equal("جم به کیف پولت اضافه شد.", first.Message);
        Assert.Equal(50 + gems, first.Data.GetProperty("gemBalance").GetInt64());
        Assert.True(second.Success);
        Assert.Equal((1000, 50 + (2 * gems)), await alice.WalletAsync());
        var records = await Shopper.InDatabaseAsync(server, db => db.StorePurchases.ToListAsync());
        Assert.All(records, record =>
        {
            // Each credit leaves its own record, with 0 paid and the pack's full gems. The 0L
            // keeps both tuples of the same type.
            Assert.Equal((StorePurchaseKind.CurrencyPack, packId, 0L, gems), (record.Kind, record.ProductId, record.Paid, record.GemsCredited));
            Assert.Equal(alice.Player.PlayerId, record.AccountId);
        });
        // The count matters because Assert.All passes on an empty list, so missing records would
        // otherwise go unnoticed.
        Assert.Equal(2, records.Count);
    }
}
