/*
 * Checks the microphone boost on the samples that reach the voice track. Speech makes a sine wave,
 * and Captured pushes it through the rig's device into a VoiceMicrophoneSource whose Sink is a
 * Track that collects the result. The boost is set on rig.Module beforehand, so the tests also
 * cover the way from the module's settings to the capture.
 */
using Quillmoor.Audio;
using Quillmoor.Engine.Scenes;
using Quillmoor.Lobby.Services;
using Quillmoor.Voice.Audio;

namespace Quillmoor.Client.Tests.Audio;

public sealed class MicBoostTests
{
    private static float[] Speech(float amplitude, float seconds = 1f)
    {
        var samples = new float[(int)(Tones.Rate * seconds)];
        for (var i = 0; i < samples.Length; i++)
            samples[i] = amplitude * MathF.Sin(2 * MathF.PI * 220 * i / Tones.Rate);
        return samples;
    }

    /// <summary>What the voice track receives when the microphone hears the samples in blocks of 10 ms.</summary>
    private static float[] Captured(AudioRig rig, float[] samples)
    {
        var track = new Track();
        var microphone = new GameObject(rig.App.Engine, "CafeVoice_Mic").AddComponent(new VoiceMicrophoneSource { Sink = track });
        Assert.True(microphone.StartCapture());
        // The last block may be shorter than 480 samples, so its length is limited to what is
        // left.
        for (var at = 0; at < samples.Length; at += 480)
            rig.Device.Push(samples.AsSpan(at, Math.Min(480, samples.Length - at)));
        microphone.StopCapture();
        return [.. track.Samples];
    }

    [Theory]
    [InlineData(false, 2f, 0.1f, 0.1f)]
    [InlineData(true, 1.5f, 0.1f, 0.15f)]
    [InlineData(true, 2f, 0.1f, 0.2f)]
    [InlineData(true, 3f, 0.1f, 0.3f)]
    [InlineData(true, 3f, 0.5f, MicBoost.Ceiling)]
    [InlineData(true, 2f, 0.9f, MicBoost.Ceiling)]
    public void The_boost_raises_the_captured_signal_and_never_clips_it(bool enabled, float amount, float input, float expectedPeak)
    {
        using var rig = new AudioRig();
        rig.Module.MicBoostAmount = amount;
        rig.Module.MicBoostEnabled = enabled;
        var samples = Captured(rig, Speech(input));
        Assert.All(samples, s => Assert.InRange(s, -MicBoost.Ceiling, MicBoost.Ceiling));
        // Only the second half is measured, once the gain has settled. An input of 0.1 at 1.5
        // gives 0.15, while 0.5 at 3 would give 1.5 and is held at the ceiling.
        Assert.Equal(expectedPeak, Tones.Peak(samples[(Tones.Rate / 2)..]), 0.002f);
    }

    [Fact]
    public void A_loud_word_is_held_and_the_quiet_words_after_it_get_their_boost_back()
    {
        using var rig = new AudioRig();
        rig.Module.MicBoostAmount = 2;
        rig.Module.MicBoostEnabled = true;
        // The loud part lies between 0.5 s and 0.6 s, where 0.8 × 2 = 1.6 must be held at the
        // ceiling. From 0.9 s on, 0.3 s after it ended, the quiet part must be back at 0.1 × 2 =
        // 0.2.
        var samples = Captured(rig, [.. Speech(0.1f, 0.5f), .. Speech(0.8f, 0.1f), .. Speech(0.1f, 0.5f)]);
        Assert.Equal(MicBoost.Ceiling, Tones.Peak(samples[(Tones.Rate / 2)..(Tones.Rate * 6 / 10)]), 0.002f);
        Assert.Equal(0.2f, Tones.Peak(samples[(Tones.Rate * 9 / 10)..]), 0.002f);

        rig.Module.MicBoostEnabled = false;
        Assert.Equal(0.1f, Tones.Peak(Captured(rig, Speech(0.1f))), 0.0001f);
    }

    private sealed class Track : IVoiceCaptureSink
    {
        public List<float> Samples { get; } = [];

        /// <summary>
        /// AddRange copies the samples, which is needed because a span can't be kept after the
        /// call.
        /// </summary>
        public void SubmitCapture(ReadOnlySpan<float> samples) => Samples.AddRange(samples);
    }
}
