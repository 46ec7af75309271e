/*
 * Runs the Unicode conformance file that lists sequences of bidi classes, feeding them to
 * BidiParagraph.ResolveClasses without any character lookup. The file is stateful: a levels line
 * and a reorder line set the expectations for the data lines that follow, until the next such line
 * replaces them. Each data line is tried in every direction its bit set names, and failures are
 * reported together at the end.
 */
using Quillmoor.Engine.Text.Bidi;

namespace Quillmoor.Engine.Tests.Text.Bidi;

/// <summary>Every case of BidiTest.txt, which gives bidi classes rather than characters.</summary>
public sealed class BidiTestFileTests(ITestOutputHelper output)
{
    /// <summary>
    /// Bits as the file combines them: 3 means Auto and LeftToRight, 7 means all three.
    /// </summary>
    private static readonly (int Bit, BidiDirection Direction)[] Directions =
        [(1, BidiDirection.Auto), (2, BidiDirection.LeftToRight), (4, BidiDirection.RightToLeft)];

    [Fact]
    public void Every_case_gets_the_expected_levels_and_order()
    {
        var path = UnicodeDataFiles.Require("BidiTest.txt");
        var failures = new ConformanceFailures();
        string[] expectedLevels = [];
        int[] expectedOrder = [];
        foreach (var (number, line) in UnicodeDataFiles.ReadDataLines(path))
        {
            if (line.StartsWith("@Levels:", StringComparison.Ordinal))
            {
                // Levels stay strings, since the file writes x for classes that rule X9 removes.
                expectedLevels = Tokens(line["@Levels:".Length..]);
                continue;
            }
            if (line.StartsWith("@Reorder:", StringComparison.Ordinal))
            {
                // The list may be empty, when every class in the following lines is removed.
                expectedOrder = Tokens(line["@Reorder:".Length..]).Select(UnicodeDataFiles.ParseInt).ToArray();
                continue;
            }
            // Skips other directives, which would otherwise be taken for data.
            if (line.StartsWith('@'))
                continue;

            var fields = line.Split(';');
            var classes = Tokens(fields[0]).Select(Enum.Parse<BidiClass>).ToArray();
            var bits = UnicodeDataFiles.ParseHex(fields[1].Trim());
            foreach (var (bit, direction) in Directions)
            {
                if ((bits & bit) == 0)
                    continue;
                var paragraph = BidiParagraph.ResolveClasses(classes, direction);
                var levels = paragraph.GetLineLevels(0, classes.Length);
                var shownLevels = UnicodeDataFiles.ShowLevels(levels, i => classes[i].IsRemovedByX9());
                // Removed classes stay in the engine's order but are absent from the file's, so
                // they are dropped before comparing.
                var order = paragraph.GetVisualOrder(0, classes.Length).Where(i => !classes[i].IsRemovedByX9()).ToArray();
                // Counts one case per direction, not per line. The message lambda captures the
                // expectation variables, which later lines reassign; that works because Check
                // calls it at once or not at all.
                failures.Check(
                    shownLevels.SequenceEqual(expectedLevels) && order.SequenceEqual(expectedOrder),
                    () => $"line {number} ({direction}): {line}\n  want {ConformanceFailures.Join(expectedLevels)}; {ConformanceFailures.Join(expectedOrder)}" +
                        $"\n  got  {ConformanceFailures.Join(shownLevels)}; {ConformanceFailures.Join(order)}");
            }
        }
        output.WriteLine($"{failures.Cases} cases");
        failures.AssertNone(path);
    }

    private static string[] Tokens(string text) =>
        text.Split([' ', '\t'], StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
}
