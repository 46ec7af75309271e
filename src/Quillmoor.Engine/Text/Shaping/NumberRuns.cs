using Quillmoor.Engine.Text.Bidi;

namespace Quillmoor.Engine.Text.Shaping;

/// <summary>Numbers inside right-to-left text, which the bidirectional algorithm keeps reading left to right.</summary>
internal static class NumberRuns
{
    /// <summary>
    /// Lowers each run that holds only numbers (digits and what separates them, no letters) from
    /// the even level the algorithm raised it to onto the odd level around it, so that it reads
    /// right to left with its surroundings.
    /// </summary>
    public static void ReadBackwards(ReadOnlySpan<int> codePoints, Span<byte> levels)
    {
        for (var i = 0; i < levels.Length;)
        {
            var level = levels[i];
            var end = i;
            var digits = false;
            var letters = false;
            for (; end < levels.Length && levels[end] == level; end++)
            {
                var type = BidiCharacter.GetClass(codePoints[end]);
                digits |= type is BidiClass.EN or BidiClass.AN;
                letters |= type is BidiClass.L or BidiClass.R or BidiClass.AL;
            }
            if (level > 0 && level % 2 == 0 && digits && !letters)
                levels[i..end].Fill((byte)(level - 1));
            i = end;
        }
    }
}
