/*
 * Holds the committed sound files to the app's needs, using the registry as the list of what to
 * check. One group of tests compares the registry with the ids the app plays and with the files on
 * disk; the other decodes the clips and measures format, length, loudness and, for the menu music,
 * the loop seam. Format bits are read from the raw bytes, since the decoder returns only floats,
 * rate and channels.
 */
using System.Buffers.Binary;
using Quillmoor.Engine.Audio.Wav;

namespace Quillmoor.Engine.Tests.Audio.Wav;

/// <summary>Checks the committed clips against what the app and its players need from them.</summary>
public sealed class GeneratedClipTests
{
    private const string MenuMusic = "music.menu";

    private static readonly string[] EmojiIds = ["smile", "laugh", "wow", "sad", "angry", "heart", "clap", "ok"];

    private static readonly string[] LobbyEvents =
    [
        "member_joined", "member_left", "kicked", "host_transferred", "seat_taken", "chat_message",
        "mic_changed", "swap_request", "god_request", "closed", "reconnected", "reconnect_failed",
    ];

    /// <summary>
    /// Passes only the id, so each clip shows up as its own named case; the test then looks up the
    /// row again.
    /// </summary>
    public static TheoryData<string> Ids() => [.. AudioAssets.Registry.Select(row => row.Id)];

    [Fact]
    public void The_registry_holds_every_sound_the_app_plays_once_each()
    {
        string[] played =
        [
            .. LobbyEvents.Select(e => "sfx.lobby." + e), "reaction.like", "reaction.dislike",
            .. EmojiIds.Select(e => "reaction.emoji." + e), MenuMusic, "ui.click",
        ];
        var ids = AudioAssets.Registry.Select(row => row.Id).ToArray();

        // This checks one direction only: the registry may hold further ids, but none of the
        // played ones may be missing.
        Assert.Empty(played.Except(ids));
        Assert.Equal(ids.Length, ids.Distinct().Count());
        Assert.All(AudioAssets.Registry, row => Assert.Contains(row.Channel, new[] { "Music", "GameMusic", "SFX", "UI", "Reactions", "Abilities" }));
        Assert.All(AudioAssets.Registry, row => Assert.InRange(row.DefaultVolume, 0.05f, 1f));
    }

    [Fact]
    public void Every_clip_on_disk_is_in_the_registry_and_every_registered_clip_is_on_disk()
    {
        // The set merges repeats, so two rows may share a clip. Paths on disk are made relative
        // with forward slashes to match the registry's form on any system.
        var registered = AudioAssets.Registry.SelectMany(row => row.Clips).ToHashSet();
        var onDisk = Directory.EnumerateFiles(AudioAssets.PathOf("Quillmoor/Audio"), "*.wav", SearchOption.AllDirectories)
            .Select(path => Path.GetRelativePath(AudioAssets.AssetsFolder, path).Replace('\\', '/'))
            .ToHashSet();

        Assert.Equal(registered.Order(), onDisk.Order());
    }

    [Theory]
    [MemberData(nameof(Ids))]
    public void Each_clip_is_16_bit_48_kHz_of_its_length_and_loudness(string id)
    {
        var row = AudioAssets.Registry.Single(r => r.Id == id);
        var bytes = File.ReadAllBytes(AudioAssets.PathOf(Assert.Single(row.Clips)));
        var (sampleRate, channels, samples) = WavFile.Read(new MemoryStream(bytes));
        // The samples are interleaved, so the length is divided by the channels first: 96,000
        // stereo samples at 48 kHz are one second.
        var seconds = (double)samples.Length / channels / sampleRate;
        var (rms, peak) = Level(samples);

        Assert.Equal((48_000, 16), (sampleRate, BitsPerSample(bytes)));
        Assert.True(peak < -3, $"{id} peaks at {peak:0.00} dBFS");
        if (row.Loop)
        {
            Assert.Equal(MenuMusic, id);
            Assert.InRange(channels, 1, 2);
            Assert.InRange(seconds, 20, 40);
            // At 16 bits and 48 kHz, 4 MiB holds about 43 s of mono but under 22 s of stereo, so
            // for stereo this limit is tighter than the 40 s above.
            Assert.InRange(bytes.Length, 0, 4 * 1024 * 1024);
            Assert.InRange(rms, -27, -21);
        }
        else
        {
            Assert.Equal(1, channels);
            Assert.InRange(seconds, 0.06, 0.45);
            Assert.InRange(rms, -21, -19);
            // A one-shot that began or ended away from zero would click; 2e-3 is about 65 steps of
            // 16-bit audio.
            Assert.True(Math.Abs(samples[0]) < 2e-3 && Math.Abs(samples[^1]) < 2e-3, $"{id} must start and end at silence");
        }
    }

    [Fact]
    public void The_menu_music_loops_on_the_music_channel_without_a_seam()
    {
        var row = AudioAssets.Registry.Single(r => r.Id == MenuMusic);
        using var file = File.OpenRead(AudioAssets.PathOf(Assert.Single(row.Clips)));
        var (_, channels, samples) = WavFile.Read(file);

        Assert.True(row.Loop);
        Assert.Equal("Music", row.Channel);
        Assert.Null(LoopSeam.Fault(samples, channels));
    }

    /// <summary>Whole-clip RMS and peak in dBFS.</summary>
    private static (double Rms, double Peak) Level(float[] samples)
    {
        var sum = samples.Sum(s => (double)s * s);
        var peak = samples.Max(s => Math.Abs(s));
        // The mean square is already a power, hence 10 and not 20 in front of its logarithm. A
        // constant 0.5 gives about -6.02 for both; full scale is 0.
        return (10 * Math.Log10(sum / samples.Length), 20 * Math.Log10(peak));
    }

    private static int BitsPerSample(byte[] file)
    {
        // Offset 34 holds only when fmt is the first chunk: 12 bytes of RIFF header, 8 of chunk
        // header, then 14 into the body.
        Assert.True(file.AsSpan(12, 4).SequenceEqual("fmt "u8), "the fmt chunk should come first");
        return BinaryPrimitives.ReadUInt16LittleEndian(file.AsSpan(34));
    }
}
