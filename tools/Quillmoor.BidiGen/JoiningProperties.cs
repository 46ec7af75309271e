using Quillmoor.Engine.Text.Shaping;

namespace Quillmoor.BidiGen;

/// <summary>One run of consecutive code points of one joining type.</summary>
internal readonly record struct JoiningRange(int First, JoiningType Type);

/// <summary>Builds the Joining_Type of every code point from ArabicShaping.txt.</summary>
/// <remarks>
/// The file lists the joining letters and some marks. Every other code point of general category
/// Mn, Me or Cf is Transparent, and the rest are Non_Joining.
/// </remarks>
internal static class JoiningProperties
{
    public static List<JoiningRange> Build(string arabicShapingPath, string unicodeDataPath)
    {
        var types = new JoiningType[BidiClassMap.CodePointCount];
        foreach (var fields in UcdFile.ReadFields(unicodeDataPath))
        {
            if (fields[2] is "Mn" or "Me" or "Cf")
            {
                if (fields[1].EndsWith("First>", StringComparison.Ordinal))
                    throw new InvalidDataException($"A range of marks at {fields[0]} was not expected.");
                types[UcdFile.ParseCodePoint(fields[0])] = JoiningType.T;
            }
        }
        foreach (var fields in UcdFile.ReadFields(arabicShapingPath))
            types[UcdFile.ParseCodePoint(fields[0])] = Enum.Parse<JoiningType>(fields[2]);

        var ranges = new List<JoiningRange>();
        for (var cp = 0; cp < types.Length; cp++)
        {
            if (cp == 0 || types[cp] != types[cp - 1])
                ranges.Add(new JoiningRange(cp, types[cp]));
        }
        return ranges;
    }

    /// <summary>The letters of each joining group, such as "ALEF", as ArabicShaping.txt names them.</summary>
    public static Dictionary<int, string> ReadGroups(string arabicShapingPath)
    {
        var groups = new Dictionary<int, string>();
        foreach (var fields in UcdFile.ReadFields(arabicShapingPath))
            groups[UcdFile.ParseCodePoint(fields[0])] = fields[3];
        return groups;
    }
}
