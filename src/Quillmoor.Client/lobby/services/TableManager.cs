using Quillmoor.Core.Services;
using Quillmoor.Engine.Scenes;
using Quillmoor.Lobby.Core;
using Quillmoor.Lobby.Network;

namespace Quillmoor.Lobby.Services;

/// <summary>
/// Which players sit at which of the room's tables, followed from seat changes and departures, and
/// each table's own voice switch.
/// </summary>
public sealed partial class TableManager : Component
{
    private readonly Dictionary<int, List<long>> _tablePlayers = [];
    private readonly Dictionary<int, bool> _tableVoiceActive = [];

    /// <summary>The room's tables, set by the scene.</summary>
    public List<TableData> tables { get; set; } = [];

    protected override void Awake()
    {
        if (!LobbyServiceInstance.Claim(this))
            return;
        foreach (var table in tables)
        {
            _tablePlayers[table.tableId] = [];
            _tableVoiceActive[table.tableId] = false;
        }
    }

    protected override void Start() => Listen(true);

    protected override void OnDestroy() => Listen(false);

    /// <summary>Seat changes and departures, followed from the start until the manager is destroyed.</summary>
    private void Listen(bool on)
    {
        LobbyLocalEvents.Listen<LobbyEvents.SeatChanged>(OnSeatChanged, on);
        LobbyLocalEvents.Listen<LobbyEvents.MemberLeft>(OnMemberLeft, on);
    }

    /// <summary>Moves the player to the table unless the table is unknown or full.</summary>
    public bool AssignPlayerToTable(long playerId, int tableId)
    {
        if (!_tablePlayers.TryGetValue(tableId, out var players))
            return false;
        var capacity = tables.Find(t => t.tableId == tableId)?.maxPlayers ?? 0;
        if (players.Count >= capacity)
            return false;
        RemovePlayerFromAllTables(playerId);
        players.Add(playerId);
        return true;
    }

    public void RemovePlayerFromAllTables(long playerId)
    {
        foreach (var players in _tablePlayers.Values)
            players.Remove(playerId);
    }

    public List<long> GetTablePlayers(int tableId) => _tablePlayers.TryGetValue(tableId, out var players) ? [.. players] : [];

    public bool IsTableVoiceActive(int tableId) => _tableVoiceActive.TryGetValue(tableId, out var active) && active;

    public void SetTableVoice(int tableId, bool active)
    {
        if (!_tableVoiceActive.ContainsKey(tableId))
            return;
        _tableVoiceActive[tableId] = active;
        var lobbyId = GameServices.Get<LobbySessionManager>()?.State.CurrentLobbyId ?? 0;
        var me = GameServices.Get<PlayerDataManager>()?.Player?.id ?? 0;
        var atTable = _tablePlayers[tableId].Contains(me);
        var voice = GameServices.Get<VoiceManager>();
        if (lobbyId > 0 && active && atTable)
            voice?.JoinTableVoice(lobbyId, tableId);
        else if (!active && atTable)
            voice?.LeaveTableVoice();
        LobbyLocalEvents.Publish(new LobbyEvents.TableVoiceChanged(tableId, active));
    }

    /// <summary>The table of a cafe seat: none for the host's seat and for numbers off the floor.</summary>
    public static int? TableOfSeat(int seatNumber) => seatNumber switch
    {
        >= 2 and <= 17 => ((seatNumber - 2) / 4) + 1,
        18 or 19 => 5,
        _ => null,
    };

    private void OnSeatChanged(LobbyEvents.SeatChanged evt)
    {
        if (!evt.IsOccupied)
            RemovePlayerFromAllTables(evt.PlayerId);
        else if (TableOfSeat(evt.SeatNumber) is { } tableId)
            AssignPlayerToTable(evt.PlayerId, tableId);
    }

    private void OnMemberLeft(LobbyEvents.MemberLeft evt) => RemovePlayerFromAllTables(evt.PlayerId);
}
