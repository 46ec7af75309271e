using Quillmoor.Engine.Resources;
using Quillmoor.Engine.UI.Drawing;
using SkiaSharp;

namespace Quillmoor.Engine.UI;

public sealed partial class Image
{
    private SKImage? _settled;
    private SettledKey _settledKey;
    private SettledKey _lastKey;

    /// <summary>
    /// A rounded image that stays where it is is painted once at its place among the device pixels and
    /// then copied, faded by the opacity above it: rounded edges cost an antialiased clip or shape each
    /// frame. One that moves or changes from frame to frame is drawn as it goes. The opacity above it
    /// is painted in, not faded over the copy: faded apart, an outline lets the art under it show through.
    /// </summary>
    private bool DrawSettled(DrawContext context, SKRect shape, float radius)
    {
        var canvas = context.Canvas;
        var matrix = canvas.TotalMatrix;
        if (radius <= 0 || (FillMethod != FillMethod.None && FillAmount < 1)
            || matrix.SkewX != 0 || matrix.SkewY != 0 || matrix.ScaleX <= 0 || matrix.ScaleY <= 0 || matrix.Persp0 != 0 || matrix.Persp1 != 0)
            return false;
        var reach = OutlineWidth > 0 && OutlineColor.Alpha > 0 ? OutlineWidth : 0;
        var device = matrix.MapRect(SKRect.Inflate(shape, reach, reach));
        var origin = new SKPointI((int)MathF.Floor(device.Left), (int)MathF.Floor(device.Top));
        var width = (int)MathF.Ceiling(device.Right) - origin.X;
        var height = (int)MathF.Ceiling(device.Bottom) - origin.Y;
        if (width <= 0 || height <= 0 || width > 2048 || height > 2048)
            return false;
        var local = matrix;
        local.TransX -= origin.X;
        local.TransY -= origin.Y;
        var key = new SettledKey(Sprite, shape, local, Color, KeepSpriteColors, GradientBottom, OutlineColor, OutlineWidth, radius, context.Alpha);
        var settled = key == _lastKey;
        _lastKey = key;
        if (_settled is null || _settledKey != key)
        {
            if (!settled)
                return false;
            using var surface = SKSurface.Create(new SKImageInfo(width, height, SKImageInfo.PlatformColorType, SKAlphaType.Premul));
            surface.Canvas.Clear(SKColors.Transparent);
            surface.Canvas.SetMatrix(in local);
            var inner = new DrawContext(surface.Canvas, context.PixelsPerUnit) { Alpha = context.Alpha };
            DrawBody(inner, shape, radius);
            inner.Paint.Dispose();
            inner.Shape.Dispose();
            _settled?.Dispose();
            _settled = surface.Snapshot();
            _settledKey = key;
        }
        var copy = context.Paint;
        copy.Reset();
        Blit(canvas, _settled, origin, copy);
        return true;
    }

    private readonly record struct SettledKey(
        Sprite? Sprite, SKRect Shape, SKMatrix Matrix, SKColor Color, bool KeepSpriteColors,
        SKColor? GradientBottom, SKColor OutlineColor, float OutlineWidth, float Radius, float Alpha);
}
