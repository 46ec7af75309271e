/*
 * Plays both the audio service and the manager it hands out, so a test registers one object, sets
 * its flags and reads back the mode and loudspeaker that the code chose.
 */
using Quillmoor.Lobby.Services;

namespace Quillmoor.Client.Tests.Voice.Support;

/// <summary>A platform audio manager that reports what the test sets and counts the questions asked.</summary>
internal sealed class FakeAudioManager : IAudioManager, IAudioSystemServices
{
    public int Mode { get; private set; }

    public bool SpeakerphoneOn { get; private set; }

    public bool WiredHeadset { get; set; }

    public bool BluetoothA2dp { get; set; }

    public bool BluetoothSco { get; set; }

    public List<AudioDeviceDescription> Devices { get; } = [];

    public bool Fails { get; set; }

    public int Queries { get; private set; }

    public IAudioManager GetAudioManager() => this;

    public void SetMode(int mode) => Mode = mode;

    public void SetSpeakerphoneOn(bool on) => SpeakerphoneOn = on;

    /// <summary>
    /// Only this check counts a query or throws, and it counts first, so a failed question is
    /// included.
    /// </summary>
    public bool IsWiredHeadsetOn()
    {
        Queries++;
        return Fails ? throw new InvalidOperationException("the audio service is gone") : WiredHeadset;
    }

    public bool IsBluetoothA2dpOn() => BluetoothA2dp;

    public bool IsBluetoothScoOn() => BluetoothSco;

    /// <summary>
    /// The kinds filter is ignored: the whole list comes back.
    /// </summary>
    public IReadOnlyList<AudioDeviceDescription> GetDevices(int kinds) => Devices;
}
