/*
 * Holds the colours, type sizes, spacing, corner radii and control heights that the UI code reads
 * directly. Palette's colours are readonly fields filled once, and its three helpers mix new ones
 * with plain channel arithmetic. The measures are constants, which the compiler copies into the
 * code that uses them, so another assembly sees a changed number only after it is rebuilt.
 */
using SkiaSharp;

namespace Quillmoor.Theme;

/// <summary>
/// The look in one place: a tea house at night. Deep ink-blue walls, warm lamplight, wood and turquoise
/// tile; gold marks what is selected or primary, slate what is not.
/// </summary>
public static class Palette
{
    public static readonly SKColor Backdrop = new(9, 13, 26);
    public static readonly SKColor Wall = new(16, 23, 44);
    public static readonly SKColor WallLight = new(27, 37, 66);
    public static readonly SKColor Surface = new(22, 31, 56);
    public static readonly SKColor SurfaceRaised = new(32, 44, 77);
    public static readonly SKColor SurfaceSunken = new(13, 19, 37);
    public static readonly SKColor Line = new(58, 72, 108);
    /// <summary>
    /// Comes out as 255, 216, 89, since FromFloats drops the fractions.
    /// </summary>
    public static readonly SKColor Gold = FromFloats(1f, 0.85f, 0.35f);
    public static readonly SKColor GoldBright = new(255, 228, 140);
    public static readonly SKColor GoldDeep = new(214, 168, 62);
    public static readonly SKColor Slate = FromFloats(0.25f, 0.3f, 0.4f);
    public static readonly SKColor SlateLight = new(86, 100, 128);
    public static readonly SKColor Wood = new(122, 78, 45);
    public static readonly SKColor WoodLight = new(168, 113, 66);
    public static readonly SKColor Tile = new(43, 181, 168);
    public static readonly SKColor TileDeep = new(24, 122, 118);
    public static readonly SKColor Lamp = new(255, 190, 110);
    public static readonly SKColor Text = new(246, 239, 222);
    public static readonly SKColor TextMuted = new(180, 188, 208);
    public static readonly SKColor TextFaint = new(138, 148, 172);
    public static readonly SKColor TextOnGold = new(43, 28, 6);
    public static readonly SKColor Danger = new(232, 94, 82);
    public static readonly SKColor Success = new(84, 201, 146);
    /// <summary>
    /// Alpha 190 of 255 lets about a quarter of what lies beneath show through.
    /// </summary>
    public static readonly SKColor Scrim = new(4, 6, 14, 190);
    public static readonly SKColor Shadow = new(0, 0, 0, 140);

    /// <summary>
    /// Expects channels from 0 to 1: the casts cut off fractions and do not clamp.
    /// </summary>
    public static SKColor FromFloats(float r, float g, float b, float a = 1) =>
        new((byte)(r * 255), (byte)(g * 255), (byte)(b * 255), (byte)(a * 255));

    /// <summary>
    /// Moves each channel the given share of its way to 255 and keeps alpha; 0 changes nothing and
    /// 1 gives white. A red of 22 lightened by 0.2 becomes 22 + 46.6, cut to 68.
    /// </summary>
    public static SKColor Lighten(SKColor color, float amount) => new(
        (byte)(color.Red + ((255 - color.Red) * amount)),
        (byte)(color.Green + ((255 - color.Green) * amount)),
        (byte)(color.Blue + ((255 - color.Blue) * amount)),
        color.Alpha);

    /// <summary>
    /// Scales each channel towards 0 and keeps alpha; Surface (22, 31, 56) darkened by 0.2 gives
    /// (17, 24, 44).
    /// </summary>
    public static SKColor Darken(SKColor color, float amount) => new(
        (byte)(color.Red * (1 - amount)), (byte)(color.Green * (1 - amount)), (byte)(color.Blue * (1 - amount)), color.Alpha);
}

/// <summary>Type sizes in layout units. Nothing is smaller than 22; body text is 30 or more.</summary>
public static class TypeScale
{
    public const float Display = 96;
    public const float Title = 60;
    public const float Heading = 44;
    public const float Body = 32;
    public const float Small = 27;
    public const float Caption = 23;
}

public static class Spacing
{
    public const float XS = 8;
    public const float S = 16;
    public const float M = 24;
    public const float L = 40;
    public const float XL = 64;
    public const float Screen = 48;
}

public static class Radii
{
    public const float S = 14;
    public const float M = 24;
    public const float L = 36;
    /// <summary>
    /// Exceeds half of every height in Sizes, 75 at most, which is the radius where a box's ends
    /// become half circles.
    /// </summary>
    public const float Pill = 999;
}

/// <summary>Heights of controls, so that every tap target is comfortable.</summary>
public static class Sizes
{
    public const float Button = 104;
    public const float Field = 104;
    public const float IconButton = 96;
    public const float Icon = 48;
    public const float Header = 150;
}
