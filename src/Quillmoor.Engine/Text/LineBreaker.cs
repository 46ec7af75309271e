namespace Quillmoor.Engine.Text;

/// <summary>Greedy line breaking: lines end after spaces, or inside a word that no line can hold.
/// Trailing spaces hang past the edge and do not count.</summary>
internal static class LineBreaker
{
    public static List<(int Start, int End)> Break(string text, int start, int end, float[] advances, float maxWidth)
    {
        var lines = new List<(int, int)>();
        var lineStart = start;
        while (lineStart < end)
        {
            var width = 0f;
            var lastBreak = -1;
            var i = lineStart;
            var lineEnd = end;
            while (i < end)
            {
                var c = text[i];
                var isSpace = CodePoints.IsBreakableSpace(c);
                if (!isSpace && width + advances[i - start] > maxWidth && i > lineStart)
                {
                    lineEnd = lastBreak > lineStart ? lastBreak : ClusterBoundary(text, lineStart, i, end);
                    break;
                }
                width += advances[i - start];
                i++;
                if (isSpace || c is '-' or '/' or '\u200B')
                {
                    while (i < end && CodePoints.IsBreakableSpace(text[i]))
                        i++;
                    lastBreak = i;
                }
            }
            lines.Add((lineStart, lineEnd));
            lineStart = lineEnd;
        }
        if (lines.Count == 0)
            lines.Add((start, end));
        return lines;
    }

    /// <summary>
    /// Moves a forced break back so it splits no surrogate pair and no mark from its letter; when the
    /// line holds only the start of one such cluster, forward past its end, so the cluster stands alone.
    /// </summary>
    private static int ClusterBoundary(string text, int lineStart, int at, int end)
    {
        var back = at;
        while (back > lineStart + 1 && InsideCluster(text[back]))
            back--;
        if (!InsideCluster(text[back]))
            return back;
        while (at < end && InsideCluster(text[at]))
            at++;
        return at;
    }

    private static bool InsideCluster(char c) => char.IsLowSurrogate(c) || CodePoints.ContinuesCluster(c);
}
