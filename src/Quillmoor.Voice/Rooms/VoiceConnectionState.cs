namespace Quillmoor.Voice.Rooms;

public enum VoiceConnectionState
{
    Disconnected,
    Connecting,
    Connected,

    /// <summary>The link dropped after joining and is being restored by itself.</summary>
    Reconnecting,
}
