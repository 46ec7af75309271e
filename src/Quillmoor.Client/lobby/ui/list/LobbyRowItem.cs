/*
 * Carries one row's view and the lobby it currently shows. Awake finds references that were not
 * handed over, Setup fills the labels and stores the id, privacy and callback, and a tap passes
 * those stored values on. Setup can run many times on the same row, each call replacing the lobby
 * before it.
 */
using System.Globalization;
using Quillmoor.Core.UI;
using Quillmoor.Engine.Scenes;
using Quillmoor.Engine.UI;
using Quillmoor.Engine.UI.Controls;

namespace Quillmoor.Lobby.UI;

/// <summary>One lobby of the list: name, scenario, seats taken, host, a lock when it is private; a tap joins.</summary>
public sealed class LobbyRowItem : Component
{
    public Label? textLobbyName { get; set; }
    public Label? textScenario { get; set; }
    public Label? textCapacity { get; set; }
    public Label? textHostName { get; set; }
    public GameObject? imgLockIcon { get; set; }
    public Button? btnJoin { get; set; }

    private string _lobbyId = "";
    private bool _isPrivate;
    private Action<string, bool>? _onJoin;

    public string LobbyId => _lobbyId;

    public bool IsPrivate => _isPrivate;

    protected override void Awake()
    {
        if (textLobbyName is null || btnJoin is null)
            BindMissing();
    }

    public void Setup(string lobbyId, string? lobbyName, string? scenario, int currentPlayers, int maxPlayers, bool isPrivate,
        string? hostName, Action<string, bool>? onJoinClicked)
    {
        // Repeated here because Setup may come before Awake, for instance on a row that is still
        // inactive.
        BindMissing();
        _lobbyId = lobbyId;
        _onJoin = onJoinClicked;
        _isPrivate = isPrivate;
        UiText.Set(textLobbyName, lobbyName ?? "");
        UiText.Set(textScenario, scenario ?? "");
        UiText.Set(textHostName, hostName ?? "");
        // Three players in a lobby for eight read "3/8", with the same digits under any system
        // culture.
        UiText.Set(textCapacity, string.Create(CultureInfo.InvariantCulture, $"{currentPlayers}/{maxPlayers}"));
        imgLockIcon?.SetActive(isPrivate);
        if (btnJoin is null)
            return;
        // A row bound again would otherwise keep its earlier listener, and one tap would then join
        // twice.
        btnJoin.RemoveAllListeners();
        btnJoin.AddListener(() => _onJoin?.Invoke(_lobbyId, _isPrivate));
    }

    /// <summary>Labels not handed over are the row's own, in child order: name, capacity, scenario, host; the join button is its first.</summary>
    private void BindMissing()
    {
        // Positions count all labels, including those handed over, so a missing host is still the
        // fourth. Too few labels leave null.
        var labels = GameObject.GetComponentsInChildren<Label>(includeInactive: true).ToList();
        textLobbyName ??= labels.ElementAtOrDefault(0);
        textCapacity ??= labels.ElementAtOrDefault(1);
        textScenario ??= labels.ElementAtOrDefault(2);
        textHostName ??= labels.ElementAtOrDefault(3);
        btnJoin ??= GameObject.GetComponentInChildren<Button>(includeInactive: true);
    }
}
