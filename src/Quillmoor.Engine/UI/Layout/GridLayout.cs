/*
 * Lays children out by index, row by row, in cells of one size. LayoutEngine calls Measure for the
 * height and Arrange to place the children; both get the cell from CellSize and skip the children
 * that TakesPart refuses, so their row counts agree. Square cells grow with the width, so the
 * measured height fits only if Arrange gets the same width.
 */
using Quillmoor.Engine.Scenes;
using SkiaSharp;

namespace Quillmoor.Engine.UI.Layout;

/// <summary>Places children in rows of equal cells, filling each row from the reading direction's start.</summary>
public sealed class GridLayout : Component, ILayoutGroup
{
    /// <summary>Cells in a row; fewer than one counts as one.</summary>
    public int Columns { get; set => LayoutEngine.Changed(this, ref field, Math.Max(1, value)); } = 3;

    /// <summary>Cell height; a negative value makes cells square.</summary>
    public float CellHeight { get; set => LayoutEngine.Changed(this, ref field, value); } = -1;

    public float Spacing { get; set => LayoutEngine.Changed(this, ref field, value); } = 16;

    public Thickness Padding { get; set => LayoutEngine.Changed(this, ref field, value); }

    public bool? RightToLeft { get; set => LayoutEngine.Changed(this, ref field, value); }

    public SKSize Measure(GameObject owner, float availableWidth)
    {
        var count = owner.Children.Count(LayoutEngine.TakesPart);
        // With no width limit each column is given 200 before padding and spacing are taken off:
        // three columns with a spacing of 16 get cells of about 189.
        var cell = CellSize(float.IsFinite(availableWidth) ? availableWidth : Columns * 200);
        // Rounds up, so 7 children in 3 columns need 3 rows.
        var rows = (count + Columns - 1) / Columns;
        var height = rows == 0 ? 0 : (rows * cell.Height) + ((rows - 1) * Spacing);
        return new SKSize(float.IsFinite(availableWidth) ? availableWidth : (Columns * cell.Width) + Padding.Horizontal, height + Padding.Vertical);
    }

    public void Arrange(GameObject owner, SKRect bounds)
    {
        var inner = Padding.Deflate(bounds);
        var cell = CellSize(bounds.Width);
        var rtl = RightToLeft ?? Engine.Ui.RightToLeft;
        var index = 0;
        foreach (var child in owner.Children)
        {
            if (!LayoutEngine.TakesPart(child))
                continue;
            var column = index % Columns;
            var row = index / Columns;
            var offset = column * (cell.Width + Spacing);
            // With an inner width of 632, cells of 200 and a spacing of 16, column 0 starts at 432
            // from right to left, and column 1 at 216.
            var x = rtl ? inner.Right - offset - cell.Width : inner.Left + offset;
            LayoutEngine.Arrange(child, SKRect.Create(x, inner.Top + (row * (cell.Height + Spacing)), cell.Width, cell.Height));
            index++;
        }
    }

    private SKSize CellSize(float width)
    {
        var columns = Math.Max(1, Columns);
        var cellWidth = Math.Max(1, (width - Padding.Horizontal - (Spacing * (columns - 1))) / columns);
        return new SKSize(cellWidth, CellHeight < 0 ? cellWidth : CellHeight);
    }
}
