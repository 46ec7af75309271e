/*
 * Adds the store's tables to the partial ServerDb context. The namespace is Data, unlike the
 * folder, because the parts of a partial class must share one namespace.
 */
using Microsoft.EntityFrameworkCore;
using Quillmoor.LocalServer.Store;

namespace Quillmoor.LocalServer.Data;

public partial class ServerDb
{
    public DbSet<StoreItem> StoreItems => Set<StoreItem>();

    public DbSet<OwnedItem> OwnedItems => Set<OwnedItem>();

    public DbSet<EquippedItem> EquippedItems => Set<EquippedItem>();

    public DbSet<StoreBundle> StoreBundles => Set<StoreBundle>();

    public DbSet<StoreBundleItem> StoreBundleItems => Set<StoreBundleItem>();

    public DbSet<OwnedBundle> OwnedBundles => Set<OwnedBundle>();

    public DbSet<CurrencyPack> CurrencyPacks => Set<CurrencyPack>();

    public DbSet<StorePurchase> StorePurchases => Set<StorePurchase>();
}
