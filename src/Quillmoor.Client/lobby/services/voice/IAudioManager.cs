namespace Quillmoor.Lobby.Services;

/// <summary>
/// The device's audio routing, as a platform's system services offer it: the communication mode,
/// the loudspeaker, and which headsets are plugged in. A desktop answers from its sound devices.
/// </summary>
public interface IAudioManager
{
    void SetMode(int mode);

    void SetSpeakerphoneOn(bool on);

    bool IsWiredHeadsetOn();

    bool IsBluetoothA2dpOn();

    bool IsBluetoothScoOn();

    /// <summary>The devices of the kinds asked for: <see cref="AudioDeviceKinds.Inputs"/>, <see cref="AudioDeviceKinds.Outputs"/> or both.</summary>
    IReadOnlyList<AudioDeviceDescription> GetDevices(int kinds);
}
