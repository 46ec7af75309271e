/*
 * Links a bundle to one store item; the composite key lets an item appear only once per bundle.
 */
using Microsoft.EntityFrameworkCore;

namespace Quillmoor.LocalServer.Store;

/// <summary>One item of a bundle.</summary>
[PrimaryKey(nameof(BundleId), nameof(StoreItemId))]
public sealed class StoreBundleItem
{
    public long BundleId { get; set; }

    public long StoreItemId { get; set; }

    /// <summary>
    /// Null unless a query loads it.
    /// </summary>
    public StoreItem? StoreItem { get; set; }
}
