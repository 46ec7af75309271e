using System.ComponentModel.DataAnnotations;
using System.ComponentModel.DataAnnotations.Schema;
using Microsoft.EntityFrameworkCore;

namespace Quillmoor.LocalServer.Store;

/// <summary>
/// Several items and some currency sold together, once to each account. Its code is also the
/// key of its picture (<c>bundle_1</c>).
/// </summary>
[Index(nameof(Code), IsUnique = true)]
public sealed class StoreBundle
{
    [DatabaseGenerated(DatabaseGeneratedOption.None)]
    public long Id { get; set; }

    [MaxLength(100)]
    public required string Code { get; set; }

    [MaxLength(100)]
    public required string Name { get; set; }

    [MaxLength(300)]
    public required string Description { get; set; }

    public long Price { get; set; }

    public int? DiscountPercent { get; set; }

    [MaxLength(10)]
    public required string CurrencyCode { get; set; }

    /// <summary>Coins credited with the bundle.</summary>
    public long Coins { get; set; }

    /// <summary>Gems credited with the bundle.</summary>
    public long Gems { get; set; }

    public int SortOrder { get; set; }

    [ForeignKey(nameof(StoreBundleItem.BundleId))]
    public List<StoreBundleItem> Items { get; set; } = [];

    public long FinalPrice => Price - (Price * (DiscountPercent ?? 0) / 100);
}
