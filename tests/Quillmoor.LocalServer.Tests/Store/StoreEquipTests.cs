/*
 * Checks what equipping does for items that fill a slot and for those that do not. For slot items,
 * the test buys one, wears it and goes back to the default, reading the equipment and the item
 * flags after each change. For reactions and emoji, owning the item is what puts it in use, so
 * equipping must succeed without altering the equipment record.
 */
using Quillmoor.TestSupport.Server;

namespace Quillmoor.LocalServer.Tests.Store;

public sealed class StoreEquipTests
{
    /// <summary>
    /// Each case gives a bought item, the default of the same slot and the keys to read. The
    /// tombstone has null for both sprite values because the equipment record holds an id for it
    /// but no sprite.
    /// </summary>
    [Theory]
    [InlineData(103, 100, "avatarItemId", "avatarSprite", "av_3")]
    [InlineData(203, 200, "frameItemId", "frameSprite", "fr_3")]
    [InlineData(1103, 1100, "avatarBackgroundItemId", "avatarBackgroundSprite", "ab_3")]
    [InlineData(603, 600, "tombstoneItemId", null, null)]
    public async Task An_owned_item_is_worn_in_its_slot_until_the_default_is_chosen_again(
        long storeItemId, long defaultId, string idKey, string? spriteKey, string? key)
    {
        await using var server = await RunningServer.StartAsync();
        var alice = await Shopper.RegisterAsync(server);
        Assert.True((await alice.BuyAsync(storeItemId)).Success);

        var equipped = await alice.EquipAsync(storeItemId);

        Assert.True(equipped.Success, equipped.Body);
        Assert.Equal("تجهیز شد.", equipped.Message);
        Assert.Equal(storeItemId, equipped.Data.GetProperty(idKey).GetInt64());
        if (spriteKey is not null)
            Assert.Equal(key, equipped.Data.GetProperty(spriteKey).GetString());
        // The equip reply must be the whole equipment record, identical to what a separate read
        // returns, so changes to other slots would show up too.
        Assert.Equal(equipped.Data.GetRawText(), (await alice.EquipmentAsync()).GetRawText());
        Assert.True((await alice.ItemAsync(storeItemId)).GetProperty("equipped").GetBoolean());
        // A slot holds one item, so wearing the new one must clear the flag on the default.
        Assert.False((await alice.ItemAsync(defaultId)).GetProperty("equipped").GetBoolean());

        // The default is owned from the start, so it can be worn again without buying it.
        Assert.True((await alice.EquipAsync(defaultId)).Success);

        Assert.Equal(defaultId, (await alice.EquipmentAsync()).GetProperty(idKey).GetInt64());
        Assert.False((await alice.ItemAsync(storeItemId)).GetProperty("equipped").GetBoolean());
        // Taking an item off must not take it away: it loses the equipped flag and stays owned.
        Assert.True((await alice.ItemAsync(storeItemId)).GetProperty("isOwned").GetBoolean());
    }

    [Theory]
    [InlineData(303, 304)]
    [InlineData(403, 404)]
    public async Task Reactions_and_emoji_are_in_use_once_owned_and_take_no_slot(long bought, long other)
    {
        await using var server = await RunningServer.StartAsync();
        var alice = await Shopper.RegisterAsync(server);
        // Taken before the purchase, so the later comparison covers both the buying and the
        // equipping.
        var look = (await alice.EquipmentAsync()).GetRawText();

        Assert.True((await alice.BuyAsync(bought)).Success);
        var equipped = await alice.EquipAsync(bought);

        Assert.True(equipped.Success, equipped.Body);
        Assert.Equal(look, equipped.Data.GetRawText());
        Assert.True((await alice.ItemAsync(bought)).GetProperty("equipped").GetBoolean());
        // The other item is of the same kind but not owned, which shows that the flag follows
        // ownership item by item and not the kind.
        Assert.False((await alice.ItemAsync(other)).GetProperty("equipped").GetBoolean());
        Assert.Equal("NOT_OWNED", (await alice.EquipAsync(other)).Code);
    }
}
