/*
 * Answers the shop's read requests: each handler loads rows without tracking or asks a per-request
 * service, then shapes the result through StoreViews. Wallet, equipment and items depend on the
 * account; bundles and packs are the same for everyone. Nothing here writes to the database.
 */
using Microsoft.EntityFrameworkCore;
using Quillmoor.LocalServer.Accounts;
using Quillmoor.LocalServer.Data;
using Quillmoor.LocalServer.Http;

namespace Quillmoor.LocalServer.Store;

/// <summary>What the shop shows: the wallet, the equipment, the items (all or of one type), bundles and gem packs.</summary>
internal static class StoreReadEndpoints
{
    public static void Map(IEndpointRouteBuilder store)
    {
        store.MapGet("/wallet", WalletAsync);
        store.MapGet("/equipment", EquipmentAsync);
        store.MapGet("/items", ItemsAsync);
        store.MapGet("/bundles", BundlesAsync);
        store.MapGet("/currency-packs", PacksAsync);
    }

    private static async Task<IResult> WalletAsync(HttpContext context, WalletLedger wallet, CancellationToken cancellationToken)
        => ApiReply.Ok(StoreViews.Wallet(await wallet.ReadAsync(context.RequiredAccount().Id, cancellationToken)));

    private static async Task<IResult> EquipmentAsync(HttpContext context, StoreLooks looks, CancellationToken cancellationToken)
        => ApiReply.Ok(StoreViews.Equipment(await looks.OfAsync(context.RequiredAccount().Id, cancellationToken)));

    /// <summary>
    /// The type comes from the query string. Without it all items are listed; a type that matches
    /// nothing gives an empty list, not an error.
    /// </summary>
    private static async Task<IResult> ItemsAsync(
        int? type, HttpContext context, ServerDb db, StoreLooks looks, CancellationToken cancellationToken)
    {
        var accountId = context.RequiredAccount().Id;
        var items = db.StoreItems.AsNoTracking();
        // The filter is added before the query runs, so the database does the filtering.
        if (type is { } only)
            items = items.Where(item => item.ItemType == only);
        // SortOrder restarts at 0 in each type, so sorting by it alone would mix avatars with
        // frames.
        var listed = await items.OrderBy(item => item.ItemType).ThenBy(item => item.SortOrder).ToListAsync(cancellationToken);
        // Loaded once as a set, so that marking each item needs no query of its own.
        var owned = await db.OwnedItems
            .Where(o => o.AccountId == accountId)
            .Select(o => o.StoreItemId)
            .ToHashSetAsync(cancellationToken);
        var look = await looks.OfAsync(accountId, cancellationToken);
        // Default items can't be bought and so get no ownership row from a purchase; IsDefault has
        // to count as owned here.
        return ApiReply.Ok(listed.Select(item => StoreViews.Item(item, item.IsDefault || owned.Contains(item.Id), look)).ToList());
    }

    private static async Task<IResult> BundlesAsync(ServerDb db, CancellationToken cancellationToken)
    {
        // The contents are not loaded, because the reply has no field for them.
        var bundles = await db.StoreBundles.AsNoTracking().OrderBy(b => b.SortOrder).ToListAsync(cancellationToken);
        return ApiReply.Ok(bundles.Select(StoreViews.Bundle).ToList());
    }

    private static async Task<IResult> PacksAsync(ServerDb db, CancellationToken cancellationToken)
    {
        var packs = await db.CurrencyPacks.AsNoTracking().OrderBy(p => p.SortOrder).ToListAsync(cancellationToken);
        return ApiReply.Ok(packs.Select(StoreViews.Pack).ToList());
    }
}
