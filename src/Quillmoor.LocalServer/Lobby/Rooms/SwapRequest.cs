namespace Quillmoor.LocalServer.Lobby.Rooms;

/// <summary>A player's request to trade game seats with the holder of <see cref="GameSeat"/>.</summary>
internal sealed record SwapRequest(long RequesterId, long HolderId, short GameSeat, DateTimeOffset At);
