using Quillmoor.Engine.Audio;
using Quillmoor.Lobby.Services;

namespace Quillmoor.Desktop.Audio;

/// <summary>
/// A desktop's answer to the audio routing calls. Modes and the loudspeaker change nothing here,
/// since the system's own mixer routes the sound; headsets are told by the description of the
/// output device that plays.
/// </summary>
internal sealed class DesktopAudioManager(IAudioOutput output, IAudioInput input) : IAudioManager
{
    /// <summary>The mode last asked for, kept only to be read back.</summary>
    public int Mode { get; private set; } = AndroidAudioMode.MODE_NORMAL;

    public bool IsSpeakerphoneOn { get; private set; }

    public void SetMode(int mode) => Mode = mode;

    public void SetSpeakerphoneOn(bool on) => IsSpeakerphoneOn = on;

    public bool IsWiredHeadsetOn() => OutputType() is AudioDeviceTypes.WiredHeadset or AudioDeviceTypes.WiredHeadphones;

    public bool IsBluetoothA2dpOn() => OutputType() == AudioDeviceTypes.BluetoothA2dp;

    public bool IsBluetoothScoOn() => OutputType() == AudioDeviceTypes.BluetoothSco;

    public IReadOnlyList<AudioDeviceDescription> GetDevices(int kinds)
    {
        var devices = new List<AudioDeviceDescription>();
        if ((kinds & AudioDeviceKinds.Outputs) != 0 && output.DeviceName is { Length: > 0 } name)
            devices.Add(new AudioDeviceDescription(OutputDeviceTypes.Of(name), name));
        if ((kinds & AudioDeviceKinds.Inputs) != 0)
        {
            // A microphone's name does not say where the sound plays, so it counts as a microphone only.
            foreach (var microphone in input.DeviceNames)
                devices.Add(new AudioDeviceDescription(AudioDeviceTypes.BuiltinMic, microphone));
        }
        return devices;
    }

    private int OutputType() => OutputDeviceTypes.Of(output.DeviceName);
}
