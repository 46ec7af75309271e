using Microsoft.Data.Sqlite;
using Microsoft.EntityFrameworkCore;
using Quillmoor.LocalServer.Data;
using Quillmoor.LocalServer.Hosting;
using Quillmoor.LocalServer.Http;

namespace Quillmoor.LocalServer.Store;

/// <summary>
/// Purchases. Each is one transaction: the ownership check, the conditional charge, the credit,
/// the new rows and the purchase record commit together or not at all. Transactions take the
/// database's write lock as they begin, so two purchases of one account run one after the
/// other; the conditional charge and the ownership keys would hold even if they did not.
/// </summary>
internal sealed class StoreCheckout(ServerDb db, WalletLedger wallet, ServerClock clock)
{
    /// <summary>The wallet as the last successful purchase of this request left it.</summary>
    public Wallet? WalletAfter { get; private set; }

    /// <summary>What a gem pack's record names as its price, of which this server takes nothing.</summary>
    private const string TomanCode = "TOMAN";

    public async Task<ApiError?> BuyItemAsync(long accountId, long storeItemId, CancellationToken cancellationToken)
    {
        var item = await db.StoreItems.AsNoTracking().FirstOrDefaultAsync(i => i.Id == storeItemId, cancellationToken);
        if (item is null)
            return StoreErrors.ItemNotFound;
        if (item.IsDefault)
            return StoreErrors.AlreadyOwned;
        return await InTransactionAsync(
            async () =>
            {
                if (await db.OwnedItems.AnyAsync(o => o.AccountId == accountId && o.StoreItemId == item.Id, cancellationToken))
                    return StoreErrors.AlreadyOwned;
                if (!await wallet.TryChargeAsync(accountId, item.CurrencyCode, item.FinalPrice, cancellationToken))
                    return StoreErrors.NotEnough(item.CurrencyCode);
                db.OwnedItems.Add(new OwnedItem { AccountId = accountId, StoreItemId = item.Id, AcquiredAt = clock.Now });
                Record(accountId, StorePurchaseKind.Item, item.Id, item.CurrencyCode, item.FinalPrice);
                return null;
            },
            StoreErrors.AlreadyOwned,
            cancellationToken,
            accountId);
    }

    public async Task<ApiError?> BuyBundleAsync(long accountId, long bundleId, CancellationToken cancellationToken)
    {
        var bundle = await db.StoreBundles.AsNoTracking().Include(b => b.Items)
            .FirstOrDefaultAsync(b => b.Id == bundleId, cancellationToken);
        if (bundle is null)
            return StoreErrors.BundleNotFound;
        var contents = bundle.Items.Select(content => content.StoreItemId).ToList();
        return await InTransactionAsync(
            async () =>
            {
                if (await db.OwnedBundles.AnyAsync(o => o.AccountId == accountId && o.BundleId == bundle.Id, cancellationToken))
                    return StoreErrors.BundleAlreadyBought;
                var owned = await db.OwnedItems
                    .Where(o => o.AccountId == accountId && contents.Contains(o.StoreItemId))
                    .Select(o => o.StoreItemId)
                    .ToListAsync(cancellationToken);
                var fresh = contents.Except(owned).ToList();
                if (fresh.Count == 0 && bundle.Coins == 0 && bundle.Gems == 0)
                    return StoreErrors.BundleNothingNew;
                if (!await wallet.TryChargeAsync(accountId, bundle.CurrencyCode, bundle.FinalPrice, cancellationToken))
                    return StoreErrors.NotEnough(bundle.CurrencyCode);
                await wallet.CreditAsync(accountId, bundle.Coins, bundle.Gems, cancellationToken);
                db.OwnedBundles.Add(new OwnedBundle { AccountId = accountId, BundleId = bundle.Id, AcquiredAt = clock.Now });
                db.OwnedItems.AddRange(fresh.Select(id => new OwnedItem { AccountId = accountId, StoreItemId = id, AcquiredAt = clock.Now }));
                Record(accountId, StorePurchaseKind.Bundle, bundle.Id, bundle.CurrencyCode, bundle.FinalPrice, bundle.Coins, bundle.Gems);
                return null;
            },
            StoreErrors.BundleAlreadyBought,
            cancellationToken,
            accountId);
    }

    /// <summary>Credits a gem pack's gems and bonus; no payment is taken.</summary>
    public async Task<ApiError?> CreditPackAsync(long accountId, long packId, CancellationToken cancellationToken)
    {
        var pack = await db.CurrencyPacks.AsNoTracking().FirstOrDefaultAsync(p => p.Id == packId, cancellationToken);
        if (pack is null)
            return StoreErrors.PackNotFound;
        return await InTransactionAsync(
            async () =>
            {
                var gems = pack.Gems + pack.BonusGems;
                await wallet.CreditAsync(accountId, 0, gems, cancellationToken);
                Record(accountId, StorePurchaseKind.CurrencyPack, pack.Id, TomanCode, 0, gems: gems);
                return null;
            },
            duplicate: null,
            cancellationToken,
            accountId);
    }

    /// <summary>
    /// Runs the work and commits it, unless it refuses: then, as when a unique key turns away a
    /// second row, the transaction rolls back everything the work did, a charge included.
    /// </summary>
    private async Task<ApiError?> InTransactionAsync(
        Func<Task<ApiError?>> work, ApiError? duplicate, CancellationToken cancellationToken, long accountId)
    {
        await using var transaction = await db.Database.BeginTransactionAsync(cancellationToken);
        try
        {
            if (await work() is { } refusal)
                return refusal;
            await db.SaveChangesAsync(cancellationToken);
            // Read inside the transaction: the balance this purchase left, whatever comes after it.
            WalletAfter = await wallet.ReadAsync(accountId, cancellationToken);
            await transaction.CommitAsync(cancellationToken);
            return null;
        }
        catch (DbUpdateException failure) when (duplicate is not null && IsConstraintViolation(failure))
        {
            return duplicate;
        }
    }

    private static bool IsConstraintViolation(DbUpdateException failure)
        => failure.InnerException is SqliteException { SqliteErrorCode: SQLitePCL.raw.SQLITE_CONSTRAINT };

    private void Record(
        long accountId, StorePurchaseKind kind, long productId, string currencyCode, long paid, long coins = 0, long gems = 0)
        => db.StorePurchases.Add(new StorePurchase
        {
            AccountId = accountId,
            Kind = kind,
            ProductId = productId,
            CurrencyCode = currencyCode,
            Paid = paid,
            CoinsCredited = coins,
            GemsCredited = gems,
            At = clock.Now,
        });
}
