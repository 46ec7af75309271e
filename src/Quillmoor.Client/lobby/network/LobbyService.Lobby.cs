/*
 * Wraps the commands for entering, running and leaving a lobby and for its seats. Each method
 * packs its arguments into a payload record and passes it with an action name to Send, which uses
 * the socket's default time-out. Nothing is validated or remembered here, so callers judge the
 * reply object themselves, and changes made by others arrive separately as pushes.
 */
using System.Text.Json.Nodes;
using Game.Shared.Contracts;
using Quillmoor.Lobby.DTOs;

namespace Quillmoor.Lobby.Network;

// Sections, lobbies, seats, game seats and narrators.
public sealed partial class LobbyService
{
    /// <summary>
    /// A null search is handed on as null, not turned into an empty string.
    /// </summary>
    public Task<JsonObject> JoinSection(long sectionId, string? search) =>
        Send(CafeActions.JoinSection, new JoinSectionPayload(sectionId, search));

    /// <summary>The request itself is the command's data.</summary>
    public Task<JsonObject> CreateLobby(CreateLobbyFullRequest req) => Send(CafeActions.CreateLobby, req);

    /// <summary>
    /// The password may be null and is passed on unchanged.
    /// </summary>
    public Task<JsonObject> JoinLobby(long lobbyId, string? password) =>
        Send(CafeActions.JoinLobby, new JoinLobbyPayload(lobbyId, password));

    public Task<JsonObject> LeaveLobby(long lobbyId) => Send(CafeActions.LeaveLobby, new LobbyIdPayload(lobbyId));

    public Task<JsonObject> CloseLobby(long lobbyId) => Send(CafeActions.CloseLobby, new LobbyIdPayload(lobbyId));

    public Task<JsonObject> ReconnectLobby(long lobbyId) => Send(CafeActions.ReconnectLobby, new LobbyIdPayload(lobbyId));

    public Task<JsonObject> GetState(long lobbyId) => Send(CafeActions.GetState, new LobbyIdPayload(lobbyId));

    /// <summary>
    /// The settings stay nested under their own key beside the lobby id, unlike CreateLobby, where
    /// the request is the whole data.
    /// </summary>
    public Task<JsonObject> UpdateSettings(long lobbyId, UpdateLobbySettingsRequest req) =>
        Send(CafeActions.UpdateSettings, new UpdateSettingsPayload(lobbyId, req));

    public Task<JsonObject> TakeCafeSeat(long lobbyId, short seatNumber) =>
        Send(CafeActions.TakeCafeSeat, new CafeSeatPayload(lobbyId, seatNumber));

    /// <summary>
    /// Carries the same data as TakeCafeSeat; only the action tells a first seat from a move.
    /// </summary>
    public Task<JsonObject> ChangeCafeSeat(long lobbyId, short seatNumber) =>
        Send(CafeActions.ChangeCafeSeat, new CafeSeatPayload(lobbyId, seatNumber));

    public Task<JsonObject> LeaveCafeSeat(long lobbyId) => Send(CafeActions.LeaveCafeSeat, new LobbyIdPayload(lobbyId));

    /// <summary>Sends "ApproveSit" when accepted and "RejectSit" when not, with the same data.</summary>
    public Task<JsonObject> ApproveSit(long lobbyId, long targetPlayerId, bool accept) =>
        Send(accept ? CafeActions.ApproveSit : CafeActions.RejectSit, new ApproveSitPayload(lobbyId, targetPlayerId, accept));

    public Task<JsonObject> ReserveGameSeat(long lobbyId, short gameSeat) =>
        Send(CafeActions.ReserveGameSeat, new GameSeatPayload(lobbyId, gameSeat));

    /// <summary>
    /// Names the wanted seat, not its holder, so the caller needs no player id.
    /// </summary>
    public Task<JsonObject> RequestGameSwap(long lobbyId, short gameSeat) =>
        Send(CafeActions.RequestGameSwap, new GameSeatPayload(lobbyId, gameSeat));

    /// <summary>
    /// One action serves both answers, so the accept flag alone carries the decision, whereas
    /// ApproveSit also switches the action.
    /// </summary>
    public Task<JsonObject> RespondGameSwap(long lobbyId, long requesterId, bool accept) =>
        Send(CafeActions.RespondGameSwap, new RespondGameSwapPayload(lobbyId, requesterId, accept));

    public Task<JsonObject> RequestGod(long lobbyId, short godSeat) =>
        Send(CafeActions.RequestGod, new RequestGodPayload(lobbyId, godSeat));

    /// <summary>
    /// Names the player who gets the seat, while RequestGod carries only the seat.
    /// </summary>
    public Task<JsonObject> AssignGod(long lobbyId, long targetPlayerId, short godSeat) =>
        Send(CafeActions.AssignGod, new AssignGodPayload(lobbyId, targetPlayerId, godSeat));

    public Task<JsonObject> ToggleReady(long lobbyId) => Send(CafeActions.ToggleReady, new LobbyIdPayload(lobbyId));

    /// <summary>
    /// The verdict is inside the reply: a task that completes does not by itself mean that the
    /// match can start.
    /// </summary>
    public Task<JsonObject> CanStartMatch(long lobbyId) => Send(CafeActions.CanStartMatch, new LobbyIdPayload(lobbyId));
}
