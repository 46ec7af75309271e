namespace Quillmoor.Engine.Text.Bidi;

/// <summary>The rules that apply to one line once the paragraph is resolved (L1–L2).</summary>
internal static class BidiLine
{
    /// <summary>
    /// L1: separators, and whitespace or isolate formatting before a separator or at the end of
    /// the line, go back to the paragraph level. Removed characters count as whitespace here.
    /// </summary>
    /// <param name="classes">The original classes of the line's characters.</param>
    /// <param name="levels">The line's levels, changed in place.</param>
    public static void ResetWhitespaceLevels(ReadOnlySpan<BidiClass> classes, byte paragraphLevel, Span<byte> levels)
    {
        var trailing = true;
        for (var i = levels.Length - 1; i >= 0; i--)
        {
            var type = classes[i];
            if (type is BidiClass.S or BidiClass.B)
            {
                levels[i] = paragraphLevel;
                trailing = true;
            }
            else if (trailing && (type is BidiClass.WS || type.IsIsolateInitiator() || type == BidiClass.PDI || type.IsRemovedByX9()))
            {
                levels[i] = paragraphLevel;
            }
            else
            {
                trailing = false;
            }
        }
    }

    /// <summary>
    /// L2: the visual order, left to right, of the characters at these levels: from the highest
    /// level down to the lowest odd one, every run at that level or above is reversed.
    /// </summary>
    public static void Reorder(ReadOnlySpan<byte> levels, Span<int> order)
    {
        int highest = 0;
        int lowestOdd = int.MaxValue;
        for (var i = 0; i < levels.Length; i++)
        {
            order[i] = i;
            highest = Math.Max(highest, levels[i]);
            if ((levels[i] & 1) == 1)
                lowestOdd = Math.Min(lowestOdd, levels[i]);
        }

        // Reversals stay inside runs at a higher level, so the runs at each level keep the
        // positions they have in logical order.
        for (var level = highest; level >= lowestOdd; level--)
        {
            for (var i = 0; i < levels.Length; i++)
            {
                if (levels[i] < level)
                    continue;
                var end = i + 1;
                while (end < levels.Length && levels[end] >= level)
                    end++;
                order[i..end].Reverse();
                i = end;
            }
        }
    }
}
