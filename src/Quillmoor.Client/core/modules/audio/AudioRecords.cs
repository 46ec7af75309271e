/*
 * Carries changes of audio settings over the audio hub as values; AudioBridge passes on everything
 * in them except OldVolume.
 */
namespace Quillmoor.Modules.Audio;

public record struct AudioChannelVolumeChangedEvent(int Channel, float OldVolume, float NewVolume, DateTime ChangedAtUtc);

public record struct AudioChannelMuteChangedEvent(int Channel, bool IsMuted, DateTime ChangedAtUtc);

public record struct MasterVolumeChangedEvent(float NewVolume, DateTime ChangedAtUtc);

public record struct AudioMicBoostChangedEvent(bool Enabled, float Amount, DateTime ChangedAtUtc);
