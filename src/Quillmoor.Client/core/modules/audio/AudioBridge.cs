/*
 * Translates the audio hub's records into global ones while the bridge is on. Init and Dispose
 * hand the same Wire method to BridgeSwitch, and Wire passes the on flag to Listen for each pair
 * of record and handler, so a new forward needs just one line there.
 */
using Quillmoor.Core.Events;

namespace Quillmoor.Modules.Audio;

/// <summary>Forwards channel volumes, mutes, the master volume and the microphone boost to the global bus; the audio module switches it.</summary>
public static class AudioBridge
{
    public static bool IsInitialized => BridgeSwitch.IsOn(nameof(AudioBridge));

    public static void Init() => BridgeSwitch.Turn(nameof(AudioBridge), true, Wire);

    public static void Dispose() => BridgeSwitch.Turn(nameof(AudioBridge), false, Wire);

    private static void Wire(bool on)
    {
        AudioLocalEvents.Listen<AudioChannelVolumeChangedEvent>(OnVolume, on);
        AudioLocalEvents.Listen<AudioChannelMuteChangedEvent>(OnMute, on);
        AudioLocalEvents.Listen<MasterVolumeChangedEvent>(OnMaster, on);
        AudioLocalEvents.Listen<AudioMicBoostChangedEvent>(OnBoost, on);
    }

    private static void OnVolume(AudioChannelVolumeChangedEvent e) =>
        Events.Publish(new AudioChannelChangedEvent(e.Channel, e.NewVolume, false, e.ChangedAtUtc));

    /// <summary>
    /// The mute record holds no volume, so 0 is sent in its place and says nothing about the
    /// channel's level.
    /// </summary>
    private static void OnMute(AudioChannelMuteChangedEvent e) =>
        Events.Publish(new AudioChannelChangedEvent(e.Channel, 0, e.IsMuted, e.ChangedAtUtc));

    /// <summary>
    /// Master has no channel number, so -1 marks it.
    /// </summary>
    private static void OnMaster(MasterVolumeChangedEvent e) =>
        Events.Publish(new AudioChannelChangedEvent(-1, e.NewVolume, false, e.ChangedAtUtc));

    private static void OnBoost(AudioMicBoostChangedEvent e) =>
        Events.Publish(new MicBoostChangedEvent(e.Enabled, e.Amount, e.ChangedAtUtc));
}
