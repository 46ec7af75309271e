using Quillmoor.Core.UI;
using Quillmoor.Engine.Scenes;
using Quillmoor.Engine.UI;
using Quillmoor.Theme;
using SkiaSharp;

namespace Quillmoor.Lobby.UI;

/// <summary>A staff badge as the player menu and the profile popup show it: the label on the server's colour.</summary>
public static class BadgeTint
{
    /// <summary>The frame's colour when the server's colour text is empty or no colour.</summary>
    public static readonly SKColor Fallback = Palette.FromFloats(0.15f, 0.15f, 0.2f, 0.9f);

    public static SKColor Of(string? colorText) => HtmlColor.TryParse(colorText, out var color) ? color : Fallback;

    /// <summary>Shows the badge with its label, the frame tinted and the label's ink chosen to read on it.</summary>
    public static void Show(GameObject? root, Image? frame, Label? text, string? label, string? colorText)
    {
        if (root is null)
            return;
        root.SetActive(true);
        var tint = Of(colorText);
        if (frame is not null)
            frame.Color = tint;
        UiText.Set(text, label);
        if (text is not null)
            text.Color = Contrast(Palette.TextOnGold, tint) > Contrast(Palette.Text, tint) ? Palette.TextOnGold : Palette.Text;
    }

    /// <summary>The contrast ratio of two colours, from 1 to 21.</summary>
    public static double Contrast(SKColor a, SKColor b)
    {
        var (first, second) = (Luminance(a), Luminance(b));
        return (Math.Max(first, second) + 0.05) / (Math.Min(first, second) + 0.05);
    }

    private static double Luminance(SKColor color)
    {
        static double Linear(byte channel)
        {
            var c = channel / 255.0;
            return c <= 0.03928 ? c / 12.92 : Math.Pow((c + 0.055) / 1.055, 2.4);
        }
        return (0.2126 * Linear(color.Red)) + (0.7152 * Linear(color.Green)) + (0.0722 * Linear(color.Blue));
    }
}
