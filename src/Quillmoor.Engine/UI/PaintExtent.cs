using Quillmoor.Engine.Scenes;
using SkiaSharp;

namespace Quillmoor.Engine.UI;

/// <summary>
/// Where an object and everything under it may paint, kept on the object until something under it
/// changes, so that drawing can pass over a subtree outside its clip without walking it.
/// </summary>
internal static class PaintExtent
{
    /// <summary>The area in the parent's frame (the object's own rotation and scale applied); empty when nothing there paints.</summary>
    public static SKRect Of(GameObject node)
    {
        if (node.KnownPaintExtent is { } known)
            return known;
        var area = SKRect.Empty;
        RectMask? mask = null;
        foreach (var component in node.Components)
        {
            if (component is Graphic { IsActiveAndEnabled: true } graphic)
                area = Union(area, graphic.PaintArea);
            else if (component is RectMask { Enabled: true } rectMask)
                mask = rectMask;
        }
        var children = SKRect.Empty;
        foreach (var child in node.Children)
        {
            if (child.ActiveInHierarchy)
                children = Union(children, Of(child));
        }
        if (mask is not null && !children.IsEmpty)
            children = SKRect.Intersect(children, node.Rect.Bounds) is { IsEmpty: false } inside ? inside : SKRect.Empty;
        area = Union(area, children);
        var matrix = node.Rect.LocalMatrix();
        if (!matrix.IsIdentity && !area.IsEmpty)
            area = matrix.MapRect(area);
        node.KnownPaintExtent = area;
        return area;
    }

    private static SKRect Union(SKRect a, SKRect b) => a.IsEmpty ? b : b.IsEmpty ? a : SKRect.Union(a, b);
}
