/*
 * Merges two Unicode data files into one array, indexed by code point, that holds each one's bidi
 * class. Build takes the listed characters from ReadUnicodeData and the derived classes from
 * ReadDerived, checks that they agree, and lets the derived value fill the gaps. A gap is a null
 * in the first array, which keeps it distinct from a real class. Contradictory data or an unknown
 * class name throws, so no table is returned.
 */
namespace Quillmoor.BidiGen;

/// <summary>Builds the Bidi_Class of every code point.</summary>
/// <remarks>
/// UnicodeData.txt lists only assigned characters. Unassigned code points take their defaults
/// (R and AL in blocks kept for right-to-left scripts, ET among currency symbols, BN for
/// noncharacters and default ignorables) from DerivedBidiClass.txt, which must also agree with
/// UnicodeData.txt on every assigned character.
/// </remarks>
internal static class BidiClassMap
{
    /// <summary>
    /// One more than U+10FFFF, the last code point, so any code point is a valid index.
    /// </summary>
    public const int CodePointCount = 0x110000;

    public static BidiClass[] Build(string unicodeDataPath, string derivedPath)
    {
        var assigned = ReadUnicodeData(unicodeDataPath);
        var derived = ReadDerived(derivedPath);
        var classes = new BidiClass[CodePointCount];
        for (var cp = 0; cp < CodePointCount; cp++)
        {
            if (assigned[cp] is { } value && value != derived[cp])
                throw new InvalidDataException($"U+{cp:X4} is {value} in UnicodeData.txt but {derived[cp]} when derived.");
            classes[cp] = assigned[cp] ?? derived[cp];
        }
        return classes;
    }

    private static BidiClass?[] ReadUnicodeData(string path)
    {
        var classes = new BidiClass?[CodePointCount];
        var rangeStart = -1;
        foreach (var fields in UcdFile.ReadFields(path))
        {
            var cp = UcdFile.ParseCodePoint(fields[0]);
            var value = Enum.Parse<BidiClass>(fields[4]);
            // A large block is given as two lines. The "First" line only notes where it starts;
            // the "Last" line then fills from there through its own code point. An ordinary line
            // fills a range of one.
            if (fields[1].EndsWith(", First>", StringComparison.Ordinal))
            {
                rangeStart = cp;
                continue;
            }
            var first = fields[1].EndsWith(", Last>", StringComparison.Ordinal) ? rangeStart : cp;
            for (var c = first; c <= cp; c++)
                classes[c] = value;
        }
        return classes;
    }

    private static BidiClass[] ReadDerived(string path)
    {
        var classes = new BidiClass[CodePointCount];
        const string Missing = "# @missing:";
        foreach (var line in File.ReadLines(path))
        {
            // The defaults are written inside comment lines, so they are picked out of the raw
            // text here.
            if (!line.StartsWith(Missing, StringComparison.Ordinal))
                continue;
            var fields = line[Missing.Length..].Split(';', StringSplitOptions.TrimEntries);
            Fill(classes, UcdFile.ParseRange(fields[0]), FromLongName(fields[1]));
        }
        // Must follow the defaults, since explicit entries overwrite them.
        foreach (var fields in UcdFile.ReadFields(path))
            Fill(classes, UcdFile.ParseRange(fields[0]), Enum.Parse<BidiClass>(fields[1]));
        return classes;
    }

    /// <summary>
    /// Both ends are inclusive, hence the added one: 0590 to 05FF fills 112 elements.
    /// </summary>
    private static void Fill(BidiClass[] classes, (int First, int Last) range, BidiClass value) =>
        classes.AsSpan(range.First, range.Last - range.First + 1).Fill(value);

    private static BidiClass FromLongName(string name) => name switch
    {
        "Left_To_Right" => BidiClass.L,
        "Right_To_Left" => BidiClass.R,
        "Arabic_Letter" => BidiClass.AL,
        "European_Terminator" => BidiClass.ET,
        "Boundary_Neutral" => BidiClass.BN,
        _ => throw new InvalidDataException($"Unexpected default bidi class {name}."),
    };
}
