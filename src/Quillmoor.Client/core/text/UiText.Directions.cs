namespace Quillmoor.Core.UI;

public static partial class UiText
{
    private const char Pdf = '\u202C';
    private const char Pdi = '\u2069';

    /// <summary>
    /// A player's text with every direction embedding, override and isolate it opens closed again at
    /// its end, so that a name or a message cannot turn the text put around it.
    /// </summary>
    public static string Contained(string text)
    {
        var open = new List<char>();
        foreach (var c in text)
        {
            if (c is '\u202A' or '\u202B' or '\u202D' or '\u202E')
                open.Add(Pdf);
            else if (c is '\u2066' or '\u2067' or '\u2068')
                open.Add(Pdi);
            else if (c == Pdf && open.Count > 0 && open[^1] == Pdf)
                open.RemoveAt(open.Count - 1);
            else if (c == Pdi && open.LastIndexOf(Pdi) is >= 0 and var isolate)
                open.RemoveRange(isolate, open.Count - isolate);
        }
        if (open.Count == 0)
            return text;
        open.Reverse();
        return text + new string([.. open]);
    }
}
