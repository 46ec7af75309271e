using Quillmoor.Engine.Scenes;
using SkiaSharp;

namespace Quillmoor.Engine.UI;

/// <summary>
/// Where an object and everything under it may paint, and where taps may land on it, kept on the
/// object until something under it changes, so that drawing can pass over a subtree outside its clip
/// and a tap over one beside it without walking it.
/// </summary>
internal static class PaintExtent
{
    /// <summary>The area in the parent's frame (the object's own rotation and scale applied); empty when nothing there paints.</summary>
    public static SKRect Of(GameObject node) => Find(node, taps: false);

    /// <summary>Likewise for where a tap can land on something there: the rectangles of the graphics that take taps.</summary>
    public static SKRect OfTaps(GameObject node) => Find(node, taps: true);

    private static SKRect Find(GameObject node, bool taps)
    {
        if ((taps ? node.KnownTapExtent : node.KnownPaintExtent) is { } known)
            return known;
        var area = SKRect.Empty;
        RectMask? mask = null;
        foreach (var component in node.Components)
        {
            if (component is Graphic { IsActiveAndEnabled: true } graphic)
            {
                if (!taps)
                    area = Union(area, graphic.PaintArea);
                else if (graphic.RaycastTarget)
                    area = Union(area, graphic.Rect.Bounds);
            }
            else if (component is RectMask { Enabled: true } rectMask)
            {
                mask = rectMask;
            }
        }
        var children = SKRect.Empty;
        foreach (var child in node.Children)
        {
            if (child.ActiveInHierarchy)
                children = Union(children, Find(child, taps));
        }
        if (mask is not null && !children.IsEmpty)
            children = SKRect.Intersect(children, node.Rect.Bounds) is { IsEmpty: false } inside ? inside : SKRect.Empty;
        area = Union(area, children);
        var matrix = node.Rect.LocalMatrix();
        if (!matrix.IsIdentity && !area.IsEmpty)
            area = matrix.MapRect(area);
        if (taps)
            node.KnownTapExtent = area;
        else
            node.KnownPaintExtent = area;
        return area;
    }

    private static SKRect Union(SKRect a, SKRect b) => a.IsEmpty ? b : b.IsEmpty ? a : SKRect.Union(a, b);
}
