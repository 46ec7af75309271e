using System.Buffers;

namespace Quillmoor.Engine.Text.Bidi;

/// <summary>
/// Resolves the embedding levels of one paragraph from its bidi classes: the paragraph level
/// (P2–P3), the explicit levels (X1–X8), the isolating run sequences (X9–X10) and, within each of
/// those, the weak, bracket, neutral and implicit rules (W1–I2).
/// </summary>
/// <remarks>
/// The characters that X9 removes take part in no later rule and end with the level of the
/// character before them, so that every character has a level. A paragraph separator before the
/// end closes every embedding and isolate, as the end of a paragraph does; the paragraph level
/// stays the one found at the start.
/// </remarks>
internal ref partial struct BidiResolver
{
    private readonly ReadOnlySpan<BidiClass> _classes;
    private readonly ReadOnlySpan<int> _codePoints;
    private readonly Span<byte> _levels;

    /// <summary>The current type of each character, which overrides change.</summary>
    private readonly Span<BidiClass> _types;

    /// <summary>For an isolate initiator its matching PDI, for a PDI its initiator; -1 for none.</summary>
    private readonly Span<int> _isolatePartners;

    private readonly Span<int> _runStarts;
    private readonly Span<int> _sequencePositions;
    private readonly Span<BidiClass> _sequenceTypes;
    private readonly Span<int> _closingBrackets;
    private byte _paragraphLevel;

    private BidiResolver(ReadOnlySpan<BidiClass> classes, ReadOnlySpan<int> codePoints, Span<byte> levels, Span<BidiClass> types, Span<int> ints)
    {
        var n = classes.Length;
        _classes = classes;
        _codePoints = codePoints;
        _levels = levels;
        _types = types[..n];
        _sequenceTypes = types.Slice(n, n);
        _isolatePartners = ints[..n];
        _runStarts = ints.Slice(n, n);
        _sequencePositions = ints.Slice(2 * n, n);
        _closingBrackets = ints.Slice(3 * n, n);
    }

    /// <param name="classes">The Bidi_Class of each character.</param>
    /// <param name="codePoints">The characters themselves, to find bracket pairs; empty to have none.</param>
    /// <param name="direction">The paragraph direction, or Auto to find it from the text.</param>
    /// <param name="levels">Receives the level of each character.</param>
    /// <returns>The paragraph embedding level.</returns>
    public static byte Resolve(ReadOnlySpan<BidiClass> classes, ReadOnlySpan<int> codePoints, BidiDirection direction, Span<byte> levels)
    {
        var n = classes.Length;
        var types = ArrayPool<BidiClass>.Shared.Rent(2 * n);
        var ints = ArrayPool<int>.Shared.Rent(4 * n);
        try
        {
            var resolver = new BidiResolver(classes, codePoints, levels, types, ints);
            resolver.Run(direction);
            return resolver._paragraphLevel;
        }
        finally
        {
            ArrayPool<int>.Shared.Return(ints);
            ArrayPool<BidiClass>.Shared.Return(types);
        }
    }

    private void Run(BidiDirection direction)
    {
        _classes.CopyTo(_types);
        MatchIsolates();
        _paragraphLevel = direction switch
        {
            BidiDirection.LeftToRight => 0,
            BidiDirection.RightToLeft => 1,
            _ => FirstStrongLevel(0, _classes.Length) ?? 0,
        };
        ResolveExplicitLevels();
        ResolveIsolatingRunSequences();
        ResolveImplicitLevels();
        AssignRemovedLevels();
    }

    /// <summary>BD9: pairs each isolate initiator with the PDI that closes it.</summary>
    private void MatchIsolates()
    {
        // The run starts are not needed yet, so they hold the stack of open initiators.
        var open = _runStarts;
        var depth = 0;
        for (var i = 0; i < _classes.Length; i++)
        {
            _isolatePartners[i] = -1;
            var type = _classes[i];
            if (type.IsIsolateInitiator())
            {
                open[depth++] = i;
            }
            else if (type == BidiClass.PDI && depth > 0)
            {
                var initiator = open[--depth];
                _isolatePartners[initiator] = i;
                _isolatePartners[i] = initiator;
            }
            else if (type == BidiClass.B)
            {
                depth = 0;
            }
        }
    }

    /// <summary>
    /// P2–P3: the level given by the first strong character in [start, end), skipping isolated
    /// text; null when there is none.
    /// </summary>
    private readonly byte? FirstStrongLevel(int start, int end)
    {
        for (var i = start; i < end; i++)
        {
            var type = _classes[i];
            if (type == BidiClass.L)
                return 0;
            if (type is BidiClass.R or BidiClass.AL)
                return 1;
            if (type == BidiClass.B)
                return null;
            if (type.IsIsolateInitiator())
            {
                // An isolate without its PDI runs to the end of the paragraph.
                if (_isolatePartners[i] < 0)
                    return null;
                i = _isolatePartners[i];
            }
        }
        return null;
    }

    private readonly void AssignRemovedLevels()
    {
        for (var i = 0; i < _classes.Length; i++)
        {
            if (_classes[i].IsRemovedByX9())
                _levels[i] = i == 0 ? _paragraphLevel : _levels[i - 1];
        }
    }
}
