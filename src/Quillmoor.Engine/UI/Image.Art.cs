/*
 * Draws sprites and gradients through images kept at device-pixel size, so that art standing still
 * costs a copy and not a resample. DrawSprite sets up tint and opacity, then copies a raster for
 * unturned art or passes turned art to DrawTurned, which keeps its result once the matrix repeats.
 * DrawCachedGradient does likewise for gradients, and Blit makes the copies. The kept images and
 * the shadow filter are native objects owned here: they are disposed when replaced and in
 * OnDestroy.
 */
using Quillmoor.Engine.Resources;
using Quillmoor.Engine.UI.Drawing;
using SkiaSharp;

namespace Quillmoor.Engine.UI;

public sealed partial class Image
{
    private SKMaskFilter? _shadowFilter;
    private float _shadowFilterBlur;
    private SKImage? _turned;
    private Sprite? _turnedSprite;
    private SKRect _turnedShape;
    /// <summary>
    /// The matrix _turned was made with, less the whole-pixel origin, so art shifted by whole
    /// pixels still matches.
    /// </summary>
    private SKMatrix _turnedMatrix;
    /// <summary>
    /// The matrix of the previous turned draw; meeting it again means the art has stopped moving.
    /// </summary>
    private SKMatrix _lastMatrix;
    private SKImage? _gradient;
    /// <summary>
    /// What the kept gradient was painted from. The opacity above it is left out, so a fade reuses
    /// the image.
    /// </summary>
    private (int Width, int Height, SKColor Top, SKColor Bottom, float Radius) _gradientKey;

    private void DrawSprite(DrawContext context, Sprite sprite, SKRect shape, SKRoundRect clip, float radius)
    {
        var canvas = context.Canvas;
        var paint = context.Paint;
        paint.Reset();
        paint.IsAntialias = true;
        // The colour's own alpha is carried here together with the opacity above, which is why the
        // filters below use the colour made opaque; otherwise it would count twice.
        paint.Color = SKColors.White.WithAlpha((byte)(255 * context.Alpha * (Color.Alpha / 255f)));
        // SrcIn keeps only the sprite's alpha and paints it in the colour. Modulate multiplies the
        // sprite's own colours, which white would leave as they are, so white gets no filter.
        if (!KeepSpriteColors)
            paint.ColorFilter = SKColorFilter.CreateBlendMode(Color.WithAlpha(255), SKBlendMode.SrcIn);
        else if (Color.Red != 255 || Color.Green != 255 || Color.Blue != 255)
            paint.ColorFilter = SKColorFilter.CreateBlendMode(Color.WithAlpha(255), SKBlendMode.Modulate);
        if (radius > 0)
            canvas.ClipRoundRect(clip, antialias: true);
        var matrix = canvas.TotalMatrix;
        // Only a plain scale and shift qualifies. A half turn has no skew but negative scales, so
        // it goes to DrawTurned.
        if (matrix.SkewX == 0 && matrix.SkewY == 0 && matrix.ScaleX > 0 && matrix.ScaleY > 0 && matrix.Persp0 == 0 && matrix.Persp1 == 0)
        {
            // Unrotated art is rasterised at its size in device pixels and copied on whole pixels,
            // which is as sharp as art gets and spares a filtered scale of every pixel on every frame.
            var pixels = SKRectI.Round(matrix.MapRect(shape));
            Blit(canvas, sprite.GetRaster(pixels.Width, pixels.Height), pixels.Location, paint);
        }
        else
        {
            DrawTurned(canvas, sprite, shape, matrix, paint, context.FromScratch);
        }
        // The paint is shared through the context, so the filter must not stay on it for the next
        // user.
        paint.ColorFilter?.Dispose();
        paint.ColorFilter = null;
    }

    /// <summary>
    /// Turned art is resampled through its turn once and then copied, as long as it stays where it
    /// is; art that moves from frame to frame is resampled as it goes.
    /// </summary>
    private void DrawTurned(SKCanvas canvas, Sprite sprite, SKRect shape, SKMatrix matrix, SKPaint paint, bool fromScratch)
    {
        // Resamples directly and leaves the kept image and the last matrix untouched.
        if (fromScratch)
        {
            var length = MathF.Sqrt((matrix.ScaleX * matrix.ScaleX) + (matrix.SkewY * matrix.SkewY));
            canvas.DrawImage(sprite.GetRaster((int)MathF.Ceiling(shape.Width * length), (int)MathF.Ceiling(shape.Height * length)), shape, new SKSamplingOptions(SKFilterMode.Linear), paint);
            return;
        }
        var device = matrix.MapRect(shape);
        // Rounded down, so the fraction of a pixel stays in the local matrix. Art whose left edge
        // moves from 10.25 to 13.25 gets origins 10 and 13 and the same fraction.
        var origin = new SKPointI((int)MathF.Floor(device.Left), (int)MathF.Floor(device.Top));
        var local = matrix;
        local.TransX -= origin.X;
        local.TransY -= origin.Y;
        var settled = matrix == _lastMatrix;
        _lastMatrix = matrix;
        if (_turned is not null && _turnedSprite == sprite && _turnedShape == shape && _turnedMatrix == local)
        {
            Blit(canvas, _turned, origin, paint);
            return;
        }
        // The length of the x axis: under a rotation ScaleX alone shrinks to 0 or turns negative.
        var scale = MathF.Sqrt((matrix.ScaleX * matrix.ScaleX) + (matrix.SkewY * matrix.SkewY));
        var raster = sprite.GetRaster((int)MathF.Ceiling(shape.Width * scale), (int)MathF.Ceiling(shape.Height * scale));
        // The first draw at a new matrix ends here, the second builds the kept image, and later
        // ones return early with a copy. Art that turns on each frame thus never pays for an extra
        // surface.
        if (!settled)
        {
            canvas.DrawImage(raster, shape, new SKSamplingOptions(SKFilterMode.Linear), paint);
            return;
        }
        // Measured from the rounded-down origin to the rounded-up far edge: edges at 10.3 and 20.2
        // give 21 - 10 = 11 pixels. The lower bound of 1 keeps the surface from being empty.
        var width = Math.Clamp((int)MathF.Ceiling(device.Right) - origin.X, 1, 4096);
        var height = Math.Clamp((int)MathF.Ceiling(device.Bottom) - origin.Y, 1, 4096);
        using var surface = SKSurface.Create(new SKImageInfo(width, height, SKImageInfo.PlatformColorType, SKAlphaType.Premul));
        surface.Canvas.Clear(SKColors.Transparent);
        surface.Canvas.SetMatrix(in local);
        // Drawn without tint or opacity, which the final copy applies. They would otherwise count
        // twice, and a fade or new colour would need a new image.
        using (var plain = new SKPaint { IsAntialias = true })
            surface.Canvas.DrawImage(raster, shape, new SKSamplingOptions(SKFilterMode.Linear), plain);
        _turned?.Dispose();
        _turned = surface.Snapshot();
        _turnedSprite = sprite;
        _turnedShape = shape;
        _turnedMatrix = local;
        Blit(canvas, _turned, origin, paint);
    }

    /// <summary>
    /// An unturned gradient is painted once at its size in device pixels and then copied, faded by
    /// the opacity above it: evaluating the gradient for every pixel of a wide band costs a frame.
    /// </summary>
    private bool DrawCachedGradient(DrawContext context, SKRect rect, SKColor bottom)
    {
        var canvas = context.Canvas;
        var matrix = canvas.TotalMatrix;
        // False means nothing was drawn, and the caller has to paint the gradient itself. That
        // happens for a turned, flipped or perspective matrix and for sizes that are empty or
        // above 4096 pixels.
        if (matrix.SkewX != 0 || matrix.SkewY != 0 || matrix.ScaleX <= 0 || matrix.ScaleY <= 0 || matrix.Persp0 != 0 || matrix.Persp1 != 0)
            return false;
        var pixels = SKRectI.Round(matrix.MapRect(rect));
        if (pixels.Width <= 0 || pixels.Height <= 0 || pixels.Width > 4096 || pixels.Height > 4096)
            return false;
        // In device pixels, like the surface: a circle in a 40 by 20 rectangle at scale 2 gets a
        // radius of 20.
        var radius = (Circle ? Math.Min(rect.Width, rect.Height) / 2 : CornerRadius) * matrix.ScaleX;
        var key = (pixels.Width, pixels.Height, Color, bottom, radius);
        if (_gradient is null || _gradientKey != key)
        {
            using var surface = SKSurface.Create(new SKImageInfo(pixels.Width, pixels.Height, SKImageInfo.PlatformColorType, SKAlphaType.Premul));
            surface.Canvas.Clear(SKColors.Transparent);
            using var shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, pixels.Height), [Color, bottom], SKShaderTileMode.Clamp);
            using var paint = new SKPaint { IsAntialias = true, Shader = shader };
            using var shape = new SKRoundRect(SKRect.Create(pixels.Width, pixels.Height), radius, radius);
            surface.Canvas.DrawRoundRect(shape, paint);
            _gradient?.Dispose();
            _gradient = surface.Snapshot();
            _gradientKey = key;
        }
        var fade = context.Paint;
        fade.Reset();
        // Only the opacity from above is applied, as the alpha of both gradient colours is already
        // in the image.
        fade.Color = SKColors.White.WithAlpha((byte)Math.Clamp(255 * context.Alpha, 0, 255));
        Blit(canvas, _gradient, pixels.Location, fade);
        return true;
    }

    private static void Blit(SKCanvas canvas, SKImage image, SKPointI at, SKPaint paint)
    {
        canvas.Save();
        // The position is already in device pixels, so the matrix must not apply again. A clip set
        // earlier still holds, since resetting the matrix does not move it; that keeps the rounded
        // corners of a sprite.
        canvas.ResetMatrix();
        canvas.DrawImage(image, at.X, at.Y, SKSamplingOptions.Default, paint);
        canvas.Restore();
    }

    private SKMaskFilter ShadowFilter()
    {
        // Kept until the blur changes. Skia takes a sigma, here half the blur: 8 gives 4.
        if (_shadowFilter is null || _shadowFilterBlur != ShadowBlur)
        {
            _shadowFilter?.Dispose();
            _shadowFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, ShadowBlur / 2);
            _shadowFilterBlur = ShadowBlur;
        }
        return _shadowFilter;
    }

    protected internal override void OnDestroy()
    {
        // Each field is cleared after disposal, so the null checks above would rebuild the object
        // and not use a disposed one.
        _shadowFilter?.Dispose();
        _shadowFilter = null;
        _turned?.Dispose();
        _turned = null;
        _gradient?.Dispose();
        _gradient = null;
        _settled?.Dispose();
        _settled = null;
    }
}
