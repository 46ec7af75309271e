/*
 * Checks that one malformed list entry does not spoil a store reply, from the boot's sync to the
 * cells on screen. Each case puts a broken entry at the head of the items, bundles and packs at
 * once, boots the app, and compares the cached counts and then the cells of each tab with those of
 * an unbroken FakeStore. The expected cells therefore depend on the order and ids in FakeStore's
 * JSON.
 */
using Game.Client.Shop;
using Quillmoor.Client.Tests.Boot;
using Quillmoor.Core.Services;
using Quillmoor.TestSupport.App;

namespace Quillmoor.Client.Tests.Shop;

/// <summary>
/// A store that sends one broken entry at the head of each list: the store client keeps the rest, and
/// every tab of the shop draws what it would have drawn without the broken one.
/// </summary>
public sealed class ShopBadEntriesTests
{
    /// <summary>
    /// The tab number is not the item type: Tab2 shows type 11, Tab3 type 4 and Tab4 type 3. The
    /// first six tabs cover all 15 items, and the last two hold the packs and bundles.
    /// </summary>
    private static readonly (string Tab, string[] Cells)[] Tabs =
    [
        ("Tab0", ["Item_100", "Item_103", "Item_108", "Item_110", "Item_109"]),
        ("Tab1", ["Item_200", "Item_202"]),
        ("Tab2", ["Item_1101", "Item_1106"]),
        ("Tab3", ["Item_400", "Item_403"]),
        ("Tab4", ["Item_303", "Item_300"]),
        ("Tab5", ["Item_605", "Item_777"]),
        ("Tab6", ["Pack_1", "Pack_2"]),
        ("Tab7", ["Bundle_1", "Bundle_3"]),
    ];

    /// <summary>The broken entry that goes first into the items, the bundles and the gem packs.</summary>
    public static TheoryData<string, string, string, string> BadEntries() => new()
    {
        { "null", "null", "null", "null" },
        { "a number", "7", "7", "7" },
        { "a text", "\"av_5\"", "\"bundle_5\"", "\"gem_pack_5\"" },
        { "a list", "[100]", "[1]", "[1]" },
        { "an id that is no number", """{"id":"x","itemType":1}""", """{"id":"x"}""", """{"id":"x"}""" },
        { "an id too large", """{"id":1e40,"itemType":1}""", """{"id":1e40}""", """{"id":1e40}""" },
        { "a price that is an object", """{"id":501,"itemType":1,"price":{"amount":5}}""", """{"id":9,"finalPrice":{"amount":5}}""", """{"id":9,"priceIrr":{"rials":5}}""" },
        { "an ownership that is a word", """{"id":502,"itemType":1,"isOwned":"yes"}""", """{"id":9,"price":"free"}""", """{"id":9,"amount":"many"}""" },
        { "a kind that is a word", """{"id":503,"itemType":"avatar"}""", """{"id":9,"bundleName":["a","b"]}""", """{"id":9,"bonusAmount":true}""" },
    };

    /// <summary>
    /// The three lists are broken together in each row, and "what" only names the row when the sync
    /// assertion fails.
    /// </summary>
    [Theory]
    [MemberData(nameof(BadEntries))]
    public void A_broken_entry_is_skipped_and_every_tab_draws_the_rest(string what, string item, string bundle, string pack)
    {
        using var app = new TestApp().Healthy().SignedInPlayer();
        // The constructor registers the same three paths, so it has to run before the replacements
        // below or it would undo them.
        _ = new FakeStore(app);
        app.Http.On(HttpMethod.Get, ShopApiService.ItemsPath, 200, WithFirst(FakeStore.Items, item));
        app.Http.On(HttpMethod.Get, ShopApiService.BundlesPath, 200, WithFirst(FakeStore.Bundles, bundle));
        app.Http.On(HttpMethod.Get, ShopApiService.PacksPath, 200, WithFirst(FakeStore.Packs, pack));
        app.Load("BootScene");
        app.StepUntil(() => app.IsShown("ShopButton"), what: "the main menu");

        var store = GameServices.Get<ShopApiService>()!;
        // A skipped entry does not count as a failed read, so the boot's sync still ends as
        // complete.
        Assert.True(store.BootSynced, what);
        // These are the counts of the unbroken replies: 15 items, 2 bundles and 2 packs.
        Assert.Equal((15, 2, 2), (store.LastItems.Count, store.Bundles.Count, store.Packs.Count));
        Assert.DoesNotContain(null, store.LastItems);
        app.Click("ShopButton");
        app.StepUntil(() => app.IsShown("ShopGrid"), what: "the shop");
        foreach (var (tab, cells) in Tabs)
        {
            app.Click(tab);
            Assert.Equal(cells, ShopScreenTests.Cells(app));
        }
    }

    /// <summary>
    /// Relies on the exact text "data":[ standing once in the reply, and on a list that is not
    /// empty, since the added comma needs an entry after it. An entry of 7 gives "data":[7,
    /// followed by the old first entry.
    /// </summary>
    private static string WithFirst(string reply, string entry) => reply.Replace("\"data\":[", "\"data\":[" + entry + ",", StringComparison.Ordinal);
}
