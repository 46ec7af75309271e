/*
 * Checks single purchases and the ways a store request can be turned down. A successful purchase
 * charges the final price once and marks the item as owned. A refusal is a normal reply with a
 * code and a Persian text, while a malformed body gets a 400 status. The refusal tests take a
 * snapshot with StateAsync before the request and compare it afterwards, so a change in wallet,
 * items or equipment would fail them.
 */
using System.Net;
using Microsoft.EntityFrameworkCore;
using Quillmoor.TestSupport.Server;

namespace Quillmoor.LocalServer.Tests.Store;

public sealed class StorePurchaseTests
{
    /// <summary>
    /// The number is the coin balance set before the request; gems are set to 50 in each case. Item
    /// 103 costs 300 coins, so 10 is too few, and bundle 3 costs 150 gems. An empty object is
    /// well-formed JSON without an id, so it ends as an unknown item and not as a bad request.
    /// </summary>
    public static TheoryData<string, string, long, string, string> Refusals => new()
    {
        { "/api/store/buy", """{"storeItemId":103}""", 10, "NOT_ENOUGH_COINS", "سکه‌هایت برای این خرید کافی نیست." },
        { "/api/store/buy", """{"storeItemId":207}""", 1000, "NOT_ENOUGH_GEMS", "جم‌هایت برای این خرید کافی نیست." },
        { "/api/store/buy", """{"storeItemId":99999}""", 1000, "ITEM_NOT_FOUND", "این کالا در فروشگاه پیدا نشد." },
        { "/api/store/buy", """{}""", 1000, "ITEM_NOT_FOUND", "این کالا در فروشگاه پیدا نشد." },
        { "/api/store/buy", """{"storeItemId":100}""", 1000, "ALREADY_OWNED", "این کالا را از قبل داری." },
        { "/api/store/equip", """{"storeItemId":103}""", 1000, "NOT_OWNED", "این کالا را هنوز نداری؛ اول آن را بخر." },
        { "/api/store/equip", """{"storeItemId":99999}""", 1000, "ITEM_NOT_FOUND", "این کالا در فروشگاه پیدا نشد." },
        { "/api/store/bundles/buy", """{"bundleId":2}""", 10, "NOT_ENOUGH_COINS", "سکه‌هایت برای این خرید کافی نیست." },
        { "/api/store/bundles/buy", """{"bundleId":3}""", 1000, "NOT_ENOUGH_GEMS", "جم‌هایت برای این خرید کافی نیست." },
        { "/api/store/bundles/buy", """{"bundleId":99}""", 1000, "BUNDLE_NOT_FOUND", "این باندل در فروشگاه پیدا نشد." },
        { "/api/store/buy-currency-pack", """{"packId":99}""", 1000, "PACK_NOT_FOUND", "این پک جم پیدا نشد." },
    };

    /// <summary>
    /// The numbers are the wallet left from 1000 coins and 50 gems: 103 costs 300 coins, 108 costs
    /// 450 coins and 110 costs 30 gems.
    /// </summary>
    [Theory]
    [InlineData(103, 700, 50)]
    [InlineData(108, 550, 50)]
    [InlineData(110, 1000, 20)]
    public async Task Buying_charges_the_final_price_once_and_the_item_is_owned(long storeItemId, long coins, long gems)
    {
        await using var server = await RunningServer.StartAsync();
        var alice = await Shopper.RegisterAsync(server);

        var bought = await alice.BuyAsync(storeItemId);
        var again = await alice.BuyAsync(storeItemId);

        Assert.True(bought.Success, bought.Body);
        Assert.Equal("خرید انجام شد.", bought.Message);
        Assert.Equal($$"""{"softBalance":{{coins}},"gemBalance":{{gems}}}""", bought.Data.GetRawText());
        Assert.Equal("ALREADY_OWNED", again.Code);
        // Read after the repeated request, so a second charge would show here even though that
        // reply was a refusal.
        Assert.Equal((coins, gems), await alice.WalletAsync());
        var item = await alice.ItemAsync(storeItemId);
        Assert.True(item.GetProperty("isOwned").GetBoolean());
        // Buying does not put an item on; that takes a separate equip request.
        Assert.False(item.GetProperty("equipped").GetBoolean());
    }

    [Theory]
    [MemberData(nameof(Refusals))]
    public async Task A_refusal_says_why_in_Persian_and_changes_nothing(string path, string body, long coins, string code, string text)
    {
        await using var server = await RunningServer.StartAsync();
        var alice = await Shopper.RegisterAsync(server);
        await alice.SetWalletAsync(coins, 50);
        // Must come after the wallet is set, or the setup itself would count as a change.
        var before = await alice.StateAsync();

        var reply = await alice.PostAsync(path, body);

        // A refusal by the shop's rules travels with status 200, so a client has to read the
        // success flag and the code.
        Assert.Equal(HttpStatusCode.OK, reply.Status);
        Assert.False(reply.Success);
        Assert.Equal(code, reply.Code);
        // The same text is expected under error and as the message, so the two must be changed
        // together.
        Assert.Equal(text, reply.Json.GetProperty("error").GetString());
        Assert.Equal(text, reply.Message);
        Assert.Equal(before, await alice.StateAsync());
        // StateAsync does not cover purchase records, so they are counted separately.
        Assert.Equal(0, await Shopper.InDatabaseAsync(server, db => db.StorePurchases.CountAsync()));
    }

    /// <summary>
    /// The bodies fail in different ways: text that is not JSON, an id sent as a string, and an id
    /// that is not a whole number. The string "103" is refused although it names a real item.
    /// </summary>
    [Theory]
    [InlineData("/api/store/buy", "storeItemId 103")]
    [InlineData("/api/store/buy", """{"storeItemId":"103"}""")]
    [InlineData("/api/store/bundles/buy", """{"bundleId":1.5}""")]
    public async Task A_body_the_app_never_writes_is_a_bad_request_and_charges_nothing(string path, string body)
    {
        await using var server = await RunningServer.StartAsync();
        var alice = await Shopper.RegisterAsync(server);

        var reply = await alice.PostAsync(path, body);

        Assert.Equal(HttpStatusCode.BadRequest, reply.Status);
        Assert.Equal("BAD_REQUEST", reply.Code);
        Assert.Equal((1000, 50), await alice.WalletAsync());
    }

    [Fact]
    public async Task A_bundle_that_brings_nothing_new_is_refused_without_a_charge()
    {
        await using var server = await RunningServer.StartAsync();
        var alice = await Shopper.RegisterAsync(server);
        await alice.SetWalletAsync(10_000, 10_000);
        // These are the eight items of bundle 3. Buying each one singly first, from a wallet
        // raised in both currencies, leaves the bundle with nothing to add.
        foreach (var item in new[] { 113, 114, 115, 206, 207, 1106, 1107, 606 })
            Assert.True((await alice.BuyAsync(item)).Success);
        // Taken after the eight purchases, so the comparison isolates the bundle request.
        var before = await alice.StateAsync();

        var reply = await alice.BuyBundleAsync(3);

        Assert.Equal("BUNDLE_NOTHING_NEW", reply.Code);
        Assert.Equal("همه‌ی کالاهای این باندل را از قبل داری.", reply.Json.GetProperty("error").GetString());
        Assert.Equal(before, await alice.StateAsync());
    }
}
