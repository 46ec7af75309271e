/*
 * Checks what the shop puts on sale: kinds, names, prices, pictures, list order, reply keys and
 * the state of a new account. Each test starts a server, registers a player through Shopper and
 * reads the catalogue as that player. Pictures are checked against the resource names embedded in
 * the app's scene assembly, held in Art. ArtOf turns a sprite key into such a name by way of
 * Folders, and KeysOf lists a record's property names for the tests of reply shape.
 */
using System.Text.Json;
using Quillmoor.Scenes;
using Quillmoor.TestSupport.Server;

namespace Quillmoor.LocalServer.Tests.Store;

public sealed class StoreCatalogueTests
{
    /// <summary>The app's packaged art, by its path under the assets folder.</summary>
    private static readonly HashSet<string> Art = [.. typeof(SceneCatalog).Assembly.GetManifestResourceNames()];

    /// <summary>The app's cosmetic key scheme: a key's prefix names its folder.</summary>
    private static readonly Dictionary<string, string> Folders = new()
    {
        ["av_"] = "avatars",
        ["fr_"] = "frames",
        ["ab_"] = "avatar_bgs",
        ["tb_"] = "tombstones",
        ["re_"] = "reactions",
        ["em_"] = "emojis",
    };

    [Fact]
    public async Task Every_kind_the_shop_has_a_tab_for_is_on_sale_and_every_cosmetic_picture_with_it()
    {
        await using var server = await RunningServer.StartAsync();
        var alice = await Shopper.RegisterAsync(server);

        var items = await alice.ItemsAsync();

        // Distinct and Order reduce the list to its kinds in ascending order, so a missing kind
        // fails the test just as an unexpected one does.
        Assert.Equal([1, 2, 3, 4, 6, 11], items.Select(item => item.GetProperty("itemType").GetInt32()).Distinct().Order());
        // Ids must be unique across kinds, because Shopper.ItemAsync looks an item up by id alone
        // and throws on a second match.
        Assert.Equal(items.Count, items.Select(item => item.GetProperty("id").GetInt64()).Distinct().Count());
        Assert.All(items, item =>
        {
            Assert.Equal(item.GetProperty("spriteName").GetString(), item.GetProperty("assetKey").GetString());
            // Allows characters of the Arabic Unicode block, the zero-width non-joiner that
            // Persian spelling uses, and spaces. A Latin letter, an ASCII digit or an empty name
            // fails.
            Assert.Matches(@"^[\u0600-\u06FF\u200C ]+$", item.GetProperty("itemName").GetString());
            Assert.Contains(item.GetProperty("currencyCode").GetString(), new[] { "COIN", "GEM" });
            // Both ends are included: a free item has 0 for both prices, and an item without a
            // discount has a final price equal to its price.
            Assert.InRange(item.GetProperty("finalPrice").GetInt64(), 0, item.GetProperty("price").GetInt64());
        });
        var sold = items.Select(item => ArtOf(item.GetProperty("spriteName").GetString()!)).Order().ToList();
        var cosmetics = Art.Where(path => Folders.Values.Any(folder => path.StartsWith($"ShopIcons/{folder}/", StringComparison.Ordinal)));
        // Compares in both directions: a picture that no item sells fails, and so does an item
        // without a picture. Art is a set, so two items sharing one sprite would also fail, as the
        // sold list keeps duplicates.
        Assert.Equal(cosmetics.Order(), sold);
        // Kind 5 is absent from the expected kinds above, and asking for it must give an empty
        // list rather than an error.
        Assert.Empty(await alice.ItemsAsync("?type=5"));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(6)]
    [InlineData(11)]
    public async Task A_typed_list_holds_that_type_alone_in_the_full_list_order(int type)
    {
        await using var server = await RunningServer.StartAsync();
        var alice = await Shopper.RegisterAsync(server);

        var typed = await alice.ItemsAsync($"?type={type}");
        var all = await alice.ItemsAsync();

        // Without this check, two empty sequences would compare as equal and the test would pass
        // for a kind with nothing on sale.
        Assert.NotEmpty(typed);
        // Filtering the full list keeps its order, and raw text covers every field, so the typed
        // reply must match record for record and in sequence.
        Assert.Equal(
            all.Where(item => item.GetProperty("itemType").GetInt32() == type).Select(item => item.GetRawText()),
            typed.Select(item => item.GetRawText()));
    }

    [Fact]
    public async Task Bundles_and_gem_packs_are_listed_with_their_pictures_and_prices()
    {
        await using var server = await RunningServer.StartAsync();
        var alice = await Shopper.RegisterAsync(server);

        var bundles = (await alice.GetAsync("/api/store/bundles")).Data.EnumerateArray().ToList();
        var packs = (await alice.GetAsync("/api/store/currency-packs")).Data.EnumerateArray().ToList();

        Assert.Equal(["bundle_1", "bundle_2", "bundle_3"], bundles.Select(bundle => bundle.GetProperty("bundleCode").GetString()));
        Assert.Equal(["gem_pack_1", "gem_pack_2", "gem_pack_3", "gem_pack_4"], packs.Select(pack => pack.GetProperty("code").GetString()));
        // Bundles and packs have no prefix folder: their code is the file name directly under
        // ShopIcons, as in ShopIcons/bundle_1.svg.
        Assert.All(bundles.Select(b => b.GetProperty("bundleCode")).Concat(packs.Select(p => p.GetProperty("code"))), code =>
            Assert.Contains($"ShopIcons/{code.GetString()}.svg", Art));
        Assert.All(bundles, bundle => Assert.False(string.IsNullOrWhiteSpace(bundle.GetProperty("description").GetString())));
        Assert.All(packs, pack => Assert.True(pack.GetProperty("priceIrr").GetInt64() > 0));
        // The same totals appear sorted and as listed, so this holds when packs run from the
        // smallest total to the largest. An amount of 100 with a bonus of 20 counts as 120.
        Assert.Equal(
            packs.Select(pack => pack.GetProperty("amount").GetInt64() + pack.GetProperty("bonusAmount").GetInt64()).Order(),
            packs.Select(pack => pack.GetProperty("amount").GetInt64() + pack.GetProperty("bonusAmount").GetInt64()));
    }

    [Fact]
    public async Task Replies_carry_exactly_the_keys_the_app_reads()
    {
        await using var server = await RunningServer.StartAsync();
        var alice = await Shopper.RegisterAsync(server);

        // The comparison is by sequence, so an extra key, a missing key or a changed order fails
        // here. For lists, the first record stands for the shape.
        Assert.Equal(["softBalance", "gemBalance"], KeysOf((await alice.GetAsync("/api/store/wallet")).Data));
        Assert.Equal(
            ["avatarItemId", "frameItemId", "titleItemId", "tombstoneItemId", "avatarBackgroundItemId", "avatarSprite", "frameSprite", "avatarBackgroundSprite"],
            KeysOf(await alice.EquipmentAsync()));
        Assert.Equal(
            ["id", "itemCode", "itemName", "itemType", "price", "finalPrice", "currencyCode", "discountPercent", "isOwned", "equipped", "spriteName", "assetKey", "seasonId", "categoryId"],
            KeysOf((await alice.ItemsAsync())[0]));
        Assert.Equal(
            ["id", "bundleCode", "bundleName", "description", "price", "finalPrice", "currencyCode"],
            KeysOf((await alice.GetAsync("/api/store/bundles")).Data[0]));
        Assert.Equal(
            ["id", "code", "name", "amount", "bonusAmount", "priceIrr", "sku"],
            KeysOf((await alice.GetAsync("/api/store/currency-packs")).Data[0]));
    }

    [Fact]
    public async Task A_new_account_has_coins_and_gems_to_try_the_shop_and_wears_the_default_look()
    {
        await using var server = await RunningServer.StartAsync();
        var alice = await Shopper.RegisterAsync(server);

        var equipment = await alice.EquipmentAsync();
        var owned = await alice.OwnedAsync();

        Assert.Equal((1000, 50), await alice.WalletAsync());
        // Raw text pins the null title as well as the ids: a new account wears no title, while the
        // other four slots hold a default item.
        Assert.Equal(
            """{"avatarItemId":100,"frameItemId":200,"titleItemId":null,"tombstoneItemId":600,"avatarBackgroundItemId":1100,"avatarSprite":"av_0","frameSprite":"fr_0","avatarBackgroundSprite":"ab_0"}""",
            equipment.GetRawText());
        // OwnedAsync returns ids in ascending order, so the expected list must be kept ascending
        // too. It includes reactions and emojis, which have no slot in the equipment record.
        Assert.Equal([100, 200, 300, 301, 302, 400, 401, 402, 600, 1100], owned);
        // The starting items must be priced at 0 in the catalogue, not merely marked as owned.
        Assert.All(
            (await alice.ItemsAsync()).Where(item => owned.Contains(item.GetProperty("id").GetInt64())),
            item => Assert.Equal(0, item.GetProperty("price").GetInt64()));
    }

    /// <summary>
    /// The first three characters choose the folder, so av_3 becomes ShopIcons/avatars/av_3.svg. A
    /// key with an unknown prefix throws, which fails the test that asked.
    /// </summary>
    private static string ArtOf(string key) => $"ShopIcons/{Folders[key[..3]]}/{key}.svg";

    private static IEnumerable<string> KeysOf(JsonElement record) => record.EnumerateObject().Select(member => member.Name);
}
