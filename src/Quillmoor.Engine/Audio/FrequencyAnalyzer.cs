using System.Numerics;
using FftSharp;
using FftSharp.Windows;

namespace Quillmoor.Engine.Audio;

/// <summary>
/// Turns a source's recent output into magnitudes per frequency band, reusing its buffers from
/// one frame to the next. A sine of amplitude A at a band's centre reads about A / 2 there.
/// </summary>
internal sealed class FrequencyAnalyzer
{
    private float[] _samples = [];
    private Complex[] _bins = [];
    private double[] _window = [];
    private double _windowSum;
    private FftWindow _windowKind;

    /// <summary>Fills <paramref name="spectrum"/> (N bands from 0 Hz to half the output rate) from the newest 2N frames.</summary>
    public void Analyze(OutputHistory history, int channel, FftWindow window, Span<float> spectrum)
    {
        var size = 2 * spectrum.Length;
        Prepare(size, window);
        history.Read(_samples, channel);
        for (var i = 0; i < size; i++)
            _bins[i] = new Complex(_samples[i] * _window[i], 0);
        FFT.Forward(_bins);
        var scale = 1 / _windowSum;
        for (var k = 0; k < spectrum.Length; k++)
            spectrum[k] = (float)(_bins[k].Magnitude * scale);
    }

    private void Prepare(int size, FftWindow window)
    {
        if (_samples.Length == size && _windowKind == window)
            return;
        _samples = new float[size];
        _bins = new Complex[size];
        _window = Shape(window).Create(size);
        _windowSum = _window.Sum();
        _windowKind = window;
    }

    private static IWindow Shape(FftWindow window) => window switch
    {
        FftWindow.Triangle => new Bartlett(),
        FftWindow.Hamming => new Hamming(),
        FftWindow.Hanning => new Hanning(),
        FftWindow.Blackman => new Blackman(),
        // The four-term Blackman-Harris window, written as the general cosine sum it is.
        FftWindow.BlackmanHarris => new FlatTop(0.35875, 0.48829, 0.14128, 0.01168, 0),
        _ => new Rectangular(),
    };
}
