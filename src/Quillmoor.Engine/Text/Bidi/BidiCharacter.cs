namespace Quillmoor.Engine.Text.Bidi;

/// <summary>The bidi properties of single code points.</summary>
public static class BidiCharacter
{
    private const int MaxCodePoint = 0x10FFFF;
    private const int BlockMask = (1 << BidiTables.BlockShift) - 1;

    /// <summary>The Bidi_Class of a code point; L, as for unassigned ones, outside the code space.</summary>
    public static BidiClass GetClass(int codePoint)
    {
        if ((uint)codePoint > MaxCodePoint)
            return BidiClass.L;
        int block = BidiTables.BlockIndex[codePoint >> BidiTables.BlockShift];
        return (BidiClass)BidiTables.BlockClasses[(block << BidiTables.BlockShift) | (codePoint & BlockMask)];
    }

    /// <summary>
    /// The character whose glyph mirrors this one's, to draw at an odd level (rule L4);
    /// the code point itself when it has none.
    /// </summary>
    public static int GetMirror(int codePoint)
    {
        var index = BidiTables.MirroredCodePoints.BinarySearch(codePoint);
        return index >= 0 ? BidiTables.MirrorGlyphs[index] : codePoint;
    }

    /// <summary>
    /// Whether the code point opens or closes a bracket pair. An opening and a closing bracket
    /// pair up when their <paramref name="matchKey"/>s are equal (canonical equivalents included).
    /// </summary>
    internal static BracketType GetBracket(int codePoint, out int matchKey)
    {
        var index = BidiTables.BracketCodePoints.BinarySearch(codePoint);
        if (index < 0)
        {
            matchKey = 0;
            return BracketType.None;
        }
        matchKey = BidiTables.BracketMatchKeys[index];
        return BidiTables.BracketOpens[index] == 1 ? BracketType.Open : BracketType.Close;
    }
}
