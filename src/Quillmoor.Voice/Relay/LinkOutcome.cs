using Quillmoor.Voice.Rooms;

namespace Quillmoor.Voice.Relay;

/// <summary>How one WebSocket link to the relay ended.</summary>
internal readonly record struct LinkOutcome(bool Joined, VoiceCloseReason Reason, bool MayReconnect, string Message);
