using Microsoft.EntityFrameworkCore;
using Quillmoor.LocalServer.Accounts;

namespace Quillmoor.LocalServer.Store;

/// <summary>A bundle an account has bought; the key keeps it to once.</summary>
[PrimaryKey(nameof(AccountId), nameof(BundleId))]
public sealed class OwnedBundle
{
    public long AccountId { get; set; }

    public Account? Account { get; set; }

    public long BundleId { get; set; }

    public StoreBundle? Bundle { get; set; }

    public DateTimeOffset AcquiredAt { get; set; }
}
