using Quillmoor.Engine.Text.Bidi;

namespace Quillmoor.Engine.Text.Shaping;

/// <summary>
/// A paragraph cut into clusters that reordering must keep whole and in logical order inside: a
/// character with the marks, selectors and modifiers after it, an emoji joined by zero width
/// joiners, a pair of regional indicators (a flag), a placeholder for tags.
/// </summary>
internal sealed class Clusters
{
    private readonly List<int> _starts = [];
    private readonly int[] _clusterOf;
    private readonly byte[] _levels;

    /// <param name="groupOf">For each code point, its tag group when it is a placeholder, else -1.</param>
    /// <param name="levels">Each code point's level on the line; a cluster takes its first one's.</param>
    public Clusters(ReadOnlySpan<int> codePoints, ReadOnlySpan<int> groupOf, ReadOnlySpan<byte> levels)
    {
        _clusterOf = new int[codePoints.Length];
        for (var i = 0; i < codePoints.Length; i++)
        {
            if (i == 0 || !Continues(codePoints, groupOf, i, _starts[^1]))
                _starts.Add(i);
            _clusterOf[i] = _starts.Count - 1;
        }
        _levels = new byte[_starts.Count];
        for (var c = 0; c < _levels.Length; c++)
            _levels[c] = levels[_starts[c]];
        _starts.Add(codePoints.Length);
    }

    /// <summary>The clusters from left to right.</summary>
    public int[] VisualOrder()
    {
        var order = new int[_levels.Length];
        BidiLine.Reorder(_levels, order);
        return order;
    }

    /// <summary>The code points [First, Last) of a cluster.</summary>
    public (int First, int Last) Range(int cluster) => (_starts[cluster], _starts[cluster + 1]);

    /// <summary>The leftmost and rightmost places, in a visual order, of the clusters that hold code points [from, to).</summary>
    public (int Left, int Right) VisualExtent(int from, int to, int[] visual)
    {
        int left = int.MaxValue, right = -1;
        for (var slot = 0; slot < visual.Length; slot++)
        {
            var (first, last) = Range(visual[slot]);
            if (first < to && last > from)
            {
                left = Math.Min(left, slot);
                right = Math.Max(right, slot);
            }
        }
        return (left, right);
    }

    private static bool Continues(ReadOnlySpan<int> codePoints, ReadOnlySpan<int> groupOf, int i, int clusterStart)
    {
        if (groupOf[i] >= 0 || groupOf[i - 1] >= 0)
            return false;
        var cp = codePoints[i];
        return CodePoints.ContinuesCluster(cp) ||
            (codePoints[i - 1] == 0x200D && CodePoints.PrefersEmoji(cp)) ||
            (IsRegionalIndicator(cp) && i - clusterStart == 1 && IsRegionalIndicator(codePoints[clusterStart]));
    }

    private static bool IsRegionalIndicator(int cp) => cp is >= 0x1F1E6 and <= 0x1F1FF;
}
