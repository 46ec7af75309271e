using Quillmoor.Audio;
using Quillmoor.Engine.Audio;

namespace Quillmoor.Client.Tests.Audio;

/// <summary>
/// Sounds made of one steady sine each, so that a mix can be taken apart again: every test id has
/// its own frequency (a whole number of periods in the clip, so loops join without a seam).
/// </summary>
internal static class Tones
{
    public const int Rate = 48_000;
    public const float Amplitude = 0.2f;
    public const float MenuMusicFrequency = 300;

    public static AudioClip Clip(string name, float frequency, float seconds = 1f)
    {
        var samples = new float[(int)(Rate * seconds)];
        for (var i = 0; i < samples.Length; i++)
            samples[i] = Amplitude * MathF.Sin(2 * MathF.PI * frequency * i / Rate);
        return AudioClip.FromSamples(name, samples, 1, Rate);
    }

    public static AudioClipEntry Entry(string id, AudioChannel channel, float frequency, bool loop = true, float seconds = 1f, float defaultVolume = 1f) =>
        new() { id = id, channel = channel, clips = [Clip(id, frequency, seconds)], loop = loop, defaultVolume = defaultVolume };

    /// <summary>A looping tone on every channel ("tone.music" at 400 Hz up to "tone.abilities" at 2000 Hz), a short blip, and the menu music at 300 Hz.</summary>
    public static AudioClipRegistry Registry(params AudioClipEntry[] more) => new(
    [
        Entry("tone.music", AudioChannel.Music, 400),
        Entry("tone.gamemusic", AudioChannel.GameMusic, 600),
        Entry("tone.sfx", AudioChannel.SFX, 800),
        Entry("tone.ui", AudioChannel.UI, 1000),
        Entry("tone.reactions", AudioChannel.Reactions, 1200),
        Entry("tone.abilities", AudioChannel.Abilities, 2000),
        Entry("blip.sfx", AudioChannel.SFX, 1500, loop: false, seconds: 0.25f),
        Entry("music.menu", AudioChannel.Music, MenuMusicFrequency),
        .. more,
    ]);

    public static float FrequencyOf(AudioChannel channel) => channel switch
    {
        AudioChannel.Music => 400,
        AudioChannel.GameMusic => 600,
        AudioChannel.SFX => 800,
        AudioChannel.UI => 1000,
        AudioChannel.Reactions => 1200,
        _ => 2000,
    };

    public static string IdOf(AudioChannel channel) => "tone." + channel.ToString().ToLowerInvariant();

    /// <summary>The amplitude of one frequency in the left channel of an interleaved stereo block (Goertzel).</summary>
    public static float Level(float[] stereo, float frequency)
    {
        var frames = stereo.Length / 2;
        var coefficient = 2 * Math.Cos(2 * Math.PI * frequency / Rate);
        double s1 = 0, s2 = 0;
        for (var i = 0; i < frames; i++)
        {
            var s0 = stereo[2 * i] + (coefficient * s1) - s2;
            s2 = s1;
            s1 = s0;
        }
        var power = (s1 * s1) + (s2 * s2) - (coefficient * s1 * s2);
        return (float)(2 * Math.Sqrt(Math.Max(0, power)) / frames);
    }

    public static float Peak(float[] block) => block.Length == 0 ? 0 : block.Max(MathF.Abs);
}
