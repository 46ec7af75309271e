using Quillmoor.Core.Services;
using Quillmoor.Engine.Logging;
using Quillmoor.Engine.Scenes;
using Quillmoor.Lobby.Core;

namespace Quillmoor.Lobby.UI;

public sealed partial class LobbyRoomPanelController_New
{
    public const string BanListTitle = "لیست بن";
    public const string BanListMissing = "پنل لیست بن در صحنه نیست.";

    /// <summary>
    /// Leaves the room's screen for the lobby list; the server hears nothing of it (leaving or closing
    /// the lobby is the caller's business). Without a list in the scene the main menu comes back.
    /// </summary>
    public void ReturnToLobbyList()
    {
        Guard(() => VoiceSession()?.Disconnect(), "voice");
        // Coming back to this lobby must join its voice room again.
        _voiceLobbyId = 0;
        ContextMenu()?.CloseMenu();
        CloseOverlays();
        hudQueue?.Clear();
        lobbyRoomPanel?.SetActive(false);
        // A room that the start-up rejoin or an invite opened was reached through no section.
        if (Session?.State.SectionId is > 0 and var section)
            SelectedSection.StoreOf(section);

        var menu = MainMenu();
        if (lobbyListPanel is not null)
        {
            lobbyListPanel.SetActive(true);
            lobbyListPanel.GetComponent<ILobbyListPanel>()?.OpenPanel();
            menu?.homeRoot?.SetActive(false);
        }
        else if (menu is not null)
        {
            menu.ShowHome();
        }
        else if (Engine.Scenes.Has(Bootstrapper.MainMenuScene))
        {
            Engine.Scenes.LoadScene(Bootstrapper.MainMenuScene);
        }
    }

    public void CloseLobbyRoom() => ReturnToLobbyList();

    /// <summary>Shows the room: the panel on, the list and the menu's home off.</summary>
    public void OpenRoom()
    {
        lobbyListPanel?.SetActive(false);
        if (MainMenu() is { homeRoot: { } home })
            home.SetActive(false);
        (lobbyRoomPanel ?? GameObject).SetActive(true);
    }

    public void ShowConfirm(string title, string message, string yesLabel, string noLabel, Action onYes) =>
        ConfirmDialog()?.Show(title, message, yesLabel, noLabel, onYes);

    public void ShowBanDuration(string title, Action<int> onPick) => BanDurationDialog()?.Show(title, onPick, null);

    public void ShowReportDialog(long targetId, string targetName, Action<long, string> onSubmit) =>
        ReportDialog()?.Show(targetId, targetName, onSubmit);

    public void OpenBanList()
    {
        Log.Info("[LobbyPanel] OpenBanList called");
        if (BanListPanel() is { } list)
        {
            if (list is Component { GameObject.ActiveSelf: false } panel)
                panel.GameObject.SetActive(true);
            list.Open();
            return;
        }
        Log.Warning("[LobbyPanel] CafeBanListPanel not found in scene");
        LobbyPopup.Show(BanListTitle, BanListMissing);
    }

    /// <summary>The seat map's taps arrive here.</summary>
    public void HandleSeatClicked(int seatNumber, System.Numerics.Vector2 position) => OnSeatClicked(seatNumber, position);
}
