using Quillmoor.Core.Services;
using Quillmoor.Modules.Shop;

namespace Game.Client.Shop;

/// <summary>
/// What the shop module puts in the service locator: the one store client, under its own type and as
/// the wallet and boot preload the account code reads, and the opener behind the menu's shop button.
/// </summary>
public static class ShopServices
{
    public static ShopApiService Install()
    {
        var store = new ShopApiService();
        GameServices.Register(store);
        GameServices.Register<IShopWallet>(store);
        GameServices.Register<IShopPreloader>(store);
        GameServices.Register<IShopPanel>(new Opener());
        LogoutParticipants.Register(store);
        return store;
    }

    /// <summary>Opens the live shop screen, making one when the scene has none.</summary>
    private sealed class Opener : IShopPanel
    {
        public void Open() => ShopPanelController.Ensure().Open();
    }
}
