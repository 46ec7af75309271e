using Quillmoor.Core.UI;
using Quillmoor.Engine.Scenes;
using Quillmoor.Engine.UI;
using Quillmoor.Engine.UI.Controls;
using Quillmoor.Lobby.DTOs;
using Quillmoor.Lobby.Network;

namespace Quillmoor.Lobby.UI;

/// <summary>
/// The lobbies of the chosen section, as the server pushes them. The list asks for its section each
/// time it is shown and each time the lobby socket opens, so that a list shown before the socket was
/// up, or across a reconnect, fills and stays current.
/// </summary>
public sealed partial class LobbyListPanelController_New : Component, ILobbyListPanel
{
    public const string ServerNamePrefix = "سرور: ";

    public GameObject? lobbyListPanel { get; set; }
    public GameObject? createLobbyPanel { get; set; }
    public GameObject? serverSelectionPanel { get; set; }
    public GameObject? lobbyRoomPanel { get; set; }
    public Label? textServerName { get; set; }
    public Button? btnCreateLobby { get; set; }
    public Button? btnBack { get; set; }
    public GameObject? containerContent { get; set; }

    /// <summary>The rows under <see cref="containerContent"/>: only those in sight exist, kept by lobby from push to push.</summary>
    public VirtualList? lobbyRows { get; set; }

    /// <summary>Makes one row, carrying a <see cref="LobbyRowItem"/>, under the given parent.</summary>
    public Func<GameObject, GameObject>? rowTemplate { get; set; }

    /// <summary>Shown while the list holds no lobby.</summary>
    public GameObject? emptyState { get; set; }

    public GameObject? panelPasswordPopup { get; set; }
    public InputField? inputPasswordPopup { get; set; }
    public Button? btnPasswordConfirm { get; set; }
    public Button? btnPasswordCancel { get; set; }

    private string? _pendingLobbyId;
    private bool _isSubscribed;
    private LobbyService? _service;
    private readonly List<V1LobbyCard> _cards = [];

    /// <summary>The private lobby waiting for its password, as decimal text.</summary>
    public string? PendingLobbyId => _pendingLobbyId;

    /// <summary>The section's lobbies of the last push, in the server's order.</summary>
    public IReadOnlyList<V1LobbyCard> Lobbies => _cards;

    protected override void Awake()
    {
        btnCreateLobby?.AddListener(OpenCreateLobby);
        btnBack?.AddListener(BackToServers);
        btnPasswordConfirm?.AddListener(OnPasswordConfirmed);
        btnPasswordCancel?.AddListener(OnPasswordCancelled);
        panelPasswordPopup?.SetActive(false);
        if (inputPasswordPopup is not null && inputPasswordPopup.GetComponent<LobbyPasswordInput>() is null)
            inputPasswordPopup.GameObject.AddComponent<LobbyPasswordInput>();
    }

    protected override void OnEnable() => Activate();

    protected override void OnDisable() => Unsubscribe();

    protected override void OnDestroy() => Unsubscribe();

    /// <summary>Shows the list and asks for its section; used by the server panel and the room's return.</summary>
    public void OpenPanel()
    {
        var wasShown = IsActiveAndEnabled;
        (lobbyListPanel ?? GameObject).SetActive(true);
        // Becoming active has run the steps already; an open list runs them again here.
        if (wasShown || !IsActiveAndEnabled)
            Activate();
    }

    public void ClosePanel() => lobbyListPanel?.SetActive(false);

    public void OpenCreateLobby()
    {
        lobbyListPanel?.SetActive(false);
        createLobbyPanel?.SetActive(true);
    }

    public void BackToServers()
    {
        lobbyListPanel?.SetActive(false);
        serverSelectionPanel?.SetActive(true);
    }

    private void Activate()
    {
        Subscribe();
        UiText.Set(textServerName, ServerNamePrefix + SelectedSection.Name);
        ClearList();
        JoinSection();
    }
}
