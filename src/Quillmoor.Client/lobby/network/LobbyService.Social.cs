/*
 * Sends chat, reactions, invites, reports and voice commands through the shared Send. Most only
 * wrap their arguments; SendReaction also chooses the action from the reaction type.
 */
using System.Globalization;
using System.Text.Json.Nodes;
using Game.Shared.Contracts;
using Quillmoor.Engine.Logging;

namespace Quillmoor.Lobby.Network;

// Chat, reactions, invites, reports and voice.
public sealed partial class LobbyService
{
    public Task<JsonObject> SendChat(long lobbyId, string? text) => Send(CafeActions.SendChat, new SendChatPayload(lobbyId, text));

    /// <summary>The action follows the type exactly: "emoji", "like" and "dislike" have their own; any other type is a "PlayerReaction".</summary>
    public Task<JsonObject> SendReaction(long lobbyId, long targetPlayerId, string? type, string? emojiId)
    {
        // The match is case-sensitive, so "Like" or null falls through to PlayerReaction, with the
        // type unchanged in the data.
        var action = type switch
        {
            "emoji" => CafeActions.Emoji,
            "like" => CafeActions.Like,
            "dislike" => CafeActions.Dislike,
            _ => CafeActions.PlayerReaction,
        };
        Log.Info(string.Create(CultureInfo.InvariantCulture, $"[React] ws {action} lobby={lobbyId} target={targetPlayerId}"));
        // The type fills two values of the payload, so both must change together.
        return Send(action, new SendReactionPayload(lobbyId, targetPlayerId, type, type, emojiId));
    }

    public Task<JsonObject> CreateInvite(long lobbyId) => Send(CafeActions.CreateInvite, new LobbyIdPayload(lobbyId));

    /// <summary>
    /// Needs no lobby id; the token is all that is sent.
    /// </summary>
    public Task<JsonObject> AcceptInvite(string? token) => Send(CafeActions.AcceptInvite, new AcceptInvitePayload(token));

    public Task<JsonObject> ReportPlayer(long lobbyId, long targetPlayerId, string? reason) =>
        Send(CafeActions.ReportPlayer, new ReportPlayerPayload(lobbyId, targetPlayerId, reason));

    public Task<JsonObject> ListReports(long lobbyId) => Send(CafeActions.ListReports, new LobbyIdPayload(lobbyId));

    public Task<JsonObject> UpdateSpeakingState(long lobbyId, bool isSpeaking) =>
        Send(CafeActions.UpdateSpeakingState, new UpdateSpeakingStatePayload(lobbyId, isSpeaking));

    /// <summary>
    /// If the reply comes too late for this task, OnUnmatchedResult can still publish its token as
    /// LiveKitTokenReceived, so a caller that only awaits the task would miss it.
    /// </summary>
    public Task<JsonObject> GetLiveKitToken(long lobbyId) => Send(CafeActions.GetLiveKitToken, new LobbyIdPayload(lobbyId));
}
