namespace Quillmoor.LocalServer.Lobby.Wire;

/// <summary>One chat line: an entry of a snapshot's <c>recentMessages</c> and the data of "CafeChat".</summary>
internal sealed record ChatLineView(long Id, long LobbyId, long PlayerId, string DisplayName, string Text, DateTimeOffset SentAt);
