namespace Quillmoor.LocalServer.Voice;

/// <summary>What a voice token admits: one identity to one room until a moment.</summary>
public sealed record VoiceTokenClaims(string Room, string Identity, DateTimeOffset ExpiresAt);
