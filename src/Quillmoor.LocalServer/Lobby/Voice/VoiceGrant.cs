namespace Quillmoor.LocalServer.Lobby.Voice;

/// <param name="AccountId">Whose token it is, so that ending the account's sessions ends it too.</param>
/// <param name="ServerAddress">The address the player reached the lobby at, for a relay served beside it.</param>
public sealed record VoiceGrantRequest(long AccountId, string Room, string Identity, string DisplayName, bool CanPublish, Uri ServerAddress);

/// <param name="Url">The relay's WebSocket address.</param>
public sealed record VoiceGrant(string Token, string Url, DateTimeOffset ExpiresAt);
