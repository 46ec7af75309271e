/*
 * Holds the settings of a clip and builds its outline from the object's current bounds on each
 * call to Shape, so a resized object needs no update here.
 */
using Quillmoor.Engine.Scenes;

namespace Quillmoor.Engine.UI;

/// <summary>Clips the object's children to its rectangle, optionally rounded or round.</summary>
public sealed class RectMask : Component
{
    public float CornerRadius { get; set => Redraw(ref field, value); }

    public bool Circle { get; set => Redraw(ref field, value); }

    internal SkiaSharp.SKRoundRect Shape()
    {
        var bounds = Rect.Bounds;
        if (!Circle)
            return new SkiaSharp.SKRoundRect(bounds, CornerRadius);
        // The circle takes the shorter side and sits centred: bounds of 200 by 100 give a 100
        // square starting 50 in.
        var size = Math.Min(bounds.Width, bounds.Height);
        var square = SkiaSharp.SKRect.Create(bounds.MidX - (size / 2), bounds.MidY - (size / 2), size, size);
        return new SkiaSharp.SKRoundRect(square, size / 2);
    }
}
