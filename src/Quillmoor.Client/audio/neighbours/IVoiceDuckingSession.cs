namespace Quillmoor.Audio;

/// <summary>
/// The lobby's voice session as the voice ducking follows it: the local microphone and the remote
/// voices. The voice session registers itself in the service locator under this type; while none
/// is registered nothing is ducked on its account.
/// </summary>
public interface IVoiceDuckingSession
{
    /// <summary>Raised on the frame thread whenever the local microphone opens (true) or closes.</summary>
    event Action<bool>? OnLocalMicStateChanged;

    bool IsMicEnabled { get; }

    /// <summary>Silences (or restores) every remote voice, which plays on an object named "Voice_" and the identity.</summary>
    void SetRemoteMute(bool muted);
}
