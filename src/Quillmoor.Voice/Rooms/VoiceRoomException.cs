namespace Quillmoor.Voice.Rooms;

/// <summary>Joining a room failed; <see cref="Reason"/> tells how.</summary>
public sealed class VoiceRoomException(VoiceCloseReason reason, string message, Exception? inner = null)
    : Exception(message, inner)
{
    public VoiceCloseReason Reason { get; } = reason;
}
