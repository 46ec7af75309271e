namespace Quillmoor.Lobby.Network;

// The data of the socket's own commands; member names are the wire keys, in wire order.

/// <summary>Data of "Ping": the sending time in Unix milliseconds.</summary>
public sealed record PingPayload(long timestamp);

/// <summary>Data of "UpdatePing": the measured reply time in the joined lobby.</summary>
public sealed record UpdatePingPayload(long lobbyId, int pingMs);
