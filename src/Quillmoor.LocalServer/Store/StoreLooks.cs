/*
 * Works out what an account wears by laying its equipped rows over the catalogue's default items.
 * An account with no rows still gets a full look.
 */
using Microsoft.EntityFrameworkCore;
using Quillmoor.LocalServer.Data;

namespace Quillmoor.LocalServer.Store;

/// <summary>The look of any account, as its equipment and the profiles report it.</summary>
internal sealed class StoreLooks(ServerDb db)
{
    /// <summary>
    /// Built once from code, without a query. If a slotted type had two defaults, the first in
    /// catalogue order would win.
    /// </summary>
    private static readonly IReadOnlyDictionary<int, LookPart> Defaults = StoreCatalogue.Items()
        .Where(item => item.IsDefault && ShopItemTypes.HasSlot(item.ItemType))
        .GroupBy(item => item.ItemType)
        .ToDictionary(kind => kind.Key, kind => new LookPart(kind.First().Id, kind.First().Key));

    public async Task<EquippedLook> OfAsync(long accountId, CancellationToken cancellationToken)
    {
        var worn = await db.EquippedItems.AsNoTracking()
            .Where(slot => slot.AccountId == accountId)
            .Select(slot => new { slot.ItemType, slot.StoreItemId, slot.StoreItem!.Key })
            .ToListAsync(cancellationToken);
        // A copy, because Defaults is shared by all requests and the loop below overwrites
        // entries.
        var slots = new Dictionary<int, LookPart>(Defaults);
        foreach (var slot in worn)
            slots[slot.ItemType] = new LookPart(slot.StoreItemId, slot.Key);
        return new EquippedLook(slots);
    }
}
