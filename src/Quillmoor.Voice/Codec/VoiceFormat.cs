namespace Quillmoor.Voice.Codec;

/// <summary>The one audio format of voice: 48 kHz mono, 20 ms Opus frames at about 32 kbit/s.</summary>
public static class VoiceFormat
{
    public const int SampleRate = 48_000;
    public const int FrameMilliseconds = 20;
    public const int FrameSamples = SampleRate / 1000 * FrameMilliseconds;
    public const int Bitrate = 32_000;

    /// <summary>The largest packet Opus can produce for one frame.</summary>
    public const int MaxPacketBytes = 1275;
}
