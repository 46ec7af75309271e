/*
 * Defines the records that areas exchange over GameEventBus. The bus finds handlers by the exact
 * type a record is published as, so each record here is its own channel and publishing one as
 * plain IGameEvent misses its subscribers. Handlers receive the struct by value, so a change made
 * by one doesn't reach the next.
 */
namespace Quillmoor.Core.Events;

public record struct PlayerLoggedInEvent(long PlayerId, string? Username, string? DisplayName, DateTime OccurredAtUtc) : IGameEvent;

public record struct PlayerLoggedOutEvent(long PlayerId, DateTime OccurredAtUtc) : IGameEvent;

public record struct PlayerProfileUpdatedEvent(long PlayerId, DateTime OccurredAtUtc) : IGameEvent;

public record struct LobbyJoinedEvent(long PlayerId, long LobbyId, DateTime OccurredAtUtc) : IGameEvent;

public record struct LobbyLeftEvent(long PlayerId, long LobbyId, DateTime OccurredAtUtc) : IGameEvent;

public record struct LobbyHostChangedEvent(long LobbyId, long NewHostId, long OldHostId, DateTime OccurredAtUtc) : IGameEvent;

/// <summary>
/// The lobby id comes first here, while LobbyJoinedEvent and LobbyLeftEvent start with the player
/// id. Both are long, so swapped arguments still compile.
/// </summary>
public record struct LobbySeatOccupiedEvent(long LobbyId, long PlayerId, int SeatNumber, DateTime OccurredAtUtc) : IGameEvent;

public record struct MatchStartedEvent(long LobbyId, string? ScenarioId, DateTime OccurredAtUtc) : IGameEvent;

/// <summary>
/// The phase's end precedes the event's own time; both are DateTime, so only the order tells them
/// apart.
/// </summary>
public record struct MatchPhaseChangedEvent(long LobbyId, string? Phase, int DayNumber, DateTime PhaseEndsAt, DateTime OccurredAtUtc) : IGameEvent;

public record struct MatchEndedEvent(long LobbyId, string? WinnerTeam, DateTime OccurredAtUtc) : IGameEvent;

/// <summary>A channel's volume or mute changed; channel -1 is the master volume.</summary>
public record struct AudioChannelChangedEvent(int Channel, float Volume, bool Muted, DateTime OccurredAtUtc) : IGameEvent;

public record struct MicBoostChangedEvent(bool Enabled, float Amount, DateTime OccurredAtUtc) : IGameEvent;

public record struct ShopItemPurchasedEvent(long PlayerId, long StoreItemId, int ItemType, DateTime OccurredAtUtc) : IGameEvent;

public record struct ShopItemEquippedEvent(long PlayerId, long StoreItemId, int ItemType, DateTime OccurredAtUtc) : IGameEvent;

public record struct ShopWalletChangedEvent(long PlayerId, long SoftBalance, long GemBalance, DateTime OccurredAtUtc) : IGameEvent;

public record struct LocalMicStateChangedEvent(bool IsOn, DateTime OccurredAtUtc) : IGameEvent;

public record struct VoiceConnectionChangedEvent(bool IsConnected, long LobbyId, DateTime OccurredAtUtc) : IGameEvent;
