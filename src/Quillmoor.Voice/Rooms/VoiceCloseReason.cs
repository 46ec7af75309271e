namespace Quillmoor.Voice.Rooms;

/// <summary>Why a room stopped, or why connecting failed.</summary>
public enum VoiceCloseReason
{
    None,

    /// <summary>The owner called <see cref="IVoiceRoom.Disconnect"/>.</summary>
    Left,

    /// <summary>The server could not be reached or the link failed before joining.</summary>
    Unreachable,

    /// <summary>The token was malformed, forged or expired.</summary>
    TokenRejected,

    /// <summary>The token was sound but does not admit this identity to this room.</summary>
    NotAdmitted,

    /// <summary>The same identity joined the room from another connection.</summary>
    Replaced,

    /// <summary>The server removed the participant.</summary>
    Removed,

    /// <summary>Client and server did not understand each other.</summary>
    ProtocolError,
}
