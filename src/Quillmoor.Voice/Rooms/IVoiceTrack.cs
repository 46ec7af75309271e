namespace Quillmoor.Voice.Rooms;

public interface IVoiceTrack
{
    /// <summary>The room's id for the track; none for a local track not yet published.</summary>
    string? Sid { get; }

    string Name { get; }

    bool IsMuted { get; }
}
