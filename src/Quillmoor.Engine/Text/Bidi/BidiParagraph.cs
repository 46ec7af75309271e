using System.Buffers;

namespace Quillmoor.Engine.Text.Bidi;

/// <summary>
/// One paragraph resolved by the Unicode Bidirectional Algorithm: a level for every code point,
/// and per line the levels after L1 and the visual order. Characters that the algorithm removes
/// (embeddings, overrides, PDF, BN) take the level of the character before them.
/// </summary>
public sealed class BidiParagraph
{
    private readonly BidiClass[] _classes;
    private readonly byte[] _levels;
    private readonly int[] _utf16Indices;

    private BidiParagraph(BidiClass[] classes, byte[] levels, int[] utf16Indices, byte paragraphLevel)
    {
        _classes = classes;
        _levels = levels;
        _utf16Indices = utf16Indices;
        ParagraphLevel = paragraphLevel;
    }

    public int ParagraphLevel { get; }

    /// <summary>The number of code points.</summary>
    public int Length => _levels.Length;

    /// <summary>Resolved level per code point after I1–I2 (before L1).</summary>
    public ReadOnlySpan<byte> Levels => _levels;

    /// <summary>
    /// The UTF-16 index at which each code point starts, then the UTF-16 length:
    /// code point i spans [Utf16Indices[i], Utf16Indices[i + 1]).
    /// </summary>
    public ReadOnlySpan<int> Utf16Indices => _utf16Indices;

    /// <summary>
    /// Resolves one paragraph (text must not contain a paragraph separator except possibly at its
    /// end; one before that ends every embedding and isolate, as the end of a paragraph would).
    /// </summary>
    public static BidiParagraph Resolve(ReadOnlySpan<int> codePoints, BidiDirection direction)
    {
        var utf16Indices = new int[codePoints.Length + 1];
        for (var i = 0; i < codePoints.Length; i++)
            utf16Indices[i + 1] = utf16Indices[i] + (codePoints[i] > char.MaxValue ? 2 : 1);
        return Create(codePoints, utf16Indices, direction);
    }

    /// <summary>
    /// Resolves one paragraph of UTF-16 text. Surrogate pairs are decoded; a lone surrogate counts
    /// as one code point, of its own class (L).
    /// </summary>
    public static BidiParagraph Resolve(ReadOnlySpan<char> text, BidiDirection direction)
    {
        var codePoints = ArrayPool<int>.Shared.Rent(text.Length);
        var utf16Indices = ArrayPool<int>.Shared.Rent(text.Length + 1);
        try
        {
            var count = 0;
            for (var i = 0; i < text.Length; i++)
            {
                utf16Indices[count] = i;
                if (char.IsHighSurrogate(text[i]) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))
                {
                    codePoints[count++] = char.ConvertToUtf32(text[i], text[i + 1]);
                    i++;
                }
                else
                {
                    codePoints[count++] = text[i];
                }
            }
            utf16Indices[count] = text.Length;
            return Create(codePoints.AsSpan(0, count), utf16Indices.AsSpan(0, count + 1).ToArray(), direction);
        }
        finally
        {
            ArrayPool<int>.Shared.Return(utf16Indices);
            ArrayPool<int>.Shared.Return(codePoints);
        }
    }

    /// <summary>Resolves a paragraph given only bidi classes, with no bracket pairs.</summary>
    internal static BidiParagraph ResolveClasses(ReadOnlySpan<BidiClass> classes, BidiDirection direction)
    {
        var levels = new byte[classes.Length];
        var paragraphLevel = BidiResolver.Resolve(classes, [], direction, levels);
        var utf16Indices = new int[classes.Length + 1];
        for (var i = 0; i < utf16Indices.Length; i++)
            utf16Indices[i] = i;
        return new BidiParagraph(classes.ToArray(), levels, utf16Indices, paragraphLevel);
    }

    /// <summary>The index of the code point that holds the UTF-16 unit at this index.</summary>
    public int GetCodePointIndex(int utf16Index)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(utf16Index);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(utf16Index, _utf16Indices[^1]);
        var found = Array.BinarySearch(_utf16Indices, utf16Index);
        return found >= 0 ? found : ~found - 1;
    }

    /// <summary>Levels for the line [start, end) after rule L1.</summary>
    public byte[] GetLineLevels(int start, int end)
    {
        CheckLine(start, end);
        var levels = _levels[start..end];
        BidiLine.ResetWhitespaceLevels(_classes.AsSpan(start, end - start), (byte)ParagraphLevel, levels);
        return levels;
    }

    /// <summary>
    /// Logical indices (relative to start) in visual order, left to right, for the line
    /// [start, end) (L1 and L2).
    /// </summary>
    public int[] GetVisualOrder(int start, int end)
    {
        CheckLine(start, end);
        var length = end - start;
        var levels = ArrayPool<byte>.Shared.Rent(length);
        try
        {
            var lineLevels = levels.AsSpan(0, length);
            _levels.AsSpan(start, length).CopyTo(lineLevels);
            BidiLine.ResetWhitespaceLevels(_classes.AsSpan(start, length), (byte)ParagraphLevel, lineLevels);
            var order = new int[length];
            BidiLine.Reorder(lineLevels, order);
            return order;
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(levels);
        }
    }

    private static BidiParagraph Create(ReadOnlySpan<int> codePoints, int[] utf16Indices, BidiDirection direction)
    {
        var classes = new BidiClass[codePoints.Length];
        for (var i = 0; i < codePoints.Length; i++)
            classes[i] = BidiCharacter.GetClass(codePoints[i]);
        var levels = new byte[codePoints.Length];
        var paragraphLevel = BidiResolver.Resolve(classes, codePoints, direction, levels);
        return new BidiParagraph(classes, levels, utf16Indices, paragraphLevel);
    }

    private void CheckLine(int start, int end)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(start);
        ArgumentOutOfRangeException.ThrowIfLessThan(end, start);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(end, Length);
    }
}
