using Quillmoor.Engine.Scenes;
using Quillmoor.Engine.UI.Drawing;
using SkiaSharp;

namespace Quillmoor.Engine.UI;

/// <summary>
/// Draws its object and everything under it once into device pixels and copies that picture while
/// nothing under it changes and it stays where it is: for a part of the screen that many graphics
/// make and that changes seldom. Any change to an object under it (what it shows, its rectangle, an
/// object shown, hidden, added or removed) throws the picture away; so do a new place on screen, a
/// new clip and a new opacity above it.
/// </summary>
public sealed class RenderCache : Component, ISubtreeCache
{
    // Antialiased edges reach a little past a rectangle.
    private const float EdgeUnits = 2;
    private SKSurface? _surface;
    private SKImage? _picture;
    private bool _valid;
    private SKMatrix _matrix;
    private SKRectI _clip;
    private float _alpha;
    private SKRectI _area;

    /// <summary>How many times the picture has been drawn afresh.</summary>
    public int Renders { get; private set; }

    void ISubtreeCache.Invalidate() => _valid = false;

    protected internal override void Awake() => GameObject.Cache = this;

    protected internal override void OnEnable() => _valid = false;

    protected internal override void OnDestroy()
    {
        if (GameObject.Cache == this)
            GameObject.Cache = null;
        Release();
    }

    /// <summary>Copies the picture, drawing the object's graphics and children into it first if it is out of date.</summary>
    internal void Draw(DrawContext context, float alpha)
    {
        var canvas = context.Canvas;
        var matrix = canvas.TotalMatrix;
        var clip = canvas.DeviceClipBounds;
        if (!_valid || matrix != _matrix || clip != _clip || alpha != _alpha)
            Render(context, matrix, clip, alpha);
        if (_picture is null)
            return;
        canvas.Save();
        canvas.ResetMatrix();
        canvas.DrawImage(_picture, _area.Left, _area.Top, SKSamplingOptions.Default);
        canvas.Restore();
    }

    private void Render(DrawContext outer, SKMatrix matrix, SKRectI clip, float alpha)
    {
        _valid = true;
        _matrix = matrix;
        _clip = clip;
        _alpha = alpha;
        Renders++;
        var extent = Extent(GameObject, SKMatrix.Identity);
        var area = extent.IsEmpty ? SKRectI.Empty : SKRectI.Intersect(SKRectI.Ceiling(matrix.MapRect(SKRect.Inflate(extent, EdgeUnits, EdgeUnits)), outwards: true), clip);
        if (area.Width <= 0 || area.Height <= 0)
        {
            Release();
            return;
        }
        if (_surface is null || _area.Width != area.Width || _area.Height != area.Height)
        {
            Release();
            _surface = SKSurface.Create(new SKImageInfo(area.Width, area.Height, SKImageInfo.PlatformColorType, SKAlphaType.Premul));
        }
        _area = area;
        // Let go of the last picture first, so that drawing over the surface does not copy it.
        _picture?.Dispose();
        _picture = null;
        var canvas = _surface!.Canvas;
        // The surface is kept from picture to picture: what the last one clipped (a mask's children) must not clip this one.
        var saved = canvas.Save();
        canvas.ResetMatrix();
        canvas.Clear(SKColors.Transparent);
        canvas.Translate(-area.Left, -area.Top);
        canvas.Concat(in matrix);
        var inner = new DrawContext(canvas, outer.PixelsPerUnit) { Screen = outer.Screen, Clip = outer.Clip, Alpha = alpha };
        try
        {
            UiSystem.DrawContents(inner, GameObject, alpha);
        }
        finally
        {
            canvas.RestoreToCount(saved);
            inner.Paint.Dispose();
            inner.Shape.Dispose();
        }
        _picture = _surface.Snapshot();
    }

    /// <summary>Where the active graphics under a node may paint, in the node's own units.</summary>
    private static SKRect Extent(GameObject node, SKMatrix matrix)
    {
        var extent = SKRect.Empty;
        foreach (var component in node.Components)
        {
            if (component is Graphic { IsActiveAndEnabled: true } graphic)
                extent = Union(extent, matrix.MapRect(graphic.PaintArea));
        }
        foreach (var child in node.Children)
        {
            if (child.ActiveInHierarchy)
                extent = Union(extent, Extent(child, matrix.PreConcat(child.Rect.LocalMatrix())));
        }
        return extent;
    }

    private static SKRect Union(SKRect a, SKRect b) => a.IsEmpty ? b : b.IsEmpty ? a : SKRect.Union(a, b);

    private void Release()
    {
        _picture?.Dispose();
        _picture = null;
        _surface?.Dispose();
        _surface = null;
    }
}
