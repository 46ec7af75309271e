using System.Text.Json;

namespace Quillmoor.LocalServer.Lobby.Commands;

/// <summary>
/// The JSON reader accepts an escaped lone surrogate ("\ud800") and fails only when the text is
/// read; a command is checked whole first, so such text is refused as bad JSON wherever it stands.
/// </summary>
internal static class WellFormedText
{
    public static void Check(JsonElement element)
    {
        try
        {
            Walk(element);
        }
        catch (InvalidOperationException)
        {
            throw new BadCommandException("the text holds a lone surrogate");
        }
    }

    /// <summary>The text of a string element, or null when it holds a lone surrogate.</summary>
    public static string? OrNull(JsonElement text)
    {
        try
        {
            return text.GetString();
        }
        catch (InvalidOperationException)
        {
            return null;
        }
    }

    private static void Walk(JsonElement element)
    {
        switch (element.ValueKind)
        {
            case JsonValueKind.String:
                _ = element.GetString();
                break;
            case JsonValueKind.Array:
                foreach (var item in element.EnumerateArray())
                    Walk(item);
                break;
            case JsonValueKind.Object:
                foreach (var property in element.EnumerateObject())
                {
                    _ = property.Name;
                    Walk(property.Value);
                }
                break;
        }
    }
}
