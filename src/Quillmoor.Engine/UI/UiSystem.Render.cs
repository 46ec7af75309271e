using Quillmoor.Engine.Scenes;
using Quillmoor.Engine.UI.Drawing;
using SkiaSharp;

namespace Quillmoor.Engine.UI;

public sealed partial class UiSystem
{
    /// <summary>How many graphics the last frame drew; those hidden under one that fills the screen are not.</summary>
    public int GraphicsDrawn { get; private set; }

    /// <summary>Draws every frame with no kept drawing and no culling, as tests compare the kept path against.</summary>
    internal bool DrawsFromScratch { get; set; }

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
        var scratch = DrawsFromScratch;
        var context = new DrawContext(canvas, metrics.Scale) { Screen = ScreenRect, Planning = !scratch, FromScratch = scratch };
        // A first pass finds the last graphic that hides the whole screen; nothing under it is drawn.
        var layers = Layers();
        if (!scratch)
            DrawLayers(context, layers);
        context.Planning = false;
        DrawLayers(context, layers);
        GraphicsDrawn = context.Drawn;
        context.Paint.Dispose();
        context.Shape.Dispose();
        canvas.Restore();
    }

    private static void DrawLayers(DrawContext context, List<Canvas> layers)
    {
        context.Index = 0;
        foreach (var layer in layers)
        {
            var parent = layer.GameObject.Parent;
            context.Plain = true;
            context.Clip = context.Screen;
            DrawNode(context, layer.GameObject, parent is null ? 1 : CanvasGroup.EffectiveAlpha(parent), isLayerRoot: true);
        }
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
        var planning = context.Planning;
        var matrix = node.Rect.LocalMatrix();
        var plain = context.Plain;
        context.Plain = plain && matrix.IsIdentity;
        var saved = planning ? 0 : canvas.Save();
        var clip = context.Clip;
        if (!matrix.IsIdentity)
        {
            if (!planning)
                canvas.Concat(in matrix);
            context.Clip = matrix.TryInvert(out var inverse) ? inverse.MapRect(clip) : SKRect.Empty;
        }

        if (node.Cache is RenderCache { IsActiveAndEnabled: true } cache && !context.FromScratch)
        {
            // A cached subtree is one step of the paint order: the plan neither looks into it nor counts what it holds.
            if (!planning && context.Index >= context.FirstDrawn)
            {
                cache.Draw(context, alpha);
                context.Drawn++;
            }
            context.Index++;
        }
        else
        {
            DrawContents(context, node, alpha);
        }
        context.Plain = plain;
        context.Clip = clip;
        if (!planning)
            canvas.RestoreToCount(saved);
    }

    /// <summary>A node's own graphics and then its children, on a canvas already in the node's frame.</summary>
    internal static void DrawContents(DrawContext context, GameObject node, float alpha)
    {
        var canvas = context.Canvas;
        var planning = context.Planning;
        context.Alpha = alpha;
        foreach (var component in node.Components)
        {
            if (component is not Graphic graphic || !graphic.IsActiveAndEnabled)
                continue;
            if (planning)
            {
                if (context.Plain && alpha >= 1 && graphic.HidesAll(context, context.Screen))
                    context.FirstDrawn = context.Index;
            }
            else if (context.Index >= context.FirstDrawn)
            {
                graphic.Draw(context);
                context.Drawn++;
            }
            context.Index++;
        }

        if (node.Children.Count == 0)
            return;
        var clip = context.Clip;
        if (node.GetComponent<RectMask>() is { Enabled: true } mask)
        {
            context.Plain = false;
            using var shape = mask.Shape();
            if (!planning)
                canvas.ClipRoundRect(shape, antialias: true);
            context.Clip = SKRect.Intersect(clip, shape.Rect);
        }
        // A subtree that paints nothing inside what the clips leave is passed over without a look inside.
        foreach (var child in node.Children)
        {
            if (child.ActiveInHierarchy && (context.FromScratch || PaintExtent.Of(child).IntersectsWith(context.Clip)))
                DrawNode(context, child, alpha);
        }
        context.Clip = clip;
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
