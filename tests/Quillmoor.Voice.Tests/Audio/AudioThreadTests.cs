/*
 * Measures the managed memory that reading a remote voice and submitting capture allocate, and
 * expects none. Encoded tone frames fill the stream first; then each round pumps outside the
 * measured span and reads and submits inside it.
 */
using Quillmoor.TestSupport.Audio;
using Quillmoor.Voice.Codec;
using Quillmoor.Voice.Jitter;
using Quillmoor.Voice.Relay;
using Quillmoor.Voice.Tests.Support;
using Quillmoor.Voice.Wire;

namespace Quillmoor.Voice.Tests.Audio;

public sealed class AudioThreadTests
{
    [Fact]
    public void Reading_a_voice_and_submitting_capture_allocate_nothing()
    {
        var stream = new RemoteVoiceStream(new JitterBufferOptions());
        using var encoder = new OpusVoiceEncoder();
        var packet = new byte[VoiceFormat.MaxPacketBytes];
        var tone = Tone.Make(440, 960);
        for (ushort sequence = 0; sequence < 20; sequence++)
        {
            var length = encoder.Encode(tone, packet);
            stream.Push(new AudioFrame(0, 20, 1, sequence, sequence * 960u), packet.AsSpan(0, length), sequence * 20_000L);
        }
        var scratch = new float[VoiceFormat.FrameSamples];
        var destination = new float[256];
        using var room = new RelayVoiceRoom();
        var microphone = (LocalAudioTrack)room.CreateMicrophoneTrack("lobby_mic");
        microphone.ApplyPublished(true);
        microphone.ApplyMuted(false);
        microphone.Acknowledge("P1/1");
        // SubmitCapture is to be measured on a live track, hence the check.
        Assert.True(microphone.IsLive);
        // One unmeasured call of each keeps first-call allocations out of the sum.
        stream.Read(destination);
        microphone.SubmitCapture(destination);

        long allocated = 0;
        var delivered = 0;
        for (var i = 0; i < 40; i++)
        {
            stream.Pump(scratch, packet);
            // The counter covers this thread alone, so other threads cannot disturb it and Pump's
            // allocations stay out.
            var start = GC.GetAllocatedBytesForCurrentThread();
            delivered += stream.Read(destination);
            microphone.SubmitCapture(destination);
            allocated += GC.GetAllocatedBytesForCurrentThread() - start;
        }

        // Zero allocations would prove little if the reads had delivered nothing.
        Assert.True(delivered > 0);
        Assert.Equal(0, allocated);
    }
}
