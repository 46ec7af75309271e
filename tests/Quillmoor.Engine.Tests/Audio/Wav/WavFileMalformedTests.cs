/*
 * Checks that WavFile.Read refuses every malformed file in a table with an InvalidDataException
 * that names the problem. Each case but the empty one starts from the shared Valid builder and
 * changes it or patches the built bytes. Names turns the table's keys into theory rows and the
 * test looks the case up again by key, so a new entry runs without further wiring. Each case is
 * read once from a MemoryStream and once from a TrickleStream.
 */
using System.Buffers.Binary;
using Quillmoor.Engine.Audio.Wav;

namespace Quillmoor.Engine.Tests.Audio.Wav;

public sealed class WavFileMalformedTests
{
    /// <summary>
    /// The cases derive from this through "with", which works on a copy, so none of them changes
    /// what another starts from.
    /// </summary>
    private static readonly WavBuilder Valid = new() { Data = SampleBytes.Int16(1, 2, 3, 4) };

    /// <summary>Each broken file, with a word its error message must contain.</summary>
    private static readonly Dictionary<string, (Func<byte[]> File, string Says)> Cases = new()
    {
        ["empty"] = (() => [], "RIFF header"),
        ["big-endian RIFX"] = (() => (Valid with { Riff = "RIFX" }).Build(), "RIFF"),
        ["AVI form"] = (() => (Valid with { Form = "AVI " }).Build(), "WAVE"),
        ["no fmt chunk"] = (() => (Valid with { OmitFormat = true, OmitData = true, ChunksBeforeData = [("LIST", [1, 2])] }).Build(), "no fmt"),
        ["no data chunk"] = (() => (Valid with { OmitData = true }).Build(), "no data"),
        ["data before fmt"] = (() => (Valid with { DataBeforeFormat = true }).Build(), "before any fmt"),
        ["two fmt chunks"] = (() => (Valid with { ChunksBeforeData = [("fmt ", Valid.FormatChunkBody())] }).Build(), "more than one fmt"),
        ["short fmt"] = (() => (Valid with { FormatBody = new byte[12] }).Build(), "at least 16"),
        ["no channels"] = (() => (Valid with { Channels = 0 }).Build(), "channels"),
        ["too many channels"] = (() => (Valid with { Channels = 1000 }).Build(), "channels"),
        ["no sample rate"] = (() => (Valid with { SampleRate = 0 }).Build(), "sample rate"),
        ["absurd sample rate"] = (() => (Valid with { SampleRate = uint.MaxValue }).Build(), "sample rate"),
        ["12-bit PCM"] = (() => (Valid with { BitsPerSample = 12 }).Build(), "12-bit PCM"),
        ["16-bit float"] = (() => (Valid with { FormatTag = 3 }).Build(), "16-bit float"),
        ["wrong block align"] = (() => (Valid with { BlockAlign = 3 }).Build(), "block align"),
        ["ADPCM"] = (() => (Valid with { FormatTag = 2, BitsPerSample = 4, BlockAlign = 0 }).Build(), "0x0002"),
        ["extensible, short"] = (() => (Valid with { FormatBody = (Valid with { Extensible = true }).FormatChunkBody()[..24] }).Build(), "sub-format"),
        ["extensible, odd GUID"] = (() => (Valid with { Extensible = true, SubFormatTailOverride = new byte[12] }).Build(), "sub-format"),
        ["data longer than the file"] = (() => (Valid with { DataSize = 1_000 }).Build(), "truncated"),
        ["data beyond the limit"] = (() => (Valid with { DataSize = WavFile.MaxDataBytes + 1u }).Build(), "at most"),
        ["chunk longer than the file"] = (() => (Valid with { ChunksBeforeData = [("LIST", [1, 2])] }).Build().Patched(BinaryPrimitives.WriteUInt32LittleEndian, 40, uint.MaxValue), "truncated"),
        ["fmt longer than the file"] = (() => Valid.Build().Patched(BinaryPrimitives.WriteUInt32LittleEndian, 16, uint.MaxValue), "truncated"),
    };

    /// <summary>
    /// Rows carry the key instead of the delegate, which keeps them plain values: "empty" gives
    /// ("empty", false) and ("empty", true).
    /// </summary>
    public static TheoryData<string, bool> Names() => [.. Cases.Keys.SelectMany(name => new[] { (name, false), (name, true) })];

    [Theory]
    [MemberData(nameof(Names))]
    public void Refuses_a_broken_file_and_says_why(string name, bool forwardOnly)
    {
        var (file, says) = Cases[name];
        // Built outside Assert.Throws, so an exception from the builder cannot pass for a refusal
        // by the reader.
        var bytes = file();

        // Assert.Throws wants this exact type; an EndOfStreamException from a short read would
        // fail the test.
        var error = Assert.Throws<InvalidDataException>(() => WavFile.Read(forwardOnly ? new TrickleStream(bytes) : new MemoryStream(bytes)));

        // The text tells apart refusals of the same type: a data size of 1,000 must say
        // "truncated", while one past MaxDataBytes must say "at most", although that file is too
        // short as well.
        Assert.Contains(says, error.Message, StringComparison.Ordinal);
    }
}
