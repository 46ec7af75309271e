namespace Quillmoor.Modules.Shop;

/// <summary>
/// The store client's wallet as the account screens read it. The store client registers itself
/// under this interface; while none is registered, or it has not fetched a wallet yet, the
/// profile's balances are shown.
/// </summary>
public interface IShopWallet
{
    /// <summary>True once a wallet has come from the store.</summary>
    bool HasWallet { get; }

    long SoftBalance { get; }

    long GemBalance { get; }
}
