/*
 * Plays the shop's server for the tests by registering handlers on a TestApp's fake HTTP layer.
 * The constructor sets up the five reads and the equip post, while a purchase answers only after
 * Sells or the test itself registers a buy handler. Coins, Gems, AvatarId and AvatarKey are the
 * shared state: posts change them, and the wallet and equipment replies are built from them at the
 * moment of each request. Tests start either from Alone, which gives the store client without a
 * screen, or from AtShop, which walks a signed-in player to the open shop.
 */
using Game.Client.Shop;
using Quillmoor.Client.Tests.Backend;
using Quillmoor.Client.Tests.Boot;
using Quillmoor.Core.Json;
using Quillmoor.Engine.Net;
using Quillmoor.TestSupport.App;

namespace Quillmoor.Client.Tests.Shop;

/// <summary>A store backend the app has never seen, answering in literal JSON. Its wallet follows what is bought.</summary>
internal sealed class FakeStore
{
    /// <summary>
    /// Fifteen items whose order and values the tests count on, since shop cells are expected in
    /// this order (110 before 109, 303 before 300). Several rows are edge cases: 108 is discounted
    /// from 600 to 450 and has an empty spriteName, 110 has a price of 30 with a finalPrice of 0,
    /// and 777 has no currencyCode, a null assetKey and a finalPrice of 0.
    /// </summary>
    public const string Items = """
        {"success":true,"message":null,"data":[
          {"id":100,"itemCode":"av_0","itemName":"تازه‌وارد","itemType":1,"price":0,"finalPrice":0,"currencyCode":"COIN","discountPercent":null,"isOwned":true,"equipped":true,"spriteName":"av_0","assetKey":"av_0","seasonId":null,"categoryId":null},
          {"id":103,"itemCode":"av_3","itemName":"مهتاب","itemType":1,"price":300,"finalPrice":300,"currencyCode":"COIN","isOwned":false,"equipped":false,"spriteName":"av_3","assetKey":"av_3"},
          {"id":108,"itemCode":"av_8","itemName":"آقای سبیل با نامی بلندتر از جای خودش","itemType":1,"price":600,"finalPrice":450,"currencyCode":"COIN","discountPercent":25,"isOwned":false,"equipped":false,"spriteName":"","assetKey":"av_8"},
          {"id":110,"itemCode":"av_10","itemName":"دی‌جی","itemType":1,"price":30,"finalPrice":0,"currencyCode":"GEM","isOwned":false,"equipped":false,"spriteName":"av_10","assetKey":"av_10"},
          {"id":109,"itemCode":"av_9","itemName":"آیدا","itemType":1,"price":600,"finalPrice":600,"currencyCode":"COIN","isOwned":true,"equipped":false,"spriteName":"av_9","assetKey":"av_9"},
          {"id":200,"itemCode":"fr_0","itemName":"حلقه‌ی برنجی","itemType":2,"price":0,"finalPrice":0,"currencyCode":"COIN","isOwned":true,"equipped":true,"spriteName":"fr_0","assetKey":"fr_0"},
          {"id":202,"itemCode":"fr_2","itemName":"برگ غار","itemType":2,"price":400,"finalPrice":400,"currencyCode":"COIN","isOwned":false,"equipped":false,"spriteName":"fr_2","assetKey":"fr_2"},
          {"id":1101,"itemCode":"ab_1","itemName":"کاشی ستاره","itemType":11,"price":200,"finalPrice":200,"currencyCode":"COIN","isOwned":false,"equipped":false,"spriteName":"ab_1","assetKey":"ab_1"},
          {"id":1106,"itemCode":"ab_6","itemName":"قالی","itemType":11,"price":25,"finalPrice":25,"currencyCode":"GEM","isOwned":false,"equipped":false,"spriteName":"ab_6","assetKey":"ab_6"},
          {"id":303,"itemCode":"re_rose","itemName":"گل سرخ","itemType":3,"price":100,"finalPrice":100,"currencyCode":"COIN","isOwned":false,"equipped":false,"spriteName":"re_rose","assetKey":"re_rose"},
          {"id":300,"itemCode":"re_like","itemName":"پسند","itemType":3,"price":0,"finalPrice":0,"currencyCode":"COIN","isOwned":true,"equipped":true,"spriteName":"re_like","assetKey":"re_like"},
          {"id":400,"itemCode":"em_smile","itemName":"لبخند","itemType":4,"price":0,"finalPrice":0,"currencyCode":"COIN","isOwned":true,"equipped":true,"spriteName":"em_smile","assetKey":"em_smile"},
          {"id":403,"itemCode":"em_wow","itemName":"شگفتی","itemType":4,"price":80,"finalPrice":80,"currencyCode":"COIN","isOwned":false,"equipped":false,"spriteName":"em_wow","assetKey":"em_wow"},
          {"id":605,"itemCode":"tb_5","itemName":"کلاغ روی سنگ","itemType":6,"price":25,"finalPrice":25,"currencyCode":"GEM","isOwned":false,"equipped":false,"spriteName":"tb_5","assetKey":"tb_5"},
          {"id":777,"itemCode":"mystery","itemName":"بی‌تصویر","itemType":6,"price":250,"finalPrice":0,"isOwned":false,"equipped":false,"spriteName":"nothing_here","assetKey":null}
        ]}
        """;

    public const string Bundles = """
        {"success":true,"data":[
          {"id":1,"bundleCode":"bundle_1","bundleName":"هدیه‌ی شروع","description":"آواتار شیرین، قاب کاشی فیروزه‌ای و پس‌زمینه‌ی کاشی ستاره، با صد سکه‌ی هدیه.","price":0,"finalPrice":0,"currencyCode":"COIN"},
          {"id":3,"bundleCode":"bundle_3","bundleName":"جعبه‌ی بزرگ","description":"سه آواتار، دو قاب، دو پس‌زمینه و یک سنگ‌قبر از بهترین‌های فروشگاه.","price":250,"finalPrice":150,"currencyCode":"GEM"}
        ]}
        """;

    /// <summary>
    /// One priceIrr is written as an integer and the other with a decimal point, so the client has
    /// to read both forms. Pack 2 gives 150 + 15 = 165 gems, the amount the gem pack test credits.
    /// </summary>
    public const string Packs = """
        {"success":true,"data":[
          {"id":1,"code":"gem_pack_1","name":"یک مشت جم","amount":60,"bonusAmount":0,"priceIrr":29000,"sku":"quillmoor.gems.60"},
          {"id":2,"code":"gem_pack_2","name":"کیسه‌ی جم","amount":150,"bonusAmount":15,"priceIrr":69000.0,"sku":"quillmoor.gems.150"}
        ]}
        """;

    /// <summary>
    /// The balances are fixed text and match only a 300-coin purchase from the default 1000 coins
    /// and 50 gems. The wallet read, not this reply, follows Coins and Gems.
    /// </summary>
    public const string Bought = """{"success":true,"data":{"softBalance":700,"gemBalance":50},"message":"خرید انجام شد.","code":null,"error":null}""";

    /// <summary>
    /// Names item 103 whichever item was posted; the equipment read tells what is really worn.
    /// </summary>
    public const string Equipped = """{"success":true,"data":{"avatarItemId":103,"avatarSprite":"av_3"},"message":"Equipped"}""";

    public FakeStore(TestApp app, long coins = 1000, long gems = 50)
    {
        (App, Coins, Gems) = (app, coins, gems);
        // The wallet, equipment and items are answered by lambdas, so a change to the store's
        // state shows in the next read; the bundles and packs stay fixed. A test overrides one of
        // these replies by registering the same path again after the constructor has run.
        app.Http.On(HttpMethod.Get, ShopApiService.WalletPath, _ => Reply(WalletJson));
        app.Http.On(HttpMethod.Get, ShopApiService.EquipmentPath, _ => Reply(EquipmentJson));
        app.Http.On(HttpMethod.Get, ShopApiService.ItemsPath, request => Reply(ItemsOfType(request.Url.Query)));
        app.Http.On(HttpMethod.Get, ShopApiService.BundlesPath, 200, Bundles);
        app.Http.On(HttpMethod.Get, ShopApiService.PacksPath, 200, Packs);
        app.Http.On(HttpMethod.Post, ShopApiService.EquipPath, request =>
        {
            var id = Json.Parse(request.Body).Member("storeItemId").AsLong();
            // Only avatar ids change what is worn, with the key taken from the offset: 103 gives
            // "av_3". Other ids get the same success reply and leave the equipment as it was.
            if (id is >= 100 and < 200)
                (AvatarId, AvatarKey) = (id, "av_" + (id - 100));
            return Reply(Equipped);
        });
    }

    public TestApp App { get; }

    public long Coins { get; set; }

    public long Gems { get; set; }

    /// <summary>
    /// Starts at the avatar that Items marks as equipped, so the catalogue and the equipment agree
    /// until something is equipped.
    /// </summary>
    public long AvatarId { get; set; } = 100;

    public string AvatarKey { get; set; } = "av_0";

    /// <summary>
    /// With three dollar signs only triple braces interpolate, which leaves the JSON's own single
    /// and double braces as plain text.
    /// </summary>
    public string EquipmentJson => $$$"""
        {"success":true,"data":{"avatarItemId":{{{AvatarId}}},"frameItemId":200,"titleItemId":null,"tombstoneItemId":600,"avatarBackgroundItemId":1100,
          "avatarSprite":"{{{AvatarKey}}}","frameSprite":"fr_0","avatarBackgroundSprite":"ab_0"},"error":null,"code":null,"message":null}
        """;

    public string WalletJson => $$$"""{"success":true,"data":{"softBalance":{{{Coins}}},"gemBalance":{{{Gems}}}}}""";

    /// <summary>Sells an item: the next wallet read shows the coins spent.</summary>
    public FakeStore Sells(long price)
    {
        // Each post takes the price again, so a purchase sent twice by mistake would show in the
        // balance as well as in Count.
        App.Http.On(HttpMethod.Post, ShopApiService.BuyPath, _ =>
        {
            Coins -= price;
            return Reply(Bought);
        });
        return this;
    }

    /// <summary>
    /// Compares the path without its query, so typed and untyped item reads count together.
    /// </summary>
    public int Count(HttpMethod method, string path) => App.Http.Requests.Count(r => r.Method == method && r.Url.AbsolutePath == path);

    public static HttpResult Reply(string json) => HttpResult.Response(200, json);

    /// <summary>The catalogue, or the part of it that a "?type=N" query asks for.</summary>
    private static string ItemsOfType(string query)
    {
        // A read without the type query gets the whole catalogue, as a full sync expects.
        if (!query.StartsWith("?type=", StringComparison.Ordinal))
            return Items;
        var reply = Json.Parse(Items)!.AsObject();
        // Compares the whole text after "?type=", so type 1 does not also pick type 11. The items
        // are cloned because a JSON node can have only one parent and these still belong to the
        // parsed list.
        var kept = reply["data"]!.AsArray().Where(item => item!["itemType"]!.ToString() == query["?type=".Length..]).Select(item => item!.DeepClone());
        reply["data"] = new System.Text.Json.Nodes.JsonArray([.. kept]);
        return reply.ToJsonString();
    }

    /// <summary>The store client alone, with a REST client and nothing on screen.</summary>
    public static (TestApp App, FakeStore Store, ShopApiService Client) Alone()
    {
        // The caller owns the returned app and has to dispose it. The tuple is evaluated left to
        // right, so the store's handlers are registered before the shop client is installed.
        var app = new TestApp();
        ApiClientTests.Client(app);
        return (app, new FakeStore(app), ShopServices.Install());
    }

    /// <summary>A signed-in player who boots to the menu and opens the shop.</summary>
    public static (TestApp App, FakeStore Store) AtShop(int width = 540, int height = 960)
    {
        var app = new TestApp(width, height).Healthy().SignedInPlayer();
        // Has to exist before BootScene loads, because the store is already read during boot.
        var store = new FakeStore(app);
        app.Load("BootScene");
        app.StepUntil(() => app.IsShown("ShopButton"), what: "the main menu");
        app.Click("ShopButton");
        app.StepUntil(() => app.IsShown("ShopGrid"), what: "the shop");
        return (app, store);
    }
}
