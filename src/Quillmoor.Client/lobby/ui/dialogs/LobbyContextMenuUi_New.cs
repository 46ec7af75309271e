using System.Globalization;
using System.Numerics;
using Quillmoor.Core.Services;
using Quillmoor.Engine.Logging;
using Quillmoor.Engine.Scenes;
using Quillmoor.Engine.UI;
using Quillmoor.Engine.UI.Controls;
using Quillmoor.Lobby.Network;

namespace Quillmoor.Lobby.UI;

/// <summary>
/// The menu of a seated player: a header about the player and one button per action that the server
/// allows the local player on that player. It fetches nothing itself: it asks the presenter on the
/// lobby hub, waits under the busy overlay and shows only the answer for the player it asked about.
/// A button publishes its action for the lobby session to carry out, and closes the menu.
/// </summary>
public sealed partial class LobbyContextMenuUi_New : Component, IPlayerContextMenu
{
    public const string Fetching = "در حال دریافت...";
    public const string ErrorTitle = "خطا";
    public const string FetchFailed = "دریافت اطلاعات بازیکن ناموفق بود.";
    public const string NoName = "—";
    public const string DefaultBackgroundKey = "avatar_bg_default";

    private long _targetPlayerId;
    private long _localPlayerId;
    private Vector2 _pendingScreenPos;
    private readonly List<GameObject> _dynamicButtons = [];
    private RectTransform? _rectTransform;
    private CanvasGroup? _cg;
    private bool _waiting;

    public Image? imgAvatar { get; set; }
    public Image? imgFrame { get; set; }
    public Image? imgAvatarBackground { get; set; }
    public Label? txtName { get; set; }
    public GameObject? badgeRoot { get; set; }
    public Image? badgeFrameImage { get; set; }
    public Label? txtBadge { get; set; }
    public Label? txtRole { get; set; }
    public Button? btnClose { get; set; }
    public GameObject? actionsRoot { get; set; }
    public GameObject? actionsGridParent { get; set; }

    /// <summary>Makes one action button under a parent: a button, a label below it, and optionally a child "Icon" with an image.</summary>
    public Func<GameObject, GameObject>? buttonTemplate { get; set; }

    /// <summary>The candidate actions, in display order.</summary>
    public List<PermissionButtonDef> permissionButtons { get; set; } = [];

    /// <summary>The least distance of the menu from the screen's edges, in layout units.</summary>
    public float screenPadding { get; set; } = 20;

    /// <summary>A band at the screen's foot (the room's dock) that the menu keeps above while it shows, rather than half cover it.</summary>
    public GameObject? keepAbove { get; set; }

    /// <summary>The part that moves to the tap and is kept on screen; the menu's own object when unset.</summary>
    public GameObject? panel { get; set; }

    /// <summary>A tap on the header's picture opens the player's profile popup.</summary>
    public Button? btnAvatar { get; set; }

    /// <summary>Everything outside the panel: a tap there closes the menu.</summary>
    public Button? btnDismiss { get; set; }

    public bool IsShown => Group().Alpha > 0;

    public bool IsWaiting => _waiting;

    public long TargetPlayerId => _targetPlayerId;

    protected override void Awake()
    {
        var registered = GameServices.Get<LobbyContextMenuUi_New>(silent: true);
        if (registered.IsAlive() && registered != this)
        {
            GameObject.Destroy(GameObject);
            return;
        }
        GameServices.Register(this);
        Group().SetVisible(false);
        _rectTransform = (panel ?? GameObject).Rect;
        Wire(btnClose, CloseMenu);
        Wire(btnDismiss, CloseMenu);
        Wire(btnAvatar, OpenProfile);
    }

    protected override void OnEnable() => Listen(true);

    /// <summary>A menu that goes away while it waits (a kick, the lobby closing, a scene change) takes its busy overlay with it.</summary>
    protected override void OnDisable()
    {
        Listen(false);
        _waiting = false;
        Blocker()?.Release(this);
    }

    public void OpenMenu(long targetPlayerId, long localPlayerId, Vector2 screenPosition)
    {
        Log.Info(Text("[CTX-UI] OpenMenu target={0} local={1}", targetPlayerId, localPlayerId));
        _targetPlayerId = targetPlayerId;
        _localPlayerId = localPlayerId;
        _pendingScreenPos = screenPosition;
        _waiting = true;
        for (var node = GameObject; node is not null; node = node.Parent)
        {
            if (!node.ActiveSelf)
                node.SetActive(true);
        }
        Presenter();
        ClearDynamicButtons();
        actionsRoot?.SetActive(false);
        ClearHeader();
        ClearBadge();
        if (Blocker() is { } blocker)
        {
            blocker.Show(Fetching, this);
        }
        LobbyLocalEvents.Publish(new ContextMenuRequested(targetPlayerId, localPlayerId, screenPosition));
    }

    /// <summary>Hides the menu and ends any wait; says so on the hub even when the menu was closed.</summary>
    public void CloseMenu()
    {
        Log.Info(Text("[CTX-UI] CloseMenu target={0} waiting={1}", _targetPlayerId, _waiting));
        _waiting = false;
        Blocker()?.Release(this);
        Group().SetVisible(false);
        LobbyLocalEvents.Publish(new ContextMenuClosed(_targetPlayerId));
    }

    public void ExecuteAction(string actionName)
    {
        LobbyLocalEvents.Publish(new LobbyEvents.ContextMenuAction(_targetPlayerId, actionName));
        CloseMenu();
    }

    private void OpenProfile()
    {
        ProfilePopup()?.Show(_targetPlayerId);
    }

    private CanvasGroup Group() => _cg ??= GetComponent<CanvasGroup>() ?? GameObject.AddComponent<CanvasGroup>();

    private static void Wire(Button? button, Action action)
    {
        if (button is null)
            return;
        button.RemoveAllListeners();
        button.AddListener(action);
    }

    private static string Text(string format, params object?[] args) => string.Format(CultureInfo.InvariantCulture, format, args);
}
