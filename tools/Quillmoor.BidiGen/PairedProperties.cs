namespace Quillmoor.BidiGen;

internal readonly record struct MirrorPair(int CodePoint, int Mirror);

/// <param name="MatchKey">
/// The closing bracket of the pair in canonical form: the bracket itself when it closes, its
/// Bidi_Paired_Bracket when it opens. An opening and a closing bracket pair when their keys agree.
/// </param>
internal readonly record struct BracketEntry(int CodePoint, int MatchKey, bool IsOpening);

/// <summary>Reads the files that pair one character with another.</summary>
internal static class PairedProperties
{
    public static List<MirrorPair> ReadMirrors(string path)
    {
        var pairs = new List<MirrorPair>();
        foreach (var fields in UcdFile.ReadFields(path))
            pairs.Add(new MirrorPair(UcdFile.ParseCodePoint(fields[0]), UcdFile.ParseCodePoint(fields[1])));
        pairs.Sort((a, b) => a.CodePoint.CompareTo(b.CodePoint));
        return pairs;
    }

    public static List<BracketEntry> ReadBrackets(string bracketsPath, string unicodeDataPath)
    {
        var canonical = ReadCanonicalSingletons(unicodeDataPath);
        var brackets = new List<BracketEntry>();
        foreach (var fields in UcdFile.ReadFields(bracketsPath))
        {
            var codePoint = UcdFile.ParseCodePoint(fields[0]);
            var pair = UcdFile.ParseCodePoint(fields[1]);
            var isOpening = fields[2] switch
            {
                "o" => true,
                "c" => false,
                _ => throw new InvalidDataException($"Unexpected bracket type {fields[2]}."),
            };
            var closing = isOpening ? pair : codePoint;
            brackets.Add(new BracketEntry(codePoint, canonical.GetValueOrDefault(closing, closing), isOpening));
        }
        brackets.Sort((a, b) => a.CodePoint.CompareTo(b.CodePoint));
        return brackets;
    }

    /// <summary>Characters whose canonical decomposition is a single other character.</summary>
    private static Dictionary<int, int> ReadCanonicalSingletons(string unicodeDataPath)
    {
        var singletons = new Dictionary<int, int>();
        foreach (var fields in UcdFile.ReadFields(unicodeDataPath))
        {
            var decomposition = fields[5];
            if (decomposition.Length > 0 && !decomposition.StartsWith('<') && !decomposition.Contains(' ', StringComparison.Ordinal))
                singletons[UcdFile.ParseCodePoint(fields[0])] = UcdFile.ParseCodePoint(decomposition);
        }
        return singletons;
    }
}
