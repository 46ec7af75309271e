/*
 * Checks that WavFile.Read turns well-formed WAV bytes into interleaved floats. Each test sets the
 * fields of a WavBuilder, builds the file in memory and compares the decoded rate, channels or
 * samples with known values. Between them they cover the sample encodings, skipped chunks, streams
 * that can't seek, incomplete or empty data and non-finite samples.
 */
using Quillmoor.Engine.Audio.Wav;

namespace Quillmoor.Engine.Tests.Audio.Wav;

public sealed class WavFileDecodingTests
{
    public static TheoryData<string, ushort, ushort, byte[], float[], bool> Encodings()
    {
        // Integers are divided by half their range, so the minimum gives exactly -1 and the
        // maximum falls one step short of 1. Unsigned 8-bit is centred on 128 first: 64 gives (64
        // - 128) / 128 = -0.5. Floats keep their value, even 1.5, so decoding must not clip.
        var cases = new (string Name, ushort Tag, ushort Bits, byte[] Data, float[] Expected)[]
        {
            ("unsigned 8-bit", 1, 8, [0, 64, 128, 255], [-1f, -0.5f, 0f, 127 / 128f]),
            ("16-bit", 1, 16, SampleBytes.Int16(short.MinValue, -16384, 0, short.MaxValue), [-1f, -0.5f, 0f, 32767 / 32768f]),
            ("24-bit", 1, 24, SampleBytes.Int24(-8388608, -1, 4194304, 8388607), [-1f, -1 / 8388608f, 0.5f, 8388607 / 8388608f]),
            ("32-bit", 1, 32, SampleBytes.Int32(int.MinValue, 1 << 30, 0, -(1 << 29)), [-1f, 0.5f, 0f, -0.25f]),
            ("32-bit float", 3, 32, SampleBytes.Float32(-1f, 0.25f, 1.5f, -0.125f), [-1f, 0.25f, 1.5f, -0.125f]),
            ("64-bit float", 3, 64, SampleBytes.Float64(-1, 0.25, 1.5, -0.125), [-1f, 0.25f, 1.5f, -0.125f]),
        };
        var data = new TheoryData<string, ushort, ushort, byte[], float[], bool>();
        foreach (var (name, tag, bits, bytes, expected) in cases)
        {
            data.Add(name, tag, bits, bytes, expected, false);
            // The same data again under an extensible header, where the real format tag sits in
            // the sub-format and the result must not change.
            data.Add(name, tag, bits, bytes, expected, true);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Encodings))]
    public void Decodes_every_encoding_to_full_scale_floats(string name, ushort tag, ushort bits, byte[] data, float[] expected, bool extensible)
    {
        var file = new WavBuilder { FormatTag = tag, BitsPerSample = bits, Data = data, Extensible = extensible }.Build();

        var (sampleRate, channels, samples) = WavFile.Read(new MemoryStream(file));

        Assert.Equal((48_000, 1), (sampleRate, channels));
        // The comparison is exact, with no tolerance, because all the expected values can be held
        // precisely in a float.
        Assert.True(expected.SequenceEqual(samples), $"{name}: [{string.Join(", ", samples)}]");
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Keeps_channels_interleaved_and_skips_chunks_it_does_not_read(bool forwardOnly)
    {
        // LIST and cue have odd lengths, 3 and 5, so a pad byte follows each; a reader that
        // skipped only the declared size would look for the next chunk one byte early.
        var file = new WavBuilder
        {
            Channels = 2,
            SampleRate = 44_100,
            ChunksBeforeFormat = [("LIST", [1, 2, 3]), ("fact", [0, 0, 0, 0])],
            ChunksBeforeData = [("cue ", [9, 9, 9, 9, 9])],
            Data = SampleBytes.Int16(100, -100, 200, -200, 300, -300),
        }.Build();

        // The trickling stream gives at most 7 bytes per read and can't seek, so the reader must
        // gather short reads and skip chunks by reading through them.
        var (sampleRate, channels, samples) = WavFile.Read(forwardOnly ? new TrickleStream(file) : new MemoryStream(file));

        Assert.Equal((44_100, 2), (sampleRate, channels));
        Assert.Equal(new[] { 100, -100, 200, -200, 300, -300 }, samples.Select(s => (int)Math.Round(s * 32768)));
    }

    [Fact]
    public void Drops_a_trailing_partial_frame_and_reads_an_empty_data_chunk()
    {
        // Three samples in stereo make one whole frame and half of another, so only two samples
        // remain.
        var ragged = new WavBuilder { Channels = 2, Data = SampleBytes.Int16(1, 2, 3) }.Build();
        var empty = new WavBuilder { Data = [] }.Build();

        Assert.Equal(2, WavFile.Read(new MemoryStream(ragged)).interleavedSamples.Length);
        Assert.Empty(WavFile.Read(new MemoryStream(empty)).interleavedSamples);
    }

    [Fact]
    public void Reads_a_fmt_chunk_with_an_extension_and_leaves_the_stream_after_the_data()
    {
        // Two zero bytes, an extension size of 0, lengthen the body from 16 to 18 bytes, which the
        // reader must accept.
        var fmt = new WavBuilder().FormatChunkBody().Concat(new byte[] { 0, 0 }).ToArray();
        var file = new WavBuilder { FormatBody = fmt, Data = SampleBytes.Int16(5, 6) }.Build();
        var stream = new MemoryStream([.. file, .. "tail"u8.ToArray()]);

        var (_, _, samples) = WavFile.Read(stream);

        Assert.Equal(2, samples.Length);
        // The reader must stop right at the end of the data, leaving the bytes after it for the
        // caller.
        Assert.Equal(file.Length, stream.Position);
    }

    [Fact]
    public void Plays_non_finite_float_samples_as_silence()
    {
        // NaN and infinity must turn into 0 while the finite 0.5 beside them is kept.
        var file = new WavBuilder { FormatTag = 3, BitsPerSample = 32, Data = SampleBytes.Float32(float.NaN, float.PositiveInfinity, 0.5f) }.Build();

        Assert.Equal(new[] { 0f, 0f, 0.5f }, WavFile.Read(new MemoryStream(file)).interleavedSamples);
    }
}
