/*
 * Draws one image in a fixed order: the shadow first, then the sprite or plain shape, then the
 * outline. Draw rejects what cannot show, fits the shape with ShapeRect, and lets DrawSettled copy
 * a kept picture when it can; otherwise DrawBody paints directly, and DrawSettled uses the same
 * DrawBody to make its picture. The paint and rounded rectangle come from the DrawContext and are
 * reused between steps, so each step sets them again before drawing. HidesAll, HitTest and
 * PaintArea answer questions about the same geometry without painting.
 */
using System.Numerics;
using Quillmoor.Engine.Resources;
using Quillmoor.Engine.UI.Drawing;
using SkiaSharp;

namespace Quillmoor.Engine.UI;

/// <summary>
/// How FillAmount cuts the image: not at all, from the left (or right with FillFromRight), from the
/// bottom up, or clockwise from the top.
/// </summary>
public enum FillMethod
{
    None,
    Horizontal,
    Vertical,
    Radial,
}

/// <summary>
/// Artwork or a plain shape in the object's rectangle: tinted, rounded or masked to a circle,
/// outlined, partly filled (bars and rings), and rotated with its rectangle.
/// </summary>
public sealed partial class Image : Graphic
{
    private Sprite? _sprite;
    private float _fillAmount = 1;

    public Sprite? Sprite { get => _sprite; set => Redraw(ref _sprite, value); }

    /// <summary>When set, the sprite is drawn in its own colours and only faded by the colour's alpha.</summary>
    public bool KeepSpriteColors { get; set => Redraw(ref field, value); } = true;

    /// <summary>
    /// Has no effect without a sprite or when Circle is set, since a circle is fitted with an
    /// aspect of 1.
    /// </summary>
    public bool PreserveAspect { get; set => Redraw(ref field, value); } = true;

    /// <summary>
    /// Ignored while Circle is set: Draw then takes half the fitted shape's shorter side as the
    /// radius.
    /// </summary>
    public float CornerRadius { get; set => Redraw(ref field, value); }

    /// <summary>Masks the image to the largest circle that fits.</summary>
    public bool Circle { get; set => Redraw(ref field, value); }

    public SKColor OutlineColor { get; set => Redraw(ref field, value); } = SKColors.Transparent;

    public float OutlineWidth { get; set => Redraw(ref field, value); }

    /// <summary>A second colour for a top-to-bottom gradient of a plain shape.</summary>
    public SKColor? GradientBottom { get; set => Redraw(ref field, value); }

    public SKColor ShadowColor { get; set => Redraw(ref field, value); } = SKColors.Transparent;

    public float ShadowBlur { get; set => Redraw(ref field, value); }

    public float ShadowOffsetY { get; set => Redraw(ref field, value); }

    public FillMethod FillMethod { get; set => Redraw(ref field, value); }

    /// <summary>For a horizontal fill: grow from the right edge, as progress does in a right-to-left screen.</summary>
    public bool FillFromRight { get; set => Redraw(ref field, value); }

    public float FillAmount
    {
        get => _fillAmount;
        set
        {
            // Clamped before the comparison, so pushing a full bar further, say from 1 to 1.2,
            // causes no repaint.
            value = Math.Clamp(value, 0, 1);
            if (_fillAmount == value)
                return;
            _fillAmount = value;
            GameObject?.Repaint();
        }
    }

    private bool Shadowed => ShadowColor.Alpha > 0 && ShadowBlur > 0;

    /// <summary>Nothing of it shows: a clear colour (which also fades a sprite away), no gradient, outline or shadow.</summary>
    private bool Invisible => Color.Alpha == 0 && GradientBottom is not { Alpha: > 0 } && !(OutlineWidth > 0 && OutlineColor.Alpha > 0) && !Shadowed;

    /// <summary>The shadow and the outline reach past the rectangle: the blur fades out three deviations (half the blur each) from the shape.</summary>
    internal override SKRect PaintArea
    {
        get
        {
            // With a blur of 20, an offset of 4 and an outline of 2 the reach is 30 + 1 + 4 + 2 =
            // 37 on each side. Draw rejects by this area, so one that is too small would make
            // visible edges vanish.
            var reach = (Shadowed ? (1.5f * ShadowBlur) + 1 + Math.Abs(ShadowOffsetY) : 0) + OutlineWidth;
            return SKRect.Inflate(Rect.Bounds, reach, reach);
        }
    }

    internal override void Draw(DrawContext context)
    {
        var bounds = Rect.Bounds;
        // An empty fill draws nothing at all, the shadow included, although a partial fill leaves
        // the shadow whole.
        if (bounds.Width <= 0 || bounds.Height <= 0 || (FillMethod != FillMethod.None && FillAmount <= 0) || Invisible)
            return;
        var canvas = context.Canvas;
        var shadowed = Shadowed;
        if (!context.FromScratch && canvas.QuickReject(PaintArea))
            return;
        var shape = ShapeRect(bounds);
        var radius = Circle ? Math.Min(shape.Width, shape.Height) / 2 : CornerRadius;
        // The shadow is painted before DrawBody sets its fill clip, and outside the picture that
        // DrawSettled keeps, so it is painted again on each draw.
        if (shadowed)
        {
            var paint = context.Paint;
            var clip = context.Shape;
            clip.SetRect(shape, radius, radius);
            paint.Reset();
            paint.IsAntialias = true;
            paint.Color = WithAlpha(ShadowColor, context.Alpha);
            paint.MaskFilter = ShadowFilter();
            canvas.Save();
            canvas.Translate(0, ShadowOffsetY);
            canvas.DrawRoundRect(clip, paint);
            canvas.Restore();
            // The paint is shared through the context, so the blur must not stay on it for later
            // drawing.
            paint.MaskFilter = null;
        }
        // Drawing from scratch skips the kept picture. Otherwise a false result means DrawSettled
        // painted nothing, and the body still has to be drawn.
        if (context.FromScratch || !DrawSettled(context, shape, radius))
            DrawBody(context, shape, radius);
    }

    private void DrawBody(DrawContext context, SKRect shape, float radius)
    {
        var canvas = context.Canvas;
        var clip = context.Shape;
        clip.SetRect(shape, radius, radius);
        var paint = context.Paint;
        canvas.Save();
        // The fill clip holds for the body and the outline, until the Restore at the end.
        ApplyFillClip(canvas, Rect.Bounds);
        if (Sprite is { } sprite)
            DrawSprite(context, sprite, shape, clip, radius);
        else
            DrawShape(context, clip, shape);
        if (OutlineWidth > 0 && OutlineColor.Alpha > 0)
        {
            paint.Reset();
            paint.IsAntialias = true;
            paint.Style = SKPaintStyle.Stroke;
            paint.StrokeWidth = OutlineWidth;
            paint.Color = WithAlpha(OutlineColor, context.Alpha);
            // A stroke lies half on each side of its path, so the path moves in by half the width
            // to keep the outline within the shape. With a radius of 10 and a width of 4, the path
            // moves in by 2 and its radius becomes 8, which keeps the corners concentric.
            var inset = Math.Max(0, radius - (OutlineWidth / 2));
            clip.SetRect(SKRect.Inflate(shape, -OutlineWidth / 2, -OutlineWidth / 2), inset, inset);
            canvas.DrawRoundRect(clip, paint);
        }
        canvas.Restore();
    }

    /// <summary>
    /// True only when every point of the area is covered by opaque pixels; in any doubtful case the
    /// answer is false.
    /// </summary>
    internal override bool HidesAll(DrawContext context, SKRect area)
    {
        if (Color.Alpha < 255 || Circle || CornerRadius > 0 || (FillMethod != FillMethod.None && FillAmount < 1))
            return false;
        var shape = ShapeRect(Rect.Bounds);
        if (!shape.Contains(area))
            return false;
        if (Sprite is not { } sprite)
            return GradientBottom is not { Alpha: < 255 };
        // A sprite's opacity is read from its raster at the size it covers in device pixels, so
        // the shape is mapped through the canvas matrix first.
        var pixels = SKRectI.Round(context.Canvas.TotalMatrix.MapRect(shape));
        return sprite.GetRaster(pixels.Width, pixels.Height).AlphaType == SKAlphaType.Opaque;
    }

    internal override bool HitTest(Vector2 local)
    {
        var shape = ShapeRect(Rect.Bounds);
        // Without Circle the whole rectangle takes the hit, including bands left empty beside a
        // sprite that keeps its aspect.
        if (!Circle)
            return Rect.Bounds.Contains(local.X, local.Y);
        var r = Math.Min(shape.Width, shape.Height) / 2;
        return Vector2.Distance(local, new Vector2(shape.MidX, shape.MidY)) <= r;
    }

    private SKRect ShapeRect(SKRect bounds)
    {
        if (!Circle && !(PreserveAspect && Sprite is not null))
            return bounds;
        var aspect = Circle ? 1f : Sprite!.Aspect;
        // The largest centred fit: in bounds of 200 by 100, an aspect of 1.5 gives 150 by 100 with
        // 25 free on each side, and a circle gives 100 by 100.
        var width = Math.Min(bounds.Width, bounds.Height * aspect);
        var height = width / aspect;
        return SKRect.Create(bounds.MidX - (width / 2), bounds.MidY - (height / 2), width, height);
    }

    private void DrawShape(DrawContext context, SKRoundRect shape, SKRect rect)
    {
        var paint = context.Paint;
        paint.Reset();
        paint.IsAntialias = true;
        paint.Color = WithAlpha(Color, context.Alpha);
        if (GradientBottom is { } bottom)
        {
            if (DrawCachedGradient(context, rect, bottom))
                return;
            paint.Shader = SKShader.CreateLinearGradient(
                new SKPoint(rect.MidX, rect.Top), new SKPoint(rect.MidX, rect.Bottom),
                [WithAlpha(Color, context.Alpha), WithAlpha(bottom, context.Alpha)], SKShaderTileMode.Clamp);
        }
        if (Color.Alpha > 0 || GradientBottom is not null)
            context.Canvas.DrawRoundRect(shape, paint);
        // The shader is made for this call alone, and the shared paint must not go on holding it
        // once it is disposed.
        paint.Shader?.Dispose();
        paint.Shader = null;
    }

    /// <summary>
    /// Measures the amount over the rectangle passed in, which is the object's full bounds and not
    /// the fitted shape. A circle of 100 in a 200 wide rectangle starts at 50, so a horizontal fill
    /// of 0.25 shows none of it.
    /// </summary>
    private void ApplyFillClip(SKCanvas canvas, SKRect bounds)
    {
        if (FillMethod == FillMethod.None || FillAmount >= 1)
            return;
        switch (FillMethod)
        {
            case FillMethod.Horizontal:
                var width = bounds.Width * FillAmount;
                canvas.ClipRect(FillFromRight
                    ? new SKRect(bounds.Right - width, bounds.Top, bounds.Right, bounds.Bottom)
                    : new SKRect(bounds.Left, bounds.Top, bounds.Left + width, bounds.Bottom));
                break;
            case FillMethod.Vertical:
                canvas.ClipRect(new SKRect(bounds.Left, bounds.Bottom - (bounds.Height * FillAmount), bounds.Right, bounds.Bottom));
                break;
            case FillMethod.Radial:
                using (var builder = new SKPathBuilder())
                {
                    // A radius of the longer side puts the arc beyond the corners, so only the
                    // wedge's straight edges cut the image: for 100 by 100 the corners are about
                    // 71 from the centre.
                    var r = Math.Max(bounds.Width, bounds.Height);
                    builder.MoveTo(bounds.MidX, bounds.MidY);
                    // Starts at twelve o'clock and sweeps clockwise; 0.25 gives 90 degrees, ending
                    // at three o'clock.
                    builder.ArcTo(SKRect.Create(bounds.MidX - r, bounds.MidY - r, 2 * r, 2 * r), -90, 360 * FillAmount, false);
                    builder.Close();
                    using var path = builder.Detach();
                    canvas.ClipPath(path, antialias: true);
                }
                break;
        }
    }
}
