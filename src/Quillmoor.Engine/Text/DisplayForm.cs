using System.Text;
using Quillmoor.Engine.Text.Bidi;

namespace Quillmoor.Engine.Text;

public readonly record struct DisplayFormOptions(bool PersianForms = true, bool RichTextTags = true, bool PreserveNumbers = true);

/// <summary>
/// The display form of a text for a renderer that neither shapes nor reorders: characters in visual
/// order, left to right. The app's own labels never need it; they shape and order text themselves.
/// </summary>
public static class DisplayForm
{
    public static void Write(string text, StringBuilder into, DisplayFormOptions options)
    {
        var cps = new int[text.Length];
        var starts = new int[text.Length + 1];
        var count = CodePoints.Decode(text, cps, starts);
        if (count == 0)
            return;
        var paragraph = BidiParagraph.Resolve(cps.AsSpan(0, count), BidiDirection.Auto);
        foreach (var index in paragraph.GetVisualOrder(0, count))
            into.Append(char.ConvertFromUtf32(cps[index] is >= 0xD800 and <= 0xDFFF ? 0xFFFD : cps[index]));
    }
}
