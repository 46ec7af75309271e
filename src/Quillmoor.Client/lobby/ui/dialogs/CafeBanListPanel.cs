using System.Globalization;
using Game.Shared.Contracts;
using Quillmoor.Core.Services;
using Quillmoor.Core.UI;
using Quillmoor.Engine.Logging;
using Quillmoor.Engine.Runtime;
using Quillmoor.Engine.Scenes;
using Quillmoor.Engine.UI;
using Quillmoor.Engine.UI.Controls;
using Quillmoor.Lobby.Services;
using Quillmoor.Theme;

namespace Quillmoor.Lobby.UI;

/// <summary>
/// The players banned from the current lobby, and for staff with the platform-wide ban right the
/// app-wide bans, on two tabs; each row lifts its ban after a confirmation. What is drawn always
/// belongs to the tab that is selected. References left unset are found among its children by name.
/// </summary>
public sealed partial class CafeBanListPanel : Component, IBanListPanel
{
    public const string Title = "لیست بن‌شدگان";

    private readonly List<GameObject> _rows = [];
    private CanvasGroup? _cg;
    private bool _showingGlobal;
    private bool _loading;
    private bool _wired;

    /// <summary>What shows and hides with the panel; its own object when unset.</summary>
    public GameObject? root { get; set; }
    public GameObject? listRoot { get; set; }

    /// <summary>Makes one row under a parent; the row carries or receives a <see cref="CafeBanRow"/>.</summary>
    public Func<GameObject, GameObject>? rowTemplate { get; set; }
    public Button? btnClose { get; set; }
    public Label? txtEmpty { get; set; }
    public Label? txtTitle { get; set; }
    public Button? btnTabLobbyBans { get; set; }
    public Button? btnTabGlobalBans { get; set; }
    public Label? txtTabLobbyLabel { get; set; }
    public Label? txtTabGlobalLabel { get; set; }

    public bool IsShown => Group().Alpha > 0 && (root ?? GameObject).ActiveInHierarchy;

    public bool ShowingGlobal => _showingGlobal;

    /// <summary>The rows drawn now, in order.</summary>
    public IReadOnlyList<CafeBanRow> Rows => [.. _rows.Select(r => r.GetComponent<CafeBanRow>()).OfType<CafeBanRow>()];

    protected override void Awake()
    {
        var registered = GameServices.Get<CafeBanListPanel>(silent: true);
        if (registered.IsAlive() && registered != this)
        {
            GameObject.Destroy(GameObject);
            return;
        }
        GameServices.Register(this);
        GameServices.Register<IBanListPanel>(this);
        Group();
        TryWire();
        SetVisible(false);
    }

    public void Open()
    {
        Log.Info(string.Format(CultureInfo.InvariantCulture, "[BanList] Open() called. banListPanel active={0}", GameObject.ActiveSelf));
        if (!GameObject.ActiveSelf)
            GameObject.SetActive(true);
        GameServices.Register(this);
        GameServices.Register<IBanListPanel>(this);
        if (listRoot is null || rowTemplate is null || txtEmpty is null || btnClose is null)
        {
            _wired = false;
            TryWire();
        }
        _showingGlobal = false;
        SwitchTab(false);
        SetVisible(true);
        (root ?? GameObject).SetAsLastSibling();
    }

    public void Close()
    {
        Log.Info("[BanList] Close called");
        SetVisible(false);
    }

    public void SwitchTab(bool global)
    {
        _showingGlobal = global;
        btnTabGlobalBans?.GameObject.SetActive(PermissionChecker.HasRawPermission(CafePerms.SystemUserBan));
        HighlightTab(btnTabLobbyBans, !global);
        HighlightTab(btnTabGlobalBans, global);
        ClearRows();
        FetchAndRender().Forget("BanList");
    }

    private static void HighlightTab(Button? tab, bool active)
    {
        if (tab?.GetComponent<Image>() is not { } image)
            return;
        image.Color = active ? Palette.Gold : Palette.Slate;
        if (tab.GameObject.GetComponentInChildren<Label>() is { } caption)
            caption.Color = active ? Palette.TextOnGold : Palette.Text;
    }

    private void ClearRows()
    {
        foreach (var row in _rows)
            GameObject.Destroy(row);
        _rows.Clear();
    }

    private void ShowEmpty(string text)
    {
        if (txtEmpty is null)
            return;
        UiText.Set(txtEmpty, text);
        txtEmpty.GameObject.SetActive(true);
    }

    private void HideEmpty() => txtEmpty?.GameObject.SetActive(false);

    private CanvasGroup Group() => _cg ??= GetComponent<CanvasGroup>() ?? GameObject.AddComponent<CanvasGroup>();

    private void SetVisible(bool visible)
    {
        Group().SetVisible(visible);
        if (root is not null && root != GameObject)
            root.SetActive(visible);
        else if (!visible)
            GameObject.SetActive(false);
    }
}
