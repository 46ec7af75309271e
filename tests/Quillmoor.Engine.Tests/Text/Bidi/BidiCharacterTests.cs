/*
 * Checks BidiCharacter's lookups of class, mirror and bracket, both on chosen code points and
 * against the Unicode data files. The file-based tests build the expected answer from the data and
 * compare it with the lookup; for classes and mirrors they walk the full range up to U+10FFFF, so
 * entries that should not exist are caught as well as missing ones.
 */
using Quillmoor.Engine.Text.Bidi;

namespace Quillmoor.Engine.Tests.Text.Bidi;

public sealed class BidiCharacterTests
{
    /// <summary>
    /// Unassigned code points take the default class of their block, not a common one, and values
    /// outside the Unicode range give L instead of throwing.
    /// </summary>
    [Theory]
    [InlineData(0x0041, BidiClass.L)]
    [InlineData(0x05D0, BidiClass.R)]
    [InlineData(0x0627, BidiClass.AL)] // Arabic alef
    [InlineData(0x06F1, BidiClass.EN)] // Persian digit one
    [InlineData(0x0661, BidiClass.AN)] // Arabic-Indic digit one
    [InlineData(0x066A, BidiClass.ET)] // Arabic percent sign
    [InlineData(0x060C, BidiClass.CS)] // Arabic comma
    [InlineData(0x200C, BidiClass.BN)] // zero width non-joiner
    [InlineData(0x2029, BidiClass.B)]
    [InlineData(0x2067, BidiClass.RLI)]
    [InlineData(0x1F44B, BidiClass.ON)] // waving hand, beyond the first plane
    [InlineData(0x05FF, BidiClass.R)] // unassigned, in the Hebrew block
    [InlineData(0x20CF, BidiClass.ET)] // unassigned, among currency symbols
    [InlineData(0xFFFF, BidiClass.BN)] // noncharacter
    [InlineData(0xDC00, BidiClass.L)] // surrogate
    [InlineData(-1, BidiClass.L)]
    [InlineData(0x110000, BidiClass.L)]
    public void Code_points_have_their_bidi_class(int codePoint, BidiClass expected) =>
        Assert.Equal(expected, BidiCharacter.GetClass(codePoint));

    [Fact]
    public void Every_code_point_has_the_class_of_the_character_database()
    {
        var path = UnicodeDataFiles.Require("extracted/DerivedBidiClass.txt");
        var expected = new BidiClass[0x110000];
        const string Missing = "# @missing:";
        // These defaults sit in comment lines, so the raw file is read for them. They must be
        // filled in before the data lines, which then overwrite the assigned code points; the
        // other way round the defaults would wipe out real classes.
        foreach (var line in File.ReadLines(path).Where(l => l.StartsWith(Missing, StringComparison.Ordinal)))
        {
            var fields = line[Missing.Length..].Split(';', StringSplitOptions.TrimEntries);
            // The defaults use long class names, unlike the short ones in the data lines, which
            // match the enum and can be parsed directly.
            Fill(fields[0], fields[1] switch
            {
                "Right_To_Left" => BidiClass.R,
                "Arabic_Letter" => BidiClass.AL,
                "European_Terminator" => BidiClass.ET,
                _ => BidiClass.L,
            });
        }
        foreach (var (_, data) in UnicodeDataFiles.ReadDataLines(path))
        {
            var fields = data.Split(';', StringSplitOptions.TrimEntries);
            Fill(fields[0], Enum.Parse<BidiClass>(fields[1]));
        }

        var wrong = Enumerable.Range(0, expected.Length).Where(cp => BidiCharacter.GetClass(cp) != expected[cp]).ToList();
        // The message is built even when the test passes, so FirstOrDefault is needed: First would
        // throw on the empty list.
        Assert.True(wrong.Count == 0, $"{wrong.Count} code points differ, first U+{wrong.FirstOrDefault():X4}");

        void Fill(string range, BidiClass value)
        {
            // A single code point has no dots, so first and last are the same part and one entry
            // is filled. A range includes both ends: 0590..05FF fills 0x70 = 112 entries.
            var parts = range.Split("..");
            var first = UnicodeDataFiles.ParseHex(parts[0]);
            var last = UnicodeDataFiles.ParseHex(parts[^1]);
            expected.AsSpan(first, last - first + 1).Fill(value);
        }
    }

    [Fact]
    public void Mirrored_characters_map_as_the_character_database_says()
    {
        var path = UnicodeDataFiles.Require("BidiMirroring.txt");
        var pairs = UnicodeDataFiles.ReadDataLines(path)
            .Select(line => line.Text.Split(';', StringSplitOptions.TrimEntries))
            .ToDictionary(fields => UnicodeDataFiles.ParseHex(fields[0]), fields => UnicodeDataFiles.ParseHex(fields[1]));

        // With no pairs read, the loop would merely check that each character maps to itself.
        Assert.NotEmpty(pairs);
        // A code point without an entry in the file must come back unchanged, hence cp as its own
        // default.
        for (var cp = 0; cp < 0x110000; cp++)
            Assert.Equal(pairs.GetValueOrDefault(cp, cp), BidiCharacter.GetMirror(cp));
    }

    [Fact]
    public void Paired_brackets_open_close_and_match_as_the_character_database_says()
    {
        var path = UnicodeDataFiles.Require("BidiBrackets.txt");
        var count = 0;
        foreach (var (_, data) in UnicodeDataFiles.ReadDataLines(path))
        {
            var fields = data.Split(';', StringSplitOptions.TrimEntries);
            var type = BidiCharacter.GetBracket(UnicodeDataFiles.ParseHex(fields[0]), out var key);
            var pairType = BidiCharacter.GetBracket(UnicodeDataFiles.ParseHex(fields[1]), out var pairKey);
            Assert.Equal(fields[2] == "o" ? BracketType.Open : BracketType.Close, type);
            Assert.NotEqual(type, pairType);
            // The key is what joins an opening bracket to its closing one: both sides must yield
            // the same value, while their types must differ.
            Assert.Equal(key, pairKey);
            count++;
        }
        // Guards against a file that was found but gave few or no rows, where the loop would pass
        // without testing much.
        Assert.True(count > 100);
    }

    /// <summary>
    /// U+2329 is canonically equivalent to U+3008, and U+232A to U+3009, so an opening bracket from
    /// one pair must share its key with the closing one from the other.
    /// </summary>
    [Theory]
    [InlineData(0x2329, 0x3009)] // canonically equivalent angle brackets pair with each other
    [InlineData(0x3008, 0x232A)]
    [InlineData(0x0028, 0x0029)]
    public void Brackets_pair_with_canonical_equivalents(int opening, int closing)
    {
        Assert.Equal(BracketType.Open, BidiCharacter.GetBracket(opening, out var openKey));
        Assert.Equal(BracketType.Close, BidiCharacter.GetBracket(closing, out var closeKey));
        Assert.Equal(openKey, closeKey);
    }

    /// <summary>
    /// The guillemet is mirrored in right-to-left text, yet it is not a paired bracket; the two
    /// properties are separate.
    /// </summary>
    [Fact]
    public void Other_characters_are_not_brackets() =>
        Assert.Equal(BracketType.None, BidiCharacter.GetBracket('«', out _));
}
