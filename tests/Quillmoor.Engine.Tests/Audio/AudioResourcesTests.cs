/*
 * Follows packaged WAV bytes through LoadAudioClip to a clip that can be played. One test builds a
 * tiny file and compares each sample, one loads every clip in the asset registry, and one checks
 * that missing or malformed data gives null instead of an exception.
 */
using Quillmoor.Engine.Audio;
using Quillmoor.Engine.Logging;
using Quillmoor.Engine.Tests.Audio.Wav;

namespace Quillmoor.Engine.Tests.Audio;

public sealed class AudioResourcesTests
{
    [Fact]
    public void A_packaged_wav_becomes_a_clip_that_plays_as_written()
    {
        using var rig = new AudioRig();
        var wav = new WavBuilder { Channels = 2, Data = SampleBytes.Int16(16_384, -8192, 16_384, -8192) }.Build();
        rig.Engine.Resources.Add("Quillmoor/Audio/Test/pair.wav", wav);

        var clip = rig.Engine.Resources.LoadAudioClip("Quillmoor/Audio/Test/pair")!;
        rig.Play(clip);

        // Four values on two channels make two frames, because Samples counts per channel.
        Assert.Equal(("pair", 2, 48_000, 2), (clip.Name, clip.Channels, clip.Frequency, clip.Samples));
        // 16,384 / 32,768 is 0.5; the third frame lies past the end of the clip and is silent.
        Assert.Equal([0.5f, -0.25f, 0.5f, -0.25f, 0f, 0f], rig.Pull(3));
    }

    [Fact]
    public void Every_committed_clip_loads_at_its_length()
    {
        using var rig = new AudioRig();
        foreach (var row in AudioAssets.Registry)
        {
            var path = Assert.Single(row.Clips);
            rig.Engine.Resources.Add(path, File.ReadAllBytes(AudioAssets.PathOf(path)));

            var clip = rig.Engine.Resources.LoadAudioClip(path);

            Assert.NotNull(clip);
            // What remains after the 16-bit samples is the header, at least 44 bytes in a plain
            // WAV. A clip cut short or read at the wrong length would push the figure out of
            // range.
            var headerBytes = new FileInfo(AudioAssets.PathOf(path)).Length - ((long)clip.Samples * clip.Channels * 2);
            Assert.InRange(headerBytes, 44, 256);
        }
    }

    [Fact]
    public void A_missing_or_broken_clip_gives_nothing_and_a_broken_one_says_why()
    {
        using var rig = new AudioRig();
        rig.Engine.Resources.Add("Quillmoor/Audio/broken.wav", "RIFX....WAVE"u8.ToArray());

        Assert.Null(rig.Engine.Resources.LoadAudioClip("Quillmoor/Audio/absent"));
        Assert.Null(rig.Engine.Resources.LoadAudioClip("Quillmoor/Audio/broken"));
        // The error has to name both the clip and the tag found in place of RIFF.
        Assert.Contains(rig.Engine.Log.Recent, e => e.Level == LogLevel.Error && e.Message.Contains("broken") && e.Message.Contains("RIFX"));
    }
}
