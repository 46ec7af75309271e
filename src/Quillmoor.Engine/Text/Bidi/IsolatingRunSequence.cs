namespace Quillmoor.Engine.Text.Bidi;

/// <summary>
/// The characters of one isolating run sequence, taken as though they stood side by side,
/// and the rules that resolve their types: weak types (W1–W7), bracket pairs (N0) and neutrals
/// (N1–N2).
/// </summary>
internal readonly ref partial struct IsolatingRunSequence
{
    /// <summary>Index in the paragraph of each character of the sequence.</summary>
    private readonly ReadOnlySpan<int> _positions;

    /// <summary>Current type of each character of the sequence.</summary>
    private readonly Span<BidiClass> _types;

    private readonly ReadOnlySpan<BidiClass> _paragraphClasses;
    private readonly ReadOnlySpan<int> _paragraphCodePoints;
    private readonly Span<int> _closingBrackets;
    private readonly byte _level;
    private readonly BidiClass _sos;
    private readonly BidiClass _eos;

    public IsolatingRunSequence(
        ReadOnlySpan<int> positions,
        Span<BidiClass> types,
        ReadOnlySpan<BidiClass> paragraphClasses,
        ReadOnlySpan<int> paragraphCodePoints,
        Span<int> bracketScratch,
        byte level,
        BidiClass sos,
        BidiClass eos)
    {
        _positions = positions;
        _types = types;
        _paragraphClasses = paragraphClasses;
        _paragraphCodePoints = paragraphCodePoints;
        _closingBrackets = bracketScratch[..positions.Length];
        _level = level;
        _sos = sos;
        _eos = eos;
    }

    private BidiClass EmbeddingDirection => BidiClassExtensions.DirectionOfLevel(_level);

    /// <summary>Resolves the types and writes them back to the paragraph's.</summary>
    public void Resolve(Span<BidiClass> paragraphTypes)
    {
        ResolveWeakTypes();
        ResolvePairedBrackets();
        ResolveNeutralTypes();
        for (var k = 0; k < _positions.Length; k++)
            paragraphTypes[_positions[k]] = _types[k];
    }

    private void ResolveWeakTypes()
    {
        var types = _types;

        // W1: a nonspacing mark takes the type of what it follows.
        for (var k = 0; k < types.Length; k++)
        {
            if (types[k] != BidiClass.NSM)
                continue;
            if (k == 0)
                types[k] = _sos;
            else
                types[k] = types[k - 1] is BidiClass.LRI or BidiClass.RLI or BidiClass.FSI or BidiClass.PDI ? BidiClass.ON : types[k - 1];
        }

        // W2: European digits after Arabic letters are Arabic numbers.
        var lastStrong = _sos;
        for (var k = 0; k < types.Length; k++)
        {
            if (types[k] is BidiClass.L or BidiClass.R or BidiClass.AL)
                lastStrong = types[k];
            else if (types[k] == BidiClass.EN && lastStrong == BidiClass.AL)
                types[k] = BidiClass.AN;
        }

        // W3
        for (var k = 0; k < types.Length; k++)
        {
            if (types[k] == BidiClass.AL)
                types[k] = BidiClass.R;
        }

        // W4: one separator between two numbers of a kind joins them.
        for (var k = 1; k < types.Length - 1; k++)
        {
            var before = types[k - 1];
            if (types[k] == BidiClass.ES && before == BidiClass.EN && types[k + 1] == BidiClass.EN)
                types[k] = BidiClass.EN;
            else if (types[k] == BidiClass.CS && before is BidiClass.EN or BidiClass.AN && types[k + 1] == before)
                types[k] = before;
        }

        // W5: terminators next to European numbers join them.
        for (var k = 0; k < types.Length; k++)
        {
            if (types[k] != BidiClass.ET)
                continue;
            var end = k + 1;
            while (end < types.Length && types[end] == BidiClass.ET)
                end++;
            if ((k > 0 && types[k - 1] == BidiClass.EN) || (end < types.Length && types[end] == BidiClass.EN))
                types[k..end].Fill(BidiClass.EN);
            k = end;
        }

        // W6: the separators and terminators left are neutral.
        for (var k = 0; k < types.Length; k++)
        {
            if (types[k] is BidiClass.ES or BidiClass.ET or BidiClass.CS)
                types[k] = BidiClass.ON;
        }

        // W7: European numbers in left-to-right context are left-to-right.
        lastStrong = _sos;
        for (var k = 0; k < types.Length; k++)
        {
            if (types[k] is BidiClass.L or BidiClass.R)
                lastStrong = types[k];
            else if (types[k] == BidiClass.EN && lastStrong == BidiClass.L)
                types[k] = BidiClass.L;
        }
    }
}
