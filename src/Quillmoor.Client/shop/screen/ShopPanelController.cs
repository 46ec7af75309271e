using System.Collections;
using Quillmoor.Core.Services;
using Quillmoor.Engine.Runtime;
using Quillmoor.Engine.Scenes;
using Quillmoor.Engine.UI;
using Quillmoor.Engine.UI.Controls;
using Quillmoor.Modules.Shop;

namespace Game.Client.Shop;

/// <summary>
/// The shop screen: the store's cached items by kind, gem packs and bundles, the balances, and the
/// purchases. The references come from the scene's builder; when the scene gives no root or no list,
/// the screen lays itself out in code.
/// </summary>
public sealed partial class ShopPanelController : Component, IShopPanel
{
    public const string TemplatePath = "Shop/ShopPanel";
    public const int PacksTab = -1;
    public const int BundlesTab = -2;

    private readonly List<GameObject> _cells = [];
    private readonly HashSet<long> _ownedIds = [];

    /// <summary>Items bought on this screen: owned whatever a later read that failed left in the cache.</summary>
    private readonly HashSet<long> _boughtIds = [];

    /// <summary>The item last worn from this screen in each look slot, whatever a later read that failed left in the cache.</summary>
    private readonly Dictionary<int, long> _wornHere = [];
    private int _currentType = ShopItemTypes.Avatar;
    private bool _built;
    private bool _blocking;

    public GameObject? root { get; set; }

    public Label? titleText { get; set; }

    public Label? walletText { get; set; }

    public GameObject? tabsRow { get; set; }

    public GameObject? gridContent { get; set; }

    /// <summary>Makes one cell under the list; without it cells are built in code.</summary>
    public Func<GameObject, GameObject>? itemCellTemplate { get; set; }

    public Button? closeButton { get; set; }

    public Toggle? btnTabAvatar { get; set; }

    public Toggle? btnTabFrame { get; set; }

    public Toggle? btnTabAvatarBackground { get; set; }

    public Toggle? btnTabEmoji { get; set; }

    public Toggle? btnTabReaction { get; set; }

    public Toggle? btnTabTomb { get; set; }

    public Toggle? btnTabGems { get; set; }

    public Toggle? btnTabBundles { get; set; }

    /// <summary>The balances as two numbers beside their icons, where the scene shows them so.</summary>
    public Label? coinBalanceText { get; set; }

    public Label? gemBalanceText { get; set; }

    /// <summary>Shown instead of an information cell when a tab has nothing, where the scene has one.</summary>
    public GameObject? emptyState { get; set; }

    public Label? emptyStateText { get; set; }

    public ScrollView? gridScroll { get; set; }

    /// <summary>Told the code of each tab as it is drawn, so that the scene's layout may suit the kind (a wide card for a bundle).</summary>
    public Action<int>? tabShown { get; set; }

    public string resourcesFolder { get; set; } = Game.Client.Lobby.CosmeticsLook.RootFolder;

    public int CurrentType => _currentType;

    public bool IsOpen => root is { ActiveInHierarchy: true };

    /// <summary>The live shop screen; without one, a new one that outlives scene loads, laid out by the shop's template when there is one.</summary>
    public static ShopPanelController Ensure()
    {
        if (GameServices.Get<ShopPanelController>(silent: true) is { IsDestroyed: false } live)
            return live;
        var engine = GameEngine.Current;
        var host = new GameObject(engine, "ShopPanel");
        host.Rect.Stretch();
        engine.Scenes.DontDestroyOnLoad(host);
        if (engine.Resources.Instantiate(TemplatePath, host)?.GetComponentInChildren<ShopPanelController>(includeInactive: true) is { } built)
            return built;
        return host.AddComponent<ShopPanelController>();
    }

    protected override void Awake()
    {
        var registered = GameServices.Get<ShopPanelController>(silent: true);
        if (registered.IsAlive() && registered != this)
        {
            GameObject.Destroy(GameObject);
            return;
        }
        GameServices.Register(this);
        BindSceneTabs();
    }

    /// <summary>A screen that goes away while it waits lifts its own busy overlay.</summary>
    protected override void OnDisable()
    {
        HideBlocker();
    }

    public void Open()
    {
        if (!_built)
            PrepareLayout();
        root?.SetActive(true);
        StartRoutine(OpenRoutine());
    }

    public void Close()
    {
        ShopItemPreviewOverlay.Current?.Hide();
        root?.SetActive(false);
    }

    /// <summary>Fetches the items of one type, then shows that tab.</summary>
    public IEnumerator TabLoad(int type)
    {
        ShowBlocker(ShopTexts.Loading);
        try
        {
            if (Store() is { } store)
                yield return store.RefreshItems(type);
            RebuildOwnedSetFromServerItems();
        }
        finally
        {
            HideBlocker();
        }
        ShowTab(type);
    }

    private IEnumerator OpenRoutine()
    {
        Redraw();
        if (Store() is not { BootSynced: false } store)
            yield break;
        ShowBlocker(ShopTexts.Syncing);
        try
        {
            yield return store.SyncAll();
        }
        finally
        {
            HideBlocker();
        }
        Redraw();
    }

    private void Redraw()
    {
        RebuildOwnedSetFromServerItems();
        RefreshWalletLabel();
        ShowTab(_currentType);
    }

    private static ShopApiService? Store() => GameServices.Get<ShopApiService>(silent: true);

    private void ShowBlocker(string text)
    {
        _blocking = true;
        UiBlocker.Instance?.Show(text, this);
    }

    private void HideBlocker()
    {
        if (!_blocking)
            return;
        _blocking = false;
        UiBlocker.Instance?.Release(this);
    }

    private static void Toast(string text) => PopupHelper.Info(text);
}
