/*
 * Turns a colour text into an SKColor and judges whether a colour is light. TryParse looks up
 * anything without a leading "#" by name and widens each hex form to one 32-bit RRGGBBAA value
 * before splitting it into bytes. The seat badge uses both methods: the parsed colour becomes its
 * background, and IsLight then picks the ink.
 */
using System.Globalization;
using SkiaSharp;

namespace Quillmoor.Lobby.UI;

/// <summary>Reads the colour texts the server sends: "#RGB", "#RGBA", "#RRGGBB", "#RRGGBBAA" or a colour name.</summary>
public static class HtmlColor
{
    private static readonly Dictionary<string, SKColor> Named = new(StringComparer.OrdinalIgnoreCase)
    {
        ["red"] = new(255, 0, 0),
        ["cyan"] = new(0, 255, 255),
        ["aqua"] = new(0, 255, 255),
        ["blue"] = new(0, 0, 255),
        ["darkblue"] = new(0, 0, 160),
        ["lightblue"] = new(173, 216, 230),
        ["purple"] = new(128, 0, 128),
        ["yellow"] = new(255, 255, 0),
        ["lime"] = new(0, 255, 0),
        ["fuchsia"] = new(255, 0, 255),
        ["magenta"] = new(255, 0, 255),
        ["white"] = new(255, 255, 255),
        ["silver"] = new(192, 192, 192),
        ["grey"] = new(128, 128, 128),
        ["gray"] = new(128, 128, 128),
        ["black"] = new(0, 0, 0),
        ["orange"] = new(255, 165, 0),
        ["brown"] = new(165, 42, 42),
        ["maroon"] = new(128, 0, 0),
        ["green"] = new(0, 128, 0),
        ["olive"] = new(128, 128, 0),
        ["navy"] = new(0, 0, 128),
        ["teal"] = new(0, 128, 128),
    };

    public static bool TryParse(string? text, out SKColor color)
    {
        // A text that cannot be read yields false and a colour with alpha 0, so callers must check
        // the result before painting with it.
        color = SKColors.Transparent;
        text = text?.Trim();
        if (string.IsNullOrEmpty(text))
            return false;
        if (!text.StartsWith('#'))
            return Named.TryGetValue(text, out color);

        var digits = text[1..];
        // Short forms double each digit: "#F80" becomes "FF8800".
        if (digits.Length is 3 or 4)
            digits = string.Concat(digits.Select(c => new string(c, 2)));
        if (digits.Length is not (6 or 8) || !uint.TryParse(digits, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var value))
            return false;
        // Six digits carry no alpha, so they move up one byte and get a full one: FF8800 becomes
        // FF8800FF.
        if (digits.Length == 6)
            value = (value << 8) | 0xFF;
        color = new SKColor((byte)(value >> 24), (byte)(value >> 16), (byte)(value >> 8), (byte)value);
        return true;
    }

    /// <summary>Whether dark ink reads better than light ink on this colour (relative luminance above 0.4).</summary>
    public static bool IsLight(SKColor color)
    {
        static double Linear(byte channel)
        {
            var c = channel / 255.0;
            return c <= 0.03928 ? c / 12.92 : Math.Pow((c + 0.055) / 1.055, 2.4);
        }
        // Green weighs most: pure lime scores 0.7152 and is light, while pure red scores 0.2126
        // and is not.
        return (0.2126 * Linear(color.Red)) + (0.7152 * Linear(color.Green)) + (0.0722 * Linear(color.Blue)) > 0.4;
    }
}
