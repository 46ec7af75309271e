using Quillmoor.Engine.Audio;

namespace Quillmoor.Audio;

/// <summary>One sound id of the registry: its channel, its clip variants and how it plays.</summary>
public sealed class AudioClipEntry
{
    public string? id;
    public AudioChannel channel = AudioChannel.UI;

    /// <summary>Variants; each play picks one at random. An empty slot plays nothing.</summary>
    public List<AudioClip?> clips = [];

    /// <summary>The sound's own level, multiplied into every level it plays at.</summary>
    public float defaultVolume = 1f;

    /// <summary>Largest random pitch offset: above 0, each play runs at 1 ± up to this.</summary>
    public float pitchVariation;

    /// <summary>The sound loops, and keeps its source until it is stopped.</summary>
    public bool loop;

    public bool spatial;
    public int priority;
    public string? notes;
}
