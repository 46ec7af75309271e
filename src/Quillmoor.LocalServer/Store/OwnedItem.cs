using Microsoft.EntityFrameworkCore;
using Quillmoor.LocalServer.Accounts;

namespace Quillmoor.LocalServer.Store;

/// <summary>An item an account has bought. The key makes a second row for the same item impossible.</summary>
[PrimaryKey(nameof(AccountId), nameof(StoreItemId))]
public sealed class OwnedItem
{
    public long AccountId { get; set; }

    public Account? Account { get; set; }

    public long StoreItemId { get; set; }

    public StoreItem? StoreItem { get; set; }

    public DateTimeOffset AcquiredAt { get; set; }
}
