namespace Quillmoor.BidiGen;

/// <summary>
/// A per-code-point table split into equal blocks, with identical blocks stored once:
/// value(cp) = Blocks[(Index[cp >> Shift] << Shift) + (cp &amp; mask)].
/// </summary>
internal sealed record TwoStageTable(int Shift, ushort[] Index, byte[] Blocks)
{
    /// <summary>Compresses the values with the block size that gives the smallest table.</summary>
    public static TwoStageTable Compress(BidiClass[] values)
    {
        TwoStageTable? best = null;
        for (var shift = 4; shift <= 10; shift++)
        {
            var table = Compress(values, shift);
            if (best is null || table.SizeInBytes < best.SizeInBytes)
                best = table;
        }
        return best!;
    }

    public int SizeInBytes => Index.Length * sizeof(ushort) + Blocks.Length;

    private static TwoStageTable Compress(BidiClass[] values, int shift)
    {
        var size = 1 << shift;
        var index = new ushort[values.Length >> shift];
        var blocks = new List<byte>();
        var known = new Dictionary<string, ushort>();
        for (var i = 0; i < index.Length; i++)
        {
            var block = new byte[size];
            for (var j = 0; j < size; j++)
                block[j] = (byte)values[(i << shift) + j];
            var key = Convert.ToHexString(block);
            if (!known.TryGetValue(key, out var number))
            {
                number = checked((ushort)known.Count);
                known.Add(key, number);
                blocks.AddRange(block);
            }
            index[i] = number;
        }
        return new TwoStageTable(shift, index, [.. blocks]);
    }
}
