/*
 * Describes gameplay panel, phase and seat changes as values, each stamped with its time; the
 * phase text may be null.
 */
namespace Quillmoor.Modules.Gameplay;

public record struct GamePlayPanelOpenedInternalEvent(int Capacity, DateTime OpenedAtUtc);

public record struct GamePlayPanelClosedInternalEvent(DateTime ClosedAtUtc);

public record struct GamePhaseChangedInternalEvent(string? PhaseFa, DateTime ChangedAtUtc);

public record struct GameSeatOccupantChangedInternalEvent(int GameSeat, long PlayerId, DateTime ChangedAtUtc);
