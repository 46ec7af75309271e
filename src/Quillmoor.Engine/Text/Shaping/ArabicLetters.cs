namespace Quillmoor.Engine.Text.Shaping;

/// <summary>The joining properties of single code points and the presentation forms that draw them.</summary>
public static class ArabicLetters
{
    public const int Lam = 0x0644;

    public static JoiningType GetJoiningType(int codePoint)
    {
        if ((uint)codePoint > 0x10FFFF)
            return JoiningType.U;
        var index = JoiningTables.RangeStarts.AsSpan().BinarySearch(codePoint);
        return (JoiningType)JoiningTables.RangeTypes[index >= 0 ? index : ~index - 1];
    }

    /// <summary>
    /// How the letter joins once drawn from presentation forms: a letter without the forms for a side
    /// cannot show a join on that side, so its neighbours do not join it there either.
    /// </summary>
    public static JoiningType GetDrawnJoiningType(int codePoint)
    {
        var type = GetJoiningType(codePoint);
        if (type is JoiningType.U or JoiningType.C or JoiningType.T)
            return type;
        var index = FormIndex(codePoint);
        var final = index >= 0 && JoiningTables.FinalForms[index] != 0;
        var initial = index >= 0 && JoiningTables.InitialForms[index] != 0 && JoiningTables.MedialForms[index] != 0;
        return (type, final, initial) switch
        {
            (JoiningType.D, true, true) => JoiningType.D,
            (JoiningType.D or JoiningType.R, true, _) => JoiningType.R,
            (JoiningType.D or JoiningType.L, _, true) => JoiningType.L,
            _ => JoiningType.U,
        };
    }

    /// <summary>The presentation form of a letter that joins the letter before, the one after, both or neither; the letter itself when it has no such form.</summary>
    public static int GetForm(int codePoint, bool joinsBefore, bool joinsAfter)
    {
        var index = FormIndex(codePoint);
        if (index < 0)
            return codePoint;
        var form = (joinsBefore, joinsAfter) switch
        {
            (true, true) => JoiningTables.MedialForms[index],
            (true, false) => JoiningTables.FinalForms[index],
            (false, true) => JoiningTables.InitialForms[index],
            _ => JoiningTables.IsolatedForms[index],
        };
        return form != 0 ? form : codePoint;
    }

    /// <summary>The ligature that lam and this alef make, alone or joined to the letter before; 0 when they make none.</summary>
    public static int GetLamAlef(int alef, bool joinsBefore)
    {
        var index = JoiningTables.LamAlefAlefs.AsSpan().BinarySearch(alef);
        if (index < 0)
            return 0;
        return joinsBefore ? JoiningTables.LamAlefFinal[index] : JoiningTables.LamAlefIsolated[index];
    }

    private static int FormIndex(int codePoint) => JoiningTables.FormLetters.AsSpan().BinarySearch(codePoint);
}
