using System.ComponentModel.DataAnnotations;
using System.ComponentModel.DataAnnotations.Schema;
using Microsoft.EntityFrameworkCore;

namespace Quillmoor.LocalServer.Store;

/// <summary>
/// A gem pack with its price in toman. This server takes no payment: asking for a pack credits
/// it. Its code is also the key of its picture (<c>gem_pack_1</c>).
/// </summary>
[Index(nameof(Code), IsUnique = true)]
public sealed class CurrencyPack
{
    [DatabaseGenerated(DatabaseGeneratedOption.None)]
    public long Id { get; set; }

    [MaxLength(100)]
    public required string Code { get; set; }

    [MaxLength(100)]
    public required string Name { get; set; }

    public long Gems { get; set; }

    public long BonusGems { get; set; }

    public long PriceToman { get; set; }

    [MaxLength(100)]
    public required string Sku { get; set; }

    public int SortOrder { get; set; }
}
