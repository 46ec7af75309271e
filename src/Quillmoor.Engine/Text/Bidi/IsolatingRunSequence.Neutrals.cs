namespace Quillmoor.Engine.Text.Bidi;

internal readonly ref partial struct IsolatingRunSequence
{
    /// <summary>
    /// N1–N2: a run of neutrals between two characters of the same direction takes it;
    /// any other takes the embedding direction. Numbers count as right-to-left.
    /// </summary>
    private void ResolveNeutralTypes()
    {
        var types = _types;
        for (var k = 0; k < types.Length; k++)
        {
            if (!types[k].IsNeutralOrIsolate())
                continue;
            var end = k + 1;
            while (end < types.Length && types[end].IsNeutralOrIsolate())
                end++;
            var before = k == 0 ? _sos : types[k - 1].StrongDirection();
            var after = end == types.Length ? _eos : types[end].StrongDirection();
            types[k..end].Fill(before == after ? before : EmbeddingDirection);
            k = end;
        }
    }
}
