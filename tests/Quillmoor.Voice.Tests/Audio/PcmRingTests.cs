/*
 * Checks the sample ring through its counts and contents: order across uneven block sizes, and the
 * limit when full.
 */
using Quillmoor.Voice.Audio;

namespace Quillmoor.Voice.Tests.Audio;

public sealed class PcmRingTests
{
    [Theory]
    [InlineData(1, 960)]
    [InlineData(331, 480)]
    [InlineData(960, 7)]
    [InlineData(999, 1000)]
    public void Samples_come_out_in_order_whatever_the_block_sizes(int writeBlock, int readBlock)
    {
        var ring = new PcmRing(1000);
        var written = 0;
        var read = 0;
        var output = new float[readBlock];
        while (read < 20_000)
        {
            // Writes only whole blocks that fit: with blocks of 331, three make 993 and the 7 left
            // free end the loop until a read.
            while (written < 20_000 && ring.Free >= writeBlock)
            {
                // A sample's value is its position in the stream, so a lost, repeated or swapped
                // one shows as a mismatch.
                var block = Enumerable.Range(written, writeBlock).Select(i => (float)i).ToArray();
                written += ring.Write(block);
            }
            var got = ring.Read(output);
            for (var i = 0; i < got; i++)
                Assert.Equal(read + i, output[i]);
            read += got;
        }
    }

    [Fact]
    public void A_full_ring_takes_only_what_fits()
    {
        var ring = new PcmRing(1000);

        Assert.Equal(1000, ring.Write(new float[1500]));
        Assert.Equal(0, ring.Write(new float[1]));
        ring.Clear();
        Assert.Equal(0, ring.Count);
        Assert.Equal(1000, ring.Free);
    }
}
