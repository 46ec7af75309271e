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

    /// <summary>A rounded rectangle that graphics set and draw, instead of making one each.</summary>
    public SKRoundRect Shape { get; } = new();

    /// <summary>The screen in layout units; a graphic that hides all of it hides everything drawn before it.</summary>
    public SKRect Screen { get; init; }

    /// <summary>What the clips above the node being visited leave of the screen, in the node's frame.</summary>
    public SKRect Clip { get; set; }

    /// <summary>Set in the pass that only looks for the last graphic hiding the whole screen.</summary>
    public bool Planning { get; set; }

    /// <summary>Whether the node being visited is drawn untransformed and unclipped, so its bounds are where it lands.</summary>
    public bool Plain { get; set; }

    /// <summary>The paint-order number of the graphic being visited.</summary>
    public int Index { get; set; }

    /// <summary>The paint-order number of the first graphic worth drawing.</summary>
    public int FirstDrawn { get; set; }

    public int Drawn { get; set; }

    /// <summary>Set to draw with no kept picture, extent or layout and no culling: the plain path the kept ones must match.</summary>
    public bool FromScratch { get; init; }
}
