using System.ComponentModel.DataAnnotations;
using System.ComponentModel.DataAnnotations.Schema;
using Microsoft.EntityFrameworkCore;

namespace Quillmoor.LocalServer.Store;

/// <summary>
/// A cosmetic on sale. Its key is the picture's cosmetic key (<c>av_3</c>, <c>re_rose</c>), which
/// the app draws from its packaged art. The rows follow <see cref="StoreCatalogue"/> at every start.
/// </summary>
[Index(nameof(Key), IsUnique = true)]
public sealed class StoreItem
{
    [DatabaseGenerated(DatabaseGeneratedOption.None)]
    public long Id { get; set; }

    public int ItemType { get; set; }

    [MaxLength(100)]
    public required string Key { get; set; }

    [MaxLength(100)]
    public required string Name { get; set; }

    public long Price { get; set; }

    /// <summary>Percent taken off <see cref="Price"/>; null when there is no discount.</summary>
    public int? DiscountPercent { get; set; }

    /// <summary><see cref="Wallet.CoinCode"/> or <see cref="Wallet.GemCode"/>.</summary>
    [MaxLength(10)]
    public required string CurrencyCode { get; set; }

    /// <summary>Part of every account's look from the start: always owned, never sold.</summary>
    public bool IsDefault { get; set; }

    public int SortOrder { get; set; }

    /// <summary>What a purchase charges.</summary>
    public long FinalPrice => Price - (Price * (DiscountPercent ?? 0) / 100);
}
