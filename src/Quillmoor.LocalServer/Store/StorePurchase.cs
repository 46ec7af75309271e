using System.ComponentModel.DataAnnotations;
using Microsoft.EntityFrameworkCore;
using Quillmoor.LocalServer.Accounts;

namespace Quillmoor.LocalServer.Store;

/// <summary>The record of one purchase: what was bought, what it cost and what it credited.</summary>
[Index(nameof(AccountId))]
public sealed class StorePurchase
{
    public long Id { get; set; }

    public long AccountId { get; set; }

    public Account? Account { get; set; }

    public StorePurchaseKind Kind { get; set; }

    /// <summary>The item, bundle or pack id, by <see cref="Kind"/>.</summary>
    public long ProductId { get; set; }

    [MaxLength(10)]
    public required string CurrencyCode { get; set; }

    public long Paid { get; set; }

    public long CoinsCredited { get; set; }

    public long GemsCredited { get; set; }

    public DateTimeOffset At { get; set; }
}
