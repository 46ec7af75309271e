/*
 * Checks that store data survives a restart and that the profile endpoints agree with the store.
 * Two tests change the database directly and then restart the server, because startup is when the
 * catalogue is restored and missing tables are created. The same Shopper is used before and after,
 * so its token must still be accepted. The last test buys and equips items, then reads the result
 * as their owner and as another player.
 */
using Microsoft.EntityFrameworkCore;
using Quillmoor.TestSupport.Server;

namespace Quillmoor.LocalServer.Tests.Store;

/// <summary>What the store keeps: across restarts, and as the profiles report it.</summary>
public sealed class StoreRecordTests
{
    [Fact]
    public async Task Purchases_equipment_and_balances_outlive_a_restart_and_the_catalogue_follows_the_code()
    {
        await using var server = await RunningServer.StartAsync();
        var alice = await Shopper.RegisterAsync(server);
        Assert.True((await alice.BuyAsync(103)).Success);
        Assert.True((await alice.EquipAsync(103)).Success);
        Assert.True((await alice.BuyBundleAsync(1)).Success);
        Assert.True((await alice.BuyPackAsync(2)).Success);
        // The snapshot must come before the price edit below, because it includes the item list
        // and would otherwise hold the altered price.
        var before = await alice.StateAsync();
        // Leaves a stored price that differs from the one in the code, so the restart has
        // something to correct.
        await Shopper.InDatabaseAsync(server, db => db.StoreItems.Where(item => item.Id == 104)
            .ExecuteUpdateAsync(set => set.SetProperty(item => item.Price, 1)));

        await server.RestartAsync();

        // One comparison covers both halves of the rule: player data is kept, and the edited
        // catalogue row is back to what it was.
        Assert.Equal(before, await alice.StateAsync());
        // States the restored price outright: 350, not the 1 written to the table.
        Assert.Equal(350, (await alice.ItemAsync(104)).GetProperty("price").GetInt64());
        Assert.Equal("BUNDLE_ALREADY_BOUGHT", (await alice.BuyBundleAsync(1)).Code);
        Assert.Equal("ALREADY_OWNED", (await alice.BuyAsync(103)).Code);
    }

    [Fact]
    public async Task A_data_folder_from_before_the_store_gets_its_tables_and_keeps_the_balances()
    {
        await using var server = await RunningServer.StartAsync();
        var alice = await Shopper.RegisterAsync(server);
        await alice.SetWalletAsync(400, 7);
        // Removes the store's tables and leaves the accounts, which hold the wallet, so the
        // database looks like one made before there was a store.
        await Shopper.InDatabaseAsync(server, db => db.Database.ExecuteSqlRawAsync(
            "DROP TABLE StorePurchases; DROP TABLE OwnedBundles; DROP TABLE StoreBundleItems; DROP TABLE StoreBundles; "
            + "DROP TABLE CurrencyPacks; DROP TABLE EquippedItems; DROP TABLE OwnedItems; DROP TABLE StoreItems;"));

        await server.RestartAsync();

        // A purchase and an equip exercise the recreated tables, and they also need the catalogue
        // to be filled again, since item 103 was dropped with its table.
        Assert.True((await alice.BuyAsync(103)).Success);
        Assert.True((await alice.EquipAsync(103)).Success);
        // The 400 coins set before the restart, less 300 for item 103, leave 100; the 7 gems are
        // untouched.
        Assert.Equal((100, 7), await alice.WalletAsync());
    }

    [Fact]
    public async Task The_profiles_report_the_store_wallet_and_the_equipped_look()
    {
        await using var server = await RunningServer.StartAsync();
        var alice = await Shopper.RegisterAsync(server);
        var bob = await Shopper.RegisterAsync(server, "bobby", "09120000102");
        // A frame paid for in coins and an avatar paid for in gems, so both balances and two slots
        // differ from those of a new account.
        foreach (var item in new long[] { 203, 110 })
        {
            Assert.True((await alice.BuyAsync(item)).Success);
            Assert.True((await alice.EquipAsync(item)).Success);
        }
        Assert.True((await alice.BuyPackAsync(1)).Success);

        var (coins, gems) = await alice.WalletAsync();
        var own = (await alice.GetAsync("/api/playerProfile/profile")).Data;
        var self = (await alice.GetAsync($"/api/profile/{alice.Player.PlayerId}")).Data;
        var seenByBob = (await bob.GetAsync($"/api/profile/{alice.Player.PlayerId}")).Data;

        // Frame 203 costs 400 of the 1000 coins. Avatar 110 takes 30 of the 50 gems and pack 1
        // adds 60, which makes 80.
        Assert.Equal((600, 80), (coins, gems));
        // Building a dictionary throws on a repeated currency code and makes the order of the
        // entries irrelevant.
        var wallet = own.GetProperty("wallet").EnumerateArray()
            .ToDictionary(entry => entry.GetProperty("currencyCode").GetString()!, entry => entry.GetProperty("amount").GetInt64());
        Assert.Equal(new Dictionary<string, long> { ["COIN"] = coins, ["GEM"] = gems, ["TICKET"] = 0 }, wallet);
        Assert.Equal((coins, gems), (self.GetProperty("coins").GetInt64(), self.GetProperty("gems").GetInt64()));
        Assert.Equal((110, "av_10"), (own.GetProperty("identity").GetProperty("avatarId").GetInt64(), own.GetProperty("identity").GetProperty("avatarSprite").GetString()));
        // The profile writes 0 for a missing title, where the store's equipment record has null.
        // The frame id appears under two keys with the same value.
        Assert.Equal(
            """{"avatarId":110,"frameId":203,"frameStoreItemId":203,"titleId":0,"titleStoreItemId":0,"frameSprite":"fr_3","avatarBackgroundId":1100,"avatarBackgroundSprite":"ab_0"}""",
            own.GetProperty("cosmetics").GetRawText());
        // Another player sees the equipped look but not the balance: coins read 0 for Bob while
        // Alice has 600.
        Assert.Equal(
            ("av_10", "fr_3", "ab_0", 0L),
            (seenByBob.GetProperty("avatarSprite").GetString(), seenByBob.GetProperty("frameSprite").GetString(),
                seenByBob.GetProperty("avatarBackgroundSprite").GetString(), seenByBob.GetProperty("coins").GetInt64()));
    }
}
