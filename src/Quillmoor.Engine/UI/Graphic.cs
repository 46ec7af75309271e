using Quillmoor.Engine.Scenes;
using Quillmoor.Engine.UI.Drawing;
using SkiaSharp;

namespace Quillmoor.Engine.UI;

/// <summary>Something drawn in its object's rectangle, with a colour and, optionally, hit testing.</summary>
public abstract class Graphic : Component
{
    private SKColor _color = SKColors.White;

    public SKColor Color { get => _color; set => Redraw(ref _color, value); }

    /// <summary>Whether taps on this graphic reach its object.</summary>
    public bool RaycastTarget { get; set => Redraw(ref field, value); } = true;

    internal abstract void Draw(DrawContext context);

    /// <summary>Where the graphic may paint, in canvas units: its rectangle unless it reaches past it.</summary>
    internal virtual SKRect PaintArea => Rect.Bounds;

    /// <summary>Whether, drawn at full opacity, this graphic paints every pixel of the area opaquely.</summary>
    internal virtual bool HidesAll(DrawContext context, SKRect area) => false;

    /// <summary>Whether a point in the rectangle's own frame hits the drawn shape.</summary>
    internal virtual bool HitTest(System.Numerics.Vector2 local) => Rect.Bounds.Contains(local.X, local.Y);

    protected static SKColor WithAlpha(SKColor color, float alpha) =>
        color.WithAlpha((byte)Math.Clamp(color.Alpha * alpha, 0, 255));
}
