using Quillmoor.SoundGen.Synthesis;

namespace Quillmoor.SoundGen.Output;

/// <summary>One sound id of the registry and how its single clip is made.</summary>
/// <param name="File">Path of the clip below the audio folder, with forward slashes.</param>
/// <param name="Render">Makes the raw clip from a generator seeded with the id.</param>
internal sealed record ClipRecipe(string Id, Channel Channel, string File, string Notes, Func<Rng, Track> Render)
{
    public double DefaultVolume { get; init; } = 1;

    public double PitchVariation { get; init; }

    public bool Loop { get; init; }

    /// <summary>Whole-clip RMS the clip is normalised to, in dBFS.</summary>
    public double TargetRmsDb { get; init; } = Loudness.EffectRmsDb;
}
