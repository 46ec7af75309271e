using Quillmoor.Engine.Audio;
using Quillmoor.Engine.Scenes;

namespace Quillmoor.Audio;

/// <summary>
/// One of the module's two music tracks. Its level before the duck is <see cref="Fade"/> times the
/// music level of the clip on the source, worked out anew at each step, so that a volume or mute
/// change made during a fade holds when the fade ends.
/// </summary>
internal sealed class MusicTrack(AudioSource source)
{
    public AudioSource Source { get; } = source;

    /// <summary>The music that plays or fades in.</summary>
    public string? CurrentId { get; set; }

    /// <summary>The music whose clip is on the source (during a switch, the old one until it has faded out).</summary>
    public string? PlayingId { get; set; }

    /// <summary>Where the fade stands, 0 (silent) to 1 (the full music level).</summary>
    public float Fade { get; set; }

    public Routine? Fading { get; set; }
}
