/*
 * LobbyService builds these immutable records, one per command, and hands them to Send as the
 * data; renaming a parameter renames a key in the message, so the code compiles but the protocol
 * changes.
 */
using Quillmoor.Lobby.DTOs;

namespace Quillmoor.Lobby.Network;

// Command data for sections, lobbies and seats; member names are the wire keys, in wire order.

public sealed record JoinSectionPayload(long sectionId, string? search);

public sealed record JoinLobbyPayload(long lobbyId, string? password);

/// <summary>
/// Shared by the commands that need nothing but a lobby, so a key added here goes out with each of
/// them.
/// </summary>
public sealed record LobbyIdPayload(long lobbyId);

public sealed record UpdateSettingsPayload(long lobbyId, UpdateLobbySettingsRequest settings);

public sealed record CafeSeatPayload(long lobbyId, short seatNumber);

public sealed record ApproveSitPayload(long lobbyId, long targetPlayerId, bool accept);

public sealed record GameSeatPayload(long lobbyId, short gameSeat);

public sealed record RespondGameSwapPayload(long lobbyId, long requesterId, bool accept);

public sealed record RequestGodPayload(long lobbyId, short godSeat);

public sealed record AssignGodPayload(long lobbyId, long targetPlayerId, short godSeat);
