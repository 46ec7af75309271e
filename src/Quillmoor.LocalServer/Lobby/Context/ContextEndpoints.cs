/*
 * Answers two GET calls that tell a signed-in player how they stand in a lobby. Both go through
 * InLobby, which finds the lobby in the hub and runs the route's own body inside lobby.Run, so the
 * membership check, the target lookup and the view all see one state of the lobby. PlayerContexts
 * builds the view, and Ok wraps it for the wire.
 */
using Game.Shared.Contracts;
using Quillmoor.LocalServer.Accounts;
using Quillmoor.LocalServer.Http;
using Quillmoor.LocalServer.Lobby.Rooms;
using Quillmoor.LocalServer.Lobby.Rules;
using Quillmoor.LocalServer.Lobby.Wire;

namespace Quillmoor.LocalServer.Lobby.Context;

/// <summary>
/// GET /api/lobby/{lobbyId}/context?targetPlayerId= and /api/lobby/{lobbyId}/my-permissions: the
/// signed-in member's permissions in the lobby and, for a target, what they may do to them.
/// </summary>
internal static class ContextEndpoints
{
    private static readonly ApiError LobbyNotFound = Refusal(StatusCodes.Status404NotFound, CafeErrors.NotFound);
    private static readonly ApiError NotMember = Refusal(StatusCodes.Status403Forbidden, CafeErrors.NotMember);
    private static readonly ApiError TargetNotMember = ApiError.Persian(StatusCodes.Status404NotFound, CafeErrors.BadTarget, "این بازیکن در لابی نیست.");

    public static void Map(IEndpointRouteBuilder endpoints)
    {
        // The target id is a required query value, so a request without it is refused as a bad
        // request before this runs. The target may be the caller.
        endpoints.MapGet("/api/lobby/{lobbyId:long}/context", (long lobbyId, long targetPlayerId, HttpContext context, LobbyHub hub)
            => InLobby(hub, lobbyId, context, (lobby, me) =>
                lobby.Find(targetPlayerId) is { } target ? Ok(PlayerContexts.Of(lobby, me, target)) : ApiReply.Fail(TargetNotMember)))
            .RequireAccount();
        endpoints.MapGet("/api/lobby/{lobbyId:long}/my-permissions", (long lobbyId, HttpContext context, LobbyHub hub)
            => InLobby(hub, lobbyId, context, (lobby, me) => Ok(PlayerContexts.Mine(lobby, me))))
            .RequireAccount();
    }

    private static IResult InLobby(LobbyHub hub, long lobbyId, HttpContext context, Func<LobbyRoom, LobbyMember, IResult> body)
    {
        var playerId = context.RequiredAccount().Id;
        if (hub.Find(lobbyId) is not { } lobby)
            return ApiReply.Fail(LobbyNotFound);
        // The lobby can close between the hub's Find and this turn. Closing empties the member
        // list, so without the IsClosed check a former member would be told 403 instead of 404.
        return lobby.Run(() => lobby.IsClosed ? ApiReply.Fail(LobbyNotFound)
            : lobby.Find(playerId) is { } me ? body(lobby, me)
            : ApiReply.Fail(NotMember));
    }

    /// <summary>The reply envelope with the payload's keys written as the lobby socket writes them.</summary>
    private static IResult Ok<T>(T data)
        where T : class
        => Results.Json(new ApiEnvelope<T>(true, Data: data), CafeJson.Options);

    private static ApiError Refusal(int status, string code) => ApiError.Persian(status, code, CafeErrorTexts.Persian(code));
}
