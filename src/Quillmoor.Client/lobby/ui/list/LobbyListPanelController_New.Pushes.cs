using System.Globalization;
using Quillmoor.Core.Services;
using Quillmoor.Engine.Logging;
using Quillmoor.Engine.Scenes;
using Quillmoor.Lobby.Core;
using Quillmoor.Lobby.DTOs;
using Quillmoor.Lobby.Network;

namespace Quillmoor.Lobby.UI;

// The hub's list pushes and lobby closes, and the socket's opens, while the list is shown.
public sealed partial class LobbyListPanelController_New
{
    private static void JoinSection() =>
        GameServices.Get<LobbySessionManager>(silent: true)?.JoinSection(SelectedSection.Id, null);

    private void Subscribe()
    {
        Listen(true);
        // The command client exists once the session does, which may be after the list was first shown.
        var service = GameServices.Get<LobbyService>(silent: true) is { IsDestroyed: false } live ? live : null;
        if (ReferenceEquals(service, _service))
            return;
        StopWatchingSocket();
        _service = service;
        if (_service is not null)
            _service.OnConnected += JoinSection;
    }

    private void Unsubscribe()
    {
        Listen(false);
        StopWatchingSocket();
    }

    /// <summary>The list's two lobby records, switched on and off together; switching to the state they are in does nothing.</summary>
    private void Listen(bool on)
    {
        if (_isSubscribed == on)
            return;
        LobbyLocalEvents.Listen<LobbyEvents.LobbyListUpdated>(OnLobbyListUpdated, on);
        LobbyLocalEvents.Listen<LobbyEvents.LobbyClosed>(OnLobbyClosed, on);
        _isSubscribed = on;
    }

    private void StopWatchingSocket()
    {
        if (_service is not null)
            _service.OnConnected -= JoinSection;
        _service = null;
    }

    private void OnLobbyListUpdated(LobbyEvents.LobbyListUpdated e)
    {
        ClearList();
        foreach (var card in e.Lobbies ?? [])
            AddRow(card);
        emptyState?.SetActive(_rows == 0);
        // .ci/e2e waits for this line: change its words only together with the script.
        Log.Info($"[LobbyList] Section {SelectedSection.Id}: {_rows} lobbies");
    }

    private void OnLobbyClosed(LobbyEvents.LobbyClosed e) => JoinSection();

    private void AddRow(V1LobbyCard? card)
    {
        if (card is null || containerContent is null || rowTemplate is null)
            return;
        if (rowTemplate(containerContent).GetComponent<LobbyRowItem>() is not { } row)
            return;
        // The card names its scenario by key; the row shows the scenario's Persian title.
        row.Setup(card.lobbyId.ToString(CultureInfo.InvariantCulture), card.lobbyName, LobbyRoomPanelController_New.ScenarioTitle(card.scenarioName),
            card.currentPlayers, card.maxPlayers, card.isPrivate, card.hostName, OnJoinLobbyClicked);
        _rows++;
    }

    private void ClearList()
    {
        _rows = 0;
        if (containerContent is not null)
        {
            for (var i = containerContent.Children.Count - 1; i >= 0; i--)
                GameObject.Destroy(containerContent.Children[i]);
        }
        emptyState?.SetActive(true);
    }
}
