namespace Quillmoor.Lobby.Network;

/// <summary>Every message the app sends: exactly these three members, in this order.</summary>
public sealed record RequestEnvelope(string action, string requestId, object data);
