namespace Quillmoor.LocalServer.Store;

/// <summary>One slot of a look: the item worn and its cosmetic key.</summary>
internal sealed record LookPart(long ItemId, string Key);

/// <summary>What an account wears in each slot, the default item where it chose none.</summary>
internal sealed record EquippedLook(IReadOnlyDictionary<int, LookPart> Slots)
{
    public LookPart Avatar => Slots[ShopItemTypes.Avatar];

    public LookPart Frame => Slots[ShopItemTypes.AvatarFrame];

    public LookPart AvatarBackground => Slots[ShopItemTypes.AvatarBackground];

    public LookPart Tombstone => Slots[ShopItemTypes.Tombstone];

    public bool Wears(StoreItem item) => Slots.TryGetValue(item.ItemType, out var part) && part.ItemId == item.Id;
}
