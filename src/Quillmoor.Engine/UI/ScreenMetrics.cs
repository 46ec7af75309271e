using System.Numerics;

namespace Quillmoor.Engine.UI;

/// <summary>
/// How layout units meet window pixels: a portrait column 1080 units wide, scaled to fit the window,
/// as tall as the window allows (at least 1920 units when the window is taller than 9:16), centred
/// on a backdrop when the window is wider.
/// </summary>
public readonly record struct ScreenMetrics(int PixelWidth, int PixelHeight)
{
    public const float ColumnWidth = 1080;
    public const float ColumnHeight = 1920;

    public float Scale => Math.Max(0.01f, Math.Min(PixelWidth / ColumnWidth, PixelHeight / ColumnHeight));

    public float UnitsHeight => Math.Max(ColumnHeight, PixelHeight / Scale);

    public float OffsetX => Math.Max(0, (PixelWidth - (ColumnWidth * Scale)) / 2);

    public float OffsetY => Math.Max(0, (PixelHeight - (UnitsHeight * Scale)) / 2);

    public Vector2 ToUnits(float px, float py) => new((px - OffsetX) / Scale, (py - OffsetY) / Scale);

    public Vector2 ToPixels(Vector2 units) => new((units.X * Scale) + OffsetX, (units.Y * Scale) + OffsetY);
}
