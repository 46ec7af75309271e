/*
 * Checks the shop screen by driving a whole test app: boot, open the shop, click, then read the
 * labels back. Tests that need only the standard stock start from FakeStore.AtShop; the others
 * build the app themselves, so that they can replace a reply before BootScene loads and fills the
 * cache. Cells and Part do the reading, turning the grid into an ordered list of cell names and a
 * cell's named part into its text. Expected strings are the exact player-facing texts, so a change
 * of wording, number format or sort order shows up here.
 */
using Game.Client.Shop;
using Quillmoor.Client.Tests.Boot;
using Quillmoor.Core.Services;
using Quillmoor.Engine.Net;
using Quillmoor.TestSupport.App;

namespace Quillmoor.Client.Tests.Shop;

public sealed class ShopScreenTests
{
    [Fact]
    public void The_shop_opens_on_the_preloaded_avatars_with_the_balances_and_asks_the_store_nothing()
    {
        var (app, _) = FakeStore.AtShop();
        using var _app = app;
        // Counted after the shop has opened, so the total of 5 covers boot and opening together; a
        // sixth read would mean that opening went back to the store.
        var reads = app.Http.Requests.Count(r => r.Url.AbsolutePath.StartsWith("/api/store/", StringComparison.Ordinal));

        Assert.Equal(5, reads);
        Assert.Equal("آواتارها", app.Text("ShopTitle"));
        Assert.Equal(("1000", "50"), (app.Text("ShopCoinsAmount"), app.Text("ShopGemsAmount")));
        // The comparison is ordered: 110 before 109 is part of what is expected, not only which
        // items appear.
        Assert.Equal(["Item_100", "Item_103", "Item_108", "Item_110", "Item_109"], Cells(app));
        Assert.Equal("✓ تجهیز شده", Part(app, "Item_100", "StateText"));
        Assert.Equal("مالک — برای تجهیز بزن", Part(app, "Item_109", "StateText"));
        Assert.Equal("450 COIN", Part(app, "Item_108", "Price"));
    }

    [Fact]
    public void Each_cell_says_what_the_item_is_to_the_player()
    {
        using var app = new TestApp().Healthy().SignedInPlayer();
        _ = new FakeStore(app);
        // Replaces the items reply of the FakeStore made just above, so it has to come after that
        // constructor and before the boot reads it.
        app.Http.On(HttpMethod.Get, ShopApiService.ItemsPath, 200, """
            {"success":true,"data":[
              {"id":1,"itemName":"هدیه","itemType":1,"price":0,"finalPrice":0,"currencyCode":"COIN","isOwned":false,"equipped":false},
              {"id":2,"itemName":"بی‌واحد","itemType":1,"price":250,"finalPrice":0,"isOwned":false,"equipped":false},
              {"id":3,"itemName":"جمی","itemType":1,"price":40,"finalPrice":25,"currencyCode":"GEM","isOwned":false,"equipped":false},
              {"id":4,"itemName":"مال من","itemType":1,"price":90,"finalPrice":90,"currencyCode":"COIN","isOwned":true,"equipped":false},
              {"id":5,"itemName":"بر تن","itemType":1,"price":90,"finalPrice":90,"currencyCode":"COIN","isOwned":true,"equipped":true}
            ]}
            """);
        app.Load("BootScene");
        app.StepUntil(() => app.IsShown("ShopButton"));
        app.Click("ShopButton");
        app.Step();

        // An active PriceRow decides which label is read: Price when it is shown, StateText
        // otherwise. Item 3 costs 40 with a finalPrice of 25 and reads "25 GEM"; item 2 has a
        // finalPrice of 0 but a price of 250, so it is not free, and its absent currencyCode reads
        // as SOFT. Only item 1, with both at 0, reads as free.
        Assert.Equal(
            ["رایگان — برای گرفتن بزن", "250 SOFT", "25 GEM", "مالک — برای تجهیز بزن", "✓ تجهیز شده"],
            Cells(app).Select(cell => app.Find(cell).FindDeep("PriceRow")!.ActiveSelf ? Part(app, cell, "Price") : Part(app, cell, "StateText")));
        app.Screenshot("shop-540x960-status-lines");
    }

    /// <summary>
    /// Each case names a tab, its title and its full cell list in display order. That order is not
    /// by id, as Item_303 before Item_300 shows, and the prefix changes from Item_ to Pack_ and
    /// Bundle_ on the last two tabs.
    /// </summary>
    [Theory]
    [InlineData("Tab1", "قاب‌ها", new[] { "Item_200", "Item_202" })]
    [InlineData("Tab2", "پس‌زمینه آواتار", new[] { "Item_1101", "Item_1106" })]
    [InlineData("Tab3", "ایموجی‌ها", new[] { "Item_400", "Item_403" })]
    [InlineData("Tab4", "ری‌اکشن‌ها", new[] { "Item_303", "Item_300" })]
    [InlineData("Tab5", "سنگ قبرها", new[] { "Item_605", "Item_777" })]
    [InlineData("Tab6", "خرید جم (تومان)", new[] { "Pack_1", "Pack_2" })]
    [InlineData("Tab7", "پک‌های پیشنهادی", new[] { "Bundle_1", "Bundle_3" })]
    public void Each_tab_shows_its_kind_from_the_cache(string tab, string title, string[] cells)
    {
        var (app, _) = FakeStore.AtShop();
        using var _app = app;
        // Taken once the shop is open, so the equality at the end isolates what the tab click
        // itself asks for, which must be nothing.
        var requests = app.Http.Requests.Count;
        app.Click(tab);

        Assert.Equal(title, app.Text("ShopTitle"));
        Assert.Equal(cells, Cells(app));
        Assert.Equal(requests, app.Http.Requests.Count);
    }

    [Fact]
    public void Prices_read_in_coins_gems_and_toman_and_a_missing_picture_shows_its_kind_colour()
    {
        var (app, _) = FakeStore.AtShop();
        using var _app = app;
        app.Click("Tab6");
        // The label keeps the two amounts apart as 150+15 instead of showing the sum, 165.
        Assert.Equal("150+15 جم", Part(app, "Pack_2", "Detail"));
        Assert.Equal("69,000 تومان", Part(app, "Pack_2", "Price"));
        app.Click("Tab7");
        Assert.Equal(ShopTexts.Free, Part(app, "Bundle_1", "Price"));
        // A bundle's price label holds the bare number, unlike an item's "450 COIN", so the unit
        // must not be expected in this text.
        Assert.Equal("150", Part(app, "Bundle_3", "Price"));
        app.Click("Tab5");
        var missing = app.Find("Item_777").FindDeep("Picture")!.GetComponent<Engine.UI.Image>()!;
        // Both halves matter: without a sprite the image draws as a plain block, and the colour
        // then has to be the one for the tombstone type.
        Assert.Null(missing.Sprite);
        Assert.Equal(ShopPanelController.PlaceholderColor(ShopItemTypes.Tombstone), missing.Color);
    }

    [Fact]
    public void A_tab_with_nothing_in_it_says_so()
    {
        using var app = new TestApp().Healthy().SignedInPlayer();
        _ = new FakeStore(app);
        // The empty list must be in place before the boot, because tabs draw from what was cached
        // then and do not ask again when clicked.
        app.Http.On(HttpMethod.Get, ShopApiService.PacksPath, 200, """{"success":true,"data":[]}""");
        app.Load("BootScene");
        app.StepUntil(() => app.IsShown("ShopButton"));
        app.Click("ShopButton");
        app.Click("Tab6");

        Assert.Empty(Cells(app));
        Assert.Equal(ShopTexts.NoPacks, app.Text("ShopEmptyText"));
        app.Screenshot("shop-540x960-empty");
        // Returning to a tab that has items proves that the notice is cleared on a change of tab,
        // not only set.
        app.Click("Tab0");
        Assert.False(app.IsShown("ShopEmpty"));
    }

    [Fact]
    public void A_shop_whose_boot_sync_failed_syncs_behind_the_busy_overlay_when_opened()
    {
        using var app = new TestApp().Healthy().SignedInPlayer();
        var store = new FakeStore(app);
        // One failing read out of the store's set is enough to leave the boot sync unfinished,
        // while the other replies, the items among them, still arrive.
        app.Http.On(HttpMethod.Get, ShopApiService.BundlesPath, 502, "Bad Gateway");
        app.Load("BootScene");
        app.StepUntil(() => app.IsShown("ShopButton"));
        // The wallet reply is held open by hand, so the sync started by the click cannot end
        // before the overlay has been checked.
        var wallet = new TaskCompletionSource<HttpResult>();
        app.Http.On(HttpMethod.Get, ShopApiService.WalletPath, _ => wallet.Task);
        // The bundles must answer properly before the shop opens, or the second sync would fail
        // like the first.
        app.Http.On(HttpMethod.Get, ShopApiService.BundlesPath, 200, FakeStore.Bundles);
        app.Click("ShopButton");

        Assert.True(app.IsShown("SpinnerPanel"));
        Assert.Equal(ShopTexts.Syncing, app.Text("SpinnerText"));
        // The five avatars loaded at boot are already drawn under the overlay; the grid does not
        // wait for the sync.
        Assert.Equal(5, Cells(app).Count);
        // Changed before WalletJson is read on the next step, so the reply carries 1234. Seeing
        // that number afterwards shows that the balance came from this sync and not from the boot.
        store.Coins = 1234;
        wallet.SetResult(FakeStore.Reply(store.WalletJson));
        app.Until(() => !app.IsShown("SpinnerPanel"), "the sync's end");
        Assert.Equal("1234", app.Text("ShopCoinsAmount"));
        Assert.True(GameServices.Get<ShopApiService>()!.BootSynced);
    }

    /// <summary>
    /// These four ids are buttons of the menu other than ShopButton; each must lead straight to the
    /// grid, without a popup on the way.
    /// </summary>
    [Theory]
    [InlineData("AddCoins")]
    [InlineData("AddGems")]
    [InlineData("OfferBanner")]
    [InlineData("AvatarsBanner")]
    public void Every_shop_button_of_the_menu_opens_the_shop(string button)
    {
        using var app = new TestApp().Healthy().SignedInPlayer();
        _ = new FakeStore(app);
        app.Load("BootScene");
        app.StepUntil(() => app.IsShown(button));
        app.Click(button);
        Assert.True(app.IsShown("ShopGrid"));
        Assert.False(app.IsShown("Popup"));
    }

    [Fact]
    public void The_close_button_puts_the_menu_back()
    {
        var (app, _) = FakeStore.AtShop();
        using var _app = app;
        app.Click("ShopClose");
        Assert.False(app.IsShown("ShopGrid"));
        Assert.True(app.IsShown("StartGameButton"));
        // Opening a second time checks that closing left the shop usable and not merely hidden.
        app.Click("ShopButton");
        Assert.True(app.IsShown("ShopGrid"));
    }

    /// <summary>
    /// Keeps child order and skips inactive children, so cells that are hidden rather than removed
    /// do not count.
    /// </summary>
    internal static List<string> Cells(TestApp app) => [.. app.Find("ShopGrid").Children.Where(c => c.ActiveSelf).Select(c => c.Name)];

    /// <summary>
    /// The null-forgiving marks only quiet the compiler: a missing part, or one without a Label,
    /// ends the test with a NullReferenceException instead of returning an empty text.
    /// </summary>
    internal static string Part(TestApp app, string cell, string part) =>
        app.Find(cell).FindDeep(part)!.GetComponent<Engine.UI.Label>()!.Text;
}
