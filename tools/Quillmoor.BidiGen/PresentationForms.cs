namespace Quillmoor.BidiGen;

/// <summary>A letter and the presentation form that draws it in each joining position (0 where there is none).</summary>
internal readonly record struct LetterForms(int Letter, int Isolated, int Final, int Initial, int Medial);

/// <summary>The ligature of lam with one kind of alef, alone and joined to the letter before.</summary>
internal readonly record struct LamAlef(int Alef, int Isolated, int Final);

/// <summary>Reads the positional presentation forms from the compatibility decompositions of UnicodeData.txt.</summary>
internal static class PresentationForms
{
    private const int Lam = 0x0644;

    public static List<LetterForms> ReadLetters(string unicodeDataPath)
    {
        var forms = new SortedDictionary<int, int[]>();
        foreach (var (codePoint, position, parts) in ReadPositional(unicodeDataPath))
        {
            if (parts.Length != 1)
                continue;
            if (!forms.TryGetValue(parts[0], out var slots))
                forms[parts[0]] = slots = new int[4];
            if (slots[position] != 0)
                throw new InvalidDataException($"U+{parts[0]:X4} has two forms in one position.");
            slots[position] = codePoint;
        }
        return [.. forms.Select(f => new LetterForms(f.Key, f.Value[0], f.Value[1], f.Value[2], f.Value[3]))];
    }

    /// <summary>The mandatory lam-alef ligatures: lam followed by a letter of the ALEF joining group.</summary>
    public static List<LamAlef> ReadLamAlefs(string unicodeDataPath, Dictionary<int, string> joiningGroups)
    {
        var ligatures = new SortedDictionary<int, int[]>();
        foreach (var (codePoint, position, parts) in ReadPositional(unicodeDataPath))
        {
            if (parts is not [Lam, var alef] || joiningGroups.GetValueOrDefault(alef) != "ALEF" || position > 1)
                continue;
            if (!ligatures.TryGetValue(alef, out var slots))
                ligatures[alef] = slots = new int[2];
            slots[position] = codePoint;
        }
        if (ligatures.Values.Any(s => s.Contains(0)))
            throw new InvalidDataException("A lam-alef ligature lacks its isolated or final form.");
        return [.. ligatures.Select(l => new LamAlef(l.Key, l.Value[0], l.Value[1]))];
    }

    /// <summary>Characters decomposed as a form in a position: 0 isolated, 1 final, 2 initial, 3 medial.</summary>
    private static IEnumerable<(int CodePoint, int Position, int[] Parts)> ReadPositional(string unicodeDataPath)
    {
        foreach (var fields in UcdFile.ReadFields(unicodeDataPath))
        {
            var decomposition = fields[5].Split(' ', StringSplitOptions.RemoveEmptyEntries);
            if (decomposition.Length < 2)
                continue;
            var position = decomposition[0] switch
            {
                "<isolated>" => 0,
                "<final>" => 1,
                "<initial>" => 2,
                "<medial>" => 3,
                _ => -1,
            };
            if (position >= 0)
                yield return (UcdFile.ParseCodePoint(fields[0]), position, [.. decomposition.Skip(1).Select(UcdFile.ParseCodePoint)]);
        }
    }
}
