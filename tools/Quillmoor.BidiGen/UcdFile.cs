using System.Globalization;

namespace Quillmoor.BidiGen;

/// <summary>Reads the semicolon-separated data files of the Unicode Character Database.</summary>
internal static class UcdFile
{
    /// <summary>The fields of each data line, trimmed, with comments and blank lines dropped.</summary>
    public static IEnumerable<string[]> ReadFields(string path)
    {
        foreach (var line in File.ReadLines(path))
        {
            var hash = line.IndexOf('#');
            var data = hash < 0 ? line : line[..hash];
            if (data.Trim().Length == 0)
                continue;
            var fields = data.Split(';');
            for (var i = 0; i < fields.Length; i++)
                fields[i] = fields[i].Trim();
            yield return fields;
        }
    }

    /// <summary>The version in a header such as "# BidiBrackets-15.0.0.txt".</summary>
    public static string ReadVersion(string path)
    {
        var first = File.ReadLines(path).First();
        var dash = first.LastIndexOf('-');
        var dot = first.LastIndexOf(".txt", StringComparison.Ordinal);
        if (!first.StartsWith('#') || dash < 0 || dot < dash)
            throw new InvalidDataException($"{path} has no version header.");
        return first[(dash + 1)..dot];
    }

    public static int ParseCodePoint(string hex) =>
        int.Parse(hex, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture);

    /// <summary>Parses "0041" or "0041..005A" into an inclusive range.</summary>
    public static (int First, int Last) ParseRange(string text)
    {
        var dots = text.IndexOf("..", StringComparison.Ordinal);
        return dots < 0
            ? (ParseCodePoint(text), ParseCodePoint(text))
            : (ParseCodePoint(text[..dots]), ParseCodePoint(text[(dots + 2)..]));
    }
}
