/*
 * Checks how voice chat finds a headset and switches the platform's audio mode. Most tests
 * register a FakeAudioManager in GameServices, call the static HeadsetDetector or
 * AndroidAudioMode, and then read the fake's state or the engine log. The registration must
 * precede the call, because the static classes find the manager through that registry. One test
 * goes through a whole voice room instead, and the last checks the mapping from a device
 * description to a device type, which needs no app.
 */
using Quillmoor.Client.Tests.Voice.Support;
using Quillmoor.Core.Services;
using Quillmoor.Lobby.Services;
using Quillmoor.Modules.Voice.Services;
using Quillmoor.TestSupport.App;

namespace Quillmoor.Client.Tests.Voice;

public sealed class AudioRoutingTests
{
    /// <summary>
    /// Each value stands for one way a headset can show itself, tried alone: the first three after
    /// None set a manager flag, and the rest only fill the device list.
    /// </summary>
    public enum Plug
    {
        None,
        Wired,
        A2dp,
        Sco,
        WiredHeadphonesDevice,
        BluetoothDevice,
        OtherDevicesOnly,
    }

    [Theory]
    [InlineData(Plug.None, false)]
    [InlineData(Plug.Wired, true)]
    [InlineData(Plug.A2dp, true)]
    [InlineData(Plug.Sco, true)]
    [InlineData(Plug.WiredHeadphonesDevice, true)]
    [InlineData(Plug.BluetoothDevice, true)]
    [InlineData(Plug.OtherDevicesOnly, false)]
    public void A_headset_is_found_by_the_managers_flags_or_by_a_device_of_a_headset_type(Plug plug, bool expected)
    {
        using var app = new TestApp();
        var manager = new FakeAudioManager();
        GameServices.Register<IAudioSystemServices>(manager);
        switch (plug)
        {
            case Plug.Wired:
                manager.WiredHeadset = true;
                break;
            case Plug.A2dp:
                manager.BluetoothA2dp = true;
                break;
            case Plug.Sco:
                manager.BluetoothSco = true;
                break;
            case Plug.WiredHeadphonesDevice:
                manager.Devices.Add(new AudioDeviceDescription(AudioDeviceTypes.WiredHeadphones, "Jack"));
                break;
            case Plug.BluetoothDevice:
                manager.Devices.Add(new AudioDeviceDescription(AudioDeviceTypes.BluetoothA2dp, "Buds"));
                break;
            // Two devices are present, yet the answer is no: neither the UsbHeadset type nor the
            // built-in speaker counts as a headset, so a non-empty list alone is not enough.
            case Plug.OtherDevicesOnly:
                manager.Devices.Add(new AudioDeviceDescription(AudioDeviceTypes.UsbHeadset, "USB"));
                manager.Devices.Add(new AudioDeviceDescription(AudioDeviceTypes.BuiltinSpeaker, "Speaker"));
                break;
        }
        Assert.Equal(expected, HeadsetDetector.CheckNow());
    }

    [Fact]
    public void The_platform_is_asked_at_most_once_a_frame()
    {
        using var app = new TestApp();
        var manager = new FakeAudioManager { WiredHeadset = true };
        GameServices.Register<IAudioSystemServices>(manager);

        // The first call asks the platform and gets true. The flag is then cleared, but the second
        // call in the same frame still says true and the count stays at 1. After one step the
        // frame is new, so the platform is asked again, giving false and a count of 2.
        Assert.True(HeadsetDetector.IsHeadsetConnected());
        manager.WiredHeadset = false;
        Assert.True(HeadsetDetector.IsHeadsetConnected());
        Assert.Equal(1, manager.Queries);
        app.Step();
        Assert.False(HeadsetDetector.IsHeadsetConnected());
        Assert.Equal(2, manager.Queries);
    }

    [Fact]
    public void Without_an_audio_manager_there_is_no_headset_and_no_routing()
    {
        using var app = new TestApp();
        // Nothing is registered here, so the calls must cope with a missing service without
        // throwing.
        Assert.False(HeadsetDetector.CheckNow());
        AndroidAudioMode.EnterVoiceMode();
        AndroidAudioMode.ExitVoiceMode();
        // Both mode changes log an "[AudioMode]" line when they succeed, so the absence of one
        // shows that neither claimed to have switched.
        Assert.DoesNotContain(app.Engine.Log.Recent, e => e.Message.StartsWith("[AudioMode]", StringComparison.Ordinal));
    }

    [Fact]
    public void A_failing_platform_answers_no_headset_with_a_warning()
    {
        using var app = new TestApp();
        // The fake throws from its wired-headset check; the detector has to catch that, answer
        // false and log the exception's message behind its own prefix.
        GameServices.Register<IAudioSystemServices>(new FakeAudioManager { Fails = true });
        Assert.False(HeadsetDetector.CheckNow());
        Assert.Contains(app.Engine.Log.Recent, e => e.Message == "[HeadsetDetector] the audio service is gone");
    }

    [Fact]
    public void Voice_mode_is_communication_with_the_loudspeaker_and_leaving_it_keeps_the_loudspeaker()
    {
        using var app = new TestApp();
        var manager = new FakeAudioManager();
        GameServices.Register<IAudioSystemServices>(manager);

        AndroidAudioMode.EnterVoiceMode();
        // The fake starts with the loudspeaker off, so true here proves that entering voice mode
        // turned it on.
        Assert.Equal((AndroidAudioMode.MODE_IN_COMMUNICATION, true), (manager.Mode, manager.SpeakerphoneOn));
        AndroidAudioMode.ExitVoiceMode();
        // Only the mode goes back; the loudspeaker flag must survive leaving, so it is still true.
        Assert.Equal((AndroidAudioMode.MODE_NORMAL, true), (manager.Mode, manager.SpeakerphoneOn));
        Assert.Contains(app.Engine.Log.Recent, e => e.Message == "[AudioMode] Entered VOICE_COMMUNICATION mode");
        Assert.Contains(app.Engine.Log.Recent, e => e.Message == "[AudioMode] Entered NORMAL mode");
    }

    [Fact]
    public void Joining_the_voice_room_enters_voice_mode_and_leaving_returns_to_normal()
    {
        using var rig = new VoiceRig();
        var manager = new FakeAudioManager();
        // Registered after the rig is built but before Join, since joining is what looks the
        // manager up and sets the mode.
        GameServices.Register<IAudioSystemServices>(manager);
        rig.Join();
        Assert.Equal(AndroidAudioMode.MODE_IN_COMMUNICATION, manager.Mode);
        rig.Session.Disconnect();
        Assert.Equal(AndroidAudioMode.MODE_NORMAL, manager.Mode);
    }

    /// <summary>
    /// The cases fix which word wins when several could match. "Bluetooth Speaker" is Bluetooth and
    /// not the built-in speaker, "USB Audio Headset Analog Stereo" is a wired headset despite its
    /// USB, and the same WH-1000XM4 becomes A2DP or SCO by the rest of its name. An empty
    /// description gives Unknown, not a speaker.
    /// </summary>
    [Theory]
    [InlineData("Headset Earphone", AudioDeviceTypes.WiredHeadset)]
    [InlineData("USB Audio Headset Analog Stereo", AudioDeviceTypes.WiredHeadset)]
    [InlineData("Headphones", AudioDeviceTypes.WiredHeadphones)]
    [InlineData("WH-1000XM4 (A2DP Sink)", AudioDeviceTypes.BluetoothA2dp)]
    [InlineData("Bluetooth Speaker", AudioDeviceTypes.BluetoothA2dp)]
    [InlineData("WH-1000XM4 Hands-Free", AudioDeviceTypes.BluetoothSco)]
    [InlineData("Built-in Audio Analog Stereo", AudioDeviceTypes.BuiltinSpeaker)]
    [InlineData("", AudioDeviceTypes.Unknown)]
    public void A_speaker_is_told_by_its_description(string description, int type)
    {
        Assert.Equal(type, OutputDeviceTypes.Of(description));
    }
}
