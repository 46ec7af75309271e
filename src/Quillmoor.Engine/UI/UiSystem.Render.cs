using Quillmoor.Engine.Scenes;
using Quillmoor.Engine.UI.Drawing;
using SkiaSharp;

namespace Quillmoor.Engine.UI;

public sealed partial class UiSystem
{
    internal void Render(SKCanvas canvas, int pixelWidth, int pixelHeight)
    {
        Resize(pixelWidth, pixelHeight);
        EnsureLayout();
        var metrics = Metrics;
        canvas.Clear(BackdropColor);
        // The backdrop picture shows only beside a column narrower (or shorter) than the window.
        var columnFills = metrics.OffsetX < 0.5f && metrics.OffsetY < 0.5f;
        if (!columnFills && Backdrop is { } backdrop)
            DrawCover(canvas, backdrop, SKRect.Create(0, 0, pixelWidth, pixelHeight));

        canvas.Save();
        canvas.Translate(metrics.OffsetX, metrics.OffsetY);
        canvas.Scale(metrics.Scale);
        canvas.ClipRect(ScreenRect);
        var context = new DrawContext(canvas, metrics.Scale);
        foreach (var layer in Layers())
        {
            var parent = layer.GameObject.Parent;
            DrawNode(context, layer.GameObject, parent is null ? 1 : CanvasGroup.EffectiveAlpha(parent), isLayerRoot: true);
        }
        context.Paint.Dispose();
        canvas.Restore();
    }

    private static void DrawNode(DrawContext context, GameObject node, float alpha, bool isLayerRoot = false)
    {
        if (!node.ActiveInHierarchy)
            return;
        if (!isLayerRoot && node.GetComponent<Canvas>() is { OverrideSorting: true, IsActiveAndEnabled: true })
            return;
        if (node.GetComponent<CanvasGroup>() is { Enabled: true } group)
            alpha *= group.Alpha;
        if (alpha <= 0.001f)
            return;

        var canvas = context.Canvas;
        var matrix = node.Rect.LocalMatrix();
        var saved = canvas.Save();
        if (!matrix.IsIdentity)
            canvas.Concat(in matrix);

        context.Alpha = alpha;
        foreach (var component in node.Components)
        {
            if (component is Graphic graphic && graphic.IsActiveAndEnabled)
                graphic.Draw(context);
        }

        if (node.Children.Count > 0)
        {
            var mask = node.GetComponent<RectMask>();
            if (mask is { Enabled: true })
            {
                using var shape = mask.Shape();
                canvas.ClipRoundRect(shape, antialias: true);
            }
            foreach (var child in node.Children)
            {
                if (mask is { Enabled: true } && !child.Rect.Bounds.IntersectsWith(node.Rect.Bounds) && child.Rect.LocalMatrix().IsIdentity)
                    continue;
                DrawNode(context, child, alpha);
            }
        }
        canvas.RestoreToCount(saved);
    }

    private static void DrawCover(SKCanvas canvas, Resources.Sprite sprite, SKRect area)
    {
        var scale = Math.Max(area.Width / sprite.Size.Width, area.Height / sprite.Size.Height);
        var width = sprite.Size.Width * scale;
        var height = sprite.Size.Height * scale;
        var target = SKRect.Create(area.MidX - (width / 2), area.MidY - (height / 2), width, height);
        var raster = sprite.GetRaster((int)width, (int)height);
        canvas.DrawImage(raster, target, new SKSamplingOptions(SKFilterMode.Linear));
    }
}
