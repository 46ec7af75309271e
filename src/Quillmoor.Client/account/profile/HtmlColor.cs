/*
 * Turns colour text into an SKColor and measures how bright a colour is. TryParse trims the text
 * and reads it as hexadecimal after "#", otherwise as a name; ShowBadge passes its result to
 * Luminance to choose a text colour.
 */
using System.Globalization;
using SkiaSharp;

namespace Quillmoor.Modules.Identity.Profile;

/// <summary>Reads a colour as the server sends it: "#" and hexadecimal digits, or a colour name.</summary>
public static class HtmlColor
{
    /// <summary>
    /// Built once by reflection over the public static SKColor fields of SKColors; names match in
    /// any letter case.
    /// </summary>
    private static readonly Dictionary<string, SKColor> Named = typeof(SKColors)
        .GetFields(System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.Static)
        .Where(f => f.FieldType == typeof(SKColor))
        .ToDictionary(f => f.Name, f => (SKColor)f.GetValue(null)!, StringComparer.OrdinalIgnoreCase);

    public static bool TryParse(string? text, out SKColor color)
    {
        color = SKColors.Transparent;
        if (string.IsNullOrWhiteSpace(text))
            return false;
        text = text.Trim();
        if (text.StartsWith('#'))
        {
            var hex = text[1..];
            // Short forms double each digit: "f80" becomes "ff8800", which reads as 255, 136, 0.
            if (hex.Length is 3 or 4)
                hex = string.Concat(hex.Select(c => new string(c, 2)));
            if (hex.Length is not (6 or 8) || !uint.TryParse(hex, NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var value))
                return false;
            // Eight digits hold alpha last, so "ff880080" gives alpha 128.
            color = hex.Length == 6 ? new SKColor((byte)(value >> 16), (byte)(value >> 8), (byte)value)
                : new SKColor((byte)(value >> 24), (byte)(value >> 16), (byte)(value >> 8), (byte)value);
            return true;
        }
        // An unknown name overwrites color with the default value, so read it only on true.
        return Named.TryGetValue(text, out color);
    }

    /// <summary>Relative luminance from 0 (black) to 1 (white), to pick a readable ink for a tint.</summary>
    public static float Luminance(SKColor color)
    {
        static float Channel(byte value)
        {
            var c = value / 255f;
            return c <= 0.03928f ? c / 12.92f : MathF.Pow((c + 0.055f) / 1.055f, 2.4f);
        }
        return (0.2126f * Channel(color.Red)) + (0.7152f * Channel(color.Green)) + (0.0722f * Channel(color.Blue));
    }
}
