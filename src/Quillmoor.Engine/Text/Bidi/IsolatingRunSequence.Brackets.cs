namespace Quillmoor.Engine.Text.Bidi;

internal readonly ref partial struct IsolatingRunSequence
{
    private const int MaxOpenBrackets = 63;

    /// <summary>
    /// N0: a bracket pair takes the embedding direction when its content has a strong type of that
    /// direction; otherwise the opposite direction when its content and the text before it both
    /// have it. Numbers count as right-to-left.
    /// </summary>
    private void ResolvePairedBrackets()
    {
        if (!FindBracketPairs())
            return;
        var embedding = EmbeddingDirection;
        for (var open = 0; open < _types.Length; open++)
        {
            var close = _closingBrackets[open];
            if (close < 0)
                continue;
            var inside = StrongDirectionBetween(open + 1, close, embedding);
            if (inside == BidiClass.ON)
                continue;
            var resolved = inside == embedding || StrongDirectionBefore(open) != inside ? embedding : inside;
            SetBracketType(open, resolved);
            SetBracketType(close, resolved);
        }
    }

    /// <summary>
    /// BD16: for each opening bracket that has a pair, the position of its closing bracket in
    /// _closingBrackets; -1 elsewhere.
    /// </summary>
    /// <returns>Whether any pair was found.</returns>
    private bool FindBracketPairs()
    {
        if (_paragraphCodePoints.IsEmpty)
            return false;
        _closingBrackets.Fill(-1);
        Span<int> openKeys = stackalloc int[MaxOpenBrackets];
        Span<int> openPositions = stackalloc int[MaxOpenBrackets];
        var open = 0;
        var found = false;
        for (var k = 0; k < _types.Length; k++)
        {
            if (_types[k] != BidiClass.ON)
                continue;
            switch (BidiCharacter.GetBracket(_paragraphCodePoints[_positions[k]], out var key))
            {
                case BracketType.Open:
                    if (open == MaxOpenBrackets)
                        return found;
                    openKeys[open] = key;
                    openPositions[open++] = k;
                    break;
                case BracketType.Close:
                    for (var j = open - 1; j >= 0; j--)
                    {
                        if (openKeys[j] != key)
                            continue;
                        _closingBrackets[openPositions[j]] = k;
                        open = j;
                        found = true;
                        break;
                    }
                    break;
            }
        }
        return found;
    }

    /// <summary>
    /// The embedding direction if a strong type in [start, end) has it, else the other direction
    /// if one has that, else ON.
    /// </summary>
    private BidiClass StrongDirectionBetween(int start, int end, BidiClass embedding)
    {
        var found = BidiClass.ON;
        for (var k = start; k < end; k++)
        {
            var direction = _types[k].StrongDirection();
            if (direction == embedding)
                return embedding;
            if (direction != BidiClass.ON)
                found = direction;
        }
        return found;
    }

    private BidiClass StrongDirectionBefore(int position)
    {
        for (var k = position - 1; k >= 0; k--)
        {
            var direction = _types[k].StrongDirection();
            if (direction != BidiClass.ON)
                return direction;
        }
        return _sos;
    }

    /// <summary>Sets a bracket's type, and that of the nonspacing marks on it.</summary>
    private void SetBracketType(int position, BidiClass type)
    {
        _types[position] = type;
        for (var k = position + 1; k < _types.Length && _paragraphClasses[_positions[k]] == BidiClass.NSM; k++)
            _types[k] = type;
    }
}
