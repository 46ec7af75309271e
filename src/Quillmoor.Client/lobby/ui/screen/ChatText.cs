using System.Globalization;

namespace Quillmoor.Lobby.UI;

/// <summary>Chat text as it is sent.</summary>
public static class ChatText
{
    /// <summary>
    /// At most <paramref name="limit"/> UTF-16 units, cut only between whole characters: never inside
    /// a surrogate pair, nor between a letter and its marks or an emoji and its modifiers.
    /// </summary>
    public static string Cut(string text, int limit)
    {
        if (text.Length <= limit)
            return text;
        var end = 0;
        var elements = StringInfo.GetTextElementEnumerator(text);
        while (elements.MoveNext())
        {
            var next = elements.ElementIndex + elements.GetTextElement().Length;
            if (next > limit)
                break;
            end = next;
        }
        return text[..end];
    }
}
