using System.Collections;
using System.Globalization;

namespace Game.Client.Shop;

public sealed partial class ShopApiService
{
    public const string WalletPath = "/api/store/wallet";
    public const string EquipmentPath = "/api/store/equipment";
    public const string ItemsPath = "/api/store/items";
    public const string BundlesPath = "/api/store/bundles";
    public const string PacksPath = "/api/store/currency-packs";

    /// <summary>How many wallets have come from the store: a caller can tell whether the wallet was read again since it looked.</summary>
    public int WalletReads { get; private set; }

    public IEnumerator RefreshWallet(Action<bool>? done = null) => Read<WalletDto>(WalletPath, wallet =>
    {
        Wallet = wallet;
        _hasWallet = true;
        WalletReads++;
    }, done);

    public IEnumerator RefreshEquipment(Action<bool>? done = null) => Read<EquipmentDto>(EquipmentPath, equipment => Equipment = equipment, done);

    /// <summary>Reads all items, or those of one type; the cached list then holds that type alone.</summary>
    public IEnumerator RefreshItems(int? type = null, Action<bool>? done = null)
    {
        var path = type is { } only ? ItemsPath + "?type=" + only.ToString(CultureInfo.InvariantCulture) : ItemsPath;
        return Read<List<StoreItemDto>>(path, items => LastItems = items, done);
    }

    public IEnumerator RefreshBundles(Action<bool>? done = null) => Read<List<BundleDto>>(BundlesPath, bundles => Bundles = bundles, done);

    public IEnumerator RefreshPacks(Action<bool>? done = null) => Read<List<CurrencyPackDto>>(PacksPath, packs => Packs = packs, done);

    /// <summary>
    /// The rule of every read: a successful envelope with data replaces the cached object; the read
    /// reports true exactly when the envelope says success, with or without data.
    /// </summary>
    private static IEnumerator Read<T>(string path, Action<T> keep, Action<bool>? done) where T : class
    {
        var ok = false;
        yield return Get<T>(path, envelope =>
        {
            if (envelope is { success: true, data: { } data })
                keep(data);
            ok = envelope is { success: true };
        }, () => ok = false);
        done?.Invoke(ok);
    }
}
