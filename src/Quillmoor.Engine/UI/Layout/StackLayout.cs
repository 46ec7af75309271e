/*
 * Lays out an object's children in a single line, with padding around them and spacing between.
 * Measure adds up the children's natural sizes and reports what the stack would like. Arrange
 * measures them again for the rectangle it is given, shares spare room among flexible children or
 * places it by MainAlign, then hands each child its rectangle through LayoutEngine. Both passes
 * skip children that LayoutEngine.TakesPart refuses, so the same children count in each.
 */
using Quillmoor.Engine.Scenes;
using SkiaSharp;

namespace Quillmoor.Engine.UI.Layout;

/// <summary>
/// Places children one after another, down a column or along a row. Rows follow the screen's
/// reading direction unless told otherwise, so in a right-to-left screen the first child is at the right.
/// </summary>
public sealed class StackLayout : Component, ILayoutGroup
{
    /// <summary>
    /// The setter passes its backing field to LayoutEngine.Changed by reference, so a new value
    /// goes through the layout engine and is not just stored.
    /// </summary>
    public bool Vertical { get; set => LayoutEngine.Changed(this, ref field, value); } = true;

    public float Spacing { get; set => LayoutEngine.Changed(this, ref field, value); }

    public Thickness Padding { get; set => LayoutEngine.Changed(this, ref field, value); }

    /// <summary>Across the stack: where children sit, or Stretch to fill.</summary>
    public Alignment CrossAlign { get; set => LayoutEngine.Changed(this, ref field, value); } = Alignment.Stretch;

    /// <summary>Along the stack, when no child takes the spare room.</summary>
    public Alignment MainAlign { get; set => LayoutEngine.Changed(this, ref field, value); } = Alignment.Start;

    /// <summary>Null follows the screen; true lays a row out from the right.</summary>
    public bool? RightToLeft { get; set => LayoutEngine.Changed(this, ref field, value); }

    private bool IsRtl => RightToLeft ?? Engine.Ui.RightToLeft;

    /// <summary>
    /// Flexible children count at their natural length here, since there is no spare room to share
    /// until Arrange knows the bounds.
    /// </summary>
    public SKSize Measure(GameObject owner, float availableWidth)
    {
        // An unbounded width stays unbounded; a bounded one narrower than the padding becomes
        // zero, not negative.
        var inner = float.IsFinite(availableWidth) ? Math.Max(0, availableWidth - Padding.Horizontal) : float.PositiveInfinity;
        float main = 0, cross = 0;
        var count = 0;
        foreach (var child in owner.Children)
        {
            if (!LayoutEngine.TakesPart(child))
                continue;
            // A column limits each child's width; a row leaves it open, so children report their
            // natural width.
            var size = LayoutEngine.Measure(child, Vertical ? inner : float.PositiveInfinity);
            main += Vertical ? size.Height : size.Width;
            cross = Math.Max(cross, Vertical ? size.Width : size.Height);
            count++;
        }
        // Spacing lies only between children: three make two gaps, and none or one makes none.
        main += Math.Max(0, count - 1) * Spacing;
        return Vertical
            ? new SKSize(cross + Padding.Horizontal, main + Padding.Vertical)
            : new SKSize(main + Padding.Horizontal, cross + Padding.Vertical);
    }

    public void Arrange(GameObject owner, SKRect bounds)
    {
        var inner = Padding.Deflate(bounds);
        // One filtered list feeds sizes, lengths and flex, so index i means the same child in all
        // of them.
        var children = owner.Children.Where(LayoutEngine.TakesPart).ToList();
        if (children.Count == 0)
            return;
        var sizes = children.Select(c => LayoutEngine.Measure(c, Vertical ? inner.Width : float.PositiveInfinity)).ToArray();
        var mainRoom = (Vertical ? inner.Height : inner.Width) - (Spacing * (children.Count - 1));
        var lengths = sizes.Select(s => Vertical ? s.Height : s.Width).ToArray();
        var flex = children.Select(c => LayoutEngine.Flexible(c, Vertical)).ToArray();
        var flexTotal = flex.Sum();
        var fixedTotal = lengths.Where((_, i) => flex[i] <= 0).Sum();
        if (flexTotal > 0)
        {
            // Flexible children replace their measured length with a share by weight. In 400 units
            // with spacing 10, a fixed child of 80 and weights 1 and 2: mainRoom is 380, spare
            // 300, and the shares are 100 and 200. When fixed children already overflow, the
            // shares are zero.
            var spare = Math.Max(0, mainRoom - fixedTotal);
            for (var i = 0; i < lengths.Length; i++)
            {
                if (flex[i] > 0)
                    lengths[i] = spare * flex[i] / flexTotal;
            }
        }

        var used = lengths.Sum() + (Spacing * (children.Count - 1));
        var gap = Spacing;
        var offset = 0f;
        // Flexible children use up the spare room, so MainAlign matters only without them.
        if (flexTotal <= 0)
        {
            var free = (Vertical ? inner.Height : inner.Width) - used;
            // Center and End let free go negative, so children too long for the room stick out at
            // both ends or at the start. SpaceBetween only widens the gap: three children of 50
            // with spacing 10 in 300 leave 130 free, so each gap becomes 75.
            switch (MainAlign)
            {
                case Alignment.Center: offset = free / 2; break;
                case Alignment.End: offset = free; break;
                case Alignment.SpaceBetween when children.Count > 1: gap += Math.Max(0, free) / (children.Count - 1); break;
            }
        }

        var cursor = offset;
        for (var i = 0; i < children.Count; i++)
        {
            var length = lengths[i];
            SKRect rect;
            if (Vertical)
            {
                var (x, w) = Cross(inner.Left, inner.Width, sizes[i].Width, IsRtl);
                rect = SKRect.Create(x, inner.Top + cursor, w, length);
            }
            else
            {
                // The height is measured again at the final length, because the first measure had
                // unbounded width and a flexible child may have changed since.
                var h = CrossAlign == Alignment.Stretch ? inner.Height : Math.Min(inner.Height, LayoutEngine.Measure(children[i], length).Height);
                var y = CrossAlign switch
                {
                    Alignment.Center => inner.MidY - (h / 2),
                    Alignment.End => inner.Bottom - h,
                    _ => inner.Top,
                };
                // The cursor always counts from the reading start; right to left it is taken from
                // the right edge, less the child's own length.
                var x = IsRtl ? inner.Right - cursor - length : inner.Left + cursor;
                rect = SKRect.Create(x, y, length, h);
            }
            LayoutEngine.Arrange(children[i], rect);
            cursor += length + gap;
        }
    }

    /// <summary>
    /// Gives a column child its left edge and width, never wider than the room. With start 20, room
    /// 300 and width 100, Start gives x 20, or 220 right to left, and End gives the reverse.
    /// </summary>
    private (float X, float Width) Cross(float start, float room, float wanted, bool rtl)
    {
        if (CrossAlign == Alignment.Stretch)
            return (start, room);
        var width = Math.Min(room, wanted);
        return CrossAlign switch
        {
            Alignment.Center => (start + ((room - width) / 2), width),
            Alignment.End => (rtl ? start : start + room - width, width),
            _ => (rtl ? start + room - width : start, width),
        };
    }
}
