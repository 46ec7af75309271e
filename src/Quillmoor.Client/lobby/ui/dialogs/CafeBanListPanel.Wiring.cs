/*
 * Fills in the panel's missing references from its children and attaches the close and tab
 * listeners. Awake calls TryWire once; Open clears the wired flag and calls it again when the
 * list, row template, status line or close button is missing. References already set are kept.
 */
using Quillmoor.Core.UI;
using Quillmoor.Engine.Logging;
using Quillmoor.Engine.Scenes;
using Quillmoor.Engine.UI;
using Quillmoor.Engine.UI.Controls;
using Quillmoor.Engine.UI.Layout;

namespace Quillmoor.Lobby.UI;

// Finding what the scene left unset, by the names the panel knows.
public sealed partial class CafeBanListPanel
{
    /// <summary>
    /// The order within each array gives no priority. FindChild walks the components and takes the
    /// first that bears any of the names, so a button named "Close" found before "btnClose" wins.
    /// </summary>
    private static readonly string[] CloseNames = ["btnClose", "Close", "btnClosePanel"];
    private static readonly string[] LobbyTabNames = ["btnTabLobbyBans", "TabLobbyBans"];
    private static readonly string[] GlobalTabNames = ["btnTabGlobalBans", "TabGlobalBans"];
    private static readonly string[] StatusNames = ["txtEmpty", "Empty", "txtNoData"];
    private static readonly string[] TitleNames = ["txtTitle", "Title"];

    private void TryWire()
    {
        if (_wired)
            return;
        root ??= GameObject;
        btnClose ??= FindChild<Button>(CloseNames);
        if (btnClose is not null)
        {
            // Wiring can run more than once on the same button; without this, one click would call
            // Close several times. It also drops listeners added elsewhere.
            btnClose.RemoveAllListeners();
            btnClose.AddListener(Close);
            Log.Info("[BanList] TryWire: listener attached to '" + btnClose.Name + "'");
        }
        else
        {
            Log.Warning("[BanList] TryWire: btnClose NOT FOUND!");
        }
        // Tabs found by name are wired at once, like those the scene set.
        btnTabLobbyBans ??= FindChild<Button>(LobbyTabNames);
        btnTabGlobalBans ??= FindChild<Button>(GlobalTabNames);
        WireTab(btnTabLobbyBans, false);
        WireTab(btnTabGlobalBans, true);
        txtEmpty ??= FindChild<Label>(StatusNames);
        txtTitle ??= FindChild<Label>(TitleNames);
        UiText.Set(txtTitle, Title);
        // Takes the content of the first scroll view, or failing that the first vertical stack.
        // Another vertical stack placed earlier among the children would then receive the rows.
        listRoot ??= GameObject.GetComponentInChildren<ScrollView>(includeInactive: true)?.Content
            ?? GameObject.GetComponentsInChildren<StackLayout>(includeInactive: true).FirstOrDefault(s => s.Vertical)?.GameObject;
        // The row template cannot be found by name and must be set by whoever makes the panel;
        // until then this stays false and a later call searches again. A missing close button or
        // status line does not hold it back.
        _wired = listRoot is not null && rowTemplate is not null;
        Log.Info($"[BanList] TryWire: done. wired={_wired} listRoot={listRoot is not null} rowTemplate={rowTemplate is not null} btnClose={btnClose is not null} txtEmpty={txtEmpty is not null}");
    }

    private void WireTab(Button? tab, bool global)
    {
        if (tab is null)
            return;
        tab.RemoveAllListeners();
        // Each listener captures its own tab's value, so a click selects that tab whatever is
        // showing.
        tab.AddListener(() => SwitchTab(global));
    }

    /// <summary>The first component of the type among the children, inactive ones included, whose object bears one of the names (any case).</summary>
    private T? FindChild<T>(string[] names) where T : Component =>
        GameObject.GetComponentsInChildren<T>(includeInactive: true)
            .FirstOrDefault(c => names.Any(n => string.Equals(c.GameObject.Name, n, StringComparison.OrdinalIgnoreCase)));
}
