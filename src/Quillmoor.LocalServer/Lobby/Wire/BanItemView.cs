namespace Quillmoor.LocalServer.Lobby.Wire;

/// <summary>One ban of a ban list; <c>expiresAt</c> is null for a ban until lifted.</summary>
internal sealed record BanItemView(
    long BanId,
    long PlayerId,
    string DisplayName,
    string Reason,
    string Scope,
    DateTimeOffset? ExpiresAt,
    DateTimeOffset CreatedAt,
    long ByPlayerId);
