namespace Quillmoor.Engine.Audio;

/// <summary>The window a spectrum's samples are shaped with before the transform.</summary>
public enum FftWindow
{
    Rectangular,
    Triangle,
    Hamming,
    Hanning,
    Blackman,
    BlackmanHarris,
}
