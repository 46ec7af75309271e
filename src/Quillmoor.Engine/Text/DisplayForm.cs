using System.Text;
using Quillmoor.Engine.Text.Bidi;
using Quillmoor.Engine.Text.Shaping;

namespace Quillmoor.Engine.Text;

/// <param name="PersianForms">Write Arabic-script letters as the presentation forms of their joining positions, lam-alef as one ligature.</param>
/// <param name="RichTextTags">Read "&lt;...&gt;" as tags: kept whole, not reordered, and placed around the text they apply to.</param>
/// <param name="PreserveNumbers">Keep numbers inside right-to-left text reading left to right; off, they read backwards with the text.</param>
public readonly record struct DisplayFormOptions(bool PersianForms = true, bool RichTextTags = true, bool PreserveNumbers = true)
{
    /// <summary>Every option on, as for the app's own texts.</summary>
    public DisplayFormOptions()
        : this(true, true, true)
    {
    }
}

/// <summary>
/// The display form of a text for a renderer that neither shapes nor reorders: letters in their
/// joined forms and every line in visual order, left to right, with mirrored brackets where they
/// read right to left. Line breaks stay where they are; each line is ordered by itself. The app's
/// own labels never need it; they shape and order text themselves.
/// </summary>
public static class DisplayForm
{
    /// <summary>Appends the display form of a text to a builder, which the caller may reuse from call to call.</summary>
    public static void Write(string? text, StringBuilder into, DisplayFormOptions options)
    {
        ArgumentNullException.ThrowIfNull(into);
        if (string.IsNullOrEmpty(text))
            return;
        var codePoints = new List<int>(text.Length);
        var tags = new List<RichTextTag>();
        RichTextScanner.Scan(text, options.RichTextTags, codePoints, tags);

        var paragraph = new DisplayParagraph();
        var start = 0;
        var firstTag = 0;
        for (var i = 0; i <= codePoints.Count; i++)
        {
            if (i < codePoints.Count && BidiCharacter.GetClass(codePoints[i]) != BidiClass.B)
                continue;
            var endTag = firstTag;
            while (endTag < tags.Count && tags[endTag].Before <= i)
                endTag++;
            paragraph.Write(text, codePoints, tags, firstTag, endTag, start, i, options, into);
            if (i < codePoints.Count)
                into.Append((char)codePoints[i]);
            start = i + 1;
            firstTag = endTag;
        }
    }

    /// <summary>The display form of a text as a new string.</summary>
    public static string Of(string? text, DisplayFormOptions options)
    {
        var builder = new StringBuilder(text?.Length ?? 0);
        Write(text, builder, options);
        return builder.ToString();
    }
}
