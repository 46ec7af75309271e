/*
 * Shows the player's titles as rows and keeps them in step with the catalogue. Enabling the panel
 * wires its buttons, subscribes Rebuild to the static Loaded event and starts a Refresh; the load
 * then brings Rebuild, which replaces the rows. A row's edit button passes its title to OpenEdit,
 * and the edit popup takes over from there. Disabling the panel ends the subscription.
 */
using Quillmoor.Core.UI;
using Quillmoor.Engine.Runtime;
using Quillmoor.Engine.Scenes;
using Quillmoor.Engine.UI;
using Quillmoor.Engine.UI.Controls;
using Quillmoor.Lobby.Catalog;

namespace Quillmoor.Lobby.UI;

/// <summary>
/// The player's lobby titles with their review status: propose a new one, rename or delete one. The
/// list mirrors the title catalogue's last load, whoever asked for it.
/// </summary>
public sealed partial class CafeTitleAdminPanel : Component
{
    /// <summary>
    /// Spells out MinLength and MaxLength in Persian digits, so it must change together with them.
    /// </summary>
    public const string LengthRule = "نام باید بین ۲ تا ۱۵ کاراکتر باشد.";
    public const string Saving = "در حال ثبت...";
    public const string Saved = "ثبت شد";
    public const string NotSaved = "ثبت نشد.";
    /// <summary>
    /// Compared with the trimmed string's Length, which counts UTF-16 units: " ab " has 2 and
    /// passes, " a " has 1 and fails.
    /// </summary>
    public const int MinLength = 2;
    public const int MaxLength = 15;

    public GameObject? panelRoot { get; set; }
    public GameObject? listRoot { get; set; }

    /// <summary>Makes one row under the given parent; a row without a <see cref="CafeTitleRowView"/> gets one.</summary>
    public Func<GameObject, GameObject>? rowTemplate { get; set; }

    /// <summary>Shown while the list holds no title.</summary>
    public GameObject? emptyState { get; set; }
    public InputField? inputNew { get; set; }
    public Button? btnSaveNew { get; set; }
    public Button? btnRefresh { get; set; }
    public Button? btnClose { get; set; }
    public Label? txtNewStatus { get; set; }
    public GameObject? panelEdit { get; set; }
    public InputField? inputEdit { get; set; }
    public Button? btnSaveEdit { get; set; }
    public Button? btnDeleteEdit { get; set; }
    public Button? btnCloseEdit { get; set; }
    public Label? txtEditStatus { get; set; }

    /// <summary>
    /// The title open in the edit popup; 0 when there is none.
    /// </summary>
    private int _editId;

    public int EditId => _editId;

    /// <summary>A title counts when, without its surrounding blanks, it is 2 to 15 characters long.</summary>
    public static bool IsValidTitle(string? title) => (title ?? "").Trim().Length is >= MinLength and <= MaxLength;

    protected override void OnEnable()
    {
        Bind(btnSaveNew, OnSaveNew);
        Bind(btnRefresh, OnRefresh);
        Bind(btnClose, Close);
        Bind(btnSaveEdit, OnSaveEdit);
        Bind(btnDeleteEdit, DeleteEdit);
        Bind(btnCloseEdit, CloseEdit);
        // Removing first does nothing if Rebuild is not subscribed, and otherwise keeps it from
        // running twice per load.
        LobbyTitleCatalog.Loaded -= Rebuild;
        LobbyTitleCatalog.Loaded += Rebuild;
        panelEdit?.SetActive(false);
        Refresh().Forget("TitleAdmin");
    }

    /// <summary>
    /// The event is static: a subscription left behind would keep this panel in memory and go on
    /// redrawing it.
    /// </summary>
    protected override void OnDisable() => LobbyTitleCatalog.Loaded -= Rebuild;

    public void Open()
    {
        var root = panelRoot ?? GameObject;
        if (!root.ActiveSelf)
        {
            // Activating the root lets OnEnable hide the edit popup and load the titles, so
            // returning here avoids a second load.
            root.SetActive(true);
            return;
        }
        panelEdit?.SetActive(false);
        Refresh().Forget("TitleAdmin");
    }

    public void Close() => (panelRoot ?? GameObject).SetActive(false);

    /// <summary>Reloads all the player's titles, approved or not; the catalogue's load redraws the rows.</summary>
    public async Task Refresh()
    {
        // With no catalogue there is no load to raise the event, so Rebuild is called directly and
        // shows the empty state.
        if (LobbyTitleChoices.Catalog() is { } catalog)
            await catalog.Refresh(approvedOnly: false);
        else
            Rebuild();
    }

    public void Rebuild()
    {
        if (listRoot is null || rowTemplate is null)
            return;
        // Goes from the last child to the first, so a removal that shortens the list does not
        // shift the indices still to come.
        for (var i = listRoot.Children.Count - 1; i >= 0; i--)
            GameObject.Destroy(listRoot.Children[i]);
        var titles = LobbyTitleChoices.Catalog()?.Titles ?? [];
        emptyState?.SetActive(titles.Count == 0);
        foreach (var title in titles)
            AddRow(title);
    }

    private void AddRow(LobbyTitleInfo title)
    {
        // Rebuild, the caller, has already checked that the template and the list are not null.
        var row = rowTemplate!(listRoot!);
        var view = row.GetComponent<CafeTitleRowView>() ?? row.AddComponent<CafeTitleRowView>();
        view.BindMissing();
        // Taken out for the click listener, so the edit popup opens with the name and status this
        // row was drawn with.
        var (id, name, status) = (title.id, title.title ?? "", title.StatusFa);
        UiText.Set(view.txtName, name);
        UiText.Set(view.txtStatus, status);
        if (view.txtStatus is not null)
            view.txtStatus.Color = StatusInk(title);
        view.btnEdit?.AddListener(() => OpenEdit(id, name, status));
    }

    private void OnRefresh() => Refresh().Forget("TitleAdmin");

    private void OnSaveNew() => SaveNew().Forget("TitleAdmin");

    private void OnSaveEdit() => SaveEdit().Forget("TitleAdmin");

    /// <summary>
    /// The colour follows the status text itself; a text that is neither the approved nor the
    /// rejected one is muted.
    /// </summary>
    private static SkiaSharp.SKColor StatusInk(LobbyTitleInfo title) => title.StatusFa switch
    {
        LobbyTitleChoices.ApprovedStatus => Theme.Palette.Success,
        LobbyTitleChoices.RejectedStatus => Theme.Palette.Danger,
        _ => Theme.Palette.TextMuted,
    };

    private static void Bind(Button? button, Action action)
    {
        if (button is null)
            return;
        // OnEnable runs at each activation; without this, every reopening would add another
        // listener and one tap would act several times.
        button.RemoveAllListeners();
        button.AddListener(action);
    }
}
