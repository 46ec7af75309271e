/*
 * Makes simple clips whose samples can be worked out by hand, and takes mixed output apart so
 * tests can compare it. Samples are interleaved, so a clip's array holds frames times channels
 * values.
 */
using Quillmoor.Engine.Audio;

namespace Quillmoor.Engine.Tests.Audio;

internal static class Signals
{
    public const int Rate = 48_000;

    public static AudioClip Constant(float value, int frames, int channels = 1, int rate = Rate) =>
        AudioClip.FromSamples("constant", Enumerable.Repeat(value, frames * channels).ToArray(), channels, rate);

    /// <summary>A stereo clip with one value on the left and another on the right.</summary>
    public static AudioClip Stereo(float left, float right, int frames) =>
        AudioClip.FromSamples("stereo", Enumerable.Range(0, frames * 2).Select(i => i % 2 == 0 ? left : right).ToArray(), 2, Rate);

    public static AudioClip Sine(double hz, int frames, float amplitude = 0.5f, int rate = Rate) =>
        AudioClip.FromSamples("sine", SineSamples(hz, frames, amplitude, rate), 1, rate);

    /// <summary>
    /// The offset moves the first frame without changing the phase formula, so offset 100 gives
    /// exactly what a longer run holds from frame 100 on.
    /// </summary>
    public static float[] SineSamples(double hz, int frames, float amplitude = 0.5f, int rate = Rate, int offset = 0) =>
        [.. Enumerable.Range(offset, frames).Select(i => amplitude * (float)Math.Sin(2 * Math.PI * hz * i / rate))];

    /// <summary>Frame i holds i / <paramref name="frames"/>, so every sample tells where it came from.</summary>
    public static AudioClip Ramp(int frames) =>
        AudioClip.FromSamples("ramp", [.. Enumerable.Range(0, frames).Select(i => i / (float)frames)], 1, Rate);

    /// <summary>
    /// Keeps every sample whose index modulo the channel count is the wanted channel: channel 1 of
    /// 2 in [a, b, c, d] gives [b, d].
    /// </summary>
    public static float[] Channel(float[] interleaved, int channel, int channels) =>
        [.. interleaved.Where((_, i) => i % channels == channel)];

    /// <summary>
    /// Zero counts as positive, so -1, 0, 1 is one crossing and not two. A sine crosses about twice
    /// per cycle. The list must not be empty, as the range would get a negative count.
    /// </summary>
    public static int ZeroCrossings(IReadOnlyList<float> samples) =>
        Enumerable.Range(1, samples.Count - 1).Count(i => samples[i - 1] < 0 != samples[i] < 0);
}
