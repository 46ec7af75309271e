/*
 * Runs each data line of the Unicode conformance file through BidiParagraph.Resolve as UTF-16 text
 * and compares paragraph level, line levels and visual order. Mismatches are gathered in
 * ConformanceFailures, so one run reports on the whole file instead of stopping at the first bad
 * line.
 */
using System.Text;
using Quillmoor.Engine.Text.Bidi;

namespace Quillmoor.Engine.Tests.Text.Bidi;

/// <summary>Every case of BidiCharacterTest.txt: real characters, brackets included, through the UTF-16 entry point.</summary>
public sealed class BidiCharacterTestFileTests(ITestOutputHelper output)
{
    [Fact]
    public void Every_case_gets_the_expected_paragraph_level_levels_and_order()
    {
        var path = UnicodeDataFiles.Require("BidiCharacterTest.txt");
        var failures = new ConformanceFailures();
        foreach (var (number, line) in UnicodeDataFiles.ReadDataLines(path))
        {
            // The fields are, in order: code points in hex, requested direction, expected
            // paragraph level, expected levels and expected visual order.
            var fields = line.Split(';');
            var codePoints = fields[0].Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(UnicodeDataFiles.ParseHex).ToArray();
            var direction = fields[1] switch
            {
                "0" => BidiDirection.LeftToRight,
                "1" => BidiDirection.RightToLeft,
                _ => BidiDirection.Auto,
            };
            // Kept as strings because the file writes x in place of a level for characters that
            // rule X9 removes.
            var expectedLevels = fields[3].Split(' ', StringSplitOptions.RemoveEmptyEntries);
            var expectedOrder = fields[4].Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(UnicodeDataFiles.ParseInt).ToArray();

            var text = new StringBuilder();
            foreach (var codePoint in codePoints)
                text.Append(char.ConvertFromUtf32(codePoint));
            var paragraph = BidiParagraph.Resolve(text.ToString().AsSpan(), direction);
            var levels = paragraph.GetLineLevels(0, paragraph.Length);
            // The engine keeps removed characters in its order while the file leaves them out, so
            // they are filtered here. The indices count code points, not UTF-16 units, which is
            // why they can index codePoints.
            var order = paragraph.GetVisualOrder(0, paragraph.Length)
                .Where(i => !BidiCharacter.GetClass(codePoints[i]).IsRemovedByX9()).ToArray();
            var shownLevels = UnicodeDataFiles.ShowLevels(levels, i => BidiCharacter.GetClass(codePoints[i]).IsRemovedByX9());

            failures.Check(
                paragraph.ParagraphLevel == UnicodeDataFiles.ParseInt(fields[2]) && shownLevels.SequenceEqual(expectedLevels) && order.SequenceEqual(expectedOrder),
                () => $"line {number}: {line}\n  got {paragraph.ParagraphLevel}; {ConformanceFailures.Join(shownLevels)}; {ConformanceFailures.Join(order)}");
        }
        output.WriteLine($"{failures.Cases} cases");
        failures.AssertNone(path);
    }
}
