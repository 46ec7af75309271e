namespace Quillmoor.Audio;

/// <summary>
/// Whether a headset is connected, so that the speaker cannot feed the open microphone. The headset
/// detector registers itself in the service locator under this type; without one, none is connected.
/// </summary>
public interface IHeadsetState
{
    bool IsHeadsetConnected { get; }
}
