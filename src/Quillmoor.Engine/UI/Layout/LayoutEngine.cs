/*
 * Works out sizes and writes rectangles for a tree of objects. Measure asks an object's group or
 * content for its size, then applies its LayoutElement. Arrange stores the object's bounds and
 * hands the children to the group or to ArrangeByAnchors, which both lead back to Arrange, so the
 * walk goes down the tree. Changed is how layout properties ask for another pass.
 */
using Quillmoor.Engine.Scenes;
using SkiaSharp;

namespace Quillmoor.Engine.UI.Layout;

/// <summary>Measure, then arrange: sizes come up from content and groups, rectangles go down from the canvas.</summary>
public static class LayoutEngine
{
    public static bool TakesPart(GameObject child) =>
        child.ActiveSelf && !child.IsDestroyed && child.GetComponent<LayoutElement>() is not { IgnoreLayout: true };

    public static SKSize Measure(GameObject target, float availableWidth)
    {
        var element = target.GetComponent<LayoutElement>();
        // The preferred width replaces the offered one before measuring, so that text wraps, and
        // gets its height, at the width it will report.
        if (element is { PreferredWidth: >= 0 })
            availableWidth = element.PreferredWidth;

        SKSize size;
        // An enabled group comes before content; a disabled one is passed over, and the object is
        // measured by its content or its own size.
        if (target.GetComponent<ILayoutGroup>() is Component { Enabled: true } and ILayoutGroup group)
            size = group.Measure(target, availableWidth);
        else if (target.GetComponent<ILayoutContent>() is Component { Enabled: true } and ILayoutContent content)
            size = content.Measure(availableWidth);
        else
            size = FixedSize(target, availableWidth);

        if (element is not null)
        {
            var width = element.PreferredWidth >= 0 ? element.PreferredWidth : size.Width;
            var height = element.PreferredHeight >= 0 ? element.PreferredHeight : size.Height;
            // Minimums come last and win over preferred sizes; an unset minimum of -1 changes
            // nothing.
            size = new SKSize(Math.Max(width, element.MinWidth), Math.Max(height, element.MinHeight));
        }
        return size;
    }

    public static void Arrange(GameObject target, SKRect bounds)
    {
        target.Rect.Bounds = bounds;
        if (target.GetComponent<ILayoutGroup>() is Component { Enabled: true } and ILayoutGroup group)
        {
            group.Arrange(target, bounds);
            // The group places only children that take part, so active ones that ignore the layout
            // are placed here by their anchors.
            foreach (var child in target.Children)
            {
                if (child.ActiveSelf && !TakesPart(child))
                    ArrangeByAnchors(child, bounds);
            }
            return;
        }
        foreach (var child in target.Children)
        {
            if (child.ActiveSelf)
                ArrangeByAnchors(child, bounds);
        }
    }

    public static void ArrangeByAnchors(GameObject child, SKRect parent)
    {
        var rect = child.Rect.Resolve(parent);
        if (child.GetComponent<ContentSizeFitter>() is { Enabled: true } fitter)
        {
            var wanted = Measure(child, fitter.FitWidth ? float.PositiveInfinity : rect.Width);
            var pivot = child.Rect.Pivot;
            var width = fitter.FitWidth ? wanted.Width : rect.Width;
            var height = fitter.FitHeight ? wanted.Height : rect.Height;
            // The pivot point stays still while the size changes: a rectangle at 100 with a width
            // of 200 and a pivot of 0.5 has its pivot at 200, so a wanted width of 80 puts the
            // left edge at 160.
            var px = rect.Left + (pivot.X * rect.Width);
            var py = rect.Top + (pivot.Y * rect.Height);
            rect = SKRect.Create(px - (pivot.X * width), py - (pivot.Y * height), width, height);
        }
        Arrange(child, rect);
    }

    /// <summary>Sets a value that layout reads and, when it changed, asks for a new layout pass.</summary>
    internal static void Changed<T>(Component owner, ref T field, T value)
    {
        // Setting an equal value costs no layout pass.
        if (EqualityComparer<T>.Default.Equals(field, value))
            return;
        field = value;
        owner.GameObject?.Engine.MarkLayoutDirty();
    }

    public static float Flexible(GameObject child, bool vertical) =>
        child.GetComponent<LayoutElement>() is { } e ? (vertical ? e.FlexibleHeight : e.FlexibleWidth) : 0;

    private static SKSize FixedSize(GameObject target, float availableWidth)
    {
        var rect = target.Rect;
        // Differing anchors mean the size follows the parent, so there is no fixed size to report:
        // the width takes what is offered, or 0 when that is unlimited, and the height counts as
        // 0.
        var stretchesX = rect.AnchorMin.X != rect.AnchorMax.X;
        var width = stretchesX ? (float.IsFinite(availableWidth) ? availableWidth : 0) : rect.Size.X;
        var height = rect.AnchorMin.Y != rect.AnchorMax.Y ? 0 : rect.Size.Y;
        return new SKSize(Math.Max(0, width), Math.Max(0, height));
    }
}
