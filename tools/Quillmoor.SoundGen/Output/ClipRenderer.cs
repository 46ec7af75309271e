using Quillmoor.SoundGen.Synthesis;

namespace Quillmoor.SoundGen.Output;

/// <summary>Renders a clip, brings it to its loudness and measures the 16-bit result.</summary>
internal static class ClipRenderer
{
    public static RenderedClip Render(ClipSpec spec)
    {
        var track = spec.Render(Rng.ForName(spec.Id));
        var limited = Loudness.Normalise(track.Data, spec.TargetRmsDb);
        var pcm = WavWriter.Quantise(track.Data);
        var measured = pcm.Select(s => s / 32768.0).ToArray();
        return new RenderedClip(pcm, track.Seconds, Loudness.RmsDb(measured), Loudness.PeakDb(measured), limited);
    }
}
