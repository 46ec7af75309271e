/*
 * Copies the code catalogue into the database when the host starts. StartAsync compares four
 * tables with their lists through MirrorAsync, which only marks changes in one shared context, and
 * a single save at the end writes them together. If anything throws before that save, the tables
 * stay as they were.
 */
using Microsoft.EntityFrameworkCore;
using Quillmoor.LocalServer.Data;

namespace Quillmoor.LocalServer.Store;

/// <summary>
/// Brings the catalogue tables in line with <see cref="StoreCatalogue"/> before the server takes
/// requests: new rows are added and changed ones updated. Items are never deleted, since
/// accounts may own them; a bundle's contents are replaced.
/// </summary>
internal sealed class StoreCatalogueSeeder(IDbContextFactory<ServerDb> databases) : IHostedService
{
    public async Task StartAsync(CancellationToken cancellationToken)
    {
        // A hosted service outlives any request, so it makes and disposes its own context.
        await using var db = await databases.CreateDbContextAsync(cancellationToken);
        var bundles = StoreCatalogue.Bundles();
        // ToList must run before the loop below empties the bundles; a lazy query would then find
        // no contents.
        var contents = bundles.SelectMany(bundle => bundle.Items).ToList();
        // Adding a bundle would also add the rows in its Items, so these are cleared and the
        // contents go through their own mirror.
        foreach (var bundle in bundles)
            bundle.Items = [];
        await MirrorAsync(db.StoreItems, StoreCatalogue.Items(), item => item.Id, removeOthers: false, cancellationToken);
        await MirrorAsync(db.StoreBundles, bundles, bundle => bundle.Id, removeOthers: false, cancellationToken);
        await MirrorAsync(
            db.StoreBundleItems, contents, content => (content.BundleId, content.StoreItemId), removeOthers: true, cancellationToken);
        await MirrorAsync(db.CurrencyPacks, StoreCatalogue.Packs(), pack => pack.Id, removeOthers: false, cancellationToken);
        await db.SaveChangesAsync(cancellationToken);
    }

    public Task StopAsync(CancellationToken cancellationToken) => Task.CompletedTask;

    private static async Task MirrorAsync<TRow, TKey>(
        DbSet<TRow> table,
        IReadOnlyList<TRow> rows,
        Func<TRow, TKey> keyOf,
        bool removeOthers,
        CancellationToken cancellationToken)
        where TRow : class
        where TKey : notnull
    {
        // The rows are loaded tracked, so the save sees which values differ.
        var stored = (await table.ToListAsync(cancellationToken)).ToDictionary(keyOf);
        foreach (var row in rows)
        {
            // Remove finds the stored row and also takes it off the list, leaving only rows the
            // catalogue lacks. With 101 and 102 stored and 101 and 201 wanted, 101 is updated, 201
            // added and 102 left over. A key repeated in the rows reaches Add the second time, and
            // the context rejects it.
            if (stored.Remove(keyOf(row), out var existing))
                table.Entry(existing).CurrentValues.SetValues(row);
            else
                table.Add(row);
        }
        if (removeOthers)
            table.RemoveRange(stored.Values);
    }
}
