/*
 * Compares the lookups of ArabicLetters with the Unicode data files installed on the machine, in
 * both cases walking the data lines and naming the failing one. One test covers joining types, the
 * other the presentation forms for a letter's joined sides. UnicodeDataFiles.Require skips either
 * test when ArabicShaping.txt is missing or of another version.
 */
using Quillmoor.Engine.Tests.Text.Bidi;
using Quillmoor.Engine.Text.Shaping;

namespace Quillmoor.Engine.Tests.Text;

/// <summary>The committed joining tables against the Unicode Character Database they were made from.</summary>
public sealed class JoiningTablesTests
{
    [Fact]
    public void Every_listed_character_has_its_joining_type_and_unlisted_marks_are_transparent()
    {
        var path = UnicodeDataFiles.Require("ArabicShaping.txt");
        foreach (var (number, line) in UnicodeDataFiles.ReadDataLines(path))
        {
            var fields = line.Split(';', StringSplitOptions.TrimEntries);
            var codePoint = UnicodeDataFiles.ParseHex(fields[0]);
            Assert.True(Enum.Parse<JoiningType>(fields[2]) == ArabicLetters.GetJoiningType(codePoint), $"line {number}: {line}");
        }
        // These four are not read from the file: a combining mark and a direction mark must come
        // out transparent, a Latin letter and a value just past the last code point non-joining.
        Assert.Equal(JoiningType.T, ArabicLetters.GetJoiningType(0x0301));
        Assert.Equal(JoiningType.T, ArabicLetters.GetJoiningType(0x200F));
        Assert.Equal(JoiningType.U, ArabicLetters.GetJoiningType('a'));
        Assert.Equal(JoiningType.U, ArabicLetters.GetJoiningType(0x10FFFF + 1));
    }

    [Fact]
    public void Every_positional_form_in_the_character_database_is_found_for_its_letter()
    {
        // UnicodeData.txt names no version; the file beside a matching ArabicShaping.txt is of the same one.
        var path = Path.Combine(Path.GetDirectoryName(UnicodeDataFiles.Require("ArabicShaping.txt"))!, "UnicodeData.txt");
        var forms = 0;
        foreach (var (number, line) in UnicodeDataFiles.ReadDataLines(path))
        {
            var fields = line.Split(';');
            var decomposition = fields[5].Split(' ');
            // Two parts are a tag and one letter; a ligature such as "<isolated> 0644 0627" has
            // three and is passed over.
            if (decomposition.Length != 2)
                continue;
            (bool Before, bool After)? position = decomposition[0] switch
            {
                "<isolated>" => (false, false),
                "<final>" => (true, false),
                "<initial>" => (false, true),
                "<medial>" => (true, true),
                _ => null,
            };
            if (position is not var (before, after))
                continue;
            var letter = UnicodeDataFiles.ParseHex(decomposition[1]);
            Assert.True(UnicodeDataFiles.ParseHex(fields[0]) == ArabicLetters.GetForm(letter, before, after), $"line {number}: {line}");
            forms++;
        }
        // The count keeps the test from passing when the filters above let too few lines through.
        Assert.Equal(242, forms);
    }
}
