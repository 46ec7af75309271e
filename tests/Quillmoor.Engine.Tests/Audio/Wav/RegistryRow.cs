namespace Quillmoor.Engine.Tests.Audio.Wav;

/// <summary>One row of the clip registry file, as the test reads it.</summary>
internal sealed record RegistryRow(
    string Id, string Channel, string[] Clips, float DefaultVolume, float PitchVariation, bool Loop, bool Spatial, int Priority, string Notes);
