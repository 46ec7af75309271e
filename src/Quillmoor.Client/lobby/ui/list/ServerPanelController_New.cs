using System.Globalization;
using Quillmoor.Core.Services;
using Quillmoor.Core.UI;
using Quillmoor.Engine.Scenes;
using Quillmoor.Engine.UI.Controls;
using Quillmoor.Lobby.Catalog;
using Quillmoor.Lobby.Core;
using Quillmoor.Modules.Lobby;

namespace Quillmoor.Lobby.UI;

/// <summary>
/// The server sections, the first of the screens before a lobby: it opens the lobby socket, and a
/// section the player has played enough games for leads to that section's lobby list.
/// </summary>
public sealed class ServerPanelController_New : Component, IServerPanel
{
    public const string LockedTitle = "قفل سرور";
    public const string LockedMessage = "نیاز به {0} بازی دارید. بازی‌های شما: {1}";
    public const string OnlineFormat = "آنلاین: {0}";
    public const string LobbiesFormat = "لابی‌ها: {0}";

    public GameObject? serverSelectionPanel { get; set; }

    /// <summary>The object that carries the lobby list.</summary>
    public GameObject? lobbyListPanel { get; set; }

    public List<ServerData> servers { get; set; } = [];

    public Button? btnBack { get; set; }

    protected override void Awake()
    {
        GameServices.Register(this);
        GameServices.Register<IServerPanel>(this);
    }

    protected override void Start()
    {
        foreach (var server in servers)
        {
            var entry = server;
            entry.button?.AddListener(() => TryEnterServer(entry.serverName, entry.serverId, entry.requiredGames));
        }
        btnBack?.AddListener(ClosePanel);
        // Back from a room of the cafe's scene, outside any lobby now: the player returns to the list.
        if (LobbyRoomScreen.TakeReturnToList(Engine) && GameServices.Get<LobbySessionManager>(silent: true) is not { State.CurrentLobbyId: > 0 })
            OpenList();
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(GameServices.Get<IServerPanel>(silent: true), this))
            GameServices.Unregister<IServerPanel>();
    }

    public void OpenPanel()
    {
        serverSelectionPanel?.SetActive(true);
        serverSelectionPanel?.GetComponent<SectionLockMarks>()?.Refresh();
        EnsureSocket();
    }

    public void ClosePanel() => serverSelectionPanel?.SetActive(false);

    public void TryEnterServer(string serverName, int serverId, int requiredGames)
    {
        if (PlayerDataManager.Current?.Player is not { } player)
            return;
        if (player.totalGames < requiredGames)
        {
            LobbyPopup.Show(LockedTitle, string.Format(CultureInfo.InvariantCulture, LockedMessage, requiredGames, player.totalGames));
            return;
        }
        SelectedSection.Store(serverName, serverId);
        EnsureSocket();
        ClosePanel();
        OpenList();
    }

    /// <summary>Makes sure the lobby session exists and asks it to connect; nothing waits for the outcome.</summary>
    public void EnsureSocket() => LobbySessionManager.EnsureExists().Connect(LobbyHttp.SocketToken(), LobbyHttp.CafeWsUrl());

    /// <summary>Writes the two counts of the first section of that exact name, when it has a button.</summary>
    public void UpdateServerStats(string serverName, int online, int lobbies)
    {
        if (servers.Find(s => s.serverName == serverName) is not { button: not null } server)
            return;
        UiText.Set(server.txtOnlineCount, string.Format(CultureInfo.InvariantCulture, OnlineFormat, online));
        UiText.Set(server.txtLobbyCount, string.Format(CultureInfo.InvariantCulture, LobbiesFormat, lobbies));
    }

    private void OpenList()
    {
        if (lobbyListPanel is null)
            return;
        if (lobbyListPanel.GetComponent<LobbyListPanelController_New>() is { } list)
            list.OpenPanel();
        else
            lobbyListPanel.SetActive(true);
    }
}
