using Quillmoor.Core.Events;
using Quillmoor.Engine.Runtime;

namespace Quillmoor.Modules.Audio;

/// <summary>Forwards channel volumes, mutes, the master volume and the microphone boost to the global bus; the audio module switches it.</summary>
public static class AudioBridge
{
    public static bool IsInitialized => GameEngine.Current.State.Get<Flag>().On;

    public static void Init()
    {
        var flag = GameEngine.Current.State.Get<Flag>();
        if (flag.On)
            return;
        flag.On = true;
        AudioLocalEvents.Subscribe<AudioChannelVolumeChangedEvent>(OnVolume);
        AudioLocalEvents.Subscribe<AudioChannelMuteChangedEvent>(OnMute);
        AudioLocalEvents.Subscribe<MasterVolumeChangedEvent>(OnMaster);
        AudioLocalEvents.Subscribe<AudioMicBoostChangedEvent>(OnBoost);
    }

    public static void Dispose()
    {
        var flag = GameEngine.Current.State.Get<Flag>();
        if (!flag.On)
            return;
        flag.On = false;
        AudioLocalEvents.Unsubscribe<AudioChannelVolumeChangedEvent>(OnVolume);
        AudioLocalEvents.Unsubscribe<AudioChannelMuteChangedEvent>(OnMute);
        AudioLocalEvents.Unsubscribe<MasterVolumeChangedEvent>(OnMaster);
        AudioLocalEvents.Unsubscribe<AudioMicBoostChangedEvent>(OnBoost);
    }

    private static void OnVolume(AudioChannelVolumeChangedEvent e) =>
        Events.Publish(new AudioChannelChangedEvent(e.Channel, e.NewVolume, false, e.ChangedAtUtc));

    private static void OnMute(AudioChannelMuteChangedEvent e) =>
        Events.Publish(new AudioChannelChangedEvent(e.Channel, 0, e.IsMuted, e.ChangedAtUtc));

    private static void OnMaster(MasterVolumeChangedEvent e) =>
        Events.Publish(new AudioChannelChangedEvent(-1, e.NewVolume, false, e.ChangedAtUtc));

    private static void OnBoost(AudioMicBoostChangedEvent e) =>
        Events.Publish(new MicBoostChangedEvent(e.Enabled, e.Amount, e.ChangedAtUtc));

    private sealed class Flag
    {
        public bool On { get; set; }
    }
}
