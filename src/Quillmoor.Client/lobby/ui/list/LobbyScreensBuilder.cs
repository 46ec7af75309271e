/*
 * Assembles the screens that lead to a lobby under one stretched host and links them to each
 * other. Build first makes sure the catalogues and the skin bank exist, then builds the panels,
 * then sets the references by which one panel hides itself and shows another. Services already
 * alive are reused, so building the menu again adds no second copy.
 */
using Quillmoor.Core.Services;
using Quillmoor.Engine.Runtime;
using Quillmoor.Engine.Scenes;
using Quillmoor.Engine.Text;
using Quillmoor.Lobby.Catalog;
using Quillmoor.Theme;

namespace Quillmoor.Lobby.UI;

/// <summary>
/// The screens before a lobby, for the main menu: server sections, the lobby list, the create form
/// and the title administration, with the catalogues, skin pictures and yes-or-no question they use.
/// </summary>
public static class LobbyScreensBuilder
{
    public static ServerPanelController_New Build(GameObject parent)
    {
        var engine = parent.Engine;
        EnsureCatalogs(engine);
        var host = Kit.Object(parent, "LobbyScreens");
        host.Rect.Stretch();
        // The pattern matches a missing service as well as a destroyed one, so a bank that went
        // with an earlier scene is replaced.
        if (GameServices.Get<LobbyVisualBank>(silent: true) is not { IsDestroyed: false })
            host.AddComponent(LobbySkinArt.NewBank(engine.Resources));

        var list = LobbyListPanelBuilder.Build(host);
        var titles = CafeTitleAdminPanelBuilder.Build(host);
        // Takes the title administration panel, which therefore has to be built first.
        var create = CreateLobbyPanelBuilder.Build(host, titles);
        var server = ServerPanelBuilder.Build(host, host);
        // The panels point at each other, so these links wait until all of them exist. Without
        // them the list's back and create buttons would hide the list and show nothing.
        server.lobbyListPanel = list.GameObject;
        list.serverSelectionPanel = server.serverSelectionPanel;
        list.createLobbyPanel = create.GameObject;
        create.lobbyListPanel = list.GameObject;
        if (GameServices.Get<CafeConfirmDialog>(silent: true) is not { IsDestroyed: false })
            ConfirmDialog(host);
        return server;
    }

    /// <summary>The scenario and title catalogues, once per run; each loads itself when it starts.</summary>
    private static void EnsureCatalogs(GameEngine engine)
    {
        // Created without a parent, so the catalogue does not hang under the screens' host.
        if (GameServices.Get<LobbyScenarioCatalog>(silent: true) is not { IsDestroyed: false })
            new GameObject(engine, "LobbyScenarioCatalog").AddComponent<LobbyScenarioCatalog>();
        if (GameServices.Get<LobbyTitleCatalog>(silent: true) is not { IsDestroyed: false })
            new GameObject(engine, "LobbyTitleCatalog").AddComponent<LobbyTitleCatalog>();
    }

    private static void ConfirmDialog(GameObject parent)
    {
        var dialog = Kit.Dialog(parent, "CafeConfirmDialog", "");
        var message = Kit.Text(dialog.Body, "txtMessage", "", TextKind.Body, Palette.Text, TextAlign.Center);
        var yes = Kit.Button(dialog.Footer, "btnConfirmDialogYes", CafeConfirmDialog.DefaultYes, ButtonKind.Danger);
        var no = Kit.Button(dialog.Footer, "btnConfirmDialogNo", CafeConfirmDialog.DefaultNo, ButtonKind.Secondary);
        Kit.Size(yes, height: Sizes.Button, flexibleWidth: 1);
        Kit.Size(no, height: Sizes.Button, flexibleWidth: 1);
        // The button captions are looked up by the child name "Label"; if that name changes,
        // txtYes and txtNo become null without an error here.
        dialog.Root.AddComponent(new CafeConfirmDialog
        {
            txtTitle = dialog.Title,
            txtMessage = message,
            btnYes = yes,
            txtYes = yes.GameObject.Find("Label")?.GetComponent<Engine.UI.Label>(),
            btnNo = no,
            txtNo = no.GameObject.Find("Label")?.GetComponent<Engine.UI.Label>(),
        });
    }
}
