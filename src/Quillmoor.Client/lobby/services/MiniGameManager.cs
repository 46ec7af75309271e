using Quillmoor.Engine.Scenes;
using Quillmoor.Lobby.Network;

namespace Quillmoor.Lobby.Services;

/// <summary>
/// A local registry of mini-game kinds and of at most one running mini-game per table, announced on
/// the lobby hub. No kind is registered by the app, so until one is, every start is refused.
/// </summary>
public sealed class MiniGameManager : Component
{
    private readonly Dictionary<string, Type> _availableMiniGames = [];
    private readonly List<string> _registrationOrder = [];
    private readonly Dictionary<int, MiniGameSession> _activeSessions = [];

    protected override void Awake() => LobbyServiceInstance.Claim(this);

    /// <summary>A kind already registered keeps its first class.</summary>
    public void RegisterMiniGame(string gameType, Type gameClass)
    {
        if (_availableMiniGames.TryAdd(gameType, gameClass))
            _registrationOrder.Add(gameType);
    }

    public List<string> GetAvailableMiniGames() => [.. _registrationOrder];

    public MiniGameSession? GetActiveGame(int tableId) => _activeSessions.GetValueOrDefault(tableId);

    public bool HasActiveGame(int tableId) => _activeSessions.ContainsKey(tableId);

    public bool StartMiniGame(int tableId, string gameType, List<long> players)
    {
        if (!_availableMiniGames.ContainsKey(gameType) || HasActiveGame(tableId) || players.Count < 2)
            return false;
        _activeSessions[tableId] = new MiniGameSession(tableId, gameType, [.. players], Engine.Time.UtcNow.ToLocalTime());
        LobbyLocalEvents.Publish(new LobbyEvents.MiniGameStarted(tableId, gameType, players));
        return true;
    }

    public bool EndMiniGame(int tableId)
    {
        if (!_activeSessions.Remove(tableId, out var session))
            return false;
        session.isActive = false;
        LobbyLocalEvents.Publish(new LobbyEvents.MiniGameEnded(tableId, session.gameType));
        return true;
    }

    public bool AddPlayerToGame(int tableId, long playerId)
    {
        if (GetActiveGame(tableId) is not { } session || session.players.Contains(playerId))
            return false;
        session.players.Add(playerId);
        LobbyLocalEvents.Publish(new LobbyEvents.MiniGamePlayerJoined(tableId, playerId));
        return true;
    }

    /// <summary>A game goes on when players leave, down to none.</summary>
    public bool RemovePlayerFromGame(int tableId, long playerId)
    {
        if (GetActiveGame(tableId) is not { } session || !session.players.Remove(playerId))
            return false;
        LobbyLocalEvents.Publish(new LobbyEvents.MiniGamePlayerLeft(tableId, playerId));
        return true;
    }

    /// <summary>One table's running game; <see cref="gameState"/> is for the game kind to use.</summary>
    public sealed class MiniGameSession(int tableId, string gameType, List<long> players, DateTime startTime)
    {
        public int tableId { get; } = tableId;
        public string gameType { get; } = gameType;
        public List<long> players { get; } = players;
        public DateTime startTime { get; } = startTime;
        public bool isActive { get; set; } = true;
        public object? gameState { get; set; }
    }
}
