using System.Globalization;
using Quillmoor.Core.Services;
using Quillmoor.Engine.Logging;
using Quillmoor.Engine.Scenes;
using Quillmoor.Engine.UI;
using Quillmoor.Engine.UI.Controls;
using Quillmoor.Lobby.Network;

namespace Quillmoor.Lobby.UI;

/// <summary>
/// A member's public profile over the room: the look, name, badge and role, and the member's likes,
/// dislikes, ping and seat in this lobby. Like the player menu it only asks the presenter and shows
/// the answer for the player it asked about.
/// </summary>
public sealed partial class CafeProfilePopup : Component
{
    public const string Fetching = "در حال دریافت...";
    public const string ErrorTitle = "خطا";
    public const string FetchFailed = "دریافت پروفایل ناموفق بود.";
    public const string NoValue = "—";
    public const string PingFormat = "{0} ms";

    private CanvasGroup? _cg;
    private long _targetPlayerId;
    private bool _waiting;

    /// <summary>What shows and hides with the popup; its own object when unset.</summary>
    public GameObject? root { get; set; }
    public Image? imgAvatarBackground { get; set; }
    public Image? imgAvatar { get; set; }
    public Image? imgFrame { get; set; }
    public Label? txtName { get; set; }
    public GameObject? badgeRoot { get; set; }
    public Image? imgBadgeFrame { get; set; }
    public Label? txtBadge { get; set; }
    public Label? txtRole { get; set; }
    public Label? txtLikeCount { get; set; }
    public Label? txtDislikeCount { get; set; }
    public Label? txtPingMs { get; set; }
    public Label? txtSeat { get; set; }
    public Button? btnClose { get; set; }

    /// <summary>The scrim around the card: a tap there closes the popup.</summary>
    public Button? btnDismiss { get; set; }

    public bool IsShown => Group().Alpha > 0;

    protected override void Awake()
    {
        var registered = GameServices.Get<CafeProfilePopup>(silent: true);
        if (registered.IsAlive() && registered != this)
        {
            GameObject.Destroy(GameObject);
            return;
        }
        GameServices.Register(this);
        Group();
        SetVisible(false);
        foreach (var button in new[] { btnClose, btnDismiss })
        {
            button?.RemoveAllListeners();
            button?.AddListener(Close);
        }
    }

    protected override void OnEnable() => Listen(true);

    /// <summary>A popup that goes away while it waits takes its busy overlay with it.</summary>
    protected override void OnDisable()
    {
        Listen(false);
        _waiting = false;
        Blocker()?.Release(this);
    }

    public void Show(long playerId)
    {
        Log.Info(Text("[ProfilePopup] Show target={0}", playerId));
        _targetPlayerId = playerId;
        _waiting = true;
        for (var node = GameObject; node is not null; node = node.Parent)
        {
            if (!node.ActiveSelf)
                node.SetActive(true);
        }
        Presenter();
        ClearAll();
        if (Blocker() is { } blocker)
        {
            blocker.Show(Fetching, this);
        }
        SetVisible(false);
        LobbyLocalEvents.Publish(new CafeProfilePopupRequested(playerId));
    }

    public void Close()
    {
        Log.Info(Text("[ProfilePopup] Close target={0}", _targetPlayerId));
        _waiting = false;
        Blocker()?.Release(this);
        SetVisible(false);
        LobbyLocalEvents.Publish(new CafeProfilePopupClosed(_targetPlayerId));
    }

    public static string? RoleFaName(string? code) => PlayerRoleText.RoleFaName(code);

    private void SetVisible(bool visible)
    {
        Group().SetVisible(visible);
        if (root is not null && root != GameObject)
            root.SetActive(visible);
    }

    private CanvasGroup Group() => _cg ??= GetComponent<CanvasGroup>() ?? GameObject.AddComponent<CanvasGroup>();

    private static string Text(string format, params object?[] args) => string.Format(CultureInfo.InvariantCulture, format, args);
}
