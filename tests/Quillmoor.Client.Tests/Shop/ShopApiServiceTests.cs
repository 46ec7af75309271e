/*
 * Tests the store client against FakeStore without a shop screen: full syncs, single reads, posts,
 * logout and the price and picture rules of an item. Most tests take an app and client from
 * FakeStore.Alone, replace a reply where needed, run a client routine to its end and then check
 * the callback's result, the cache and the recorded requests. Request counts carry much of the
 * proof, since a full sync costs five reads and a cached one costs none. Tests about overlapping
 * or abandoned syncs hold the wallet reply in a TaskCompletionSource, so that the sync stays open
 * until they release it.
 */
using Game.Client.Shop;
using Quillmoor.Client.Tests.Backend;
using Quillmoor.Engine.Net;
using Quillmoor.Engine.Scenes;
using Quillmoor.TestSupport.App;

namespace Quillmoor.Client.Tests.Shop;

public sealed class ShopApiServiceTests
{
    /// <summary>
    /// The order matters: it is compared with the exact sequence of requests a full sync sends. The
    /// list also supplies the failing paths for FailedReads.
    /// </summary>
    private static readonly string[] Reads =
        [ShopApiService.WalletPath, ShopApiService.EquipmentPath, ShopApiService.ItemsPath, ShopApiService.BundlesPath, ShopApiService.PacksPath];

    /// <summary>
    /// Follows the request count through the cache's life: 5 after the first sync, still 5 after
    /// the cached one, 6 after the purchase and 11 after the sync that follows it.
    /// </summary>
    [Fact]
    public void A_full_sync_fills_the_cache_and_a_second_one_answers_from_it_until_a_purchase()
    {
        var (app, store, client) = FakeStore.Alone();
        using var _ = app;
        (bool Ok, string? Note) result = default;
        ApiClientTests.Run(app, client.SyncAll((ok, note) => result = (ok, note)));

        Assert.Equal((true, null), result);
        Assert.True(client.BootSynced);
        Assert.Equal(Reads, app.Http.Requests.Select(r => r.Url.AbsolutePath));
        Assert.Equal((1000, 50), (client.Wallet.softBalance, client.Wallet.gemBalance));
        Assert.Equal(15, client.LastItems.Count);
        Assert.Equal(["هدیه‌ی شروع", "جعبه‌ی بزرگ"], client.Bundles.Select(b => b.bundleName));
        Assert.Equal(69000m, client.Packs[1].priceIrr);
        Assert.Equal("av_0", client.Equipment.avatarSprite);

        // The note is what tells a cached answer from a fresh one, as both report success.
        ApiClientTests.Run(app, client.SyncAll((ok, note) => result = (ok, note)));
        Assert.Equal((true, ShopApiService.CachedNote), result);
        Assert.Equal(5, app.Http.Requests.Count);

        store.Sells(300);
        ApiClientTests.Run(app, client.Buy(103));
        // A purchase makes the cache stale but reads nothing itself, so the new balance arrives
        // only with the next sync.
        Assert.False(client.BootSynced);
        ApiClientTests.Run(app, client.SyncAll());
        // 5 reads, 1 buy and 5 more reads. The coins below come from the new wallet read: 1000 -
        // 300 = 700.
        Assert.Equal(11, app.Http.Requests.Count);
        Assert.Equal(700, client.Wallet.softBalance);
    }

    /// <summary>Each read failing: refused with an error status, refused in the envelope, or answered with what no envelope is.</summary>
    public static TheoryData<string, int, string, bool> FailedReads()
    {
        // Gives 12 rows: two refusals for each of the five reads, and two replies that cannot be
        // read. The last column says whether the client is expected to log a parse error, which a
        // well-formed refusal does not cause.
        var data = new TheoryData<string, int, string, bool>();
        foreach (var path in Reads)
        {
            data.Add(path, 500, """{"success":false,"message":"Internal error"}""", false);
            data.Add(path, 200, """{"success":false,"error":{"code":"E42","message":"Nope"}}""", false);
        }
        data.Add(ShopApiService.ItemsPath, 200, "<html>gateway</html>", true);
        // This is valid JSON in a successful envelope, but its data is a text where the wallet
        // object belongs.
        data.Add(ShopApiService.WalletPath, 200, """{"success":true,"data":"1000 coins"}""", true);
        return data;
    }

    [Theory]
    [MemberData(nameof(FailedReads))]
    public void A_sync_with_one_failed_read_reports_failure_keeps_the_rest_and_tries_again_next_time(string failing, int status, string body, bool unreadable)
    {
        var (app, _, client) = FakeStore.Alone();
        using var _app = app;
        // The parse error is expected in the log, so it is announced before the sync can cause it.
        if (unreadable)
            app.ExpectError("[Shop] parse " + failing);
        // Replaces the handler FakeStore registered for this path; the other four reads still
        // succeed.
        app.Http.On(HttpMethod.Get, failing, status, body);
        (bool Ok, string? Note) result = (true, null);
        // The result starts as true, so the failure checked below can only come from the callback.
        ApiClientTests.Run(app, client.SyncAll((ok, note) => result = (ok, note)));

        Assert.Equal((false, ShopApiService.FailedNote), result);
        Assert.False(client.BootSynced);
        Assert.False(client.IsSyncing);
        // Compares two truths: the wallet holds 1000 exactly when some other read failed. The next
        // line does the same for the 15 items, so one failure must not cost the data of the rest.
        Assert.Equal(failing != ShopApiService.WalletPath, client.Wallet.softBalance == 1000);
        Assert.Equal(failing != ShopApiService.ItemsPath, client.LastItems.Count == 15);
        ApiClientTests.Run(app, client.SyncAll());
        // Both syncs send all five reads: a failed read does not cut the first one short, and the
        // second does not answer from the partly filled cache.
        Assert.Equal(10, app.Http.Requests.Count);
    }

    [Fact]
    public void A_sync_that_comes_during_another_waits_for_it_and_reports_its_outcome()
    {
        var (app, _, client) = FakeStore.Alone();
        using var _app = app;
        // Keeps the wallet read, the first of the five, unanswered until the test sets a result,
        // which holds the first sync open while the second arrives.
        var wallet = new TaskCompletionSource<HttpResult>();
        app.Http.On(HttpMethod.Get, ShopApiService.WalletPath, _ => wallet.Task);
        var first = app.Engine.StartRoutine(client.SyncAll());
        (bool Ok, string? Note) second = default;
        var waiting = app.Engine.StartRoutine(client.SyncAll((ok, note) => second = (ok, note)));
        // Gives the second sync a few frames in which it could wrongly finish or start its own
        // reads.
        app.Step(3);
        Assert.True(client.IsSyncing);
        Assert.True(waiting.IsRunning);

        wallet.SetResult(FakeStore.Reply("""{"success":true,"data":{"softBalance":5,"gemBalance":6}}"""));
        app.Until(() => !first.IsRunning && !waiting.IsRunning, "both syncs");
        // The waiting sync reports the cached note because the first one filled the cache. Five
        // requests in all prove that it sent none.
        Assert.Equal((true, ShopApiService.CachedNote), second);
        Assert.Equal(5, app.Http.Requests.Count);
    }

    /// <summary>
    /// The sync is started on a component that is destroyed while the wallet read is pending. The
    /// work has to outlive that caller, or IsSyncing would stay set and later syncs would wait for
    /// an end that never comes.
    /// </summary>
    [Fact]
    public void A_sync_whose_caller_goes_away_still_ends_and_frees_the_next_one()
    {
        var (app, _, client) = FakeStore.Alone();
        using var _app = app;
        var wallet = new TaskCompletionSource<HttpResult>();
        app.Http.On(HttpMethod.Get, ShopApiService.WalletPath, _ => wallet.Task);
        var host = new GameObject(app.Engine, "Host").AddComponent<Probe>();
        var reported = false;
        host.StartRoutine(client.SyncAll((_, _) => reported = true));
        app.Step();
        GameObject.Destroy(host.GameObject);
        app.Step();
        // The second FakeStore supplies the default wallet text of 1000 coins and 50 gems. Its
        // constructor also registers the handlers anew, but a read already waiting on the task
        // still ends through it.
        wallet.SetResult(FakeStore.Reply(new FakeStore(app).WalletJson));
        app.Until(() => !client.IsSyncing, "the sync's end");

        // The callback belonged to the destroyed caller and must not run, although the cache was
        // filled.
        Assert.False(reported);
        Assert.True(client.BootSynced);
        Assert.Equal(1000, client.Wallet.softBalance);
    }

    [Fact]
    public void A_read_that_succeeds_without_data_reports_success_and_a_typed_read_keeps_one_kind()
    {
        var (app, _, client) = FakeStore.Alone();
        using var _app = app;
        ApiClientTests.Run(app, client.SyncAll());
        // Success with null data is not a failure: the read reports true and the earlier 1000
        // coins stay in the cache.
        app.Http.On(HttpMethod.Get, ShopApiService.WalletPath, 200, """{"success":true,"data":null}""");
        var ok = false;
        ApiClientTests.Run(app, client.RefreshWallet(result => ok = result));
        Assert.True(ok);
        Assert.Equal(1000, client.Wallet.softBalance);

        app.Http.On(HttpMethod.Get, ShopApiService.ItemsPath, 200, """
            {"success":true,"data":[{"id":202,"itemName":"برگ غار","itemType":2,"price":400,"finalPrice":0,"isOwned":false,"equipped":false,"spriteName":"fr_2"}]}
            """);
        ApiClientTests.Run(app, client.RefreshItems(ShopItemTypes.AvatarFrame));
        Assert.Equal("?type=2", app.Http.Requests[^1].Url.Query);
        // A typed read replaces the cached list instead of merging into it, so the 15 items of the
        // sync shrink to this one.
        Assert.Equal([202L], client.LastItems.Select(item => item.id));
    }

    /// <summary>
    /// The rows show where the words come from. For a purchase, "error" wins over "message", then
    /// "message" is used, then a fixed text for success or failure. A successful equip shows its
    /// fixed text even when the server sends "Equipped!". A body of plain null counts as a failure.
    /// </summary>
    [Theory]
    [InlineData("buy", """{"success":false,"code":"NOT_ENOUGH_COINS","error":"سکه‌هایت برای این خرید کافی نیست.","message":"Not enough coins"}""", false, "سکه‌هایت برای این خرید کافی نیست.")]
    [InlineData("buy", """{"success":false,"message":"این کالا در فروشگاه پیدا نشد."}""", false, "این کالا در فروشگاه پیدا نشد.")]
    [InlineData("buy", """{"success":false}""", false, "خرید ناموفق")]
    [InlineData("buy", "null", false, "خرید ناموفق")]
    [InlineData("buy", """{"success":true,"data":{"softBalance":1}}""", true, "خرید موفق")]
    [InlineData("buy", """{"success":true,"message":"خرید انجام شد."}""", true, "خرید انجام شد.")]
    [InlineData("equip", """{"success":true,"message":"Equipped!"}""", true, "تجهیز شد")]
    [InlineData("equip", """{"success":false}""", false, "تجهیز ناموفق")]
    [InlineData("bundle", """{"success":true}""", true, "باندل خریداری شد")]
    [InlineData("bundle", """{"success":false}""", false, "خطا")]
    [InlineData("pack", """{"success":true,"data":{}}""", true, "جم اضافه شد")]
    [InlineData("pack", """{"success":false,"error":"این پک جم پیدا نشد."}""", false, "این پک جم پیدا نشد.")]
    public void A_post_reports_the_verdict_and_the_words_to_show(string post, string reply, bool expectedOk, string expectedMessage)
    {
        var (app, _, client) = FakeStore.Alone();
        using var _app = app;
        // The cast in the first arm gives the switch its delegate type; the lambdas in the other
        // arms have no type of their own.
        var (path, routine) = post switch
        {
            "buy" => (ShopApiService.BuyPath, (Func<Action<bool, string>, System.Collections.IEnumerator>)(done => client.Buy(103, done))),
            "equip" => (ShopApiService.EquipPath, done => client.Equip(103, done)),
            "bundle" => (ShopApiService.BuyBundlePath, done => client.BuyBundle(3, done)),
            _ => (ShopApiService.BuyPackPath, done => client.BuyGemPackCompat(2, done)),
        };
        app.Http.On(HttpMethod.Post, path, 200, reply);
        (bool, string) outcome = default;
        ApiClientTests.Run(app, routine((ok, message) => outcome = (ok, message)));

        Assert.Equal((expectedOk, expectedMessage), outcome);
        // Single also proves that a post sends nothing else, neither a retry nor a read of the
        // wallet.
        var sent = app.Http.Requests.Single().Body;
        Assert.Equal(post switch { "bundle" => """{"bundleId":3}""", "pack" => """{"packId":2}""", _ => """{"storeItemId":103}""" }, sent);
    }

    /// <summary>
    /// A transport failure has no status, so the client reports it as "HTTP:0" followed by a line
    /// break and details. ApiErrorParser turns that form into the no-connection text, so the prefix
    /// is a contract between the two.
    /// </summary>
    [Fact]
    public void A_post_to_a_server_that_is_down_reports_the_transport_failure()
    {
        var (app, _, client) = FakeStore.Alone();
        using var _app = app;
        app.Http.On(HttpMethod.Post, ShopApiService.BuyPath, _ => HttpResult.Failure("Connection refused (127.0.0.1:5280)"));
        (bool Ok, string Message) outcome = default;
        ApiClientTests.Run(app, client.Buy(103, (ok, message) => outcome = (ok, message)));
        Assert.False(outcome.Ok);
        Assert.StartsWith("HTTP:0\n", outcome.Message);
        Assert.Equal(ApiErrorParser.NoConnection, ApiErrorParser.GetMessage(outcome.Message));
    }

    [Fact]
    public void Logging_out_empties_the_cache_so_the_next_account_sees_nothing_of_this_one()
    {
        var (app, _, client) = FakeStore.Alone();
        using var _app = app;
        ApiClientTests.Run(app, client.SyncAll());
        LogoutParticipants.EndAll();

        var wallet = (Quillmoor.Modules.Shop.IShopWallet)client;
        Assert.False(wallet.HasWallet);
        // Balances read as 0 without a wallet, so HasWallet is what separates an empty cache from
        // a player who has nothing.
        Assert.Equal((0, 0), (wallet.SoftBalance, wallet.GemBalance));
        Assert.False(client.BootSynced || client.HasEquipment);
        Assert.Empty(client.LastItems);
    }

    /// <summary>
    /// A finalPrice of 0 means no special price, so 500 and 0 give 500 while 500 and 400 give 400.
    /// The sprite name wins over the asset key unless it is empty or null, and with neither the key
    /// is null.
    /// </summary>
    [Theory]
    [InlineData(500, 0, "", "av_3", 500, "av_3")]
    [InlineData(500, 400, "av_2", "av_3", 400, "av_2")]
    [InlineData(0, 0, null, null, 0, null)]
    public void An_item_reads_its_price_and_picture_key(long price, long finalPrice, string? sprite, string? asset, long effective, string? key)
    {
        var item = new Game.Client.Shop.StoreItemDto { price = price, finalPrice = finalPrice, spriteName = sprite, assetKey = asset };
        Assert.Equal((effective, key), (item.EffectivePrice, item.SpriteKey));
    }

    /// <summary>
    /// An empty component that serves only to own a routine and be destroyed with its object.
    /// </summary>
    private sealed class Probe : Component
    {
    }
}
