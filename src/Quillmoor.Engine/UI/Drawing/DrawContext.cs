using SkiaSharp;

namespace Quillmoor.Engine.UI.Drawing;

/// <summary>What a graphic needs to draw itself: the canvas, the opacity above it, and how many
/// device pixels one layout unit covers (for artwork rasterised at its drawn size).</summary>
internal sealed class DrawContext
{
    public DrawContext(SKCanvas canvas, float pixelsPerUnit)
    {
        Canvas = canvas;
        PixelsPerUnit = pixelsPerUnit;
    }

    public SKCanvas Canvas { get; }

    public float PixelsPerUnit { get; }

    public float Alpha { get; set; } = 1;

    public SKPaint Paint { get; } = new() { IsAntialias = true };
}
