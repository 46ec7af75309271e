/*
 * Damages valid WAV files in three ways: cutting them at every length, overwriting each header
 * byte, and claiming far more data than is there. The only failure accepted from WavFile.Read is
 * InvalidDataException, and each test runs over both a MemoryStream and a TrickleStream.
 */
using System.Buffers.Binary;
using Quillmoor.Engine.Audio.Wav;

namespace Quillmoor.Engine.Tests.Audio.Wav;

public sealed class WavFileRobustnessTests
{
    /// <summary>
    /// The LIST body has five bytes, an odd length, for which RIFF calls for a pad byte.
    /// </summary>
    private static readonly byte[] Sample = new WavBuilder
    {
        Channels = 2,
        ChunksBeforeFormat = [("LIST", [1, 2, 3, 4, 5])],
        Data = SampleBytes.Int16(1, -1, 2, -2, 3, -3),
    }.Build();

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Refuses_every_truncation_of_a_valid_file(bool forwardOnly)
    {
        for (var length = 0; length < Sample.Length; length++)
        {
            var cut = Sample[..length];
            Assert.Throws<InvalidDataException>(() => WavFile.Read(forwardOnly ? new TrickleStream(cut) : new MemoryStream(cut)));
        }
        // Shows that the uncut file reads in full, so the refusals above come from the cuts.
        Assert.Equal(6, WavFile.Read(new MemoryStream(Sample)).interleavedSamples.Length);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Reads_or_refuses_any_corrupted_header_byte_but_never_fails_otherwise(bool forwardOnly)
    {
        // The six 16-bit samples take the last 12 bytes; everything before them is header.
        var headerLength = Sample.Length - 12;
        foreach (var offset in Enumerable.Range(0, headerLength))
        {
            foreach (var value in new byte[] { 0x00, 0x01, 0x7F, 0x80, 0xFE, 0xFF })
            {
                var bytes = (byte[])Sample.Clone();
                bytes[offset] = value;
                // Any other exception type escapes the catch and fails the test.
                try
                {
                    var (_, channels, samples) = WavFile.Read(forwardOnly ? new TrickleStream(bytes) : new MemoryStream(bytes));
                    Assert.True(samples.Length % channels == 0 && samples.Length <= 6, $"byte {offset} = {value}");
                }
                catch (InvalidDataException)
                {
                }
            }
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_data_size_that_lies_costs_no_more_memory_than_the_file_holds(bool forwardOnly)
    {
        var bytes = new WavBuilder { Data = SampleBytes.Int16(1, 2, 3) }.Build();
        // The data size sits at 12 + 24 + 4 = 40. The claim is exactly the limit, so it is not
        // refused for exceeding it.
        BinaryPrimitives.WriteUInt32LittleEndian(bytes.AsSpan(40), WavFile.MaxDataBytes);
        var stream = forwardOnly ? (Stream)new TrickleStream(bytes) : new MemoryStream(bytes);

        // Taken after the stream is built, and counted per thread, so neither setup nor parallel
        // tests add to it.
        var before = GC.GetAllocatedBytesForCurrentThread();
        Assert.Throws<InvalidDataException>(() => WavFile.Read(stream));

        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 1024 * 1024);
    }
}
