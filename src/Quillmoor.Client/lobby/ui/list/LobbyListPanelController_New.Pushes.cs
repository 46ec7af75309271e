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
        _cards.Clear();
        foreach (var card in e.Lobbies ?? [])
        {
            if (card is not null)
                _cards.Add(card);
        }
        ShowCards();
        // .ci/e2e waits for this line: change its words only together with the script.
        Log.Info($"[LobbyList] Section {SelectedSection.Id}: {_cards.Count} lobbies");
    }

    private void OnLobbyClosed(LobbyEvents.LobbyClosed e) => JoinSection();

    /// <summary>Makes an empty row for the list to fill.</summary>
    public GameObject CreateRow(GameObject parent) => rowTemplate?.Invoke(parent) ?? new GameObject(parent.Engine, "LobbyRow", parent);

    /// <summary>Fills a row that comes into sight, or that a push found showing its lobby, with the lobby at an index.</summary>
    public void BindRow(GameObject row, int index)
    {
        if (index >= _cards.Count || row.GetComponent<LobbyRowItem>() is not { } item)
            return;
        var card = _cards[index];
        // The card names its scenario by key; the row shows the scenario's Persian title.
        item.Setup(card.lobbyId.ToString(CultureInfo.InvariantCulture), card.lobbyName, LobbyRoomPanelController_New.ScenarioTitle(card.scenarioName),
            card.currentPlayers, card.maxPlayers, card.isPrivate, card.hostName, OnJoinLobbyClicked);
    }

    /// <summary>The lobby at an index, by which a row in sight stays with its lobby when a push reorders the list.</summary>
    public object LobbyKeyAt(int index) => _cards[index].lobbyId;

    private void ShowCards()
    {
        lobbyRows?.Reload(_cards.Count);
        emptyState?.SetActive(_cards.Count == 0);
    }

    private void ClearList()
    {
        _cards.Clear();
        ShowCards();
    }
}
