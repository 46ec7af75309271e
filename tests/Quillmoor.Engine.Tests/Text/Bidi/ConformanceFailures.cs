/*
 * Counts each checked case and keeps messages for the first 20 failures, so a broken rule cannot
 * flood the report; AssertNone is called once after the last Check.
 */
namespace Quillmoor.Engine.Tests.Text.Bidi;

/// <summary>Collects the cases of a conformance file that fail, to report them together.</summary>
internal sealed class ConformanceFailures
{
    private const int Shown = 20;
    private readonly List<string> _examples = [];

    public int Cases { get; private set; }

    public int Count { get; private set; }

    public void Check(bool passed, Func<string> describe)
    {
        Cases++;
        if (passed)
            return;
        Count++;
        // The description is built just for failures that will be shown.
        if (_examples.Count < Shown)
            _examples.Add(describe());
    }

    public void AssertNone(string file)
    {
        // A file without cases fails instead of passing unnoticed.
        Assert.True(Cases > 0, $"{file} has no test cases.");
        if (Count > 0)
            Assert.Fail($"{Count} of {Cases} cases of {file} fail, first ones:\n{string.Join('\n', _examples)}");
    }

    public static string Join<T>(IEnumerable<T> values) => string.Join(' ', values);
}
