using Quillmoor.Core.Services;
using Quillmoor.Modules.Shop;

/// <summary>The coins and gems the account screens show: the store's wallet once it has one, else the profile's.</summary>
public static class ShownBalances
{
    public static (long Coins, long Gems) Of(PlayerData player) =>
        GameServices.Get<IShopWallet>(silent: true) is { HasWallet: true } wallet
            ? (wallet.SoftBalance, wallet.GemBalance)
            : (player.coins, player.gems);
}
