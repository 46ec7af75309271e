using System.Collections;
using System.Text.Json.Nodes;
using Quillmoor.Core.Services;
using Quillmoor.Engine.Logging;
using Quillmoor.Engine.Scenes;
using Quillmoor.Modules.Shop;

namespace Game.Client.Shop;

/// <summary>
/// The store's client and the cache of what it last returned. Every operation is a routine for the
/// caller to run; results arrive through the callbacks. Each successful read replaces its cached
/// object whole; a failed one leaves it as it was.
/// </summary>
public sealed partial class ShopApiService : IShopWallet, IShopPreloader, ILogoutParticipant
{
    /// <summary>What a post reports when the store's reply cannot be read.</summary>
    public const string UnreadableReply = "پاسخ فروشگاه خوانا نبود.";

    private Routine? _sync;
    private bool _hasWallet;
    private EquipmentDto _equipment = new();

    public WalletDto Wallet { get; set; } = new();

    /// <summary>The last equipment read; <see cref="HasEquipment"/> tells whether one has come at all.</summary>
    public EquipmentDto Equipment
    {
        get => _equipment;
        set
        {
            _equipment = value;
            HasEquipment = true;
        }
    }

    public bool HasEquipment { get; private set; }

    public List<StoreItemDto> LastItems { get; set; } = [];

    public List<BundleDto> Bundles { get; set; } = [];

    public List<CurrencyPackDto> Packs { get; set; } = [];

    /// <summary>True after a full sync in which every read succeeded, until the next successful buy or equip.</summary>
    public bool BootSynced { get; set; }

    /// <summary>True while a full sync runs; it ends with the sync, however the sync ends.</summary>
    public bool IsSyncing => _sync is { IsRunning: true };

    bool IShopWallet.HasWallet => _hasWallet;

    long IShopWallet.SoftBalance => Wallet.softBalance;

    long IShopWallet.GemBalance => Wallet.gemBalance;

    IEnumerator IShopPreloader.Preload() => ShopBootLoader.Preload();

    /// <summary>Marks the cache stale, so that the next sync fetches everything.</summary>
    public void InvalidateAfterUserChange() => BootSynced = false;

    /// <summary>At logout the cache is emptied, so that the next account never sees this one's wallet or look.</summary>
    public void EndSession()
    {
        _sync?.Stop();
        (Wallet, _hasWallet, BootSynced) = (new WalletDto(), false, false);
        (_equipment, HasEquipment) = (new EquipmentDto(), false);
        (LastItems, Bundles, Packs) = ([], [], []);
    }

    private static ApiClient? Client() => GameServices.Get<ApiClient>(silent: true) is { IsDestroyed: false } client ? client : null;

    private static IEnumerator Get<T>(string path, Action<ShopApiEnvelope<T>?> ok, Action fail) where T : class
    {
        if (Client() is not { } client)
        {
            Log.Error("[Shop] ApiClient missing");
            fail();
            yield break;
        }
        string? body = null;
        string? failure = null;
        yield return client.Get(path, reply => body = reply, error => failure = error);
        if (body is null)
        {
            Log.Warning("[Shop] GET " + path + " => " + (failure ?? "no reply"));
            fail();
            yield break;
        }
        try
        {
            ok(ShopApiEnvelope<T>.Parse(body));
        }
        catch (Exception e)
        {
            Log.Exception("[Shop] parse " + path + ": " + e.Message + " body=" + body, e);
            fail();
        }
    }

    private static IEnumerator Post<TBody>(string path, TBody payload, Action<ShopApiEnvelope<JsonNode>?> ok, Action<string> fail)
    {
        if (Client() is not { } client)
        {
            fail("ApiClient missing");
            yield break;
        }
        string? body = null;
        string? failure = null;
        yield return client.Post(path, payload, reply => body = reply, error => failure = error);
        if (body is null)
        {
            fail(failure ?? UnreadableReply);
            yield break;
        }
        try
        {
            ok(ShopApiEnvelope<JsonNode>.Parse(body));
        }
        catch (Exception e)
        {
            Log.Exception("[Shop] parse " + path + ": " + e.Message + " body=" + body, e);
            fail(UnreadableReply);
        }
    }
}
