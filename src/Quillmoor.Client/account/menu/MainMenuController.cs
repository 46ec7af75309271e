/*
 * Sets up the main menu and ties its buttons to the handlers in the other half of the class. Awake
 * publishes the instance, subscribes to wallet changes and binds the buttons. OnEnable refreshes
 * the header, and Start runs StartMenu, which shows home, finds the server panel and then connects
 * to the lobby. The scene may leave any button or label unset, since Bind skips a null button.
 */
using Quillmoor.Core.Events;
using Quillmoor.Core.Services;
using Quillmoor.Core.UI;
using Quillmoor.Engine.Runtime;
using Quillmoor.Engine.Scenes;
using Quillmoor.Engine.UI;
using Quillmoor.Engine.UI.Controls;
using Quillmoor.Modules.Lobby;
using Quillmoor.Modules.Settings;
using Quillmoor.Modules.Shop;

/// <summary>
/// The main menu: the player's name, level, balances and experience, the home view, and the buttons
/// that open the server sections, the shop, the settings and the own profile. It opens the lobby
/// socket at once, and logs out.
/// </summary>
public sealed partial class MainMenuController : Component
{
    public const string ComingSoon = "Coming in a later update.";
    public const string AudioTab = "صدا";

    /// <summary>
    /// The instance lives in the engine's state rather than in a static field, so it belongs to the
    /// current engine and not to the process.
    /// </summary>
    public static MainMenuController? Instance
    {
        get => GameEngine.Current.State.Get<Slot>().Current;
        set => GameEngine.Current.State.Get<Slot>().Current = value;
    }

    public GameObject? homeRoot { get; set; }
    public IServerPanel? serverPanel { get; set; }
    public Component? profilePanel { get; set; }
    public IShopPanel? shopPanel { get; set; }
    public GameObject? settingsRoot { get; set; }
    public Label? txtName { get; set; }
    public Label? txtLevel { get; set; }
    public Label? txtXp { get; set; }
    public Label? txtRp { get; set; }
    public Label? txtMmr { get; set; }
    public Label? txtCoins { get; set; }
    public Label? txtGems { get; set; }
    public Label? txtTickets { get; set; }
    public Image? xpFill { get; set; }
    public Button? btnAvatar { get; set; }
    public Button? btnAddCoins { get; set; }
    public Button? btnAddGems { get; set; }
    public Button? btnAddTickets { get; set; }
    public Button? btnShop { get; set; }
    public Button? btnSettings { get; set; }
    public Button? btnInvite { get; set; }
    public Button? btnClan { get; set; }
    public Button? btnStartGame { get; set; }
    public Button? btnOffer { get; set; }
    public Button? btnMyClan { get; set; }
    public Button? btnRank { get; set; }
    public Button? btnDaily { get; set; }
    public Button? btnAvatarsBanner { get; set; }
    public Button? btnMessages { get; set; }
    public Button? btnFriends { get; set; }
    public Button? btnHome { get; set; }
    public Button? btnReports { get; set; }
    public Button? btnMore { get; set; }

    /// <summary>The side menu's logout button; bound in the scene.</summary>
    public Button? btnLogout { get; set; }

    protected override void Awake()
    {
        Instance = this;
        GameServices.Register(this);
        // Subscribed in Awake and released in OnDestroy, not on enable and disable, so balances
        // keep arriving while the menu is inactive.
        Events.Subscribe<ShopWalletChangedEvent>(OnWalletChanged);
        Bind(btnStartGame, OnStartGame);
        // Six buttons share one target: each of them opens the shop in the same way, with no
        // section chosen.
        foreach (var button in new[] { btnShop, btnAvatarsBanner, btnAddCoins, btnAddGems, btnAddTickets, btnOffer })
            Bind(button, OnShop);
        Bind(btnSettings, OnSettings);
        Bind(btnAvatar, OnProfile);
        Bind(btnHome, ShowHome);
        foreach (var button in new[] { btnInvite, btnClan, btnMyClan, btnRank, btnDaily, btnMessages, btnFriends, btnReports, btnMore })
            Bind(button, OnComingSoon);
        Bind(btnLogout, Logout);
    }

    /// <summary>
    /// Each enabling redraws the header, so data that changed while the menu was inactive shows up
    /// on return.
    /// </summary>
    protected override void OnEnable() => RefreshHeader();

    /// <summary>
    /// StartMenu is not awaited; Forget takes the task under the name "Menu".
    /// </summary>
    protected override void Start() => StartMenu().Forget("Menu");

    protected override void OnDestroy() => Events.Unsubscribe<ShopWalletChangedEvent>(OnWalletChanged);

    public static void Bind(Button? button, Action action)
    {
        if (button is null)
            return;
        // Removing before adding keeps a repeated Bind from running the action twice per click.
        // This works with a freshly made delegate because delegates of the same method and target
        // are equal.
        button.RemoveListener(action);
        button.AddListener(action);
    }

    public static void Set(Label? label, string? text) => UiText.Set(label, text);

    private async Task StartMenu()
    {
        RefreshHeader();
        ShowHome();
        serverPanel ??= FindPanel<IServerPanel>();
        // The back button belongs to the panel, so it can be bound only after the panel has been
        // found.
        if (serverPanel?.btnBack is { } back)
            Bind(back, OnServerBack);
        // The connection comes last, so header, home view and back button are ready before any
        // wait on the network.
        await ConnectCafe();
    }

    /// <summary>
    /// A registered service is preferred, unless it is a component that has been destroyed, as one
    /// from an earlier scene may be. Then, or when nothing is registered, the scene is searched,
    /// inactive objects included. The result is null when both ways fail.
    /// </summary>
    private T? FindPanel<T>() where T : class =>
        GameServices.Get<T>(silent: true) is { } registered && registered is not Component { IsDestroyed: true }
            ? registered
            : Engine.Scenes.FindFirst<T>(includeInactive: true);

    private sealed class Slot
    {
        public MainMenuController? Current { get; set; }
    }
}
