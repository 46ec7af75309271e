namespace Quillmoor.Lobby.Network;

// Command data for chat, reactions, invites, reports and speaking; member names are the wire keys, in wire order.

public sealed record SendChatPayload(long lobbyId, string? text);

/// <summary>The reaction's type travels twice, as "reactionType" and as "type".</summary>
public sealed record SendReactionPayload(long lobbyId, long targetPlayerId, string? reactionType, string? type, string? emojiId);

public sealed record AcceptInvitePayload(string? token);

public sealed record ReportPlayerPayload(long lobbyId, long targetPlayerId, string? reason);

public sealed record UpdateSpeakingStatePayload(long lobbyId, bool isSpeaking);
