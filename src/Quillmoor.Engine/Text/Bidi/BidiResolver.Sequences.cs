using System.Diagnostics;

namespace Quillmoor.Engine.Text.Bidi;

internal ref partial struct BidiResolver
{
    /// <summary>
    /// X9–X10: leaves out the removed characters, chains level runs across isolates into
    /// isolating run sequences (BD13) and resolves the types in each sequence.
    /// </summary>
    private readonly void ResolveIsolatingRunSequences()
    {
        var runCount = FindLevelRuns();
        var runStarts = _runStarts[..runCount];
        for (var run = 0; run < runCount; run++)
        {
            var first = runStarts[run];
            if (_classes[first] == BidiClass.PDI && _isolatePartners[first] >= 0)
                continue; // it continues the sequence of its initiator

            var length = 0;
            var current = run;
            while (true)
            {
                var end = current + 1 < runCount ? runStarts[current + 1] : _classes.Length;
                for (var i = runStarts[current]; i < end; i++)
                {
                    if (!_classes[i].IsRemovedByX9())
                        _sequencePositions[length++] = i;
                }
                var last = _sequencePositions[length - 1];
                if (!_classes[last].IsIsolateInitiator() || _isolatePartners[last] < 0)
                    break;
                current = runStarts.BinarySearch(_isolatePartners[last]);
                Debug.Assert(current > run, "The PDI of an initiator that ends a level run starts a level run.");
                if (current < 0)
                    break;
            }
            ResolveSequence(_sequencePositions[..length]);
        }
    }

    /// <summary>
    /// BD7: stores the first character of each level run. A run reaches to the start of the next,
    /// over any removed characters.
    /// </summary>
    private readonly int FindLevelRuns()
    {
        var count = 0;
        var previousLevel = -1;
        for (var i = 0; i < _classes.Length; i++)
        {
            if (_classes[i].IsRemovedByX9() || _levels[i] == previousLevel)
                continue;
            _runStarts[count++] = i;
            previousLevel = _levels[i];
        }
        return count;
    }

    private readonly void ResolveSequence(ReadOnlySpan<int> positions)
    {
        var first = positions[0];
        var last = positions[^1];
        var level = _levels[first];
        var before = LevelOfNeighbour(first, -1);
        var after = _classes[last].IsIsolateInitiator() ? _paragraphLevel : LevelOfNeighbour(last, +1);
        var sos = BidiClassExtensions.DirectionOfLevel(Math.Max(level, before));
        var eos = BidiClassExtensions.DirectionOfLevel(Math.Max(level, after));

        var types = _sequenceTypes[..positions.Length];
        for (var k = 0; k < positions.Length; k++)
            types[k] = _types[positions[k]];
        var sequence = new IsolatingRunSequence(positions, types, _classes, _codePoints, _closingBrackets, level, sos, eos);
        sequence.Resolve(_types);
    }

    /// <summary>The level of the nearest character that is not removed, or the paragraph level.</summary>
    private readonly int LevelOfNeighbour(int index, int step)
    {
        for (var i = index + step; i >= 0 && i < _classes.Length; i += step)
        {
            if (!_classes[i].IsRemovedByX9())
                return _levels[i];
        }
        return _paragraphLevel;
    }

    /// <summary>I1–I2: raises the level of each character by its resolved type.</summary>
    private readonly void ResolveImplicitLevels()
    {
        for (var i = 0; i < _classes.Length; i++)
        {
            if (_classes[i].IsRemovedByX9())
                continue;
            var raise = ((_levels[i] & 1) == 0, _types[i]) switch
            {
                (true, BidiClass.R) => 1,
                (true, BidiClass.EN or BidiClass.AN) => 2,
                (false, BidiClass.L or BidiClass.EN or BidiClass.AN) => 1,
                _ => 0,
            };
            _levels[i] += (byte)raise;
        }
    }
}
