/*
 * Builds small trees of rows, stacks, grids and labels, runs host.Ui.EnsureLayout and compares the
 * resulting rectangles with sums worked out by hand. Bounds gives those rectangles in UI units,
 * and EnsureLayout has to run after the last change and before they are read. Most rows come from
 * the Row helper, 1000 units wide and centred, which puts their edges at 40 and 1040. Tests that
 * don't set RightToLeft expect children to start at the right.
 */
using Quillmoor.Engine.Scenes;
using Quillmoor.Engine.Tests.Hosting;
using Quillmoor.Engine.UI.Layout;
using static Quillmoor.Engine.Tests.Hosting.Widgets;

namespace Quillmoor.Engine.Tests.UI;

public sealed class LayoutTests
{
    [Fact]
    public void A_label_keeps_its_text_laid_out_at_each_width_layout_asks_for_until_the_text_changes()
    {
        using var host = new TestHost(fonts: true);
        var label = new GameObject("Line", host.Screen()).AddComponent<Quillmoor.Engine.UI.Label>();
        label.Rect.Place(0.5f, 0.5f, 300, 400);
        label.Wrap = true;
        label.Text = "یک شب در کافه‌ی قدیمی با دوستان نشستیم و چای نوشیدیم";
        host.Ui.EnsureLayout();

        // The block in use is kept by reference. Measuring at 2000 and then at 300 must not
        // replace it, which Assert.Same checks.
        var drawn = label.Block;
        var wide = label.Measure(2000);
        var narrow = label.Measure(300);
        Assert.Same(drawn, label.Block);
        Assert.True(wide.Height < narrow.Height, "the text wraps at the narrow width only");

        label.Text = "چای";
        // New text has to drop both the block and the measured widths, or the short word would
        // still report the long line's width.
        Assert.NotSame(drawn, label.Block);
        Assert.Equal("چای", label.Block.Text);
        Assert.True(label.Measure(2000).Width < wide.Width);
    }

    [Theory]
    [InlineData(true, new float[] { 940, 820, 700 })]
    [InlineData(false, new float[] { 40, 160, 280 })]
    public void A_row_starts_at_the_reading_direction_start(bool rightToLeft, float[] lefts)
    {
        using var host = new TestHost();
        host.Ui.RightToLeft = rightToLeft;
        var row = Row(host.Screen(), spacing: 20);
        var cells = new[] { "First", "Second", "Third" }.Select(n => Cell(row, n, width: 100)).ToArray();

        host.Ui.EnsureLayout();

        Assert.Equal(lefts, cells.Select(c => Bounds(c).Left));
        Assert.All(cells, c => Assert.Equal(100, Bounds(c).Width));
    }

    [Fact]
    public void Flexible_children_share_the_spare_room_by_their_weights()
    {
        using var host = new TestHost();
        var row = Row(host.Screen(), spacing: 0);
        var fixedCell = Cell(row, "Fixed", width: 200);
        var narrow = Cell(row, "Narrow", flexible: 1);
        var wide = Cell(row, "Wide", flexible: 3);
        // The hidden cell asks for 500 units, so the sums below come out only if inactive children
        // take no room.
        var hidden = Cell(row, "Hidden", width: 500);
        hidden.SetActive(false);

        host.Ui.EnsureLayout();

        Assert.Equal(200, Bounds(fixedCell).Width);
        // The fixed cell leaves 1000 - 200 = 800 units, shared one to three: 200 for Narrow and
        // 600 for Wide. Wide is last, so it ends up at the row's left edge.
        Assert.Equal(200, Bounds(narrow).Width, 0.01f);
        Assert.Equal(600, Bounds(wide).Width, 0.01f);
        Assert.Equal(Bounds(row).Left, Bounds(wide).Left, 0.01f);
        Assert.Equal(Bounds(narrow).Left, Bounds(wide).Right, 0.01f);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_grid_fills_rows_from_the_reading_direction_start(bool rightToLeft)
    {
        using var host = new TestHost();
        host.Ui.RightToLeft = rightToLeft;
        var grid = Box(host.Screen(), "Grid", 1000, 800);
        // Columns is left at its default, and the sizes checked below are those of three columns:
        // (1000 - 2 * 50) / 3 = 300. Cells are square, so the fourth starts the second row at 300
        // + 50 = 350 below the top.
        grid.AddComponent<GridLayout>().Spacing = 50;
        var cells = Enumerable.Range(0, 5).Select(i => Box(grid, $"Cell{i}")).ToArray();

        host.Ui.EnsureLayout();

        var area = Bounds(grid);
        var first = Bounds(cells[0]);
        var fourth = Bounds(cells[3]);
        Assert.Equal(300, first.Width, 0.01f);
        Assert.Equal(300, first.Height, 0.01f);
        Assert.Equal(area.Top, first.Top);
        Assert.Equal(area.Top + 350, fourth.Top, 0.01f);
        Assert.Equal(first.Left, fourth.Left);
        // The first cell's right edge is the grid's own right edge when reading from the right,
        // and one cell width in from the left otherwise.
        Assert.Equal(rightToLeft ? area.Right : area.Left + 300, first.Right, 0.01f);
        Assert.Equal(rightToLeft, Bounds(cells[1]).Left < first.Left);
    }

    [Fact]
    public void A_grid_told_to_have_no_columns_lays_out_one_column()
    {
        using var host = new TestHost();
        var grid = Box(host.Screen(), "Grid", 1000, 800);
        // Zero columns counts as one, so a cell takes the full 1000 units and the second goes
        // below the first.
        grid.AddComponent<GridLayout>().Columns = 0;
        var cells = Enumerable.Range(0, 2).Select(i => Box(grid, $"Cell{i}")).ToArray();

        host.Ui.EnsureLayout();

        Assert.Equal(1000, Bounds(cells[0]).Width, 0.01f);
        Assert.True(Bounds(cells[1]).Top > Bounds(cells[0]).Top);
    }

    [Fact]
    public void A_fitter_makes_a_panel_as_tall_as_its_stack_and_it_grows_from_its_pivot()
    {
        using var host = new TestHost();
        var panel = new GameObject("Panel", host.Screen());
        // The height of 10 is only a start, which the fitter replaces. The panel hangs 100 units
        // below the top of the screen, and that edge must stay put as it grows.
        panel.Rect.Place(0.5f, 0, 600, 10, offsetY: 100);
        var stack = panel.AddComponent<StackLayout>();
        stack.Spacing = 10;
        stack.Padding = new Thickness(20);
        panel.AddComponent<ContentSizeFitter>();
        foreach (var height in new[] { 100f, 150, 50 })
            Cell(panel, $"Row{height}", height: height);

        host.Ui.EnsureLayout();
        // Rows of 100, 150 and 50, two gaps of 10 and padding of 20 at the top and bottom make
        // 360.
        Assert.Equal(100 + 150 + 50 + 20 + 40, Bounds(panel).Height, 0.01f);
        Assert.Equal(100, Bounds(panel).Top, 0.01f);

        // Hiding a row takes away its height and one gap: 100 + 50 + 10 + 40 = 200.
        panel.Find("Row150")!.SetActive(false);
        host.Ui.EnsureLayout();
        Assert.Equal(100 + 50 + 10 + 40, Bounds(panel).Height, 0.01f);
    }

    [Fact]
    public void A_child_that_ignores_layout_is_placed_by_its_anchors()
    {
        using var host = new TestHost();
        var row = Row(host.Screen(), spacing: 0);
        var cell = Cell(row, "Cell", width: 100);
        var badge = Box(row, "Badge", 40, 40);
        // The badge is left to its own anchors at the row's left edge, and the cell still starts
        // at the right edge as if the badge were not there.
        badge.AddComponent<LayoutElement>().IgnoreLayout = true;
        badge.Rect.Place(0, 0, 40, 40);

        host.Ui.EnsureLayout();

        Assert.Equal(Bounds(row).Left, Bounds(badge).Left, 0.01f);
        Assert.Equal(40, Bounds(badge).Width, 0.01f);
        Assert.Equal(Bounds(row).Right, Bounds(cell).Right, 0.01f);
    }

    [Fact]
    public void Changing_what_a_layout_reads_lays_it_out_again()
    {
        using var host = new TestHost();
        var row = Row(host.Screen(), spacing: 0);
        var first = Cell(row, "First", width: 100);
        var second = Cell(row, "Second", width: 100);
        // Laying out once before any change means that the new positions below can only come from
        // the change having asked for another layout.
        host.Ui.EnsureLayout();

        first.GetComponent<LayoutElement>()!.PreferredWidth = 300;
        host.Ui.EnsureLayout();
        Assert.Equal(300, Bounds(first).Width);

        row.GetComponent<StackLayout>()!.Spacing = 50;
        host.Ui.EnsureLayout();
        Assert.Equal(Bounds(first).Left - 50, Bounds(second).Right, 0.01f);

        // With the first cell out of the layout, the second moves up to the row's starting edge,
        // with no gap left before it.
        first.GetComponent<LayoutElement>()!.IgnoreLayout = true;
        host.Ui.EnsureLayout();
        Assert.Equal(Bounds(row).Right, Bounds(second).Right, 0.01f);
    }

    /// <summary>
    /// Makes a centred horizontal row, 1000 by 100, whose stack takes its spacing from the caller.
    /// Cells are added afterwards by the tests.
    /// </summary>
    private static GameObject Row(GameObject parent, float spacing)
    {
        var row = new GameObject("Row", parent);
        row.Rect.Place(0.5f, 0.5f, 1000, 100);
        var stack = row.AddComponent<StackLayout>();
        stack.Vertical = false;
        stack.Spacing = spacing;
        return row;
    }
}
