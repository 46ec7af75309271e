/*
 * Drives purchases through the shop screen over FakeStore: avatars, gem packs and bundles, along
 * with refusals, failed reads and overlapping clicks. Tests start from FakeStore.AtShop, register
 * the reply to the post, click, and step until a popup ends the flow. They then compare three
 * traces: the requests sent, the local shop events collected by Record, and the amounts and marks
 * on screen. Replies that should fail only after the purchase are swapped inside the buy handler,
 * because the shop has to open normally first.
 */
using Game.Client.Lobby;
using Game.Client.Shop;
using Quillmoor.Client.Tests.Boot;
using Quillmoor.Core.Services;
using Quillmoor.Engine.Net;
using Quillmoor.Modules.Shop;
using Quillmoor.TestSupport.App;

namespace Quillmoor.Client.Tests.Shop;

public sealed class ShopPurchaseTests
{
    [Fact]
    public void Buying_an_avatar_equips_it_and_tells_the_balances_read_after_the_purchase()
    {
        var (app, store) = FakeStore.AtShop();
        using var _app = app;
        // Recording starts after the shop is open, so events from the boot are not in the list;
        // the request count below leaves out the boot's reads in the same way.
        var heard = Record();
        store.Sells(300);
        var before = app.Http.Requests.Count;
        app.Click("Item_103");
        Assert.Equal(("مهتاب", "300", ShopTexts.Buy), (app.Text("TitleText"), app.Text("PreviewPrice"), Caption(app)));
        app.Click("PreviewPrimary");
        app.StepUntil(() => app.IsShown("Popup"), what: "the done popup");

        Assert.Equal(ShopTexts.Done, app.Text("MessageText"));
        // Equipping follows the purchase at once, and the three reads come last so that they show
        // the effect of both posts.
        Assert.Equal(
            ["POST /api/store/buy", "POST /api/store/equip", "GET /api/store/wallet", "GET /api/store/items", "GET /api/store/equipment"],
            app.Http.Requests.Skip(before).Select(r => r.Method + " " + r.Url.AbsolutePath));
        // The wallet event carries the balance after the purchase, 1000 - 300 = 700, and comes
        // between the purchase and the equip.
        Assert.Equal(
            [
                new ShopItemPurchasedInternalEvent(103, ShopItemTypes.Avatar, 300, default).ToString(),
                new ShopWalletChangedInternalEvent(700, 50, default).ToString(),
                new ShopItemEquippedInternalEvent(103, ShopItemTypes.Avatar, default).ToString(),
            ],
            heard);
        Assert.Equal(("700", "700"), (app.Text("ShopCoinsAmount"), app.Text("CoinsAmount")));
        Assert.Equal(700, PlayerDataManager.Current!.Player!.coins);
        // The looks on screen are checked a few frames after the popup, which gives the pictures
        // time to follow the new equipment.
        app.Step(3);
        Assert.Equal("av_3", CosmeticsLook.LocalAvatarKey);
        Assert.Same(CosmeticsLook.LoadSprite("av_3"), app.Find("ShopPlayerLook").Find("AvatarImage")!.GetComponent<Engine.UI.Image>()!.Sprite);
        Assert.Same(CosmeticsLook.LoadSprite("av_3"), app.Find("PlayerAvatar").Find("AvatarImage")!.GetComponent<Engine.UI.Image>()!.Sprite);
        Assert.False(app.IsShown("SpinnerPanel"));
    }

    /// <summary>
    /// The buy reply itself names 700 coins and 50 gems, yet no wallet event may follow: only a
    /// successful wallet read is told to listeners.
    /// </summary>
    [Fact]
    public void A_wallet_that_cannot_be_read_after_a_purchase_is_not_told_with_its_old_balances()
    {
        var (app, _) = FakeStore.AtShop();
        using var _app = app;
        var heard = Record();
        app.Http.On(HttpMethod.Post, ShopApiService.BuyPath, _ =>
        {
            // Swapped once the purchase arrives, so the reads that opened the shop succeeded and
            // only the one after it fails.
            app.Http.On(HttpMethod.Get, ShopApiService.WalletPath, 503, "Service Unavailable");
            return FakeStore.Reply(FakeStore.Bought);
        });
        app.Click("Item_103");
        app.Click("PreviewPrimary");
        app.StepUntil(() => app.IsShown("Popup"));

        Assert.DoesNotContain(heard, record => record.StartsWith(nameof(ShopWalletChangedInternalEvent), StringComparison.Ordinal));
        // The two that remain are the purchase and the equip, which do not depend on the wallet
        // read.
        Assert.Equal(2, heard.Count);
    }

    /// <summary>
    /// The rows are an error status, JSON that breaks off and a refusal in a valid envelope. In
    /// each the client must mark the item as owned and worn by itself, because no new catalogue
    /// arrives to say so.
    /// </summary>
    [Theory]
    [InlineData(503, "Service Unavailable")]
    [InlineData(200, "{\"success\":true,\"data\":[{\"id\":")]
    [InlineData(200, """{"success":false,"code":"STORE_BUSY","message":"Try again later"}""")]
    public void An_item_bought_when_the_item_read_after_it_fails_stays_owned_and_worn_and_is_never_bought_twice(int status, string itemsReply)
    {
        var (app, store) = FakeStore.AtShop();
        using var _app = app;
        app.ExpectError("[Shop] parse " + ShopApiService.ItemsPath);
        app.Http.On(HttpMethod.Post, ShopApiService.BuyPath, _ =>
        {
            store.Coins -= 300;
            // From here on the items cannot be read, and the list on screen is the one from before
            // the purchase, in which 103 was still for sale.
            app.Http.On(HttpMethod.Get, ShopApiService.ItemsPath, status, itemsReply);
            return FakeStore.Reply(FakeStore.Bought);
        });
        app.Click("Item_103");
        app.Click("PreviewPrimary");
        app.StepUntil(() => app.IsShown("Popup"), what: "the done popup");
        app.Click("ConfirmButton");

        Assert.Equal(ShopTexts.EquippedMark, ShopScreenTests.Part(app, "Item_103", "StateText"));
        // The avatar worn before drops back to owned, so only one avatar carries the equipped
        // mark.
        Assert.Equal(ShopTexts.OwnedToEquip, ShopScreenTests.Part(app, "Item_100", "StateText"));
        app.Click("Item_103");
        Assert.Equal((ShopTexts.InUse, ShopTexts.Select), (app.Text("PreviewPrice"), Caption(app)));
        app.Click("PreviewPrimary");
        app.StepUntil(() => app.IsShown("Popup"), what: "the second done popup");

        // The second confirmation only equips: one buy, two equips and a single charge of 300.
        Assert.Equal(1, store.Count(HttpMethod.Post, ShopApiService.BuyPath));
        Assert.Equal(2, store.Count(HttpMethod.Post, ShopApiService.EquipPath));
        Assert.Equal("700", app.Text("ShopCoinsAmount"));
    }

    [Fact]
    public void Choosing_an_owned_avatar_only_equips_it()
    {
        var (app, _) = FakeStore.AtShop();
        using var _app = app;
        var heard = Record();
        var before = app.Http.Requests.Count;
        app.Click("Item_109");
        // An owned item shows its state where the price would be, and the button offers to select
        // it.
        Assert.Equal((ShopTexts.Owned, ShopTexts.Select), (app.Text("PreviewPrice"), Caption(app)));
        app.Click("PreviewPrimary");
        app.StepUntil(() => app.IsShown("Popup"));

        // Only the first request is fixed here, since reads may follow the equip.
        Assert.Equal("POST /api/store/equip", app.Http.Requests.Skip(before).Select(r => r.Method + " " + r.Url.AbsolutePath).First());
        Assert.DoesNotContain(app.Http.Requests, r => r.Url.AbsolutePath == ShopApiService.BuyPath);
        Assert.Equal([new ShopItemEquippedInternalEvent(109, ShopItemTypes.Avatar, default).ToString()], heard);
        Assert.Equal(ShopTexts.Done, app.Text("MessageText"));
    }

    [Fact]
    public void A_second_purchase_cannot_start_while_one_runs()
    {
        var (app, store) = FakeStore.AtShop();
        using var _app = app;
        // Holds the buy reply back, so the purchase stays open while the other attempts are made.
        var reply = new TaskCompletionSource<HttpResult>();
        app.Http.On(HttpMethod.Post, ShopApiService.BuyPath, _ =>
        {
            // Charged when the request arrives, so a second one would leave 400 coins and not 700.
            store.Coins -= 300;
            return reply.Task;
        });
        app.Click("Item_103");
        app.Click("PreviewPrimary");
        Assert.True(app.IsShown("SpinnerPanel"));

        var shop = GameServices.Get<ShopPanelController>()!;
        Assert.True(shop.IsPurchasing);
        // Starts the purchase routine directly, past the preview and its button. Using both the
        // same item and another one shows that the guard covers the whole panel and not just one
        // item.
        shop.StartRoutine(shop.OnItemClicked(103, owned: false));
        shop.StartRoutine(shop.OnItemClicked(202, owned: false));
        // Clicks through the cell's component, a third way in besides the routine and app.Click.
        app.Find("Item_110").GetComponent<ShopItemCell>()!.Button!.Click();
        app.Step(3);
        reply.SetResult(FakeStore.Reply(FakeStore.Bought));
        app.Until(() => !shop.IsPurchasing, "the purchase's end");

        Assert.Equal(1, store.Count(HttpMethod.Post, ShopApiService.BuyPath));
        Assert.Equal(1, store.Count(HttpMethod.Post, ShopApiService.EquipPath));
        Assert.Equal(("700", ShopTexts.Done), (app.Text("ShopCoinsAmount"), app.Text("MessageText")));
    }

    /// <summary>
    /// A status of 0 marks the row in which no response arrives at all. The other rows take the
    /// shown text from "error" when it is there and else from "message", whatever the HTTP status.
    /// </summary>
    [Theory]
    [InlineData(200, """{"success":false,"code":"NOT_ENOUGH_COINS","error":"سکه‌هایت برای این خرید کافی نیست.","message":"Not enough coins"}""", "سکه‌هایت برای این خرید کافی نیست.")]
    [InlineData(404, """{"success":false,"code":"ITEM_NOT_FOUND","message":"این کالا در فروشگاه پیدا نشد."}""", "این کالا در فروشگاه پیدا نشد.")]
    [InlineData(0, "", ApiErrorParser.NoConnection)]
    public void A_refused_or_failed_purchase_says_why_in_Persian_and_charges_nothing(int status, string body, string message)
    {
        var (app, store) = FakeStore.AtShop();
        using var _app = app;
        app.ExpectError("api.error");
        var heard = Record();
        app.Http.On(HttpMethod.Post, ShopApiService.BuyPath, _ =>
            status == 0 ? HttpResult.Failure("Connection refused (127.0.0.1:5280)") : HttpResult.Response(status, body));
        app.Click("Item_103");
        app.Click("PreviewPrimary");
        app.StepUntil(() => app.IsShown("Popup"));

        Assert.Equal((PopupHelper.ErrorTitle, message), (app.Text("TitleText"), app.Text("MessageText")));
        Assert.Equal(0, store.Count(HttpMethod.Post, ShopApiService.EquipPath));
        Assert.Empty(heard);
        Assert.Equal(("1000", "1000"), (app.Text("ShopCoinsAmount"), app.Text("CoinsAmount")));
        Assert.False(app.IsShown("SpinnerPanel"));
        // The price row still being active shows that the refused item stays for sale.
        Assert.True(app.Find("Item_103").FindDeep("PriceRow")!.ActiveSelf);
    }

    [Fact]
    public void A_gem_pack_is_credited_and_the_wallet_told_after_it_is_read_again()
    {
        var (app, store) = FakeStore.AtShop();
        using var _app = app;
        var heard = Record();
        app.Http.On(HttpMethod.Post, ShopApiService.BuyPackPath, request =>
        {
            // Pack 2 holds 150 + 15 gems, so 50 + 165 = 215, the same figure as in the reply
            // below.
            store.Gems += 165;
            return FakeStore.Reply("""{"success":true,"data":{"softBalance":1000,"gemBalance":215},"message":"جم به کیف پولت اضافه شد."}""");
        });
        app.Click("Tab6");
        app.Click("Pack_2");
        app.StepUntil(() => app.IsShown("Popup"));

        Assert.Equal(ShopTexts.GemsAdded, app.Text("MessageText"));
        // A gem pack raises only the wallet event; the purchase event belongs to items.
        Assert.Equal([new ShopWalletChangedInternalEvent(1000, 215, default).ToString()], heard);
        Assert.Equal(("215", "215"), (app.Text("ShopGemsAmount"), app.Text("GemsAmount")));
    }

    [Fact]
    public void A_bundle_is_bought_and_everything_read_again()
    {
        var (app, store) = FakeStore.AtShop();
        using var _app = app;
        app.Http.On(HttpMethod.Post, ShopApiService.BuyBundlePath, _ =>
        {
            // Any value other than 50 would do: the screen can show 20 only if the wallet was read
            // again, as the reply names no balance.
            store.Gems = 20;
            return FakeStore.Reply("""{"success":true,"message":"باندل خریداری شد."}""");
        });
        var before = app.Http.Requests.Count;
        app.Click("Tab7");
        app.Click("Bundle_3");
        app.StepUntil(() => app.IsShown("Popup"));

        Assert.Equal(ShopTexts.BundleBought, app.Text("MessageText"));
        // One post and the five reads of a full sync.
        Assert.Equal(6, app.Http.Requests.Count - before);
        Assert.Equal(("20", "20"), (app.Text("ShopGemsAmount"), app.Text("GemsAmount")));
    }

    private static string Caption(TestApp app) => app.Find("PreviewPrimary").Find("Label")!.GetComponent<Engine.UI.Label>()!.Text;

    /// <summary>The shop's records as they are published, without their times.</summary>
    private static List<string> Record()
    {
        var heard = new List<string>();
        // The times are cleared because they differ from run to run. A record's text starts with
        // its type name, which is what lets a test look for one kind of event by prefix.
        ShopLocalEvents.Subscribe<ShopItemPurchasedInternalEvent>(e => heard.Add((e with { PurchasedAtUtc = default }).ToString()));
        ShopLocalEvents.Subscribe<ShopWalletChangedInternalEvent>(e => heard.Add((e with { ChangedAtUtc = default }).ToString()));
        ShopLocalEvents.Subscribe<ShopItemEquippedInternalEvent>(e => heard.Add((e with { EquippedAtUtc = default }).ToString()));
        return heard;
    }
}
