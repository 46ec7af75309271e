/*
 * Builds the ban list's objects and attaches a CafeBanListPanel that already holds references to
 * them. Build makes the fixed frame: tabs, scrolling area, status line and close button. Row is
 * not called here but handed over as the panel's row template, and the panel's Render calls it
 * once for each ban it draws. Listeners and texts that change are left to the panel.
 */
using Quillmoor.Engine.Scenes;
using Quillmoor.Engine.Text;
using Quillmoor.Engine.Text.Bidi;
using Quillmoor.Engine.UI.Controls;
using Quillmoor.Engine.UI.Layout;
using Quillmoor.Theme;

namespace Quillmoor.Lobby.UI;

/// <summary>
/// Builds the ban list: a tall card with the two tabs, a scrolling list whose status line sits in its
/// middle, and a close button. It sorts just under the dialogs, so that the unban question shows over it.
/// </summary>
public static class CafeBanListBuilder
{
    public const string LobbyTab = "بن‌های این لابی";
    public const string GlobalTab = "بن‌های سراسری";
    public const float ListHeight = 1060;

    public static CafeBanListPanel Build(GameObject parent)
    {
        // Ten below the dialog layer, where the ban length picker is 30 above it. Raising this
        // value can put the list over the questions asked from it.
        var dialog = Kit.Dialog(parent, "BanListPanel", CafeBanListPanel.Title, Kit.DialogLayer - 10, 980);

        var tabs = Kit.Row(dialog.Body, "BanListTabs", Spacing.XS, Alignment.Stretch);
        tabs.GetComponent<StackLayout>()!.Padding = new Thickness(Spacing.XS);
        Kit.Size(tabs, height: 96);
        // The radius of 48 is half the bar's height of 96, which rounds its ends fully; change the
        // two together.
        Kit.Fill(tabs, Palette.SurfaceSunken, 48);
        var lobbyTab = Kit.TabButton(tabs, "btnTabLobbyBans", LobbyTab);
        var globalTab = Kit.TabButton(tabs, "btnTabGlobalBans", GlobalTab);

        var area = Kit.Object(dialog.Body, "BanListArea");
        Kit.Size(area, height: ListHeight);
        Kit.Fill(area, Palette.SurfaceSunken.WithAlpha(140), Radii.M);
        // The rows go into the list while the status line below is a child of the area, so
        // clearing the rows does not remove the status line.
        var (view, list) = Kit.ScrollList(area, "BanListView", Spacing.S);
        view.Rect.Stretch(Spacing.S, Spacing.S, Spacing.S, Spacing.S);
        var status = Kit.Text(area, "txtEmpty", "", TextKind.Body, Palette.TextMuted, TextAlign.Center);
        status.Rect.Place(0.5f, 0.5f, 760, 120, 0, 70);
        // The icon is a child of the status label and so appears and disappears with it. Its
        // offset is its own height of 110 plus a gap, which keeps it clear of the text.
        Kit.Icon(status.GameObject, "EmptyIcon", "ban", Palette.TextFaint, 110).Rect.Place(0.5f, 0, 110, 110, 0, -(110 + Spacing.M));

        var close = Kit.Button(dialog.Footer, "btnClose", "بستن", ButtonKind.Secondary);
        Kit.Size(close, width: 360, height: Sizes.Button);

        // The object initializer runs before AddComponent is called, so the panel has its
        // references before it joins the object. Its search by name then has nothing to replace.
        return dialog.Root.AddComponent(new CafeBanListPanel
        {
            listRoot = list,
            rowTemplate = Row,
            btnClose = close,
            txtEmpty = status,
            txtTitle = dialog.Title,
            btnTabLobbyBans = lobbyTab,
            btnTabGlobalBans = globalTab,
            txtTabLobbyLabel = lobbyTab.GameObject.Find("Label")?.GetComponent<Engine.UI.Label>(),
            txtTabGlobalLabel = globalTab.GameObject.Find("Label")?.GetComponent<Engine.UI.Label>(),
        });
    }

    /// <summary>One ban: the picture, the name, the reason and the time left, and the button that lifts it.</summary>
    private static GameObject Row(GameObject parent)
    {
        // Makes an empty row; Render fills it through CafeBanRow.Setup. Render looks for that
        // component on the returned object itself and adds a bare one if it finds none, so the
        // component belongs on the row and not on a child.
        var row = Kit.Row(parent, "BanRow", Spacing.M, Alignment.Center);
        row.GetComponent<StackLayout>()!.Padding = new Thickness(Spacing.M, Spacing.S);
        Kit.Size(row, height: 176);
        var back = Kit.Fill(row, Palette.SurfaceRaised, Radii.M);
        back.OutlineColor = Palette.Line.WithAlpha(150);
        back.OutlineWidth = 2;
        var avatar = Kit.Avatar(row, "BanAvatar", 104);
        Kit.AvatarPlaceholder(avatar);
        // The list carries no look: only the picture can show, when a key comes.
        avatar.Background.Enabled = false;
        avatar.Frame.Enabled = false;

        var text = Kit.Column(row, "BanText", Spacing.XS);
        // The text column takes the width left between the picture and the button.
        Kit.Size(text, flexibleWidth: 1);
        var name = Kit.Line(text, "txtName", "", TextKind.BodyBold);
        // Fixes the base direction, so a name in Latin letters is laid out right to left like the
        // others.
        name.Direction = BidiDirection.RightToLeft;
        var reason = Kit.Line(text, "txtReason", "", TextKind.Small, Palette.TextMuted);
        var expiryRow = Kit.Row(text, "BanExpiry", Spacing.XS, Alignment.Center);
        Kit.Icon(expiryRow, "ExpiryIcon", "clock", Palette.Gold, 30);
        var expiry = Kit.Line(expiryRow, "txtExpiry", "", TextKind.Small, Palette.Gold);

        var unban = Kit.Button(row, "btnUnban", CafeBanListPanel.UnbanTitle, ButtonKind.Secondary, "user-check", 84);
        row.AddComponent(new CafeBanRow { imgAvatar = avatar.Avatar, txtName = name, txtReason = reason, txtExpiry = expiry, btnUnban = unban });
        return row;
    }
}
