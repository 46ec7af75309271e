/*
 * Covers two parts of the shop that work without the game's scenes: the panel that builds its own
 * layout on a bare object, and the binder that puts the worn avatar on an image. Both tests use
 * FakeStore.Alone and fill the client's cache first-hand, by a sync or by setting the equipment,
 * then read the labels or sprites that result.
 */
using Game.Client.Lobby;
using Game.Client.Shop;
using Quillmoor.Client.Tests.Backend;
using Quillmoor.Core.Services;
using Quillmoor.Engine.Scenes;
using Quillmoor.Engine.UI;
using Quillmoor.TestSupport.App;

namespace Quillmoor.Client.Tests.Shop;

/// <summary>The screen in a scene that supplies no layout, and the look binder.</summary>
public sealed class ShopBuiltLayoutTests
{
    [Fact]
    public void A_bare_screen_lays_itself_out_and_its_item_tabs_fetch_one_kind()
    {
        var (app, _, client) = FakeStore.Alone();
        using var _app = app;
        ApiClientTests.Run(app, client.SyncAll());
        var shop = new GameObject(app.Engine, "ShopPanel").AddComponent<ShopPanelController>();
        shop.Open();
        app.Step();

        Assert.Equal("آواتارها", Text(app, "Title"));
        Assert.Equal("سکه: 1000   |   جم: 50", Text(app, "Wallet"));
        // Item tabs are named after their item type, in display order and not by number; Tab_-1
        // stands for the gem packs, which have no item type.
        Assert.Equal(["Tab_1", "Tab_2", "Tab_4", "Tab_3", "Tab_6", "Tab_-1", "Tab_-2"], app.Find("Tabs").Children.Select(c => c.Name));
        // The three cells show the three states of an item: worn, for sale and owned but not worn.
        Assert.Equal("تازه‌وارد\n✓ تجهیز شده", CellText(app, "Item_100"));
        Assert.Equal("مهتاب\n300 COIN", CellText(app, "Item_103"));
        Assert.Equal("آیدا\nمالک — برای تجهیز بزن", CellText(app, "Item_109"));
        app.Screenshot("shop-540x960-built");

        app.Click("Tab_2");
        // Here a tab click sends its own typed read, so the cache afterwards holds frames only.
        Assert.Equal("?type=2", app.Http.Requests[^1].Url.Query);
        Assert.All(client.LastItems, item => Assert.Equal(ShopItemTypes.AvatarFrame, item.itemType));
        Assert.Equal("قاب‌ها", Text(app, "Title"));
        app.Click("Tab_6");
        // Item 777 has a finalPrice of 0 and no currencyCode, so the cell falls back to the price
        // of 250 and to SOFT.
        Assert.Equal("بی‌تصویر\n250 SOFT", CellText(app, "Item_777"));
        app.Click("Tab_-1");
        Assert.Equal("یک مشت جم\n60+0 جم\n29,000 تومان", CellText(app, "Pack_1"));
        app.Click("Close");
        Assert.False(app.IsShown("Root"));
    }

    [Fact]
    public void The_binder_takes_a_missing_key_from_the_cached_item_else_the_default_and_waits_for_the_equipment()
    {
        var (app, _, client) = FakeStore.Alone();
        using var _app = app;
        app.Engine.Preferences.SetString(CosmeticsLook.PrefAv, "av_5");
        var look = new GameObject(app.Engine, "Look").AddComponent<Image>();
        var binder = look.GameObject.AddComponent<ShopCosmeticBinder>();
        Assert.Equal("av_5", CosmeticsLook.LocalAvatarKey);
        // The saved preference already supplies a key, but the image stays empty until there is
        // equipment to draw.
        Assert.Null(look.Sprite);

        ApiClientTests.Run(app, client.RefreshItems());
        // Carries ids without sprite names. Item 110 is in the cached catalogue and gives "av_10",
        // 999 is not and gives the default frame, and the background has no id at all and gives
        // its default.
        client.Equipment = new EquipmentDto { avatarItemId = 110, frameItemId = 999 };
        binder.RefreshFromEquipment();
        Assert.Equal(("av_10", "fr_0", "ab_0"), (CosmeticsLook.LocalAvatarKey, CosmeticsLook.LocalFrameKey, CosmeticsLook.LocalAvatarBackgroundKey));
        Assert.Same(CosmeticsLook.LoadSprite("av_10"), look.Sprite);
    }

    private static string Text(TestApp app, string name) => app.Find(name).GetComponent<Label>()!.Text;

    /// <summary>
    /// Looks below the cell, because each cell has a child with the same name, "Label".
    /// </summary>
    private static string CellText(TestApp app, string cell) => app.Find(cell).Find("Label")!.GetComponent<Label>()!.Text;
}
