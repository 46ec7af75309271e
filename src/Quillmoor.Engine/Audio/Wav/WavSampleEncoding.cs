namespace Quillmoor.Engine.Audio.Wav;

/// <summary>How one sample of one channel is stored in a WAV data chunk.</summary>
internal enum WavSampleEncoding
{
    /// <summary>Unsigned 8-bit, centred on 128.</summary>
    Pcm8,
    Pcm16,
    Pcm24,
    Pcm32,
    Float32,
    Float64,
}
