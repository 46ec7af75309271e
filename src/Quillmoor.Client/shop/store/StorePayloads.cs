namespace Game.Client.Shop;

// The bodies of the store's posts: one member each.

public sealed class StoreItemPayload
{
    public long storeItemId;
}

public sealed class BuyBundlePayload
{
    public long bundleId;
}

public sealed class BuyCurrencyPackPayload
{
    public long packId;
}
