using Concentus;

namespace Quillmoor.Voice.Codec;

/// <summary>Process-wide set-up of the codec.</summary>
public static class VoiceCodec
{
    private static readonly Lazy<Task> s_warmUp = new(() => Task.Run(WarmUp));

    /// <summary>
    /// The codec's first use costs over 100 ms (code generation and tables). Start this early, off
    /// the frame thread; it runs once however often it is called.
    /// </summary>
    public static Task WarmUpAsync() => s_warmUp.Value;

    internal static void UseManagedCodec() => OpusCodecFactory.AttemptToUseNativeLibrary = false;

    private static void WarmUp()
    {
        using var encoder = new OpusVoiceEncoder();
        using var decoder = new OpusVoiceDecoder();
        Span<float> frame = stackalloc float[VoiceFormat.FrameSamples];
        Span<byte> packet = stackalloc byte[VoiceFormat.MaxPacketBytes];
        for (var i = 0; i < frame.Length; i++)
            frame[i] = 0.25f * MathF.Sin(i * 0.0575f);
        for (var round = 0; round < 3; round++)
        {
            var length = encoder.Encode(frame, packet);
            decoder.Decode(packet[..length], frame);
        }
        decoder.Conceal(frame);
    }
}
