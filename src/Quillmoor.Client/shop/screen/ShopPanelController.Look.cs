/*
 * Refreshes the player's avatar, frame, background and header after an item purchase or equip.
 * ItemPurchase runs RefreshLook last, once the store's equipment has been read again. The cosmetic
 * binder goes first, then the loaders, each inside Guarded.
 */
using System.Collections;
using Quillmoor.Core.Services;
using Quillmoor.Engine.Logging;
using Quillmoor.Engine.Scenes;
using Quillmoor.Modules.Identity.UI;

namespace Game.Client.Shop;

public sealed partial class ShopPanelController
{
    /// <summary>Brings every picture of the local player up to date; a failing step is logged and the next still runs.</summary>
    private IEnumerator RefreshLook()
    {
        try
        {
            // A live binder is refreshed in place; without one, a new binder is added to this
            // screen's object.
            var binder = GameServices.Get<ShopCosmeticBinder>(silent: true);
            if (binder.IsAlive())
                binder!.RefreshFromEquipment();
            else
                GameObject.AddComponent<ShopCosmeticBinder>();
        }
        catch (Exception e)
        {
            Log.Warning("[Shop] binder refresh: " + e.Message);
        }
        // Lets the routine yield twice between the binder's work and the loaders.
        yield return null;
        yield return null;
        Guarded("[Shop] AvatarLoader: ", AvatarLoader.RefreshAll);
        Guarded("[Shop] FrameLoader: ", FrameLoader.RefreshAll);
        Guarded("[Shop] BgLoader: ", AvatarBackgroundLoader.RefreshAll);
        Guarded("[Shop] HeaderUI: ", PlayerHeaderUI.RefreshAll);
    }

    private static void Guarded(string tag, Action refresh)
    {
        try
        {
            refresh();
        }
        catch (Exception e)
        {
            Log.Exception(tag + e.Message, e);
        }
    }
}
