/*
 * Checks what GetOutputData and GetSpectrumData tell about a source, using signals whose values
 * are known beforehand. In the signal tests the first read comes before any audio is mixed; a pull
 * from the device then runs the mixer, and only the second read is checked. The remaining tests
 * cover a finished source and arguments out of range.
 */
using Quillmoor.Engine.Audio;

namespace Quillmoor.Engine.Tests.Audio;

public sealed class AudioAnalysisTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Output_data_is_the_newest_signal_at_the_source_level_even_when_muted(bool muted)
    {
        using var rig = new AudioRig();
        var source = rig.Play(Signals.Sine(440, 48_000), s => (s.Volume, s.Mute) = (0.5f, muted));
        var samples = new float[512];
        source.GetOutputData(samples, 0);

        var mixed = rig.PullChannel(2048, 0);
        source.GetOutputData(samples, 1);

        // The newest 512 of 2,048 frames start at frame 1,536. A level of 0.25 is the tone's 0.5
        // times the source volume of 0.5.
        var expected = Signals.SineSamples(440, 512, 0.25f, offset: 2048 - 512);
        Assert.Equal(expected, samples, (a, b) => Math.Abs(a - b) < 1e-5);
        Assert.Equal(muted ? 0f : 0.25f, mixed.Max(Math.Abs), 3);
    }

    /// <summary>
    /// Each tone falls exactly on a band, so its energy is not split between two: 64 bands are 375
    /// Hz wide, which puts 3,000 Hz in band 8.
    /// </summary>
    [Theory]
    [InlineData(64, 3000.0, FftWindow.BlackmanHarris)]
    [InlineData(64, 9000.0, FftWindow.Rectangular)]
    [InlineData(512, 1500.0, FftWindow.Hanning)]
    [InlineData(1024, 2343.75, FftWindow.Hamming)]
    [InlineData(8192, 999.0234375, FftWindow.Blackman)]
    public void The_spectrum_finds_a_tone_in_its_band(int bands, double hz, FftWindow window)
    {
        using var rig = new AudioRig();
        var source = rig.Play(Signals.Sine(hz, 96_000, amplitude: 0.5f));
        var spectrum = new float[bands];
        source.GetSpectrumData(spectrum, 0, window);

        // A spectrum of n bands is computed from 2n samples, so this pull fills the window with
        // the tone.
        rig.Pull(2 * bands);
        source.GetSpectrumData(spectrum, 0, window);

        var band = hz / (Signals.Rate / 2.0 / bands);
        Assert.Equal((int)band, Array.IndexOf(spectrum, spectrum.Max()));
        // A tone of amplitude 0.5 reads 0.25 whatever the window, so the window's own loss of
        // level has to be evened out.
        Assert.Equal(0.25f, spectrum[(int)band], 2);
        Assert.True(spectrum.Where((_, i) => Math.Abs(i - band) > 4).All(v => v < 0.01f), "energy stays near the tone");
    }

    [Fact]
    public void A_source_that_is_not_playing_shows_silence()
    {
        using var rig = new AudioRig();
        var source = rig.Play(Signals.Constant(0.5f, 480));
        rig.Pull(1024);
        rig.Engine.Step();
        // Both arrays start full of ones, so the zeros below must have been written by the calls.
        var samples = Enumerable.Repeat(1f, 256).ToArray();
        var spectrum = Enumerable.Repeat(1f, 64).ToArray();

        source.GetOutputData(samples, 0);
        source.GetSpectrumData(spectrum, 0, FftWindow.BlackmanHarris);

        Assert.All(samples, s => Assert.Equal(0f, s));
        Assert.All(spectrum, s => Assert.Equal(0f, s));
    }

    /// <summary>
    /// 63 and 100 are not powers of two; 32 and 16,384 are, but lie outside the range.
    /// </summary>
    [Theory]
    [InlineData(63)]
    [InlineData(32)]
    [InlineData(100)]
    [InlineData(16_384)]
    public void A_spectrum_is_a_power_of_two_from_64_to_8192_bands(int bands)
    {
        using var rig = new AudioRig();
        var source = rig.Play(Signals.Constant(0.5f, 480));

        Assert.Throws<ArgumentException>(() => source.GetSpectrumData(new float[bands], 0, FftWindow.Hanning));
        Assert.Throws<ArgumentOutOfRangeException>(() => source.GetOutputData(new float[64], 2));
    }
}
