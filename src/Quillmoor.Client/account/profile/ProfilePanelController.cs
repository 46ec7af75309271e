/*
 * Holds the state of the profile panel and its ways in and out. Ensure returns the registered
 * panel or builds one, and Awake registers it, wires its close button and hides it. OpenSelf and
 * OpenPublic each start the Open coroutine with a fresh serial; Close and OnDisable raise the
 * serial so that a pending load is ignored. Hide and Reveal handle two layouts: a separate root
 * object, or the controller's own object shown and hidden through a CanvasGroup.
 */
using Quillmoor.Core.Services;
using Quillmoor.Engine.Runtime;
using Quillmoor.Engine.Scenes;
using Quillmoor.Engine.UI;
using Quillmoor.Engine.UI.Controls;

namespace Quillmoor.Modules.Identity.Profile;

/// <summary>
/// A player's profile: a header (avatar, names, id, level, badge) and tabs. The own view adds the user
/// name and the wallet. One per process; it survives scene loads.
/// </summary>
public sealed partial class ProfilePanelController : Component
{
    /// <summary>The template that builds the panel with its layout, when the app registered one.</summary>
    public const string TemplatePath = "UI/ProfilePanel";

    private ProfileViewKind _kind;
    /// <summary>
    /// Set by Show alone, so it keeps the last profile through a close, a failed load or the wait
    /// for the next.
    /// </summary>
    private PublicProfileDto? _profile;
    private readonly List<Button> _tabButtons = [];
    private ProfileTab? _activeTab;
    private bool _wired;
    private int _openSerial;

    public GameObject? root { get; set; }
    public Button? btnClose { get; set; }
    public Image? imgAvatarBg { get; set; }
    public Image? imgAvatar { get; set; }
    public Image? imgFrame { get; set; }
    public Label? txtDisplayName { get; set; }
    public Label? txtUsername { get; set; }
    public Label? txtPlayerId { get; set; }
    public Label? txtBadge { get; set; }
    public Image? imgBadgeFrame { get; set; }
    public Label? txtLevel { get; set; }

    /// <summary>The pill behind the level, shown only with a level in it.</summary>
    public Image? imgLevelFrame { get; set; }
    public GameObject? tabButtonsContainer { get; set; }

    /// <summary>The template path of a tab button (a button with a label).</summary>
    public string? tabButtonTemplate { get; set; }

    public ProfileTab[] tabs { get; set; } = [];

    public ProfileViewKind Kind => _kind;

    public PublicProfileDto? Profile => _profile;

    public ProfileTab? ActiveTab => _activeTab;

    /// <summary>
    /// Tests both ways of hiding; a panel without a CanvasGroup counts as open while its root is
    /// active.
    /// </summary>
    public bool IsOpen => RootObject is { ActiveSelf: true } && GetGroup() is not { Alpha: 0 };

    private GameObject RootObject => root ?? GameObject;

    public static ProfilePanelController Ensure()
    {
        if (GameServices.Get<ProfilePanelController>(silent: true) is { IsDestroyed: false } live)
            return live;
        var engine = GameEngine.Current;
        var host = new GameObject(engine, "ProfilePanel");
        host.Rect.Stretch();
        engine.Scenes.DontDestroyOnLoad(host);
        // Falls through to a bare component when there is no template or it holds no controller.
        if (engine.Resources.Instantiate(TemplatePath, host)?.GetComponentInChildren<ProfilePanelController>(includeInactive: true) is { } built)
            return built;
        return host.AddComponent<ProfilePanelController>();
    }

    protected override void Awake()
    {
        var registered = GameServices.Get<ProfilePanelController>(silent: true);
        // A second panel destroys itself before registering, so the first one stays in charge.
        if (registered.IsAlive() && registered != this)
        {
            GameObject.Destroy(GameObject);
            return;
        }
        GameServices.Register(this);
        WireClose();
        Hide();
    }

    public void OpenSelf()
    {
        if (PlayerDataManager.Current?.Player is not { id: > 0 } player)
            return;
        _kind = ProfileViewKind.Self;
        // The increment comes before the call, so Open receives the value _openSerial now has.
        StartRoutine(Open(player.id, isSelf: true, ++_openSerial));
    }

    public void OpenPublic(long playerId)
    {
        if (playerId <= 0)
            return;
        _kind = ProfileViewKind.Public;
        StartRoutine(Open(playerId, isSelf: false, ++_openSerial));
    }

    /// <summary>Hides the panel; a load still under way is dropped, and its reply opens nothing.</summary>
    public void Close()
    {
        _activeTab?.OnClose();
        _activeTab = null;
        _openSerial++;
        Hide();
    }

    /// <summary>
    /// Covers a panel switched off without Close.
    /// </summary>
    protected override void OnDisable() => _openSerial++;

    /// <summary>
    /// Changes labels only; it doesn't reveal the panel or touch _openSerial.
    /// </summary>
    public void ShowBlocked()
    {
        Quillmoor.Core.UI.UiText.Set(txtDisplayName, "در حال دریافت...");
        foreach (var label in new[] { txtUsername, txtPlayerId, txtBadge, txtLevel })
            Quillmoor.Core.UI.UiText.Set(label, "");
        txtUsername?.GameObject.SetActive(false);
    }

    private void WireClose()
    {
        if (_wired)
            return;
        // With none assigned, takes a Button found beneath this object, inactive ones included.
        btnClose ??= GameObject.GetComponentInChildren<Button>(includeInactive: true);
        if (btnClose is null)
            return;
        btnClose.RemoveAllListeners();
        btnClose.AddListener(Close);
        _wired = true;
    }

    private void Hide()
    {
        if (root is not null && root != GameObject)
        {
            root.SetActive(false);
            return;
        }
        // Deactivating its own object would disable this component too, so only the group is made
        // invisible.
        var group = GetGroup() ?? GameObject.AddComponent<CanvasGroup>();
        group.SetVisible(false);
    }

    private void Reveal()
    {
        // Undoes either form of Hide, then puts the panel last among its siblings.
        GetGroup()?.SetVisible(true);
        RootObject.SetActive(true);
        RootObject.SetAsLastSibling();
    }

    private CanvasGroup? GetGroup() => RootObject.GetComponent<CanvasGroup>();
}
