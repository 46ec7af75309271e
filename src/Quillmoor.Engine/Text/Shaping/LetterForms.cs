namespace Quillmoor.Engine.Text.Shaping;

/// <summary>
/// Turns Arabic-script letters into the presentation forms that show how they join: isolated,
/// initial, medial or final, with lam and alef drawn as one ligature. Marks are passed over without
/// breaking a join; a zero width non-joiner, a space or any non-joining character breaks it.
/// </summary>
internal static class LetterForms
{
    /// <summary>Marks an alef that a lam-alef ligature took in.</summary>
    public const int Removed = -1;

    /// <summary>Rewrites the code points in place; an alef merged into the lam before it becomes <see cref="Removed"/>.</summary>
    public static void Apply(Span<int> codePoints)
    {
        var count = codePoints.Length;
        var types = count <= 256 ? stackalloc JoiningType[count] : new JoiningType[count];
        for (var i = 0; i < count; i++)
            types[i] = ArabicLetters.GetDrawnJoiningType(codePoints[i]);

        var before = -1;
        for (var i = 0; i < count; i++)
        {
            var type = types[i];
            if (type == JoiningType.T)
                continue;
            var after = NextJoining(types, i + 1);
            var joinsBefore = type is JoiningType.R or JoiningType.D && before >= 0 && types[before] is JoiningType.L or JoiningType.D or JoiningType.C;
            var joinsAfter = type is JoiningType.L or JoiningType.D && after < count && types[after] is JoiningType.R or JoiningType.D or JoiningType.C;
            if (codePoints[i] == ArabicLetters.Lam && after < count && ArabicLetters.GetLamAlef(codePoints[after], joinsBefore) is var ligature and not 0)
            {
                codePoints[i] = ligature;
                codePoints[after] = Removed;
                // The ligature ends as the alef does: it joins nothing after it.
                types[after] = JoiningType.T;
                types[i] = JoiningType.R;
            }
            else if (type != JoiningType.C)
            {
                codePoints[i] = ArabicLetters.GetForm(codePoints[i], joinsBefore, joinsAfter);
            }
            before = i;
        }
    }

    private static int NextJoining(ReadOnlySpan<JoiningType> types, int from)
    {
        while (from < types.Length && types[from] == JoiningType.T)
            from++;
        return from;
    }
}
