using System.Globalization;
using Quillmoor.Engine.Text.Bidi;

namespace Quillmoor.Engine.Tests.Text.Bidi;

/// <summary>The Unicode Character Database files that Debian's unicode-data package installs.</summary>
internal static class UnicodeDataFiles
{
    private const string Folder = "/usr/share/unicode";

    /// <summary>
    /// The path of a data file of the version the tables were made from; skips the test when the
    /// file is missing or of another version.
    /// </summary>
    public static string Require(string name)
    {
        var path = Path.Combine(Folder, name);
        if (!File.Exists(path))
            Assert.Skip($"{path} is not installed (Debian package unicode-data).");
        var header = File.ReadLines(path).First();
        if (!header.EndsWith($"-{BidiTables.UnicodeVersion}.txt", StringComparison.Ordinal))
            Assert.Skip($"{path} is not of Unicode {BidiTables.UnicodeVersion} ({header}); regenerate the tables with tools/Quillmoor.BidiGen.");
        return path;
    }

    /// <summary>Data lines with their 1-based line numbers, without comments and blank lines.</summary>
    public static IEnumerable<(int Number, string Text)> ReadDataLines(string path)
    {
        var number = 0;
        foreach (var line in File.ReadLines(path))
        {
            number++;
            var hash = line.IndexOf('#');
            var data = (hash < 0 ? line : line[..hash]).Trim();
            if (data.Length > 0)
                yield return (number, data);
        }
    }

    public static int ParseHex(string text) =>
        int.Parse(text, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture);

    public static int ParseInt(string text) => int.Parse(text, CultureInfo.InvariantCulture);

    /// <summary>Levels as the test files write them: x for a character that X9 removes.</summary>
    public static string[] ShowLevels(byte[] levels, Func<int, bool> isRemoved) =>
        [.. levels.Select((level, i) => isRemoved(i) ? "x" : level.ToString(CultureInfo.InvariantCulture))];
}
