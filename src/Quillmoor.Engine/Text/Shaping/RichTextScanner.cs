using System.Text;

namespace Quillmoor.Engine.Text.Shaping;

/// <summary>
/// Splits a text into visible code points and rich-text tags such as "&lt;b&gt;", "&lt;color=#fff&gt;"
/// or "&lt;/b&gt;", and pairs each closing tag with the innermost open tag of its name. A "&lt;" that
/// does not start a tag name is an ordinary character.
/// </summary>
internal static class RichTextScanner
{
    public static void Scan(string text, bool readTags, List<int> codePoints, List<RichTextTag> tags)
    {
        for (var i = 0; i < text.Length; i++)
        {
            if (readTags && text[i] == '<' && TagEnd(text, i) is var end and > 0)
            {
                tags.Add(Read(text, i, end, codePoints.Count));
                i = end;
                continue;
            }
            var c = text[i];
            if (char.IsHighSurrogate(c) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))
            {
                codePoints.Add(char.ConvertToUtf32(c, text[i + 1]));
                i++;
            }
            else
            {
                codePoints.Add(char.IsSurrogate(c) ? 0xFFFD : c);
            }
        }
        Pair(tags);
    }

    /// <summary>The index of the "&gt;" that ends a tag starting at <paramref name="start"/>, or -1.</summary>
    private static int TagEnd(string text, int start)
    {
        var i = start + 1;
        if (i < text.Length && text[i] == '/')
            i++;
        if (i >= text.Length || !(char.IsAsciiLetter(text[i]) || text[i] == '#'))
            return -1;
        for (; i < text.Length; i++)
        {
            switch (text[i])
            {
                case '>':
                    return i;
                case '<' or '\n' or '\r':
                    return -1;
            }
        }
        return -1;
    }

    private static RichTextTag Read(string text, int start, int end, int before)
    {
        var closes = text[start + 1] == '/';
        var name = new StringBuilder();
        for (var i = start + (closes ? 2 : 1); i < end && text[i] is not (' ' or '=' or '/'); i++)
            name.Append(char.ToLowerInvariant(text[i]));
        var selfClosing = text[end - 1] == '/';
        return new RichTextTag(start, end - start + 1, before, name.ToString(), Opens: !closes && !selfClosing, Closes: closes);
    }

    private static void Pair(List<RichTextTag> tags)
    {
        var open = new List<int>();
        for (var i = 0; i < tags.Count; i++)
        {
            var tag = tags[i];
            if (tag.Opens)
            {
                open.Add(i);
                continue;
            }
            if (!tag.Closes)
                continue;
            var match = open.FindLastIndex(o => tags[o].Name == tag.Name);
            if (match < 0)
                continue;
            tags[open[match]].Partner = i;
            tag.Partner = open[match];
            open.RemoveRange(match, open.Count - match);
        }
    }
}
