/*
 * Walks the paragraph once, writing a level for each character and, where an override is in force,
 * a replacement type. A stack holds the embeddings and isolates open at the current position, with
 * the paragraph level at its bottom. Three counters track what did not fit and how many isolates
 * are open, so that each closing character undoes the right opening. _isolatePartners must be
 * filled beforehand, and _types must already hold the starting types, since only overridden
 * entries are written. The isolating run sequences are then built from these levels and types.
 */
namespace Quillmoor.Engine.Text.Bidi;

internal ref partial struct BidiResolver
{
    private const int MaxDepth = 125;

    /// <summary>An entry of the directional status stack; an Override of ON means none.</summary>
    private readonly record struct DirectionalStatus(byte Level, BidiClass Override, bool IsIsolate);

    /// <summary>X1–X8: the explicit embedding level of each character.</summary>
    private readonly void ResolveExplicitLevels()
    {
        // Levels on the stack strictly increase and stop at MaxDepth, so a paragraph level of 0
        // allows at most 126 entries, 0 to 125, which fits in these 127.
        Span<DirectionalStatus> stack = stackalloc DirectionalStatus[MaxDepth + 2];
        var count = 0;
        stack[count++] = new DirectionalStatus(_paragraphLevel, BidiClass.ON, false);
        var overflowIsolates = 0;
        var overflowEmbeddings = 0;
        var validIsolates = 0;

        for (var i = 0; i < _classes.Length; i++)
        {
            var current = stack[count - 1];
            var type = _classes[i];
            switch (type)
            {
                case BidiClass.RLE or BidiClass.LRE or BidiClass.RLO or BidiClass.LRO:
                    {
                        _levels[i] = current.Level;
                        var level = NextLevel(current.Level, odd: type is BidiClass.RLE or BidiClass.RLO);
                        // Once one opening overflows, later ones must too, or the closings would
                        // pair wrongly. At level 124 an LRE needs 126 and is counted; an RLE after
                        // it would need only 125, yet is counted as well.
                        if (level <= MaxDepth && overflowIsolates == 0 && overflowEmbeddings == 0)
                            stack[count++] = new DirectionalStatus((byte)level, OverrideOf(type), false);
                        else if (overflowIsolates == 0)
                            overflowEmbeddings++;
                        break;
                    }
                case BidiClass.RLI or BidiClass.LRI or BidiClass.FSI:
                    {
                        // Done before the push, so the initiator itself gets the level and
                        // override of the text around the isolate.
                        SetExplicitLevel(i, current);
                        var level = NextLevel(current.Level, odd: IsRightToLeftIsolate(i));
                        if (level <= MaxDepth && overflowIsolates == 0 && overflowEmbeddings == 0)
                        {
                            validIsolates++;
                            stack[count++] = new DirectionalStatus((byte)level, BidiClass.ON, true);
                        }
                        else
                        {
                            overflowIsolates++;
                        }
                        break;
                    }
                case BidiClass.PDI:
                    if (overflowIsolates > 0)
                    {
                        // This PDI closes an isolate that was never pushed, so the stack stays as
                        // it is.
                        overflowIsolates--;
                    }
                    else if (validIsolates > 0)
                    {
                        // Closing an isolate also ends the embeddings left open inside it, whether
                        // counted or pushed. The loop below stops in time because a positive
                        // validIsolates means that an isolate entry is on the stack.
                        overflowEmbeddings = 0;
                        while (!stack[count - 1].IsIsolate)
                            count--;
                        count--;
                        validIsolates--;
                    }
                    // Read again after the pops, because current may be the closed isolate's
                    // entry; a matched PDI thus gets the same level as its initiator.
                    SetExplicitLevel(i, stack[count - 1]);
                    break;
                case BidiClass.PDF:
                    _levels[i] = current.Level;
                    // Inside an overflowed isolate a PDF does nothing. Otherwise it cancels a
                    // counted embedding before a pushed one, and it cannot pop an isolate or the
                    // bottom entry.
                    if (overflowIsolates == 0)
                    {
                        if (overflowEmbeddings > 0)
                            overflowEmbeddings--;
                        else if (!current.IsIsolate && count >= 2)
                            count--;
                    }
                    break;
                case BidiClass.B:
                    _levels[i] = _paragraphLevel;
                    count = 1;
                    overflowIsolates = overflowEmbeddings = validIsolates = 0;
                    break;
                case BidiClass.BN:
                    _levels[i] = current.Level;
                    break;
                default:
                    SetExplicitLevel(i, current);
                    break;
            }
        }
    }

    /// <summary>X5c: an FSI is an RLI when its isolated text starts with a right-to-left character.</summary>
    private readonly bool IsRightToLeftIsolate(int initiator)
    {
        var type = _classes[initiator];
        if (type != BidiClass.FSI)
            return type == BidiClass.RLI;
        // A negative partner means that no PDI matches, so the search for a strong character runs
        // to the end of the paragraph.
        var end = _isolatePartners[initiator] >= 0 ? _isolatePartners[initiator] : _classes.Length;
        return FirstStrongLevel(initiator + 1, end) == 1;
    }

    private readonly void SetExplicitLevel(int index, DirectionalStatus status)
    {
        _levels[index] = status.Level;
        // The override goes into _types only; _classes keeps the original class, which later steps
        // still need to recognise isolates and removed characters.
        if (status.Override != BidiClass.ON)
            _types[index] = status.Override;
    }

    /// <summary>The least odd (or even) level greater than the given one.</summary>
    private static int NextLevel(int level, bool odd) => odd ? (level + 1) | 1 : (level + 2) & ~1;

    private static BidiClass OverrideOf(BidiClass type) => type switch
    {
        BidiClass.RLO => BidiClass.R,
        BidiClass.LRO => BidiClass.L,
        _ => BidiClass.ON,
    };
}
