using Quillmoor.SoundGen.Synthesis;

namespace Quillmoor.SoundGen.Output;

/// <summary>Renders a clip, brings it to its loudness and measures the 16-bit result.</summary>
internal static class ClipRenderer
{
    public static RenderedClip Render(ClipRecipe recipe)
    {
        var track = recipe.Render(Rng.ForName(recipe.Id));
        var limited = Loudness.Normalise(track.Data, recipe.TargetRmsDb);
        var pcm = WavWriter.Quantise(track.Data);
        var measured = pcm.Select(s => s / 32768.0).ToArray();
        return new RenderedClip(pcm, track.Seconds, Loudness.RmsDb(measured), Loudness.PeakDb(measured), limited);
    }
}
