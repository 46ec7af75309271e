using Microsoft.EntityFrameworkCore;
using Quillmoor.LocalServer.Accounts;

namespace Quillmoor.LocalServer.Store;

/// <summary>What an account wears in one slot (an item type); a slot without a row shows its default item.</summary>
[PrimaryKey(nameof(AccountId), nameof(ItemType))]
public sealed class EquippedItem
{
    public long AccountId { get; set; }

    public Account? Account { get; set; }

    public int ItemType { get; set; }

    public long StoreItemId { get; set; }

    public StoreItem? StoreItem { get; set; }
}
