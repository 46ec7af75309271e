using Microsoft.EntityFrameworkCore;
using Quillmoor.LocalServer.Data;
using Quillmoor.LocalServer.Http;

namespace Quillmoor.LocalServer.Store;

/// <summary>
/// Equips owned items. The account's own avatar, frame and background keys are kept equal to
/// the equipment in the same transaction, for code that draws a player from the account alone.
/// </summary>
internal sealed class Wardrobe(ServerDb db)
{
    /// <summary>Null when the item is now worn (or, for reactions and emoji, simply owned).</summary>
    public async Task<ApiError?> EquipAsync(long accountId, long storeItemId, CancellationToken cancellationToken)
    {
        var item = await db.StoreItems.AsNoTracking().FirstOrDefaultAsync(i => i.Id == storeItemId, cancellationToken);
        if (item is null)
            return StoreErrors.ItemNotFound;
        // Ownership is never taken back, so this check cannot go stale before the write.
        if (!item.IsDefault
            && !await db.OwnedItems.AnyAsync(o => o.AccountId == accountId && o.StoreItemId == storeItemId, cancellationToken))
            return StoreErrors.NotOwned;
        if (!ShopItemTypes.HasSlot(item.ItemType))
            return null;

        await using var transaction = await db.Database.BeginTransactionAsync(cancellationToken);
        var slot = await db.EquippedItems.FindAsync([accountId, item.ItemType], cancellationToken);
        if (slot is null)
            db.EquippedItems.Add(new EquippedItem { AccountId = accountId, ItemType = item.ItemType, StoreItemId = item.Id });
        else
            slot.StoreItemId = item.Id;
        await db.SaveChangesAsync(cancellationToken);
        await MirrorOnAccountAsync(accountId, item, cancellationToken);
        await transaction.CommitAsync(cancellationToken);
        return null;
    }

    private Task MirrorOnAccountAsync(long accountId, StoreItem item, CancellationToken cancellationToken)
    {
        var account = db.Accounts.Where(a => a.Id == accountId);
        return item.ItemType switch
        {
            ShopItemTypes.Avatar => account.ExecuteUpdateAsync(set => set.SetProperty(a => a.AvatarSprite, item.Key), cancellationToken),
            ShopItemTypes.AvatarFrame => account.ExecuteUpdateAsync(set => set.SetProperty(a => a.FrameSprite, item.Key), cancellationToken),
            ShopItemTypes.AvatarBackground => account.ExecuteUpdateAsync(
                set => set.SetProperty(a => a.AvatarBackgroundSprite, item.Key), cancellationToken),
            _ => Task.CompletedTask,
        };
    }
}
