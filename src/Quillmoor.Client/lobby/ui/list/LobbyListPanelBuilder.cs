/*
 * Builds the lobby list page and hands its parts to the controller that runs it. Build makes the
 * page, the virtual list, the empty state, the create button and the password popup, then switches
 * the page off and adds the controller last. Row travels along as the template: the virtual list
 * asks the controller for a row, the controller calls Row, and later fills the result through the
 * LobbyRowItem attached there.
 */
using Quillmoor.Engine.Scenes;
using Quillmoor.Engine.Text;
using Quillmoor.Engine.Text.Bidi;
using Quillmoor.Engine.UI.Controls;
using Quillmoor.Engine.UI.Layout;
using Quillmoor.Theme;

namespace Quillmoor.Lobby.UI;

/// <summary>The lobby list: a page with the section's name, its lobbies in a scrolling column, the create button and the password popup.</summary>
public static class LobbyListPanelBuilder
{
    public const string Empty = "هنوز لابی‌ای در این بخش باز نیست. اولینش را خودت بساز!";
    public const string Create = "ساختن لابی تازه";
    public const string PasswordLine = "این لابی خصوصی است. رمز چهاررقمی‌اش را وارد کن.";
    public const string PasswordHint = "رمز ۴ رقمی";
    public const string Enter = "ورود";
    public const string Cancel = "انصراف";

    /// <summary>A lobby row's height on the 1080-unit layout.</summary>
    public const float RowHeight = 188;

    public static LobbyListPanelController_New Build(GameObject parent)
    {
        var page = Kit.Page(parent, "LobbyListPanel", LobbyListPanelController_New.ServerNamePrefix);
        var (view, rows) = Kit.ScrollArea(page.Body, "LobbyRows");
        // Declared ahead of the list because the list's callbacks and the controller need each
        // other. The lambdas capture the variable, not its present null, so they see the
        // controller assigned further down; a row requested before that would throw.
        LobbyListPanelController_New? controller = null;
        var list = rows.AddComponent(new VirtualList
        {
            View = view,
            RowHeight = RowHeight,
            Spacing = Spacing.S,
            Padding = new Thickness(Spacing.S, Spacing.S),
            CreateRow = parent => controller!.CreateRow(parent),
            BindRow = (row, index) => controller!.BindRow(row, index),
            KeyOf = index => controller!.LobbyKeyAt(index),
        });
        // Sits under the scroll view rather than among the rows, stretched over it and left out of
        // layout, so that it takes no row's place. The controller shows it when a reload finds
        // zero cards.
        var empty = Kit.EmptyState(view.GameObject, "LobbyListEmpty", "armchair", Empty);
        empty.Rect.Stretch();
        empty.AddComponent<LayoutElement>().IgnoreLayout = true;
        var create = Kit.Button(page.Body, "CreateLobbyButton", Create, ButtonKind.Primary, "plus", 120);

        var password = Kit.Dialog(page.Root, "PasswordPopup", LobbyListPanelController_New.PasswordTitle);
        Kit.Text(password.Body, "PasswordLine", PasswordLine, TextKind.Body, Palette.TextMuted, TextAlign.Center);
        // Typed left to right, as the password is ASCII digits. The four-digit filter is not set
        // here: the controller adds LobbyPasswordInput to this field when it awakes.
        var field = Kit.Field(password.Body, "PasswordInput", PasswordHint, direction: BidiDirection.LeftToRight);
        var enter = Kit.Button(password.Footer, "PasswordConfirm", Enter, ButtonKind.Primary, "key");
        var cancel = Kit.Button(password.Footer, "PasswordCancel", Cancel, ButtonKind.Secondary);
        Kit.Size(enter, height: Sizes.Button, flexibleWidth: 1);
        Kit.Size(cancel, height: Sizes.Button, flexibleWidth: 1);
        // The controller opens and closes the popup only by switching its root on and off, so the
        // group has to be visible beforehand or the opened popup would stay unseen.
        password.Group.SetVisible(true);
        password.Root.SetActive(false);

        // Switched off before the controller is added, so that its enable steps, which subscribe
        // to pushes and ask the server for the section, wait until OpenPanel shows the page.
        page.Root.SetActive(false);
        // The neighbouring panels are linked by the caller. While lobbyRoomPanel stays null, a
        // successful join falls back to a room found in the scene, or else to loading the cafe's
        // scene.
        controller = page.Root.AddComponent(new LobbyListPanelController_New
        {
            lobbyListPanel = page.Root,
            textServerName = page.Title,
            btnCreateLobby = create,
            btnBack = page.Back,
            containerContent = rows,
            lobbyRows = list,
            rowTemplate = Row,
            emptyState = empty,
            panelPasswordPopup = password.Root,
            inputPasswordPopup = field,
            btnPasswordConfirm = enter,
            btnPasswordCancel = cancel,
        });
        return controller;
    }

    /// <summary>One lobby: the lock of a private one, name, scenario and host, and the seats taken; the whole row joins.</summary>
    public static GameObject Row(GameObject parent)
    {
        var row = Kit.Row(parent, "LobbyRow", Spacing.M);
        row.GetComponent<StackLayout>()!.Padding = new Thickness(Spacing.M, Spacing.S);
        // Must equal the RowHeight given to the virtual list, which places rows by that number.
        Kit.Size(row, height: RowHeight);
        var back = Kit.Fill(row, Palette.Surface, Radii.M);
        back.OutlineColor = Palette.Line.WithAlpha(150);
        back.OutlineWidth = 2;

        var lockMark = Kit.Object(row, "LobbyLock");
        Kit.Size(lockMark, 76, 76);
        Kit.Fill(lockMark, Palette.GoldDeep.WithAlpha(60)).Circle = true;
        Kit.Icon(lockMark, "LobbyLockIcon", "lock", Palette.Gold, 40).Rect.Place(0.5f, 0.5f, 40, 40);

        var words = Kit.Column(row, "LobbyWords", Spacing.XS);
        Kit.Size(words, flexibleWidth: 1);
        var name = Kit.Line(words, "LobbyName", "", TextKind.BodyBold, Palette.Text);
        name.Direction = BidiDirection.RightToLeft;
        var facts = Kit.Row(words, "LobbyFacts", Spacing.S);
        Kit.Icon(facts, "ScenarioIcon", "star", Palette.TextFaint, 30);
        var scenario = Kit.Line(facts, "LobbyScenario", "", TextKind.Small, Palette.TextMuted);
        scenario.Direction = BidiDirection.RightToLeft;
        Kit.Size(scenario, flexibleWidth: 1);
        var hostFacts = Kit.Row(words, "LobbyHostFacts", Spacing.S);
        Kit.Icon(hostFacts, "HostIcon", "crown", Palette.TextFaint, 30);
        var host = Kit.Line(hostFacts, "LobbyHost", "", TextKind.Small, Palette.TextMuted);
        host.Direction = BidiDirection.RightToLeft;
        Kit.Size(host, flexibleWidth: 1);

        var seats = Kit.Pill(row, "LobbySeats", "", Palette.SurfaceSunken, Palette.GoldBright, latin: true);
        // The pill already holds its text when the icon is added, so the icon is moved to index 0
        // to stand before the number.
        Kit.Icon(seats.Back.GameObject, "LobbySeatsIcon", "users", Palette.GoldBright, 30).GameObject.SetSiblingIndex(0);
        Kit.Icon(row, "LobbyChevron", "chevron-left", Palette.TextMuted, 40);

        // The button sits on the row object itself, which makes the whole surface the join target,
        // and it tints the background through TargetGraphic.
        var button = row.AddComponent<Button>();
        button.TargetGraphic = back;
        button.Focusable = true;
        button.Colors = new StateColors(Palette.Surface, Palette.SurfaceRaised, Palette.Darken(Palette.Surface, 0.2f), Palette.Surface.WithAlpha(120));
        button.StateChanged += state =>
        {
            // Each state change sets both outline and scale, so leaving focus or press restores
            // the resting look. The resting outline repeats the one given to the background above;
            // change the two together.
            back.OutlineColor = state == SelectionState.Focused ? Palette.GoldBright : Palette.Line.WithAlpha(150);
            button.Rect.Scale = state == SelectionState.Pressed ? new System.Numerics.Vector2(0.98f, 0.98f) : System.Numerics.Vector2.One;
        };
        // Every label is handed over by name. LobbyRowItem's fallback goes by child order and
        // expects the capacity second, while here the scenario's label comes before the seats.
        row.AddComponent(new LobbyRowItem
        {
            textLobbyName = name,
            textScenario = scenario,
            textCapacity = seats.Text,
            textHostName = host,
            imgLockIcon = lockMark,
            btnJoin = button,
        });
        return row;
    }
}
