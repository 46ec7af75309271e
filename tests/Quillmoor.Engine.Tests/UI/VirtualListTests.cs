/*
 * Checks that a VirtualList shows thousands of items with only a handful of row objects, and that
 * rows are reused, bound and kept correctly as the view scrolls or the items change. InView builds
 * the masked scroll view and places the list on its content; LongList and KeyedList add row
 * callbacks that name each row after its index or item, so tests can find rows by name. The
 * callbacks read the test's own collection by index, so a test edits that collection first and
 * then tells the list through Reload, RemoveFirst or SetCount. Layout must run before rows or
 * bounds are read.
 */
using Quillmoor.Engine.Scenes;
using Quillmoor.Engine.Tests.Hosting;
using Quillmoor.Engine.UI;
using Quillmoor.Engine.UI.Controls;
using Quillmoor.Engine.UI.Layout;
using static Quillmoor.Engine.Tests.Hosting.Widgets;

namespace Quillmoor.Engine.Tests.UI;

public sealed class VirtualListTests
{
    /// <summary>
    /// With 80 unit rows in an 800 unit view, ten rows fill the view exactly. The tests allow up to
    /// 12 shown, and the whole content is 5000 * 80 = 400000 units tall.
    /// </summary>
    private const int Rows = 5000;
    private const float RowHeight = 80;
    private const float ViewHeight = 800;

    [Fact]
    public void Only_the_rows_in_sight_exist_and_scrolling_binds_them_anew()
    {
        using var host = new TestHost();
        var bound = new List<int>();
        var (view, list) = LongList(host, bound);

        host.Ui.EnsureLayout();
        Assert.InRange(list.ShownRows, 10, 12);
        // Each shown row is bound once, in order from the top, and nothing out of sight is bound.
        Assert.Equal(Enumerable.Range(0, list.ShownRows), bound);
        Assert.Equal(Rows * RowHeight, Bounds(view.Content!).Height, 0.01f);

        // Cleared so that the lowest index below comes from the jump alone; 2500 as the minimum
        // means that no row above the view was bound.
        bound.Clear();
        view.ScrollTo(list.TopOf(2500));
        host.Ui.EnsureLayout();

        Assert.InRange(list.ShownRows, 10, 12);
        Assert.Equal(2500, bound.Min());
        Assert.Equal("2500", RowText(host, "2500"));
        // The content may hold more children than are shown, but no more than 24, twice the upper
        // limit of 12.
        Assert.True(view.Content!.Children.Count <= 24);

        var first = Bounds(host.Find("Row2500"));
        Assert.Equal(Bounds(view.GameObject).Top, first.Top, 0.5f);
    }

    [Fact]
    public void Dragging_through_the_list_keeps_few_rows_and_ends_at_the_last_one()
    {
        using var host = new TestHost();
        var (view, list) = LongList(host, []);
        host.Step();

        // Twenty drags of 400 units cover about a hundred rows, which would pile up as children if
        // rows weren't reused on the way.
        for (var i = 0; i < 20; i++)
            host.Drag("Viewport", new System.Numerics.Vector2(0, -ViewHeight / 2));
        view.ScrollToEnd();
        host.Ui.EnsureLayout();

        Assert.InRange(list.ShownRows, 10, 12);
        Assert.True(view.Content!.Children.Count <= 24);
        Assert.Equal($"{Rows - 1}", RowText(host, $"{Rows - 1}"));
    }

    [Fact]
    public void Scrolling_moves_the_rows_in_place_binds_those_coming_into_sight_and_lays_out_nothing()
    {
        using var host = new TestHost();
        var bound = new List<int>();
        var (view, list) = LongList(host, bound);
        var elsewhere = MeasuredBox.On(host.Find("Screen"));
        host.Step();
        host.Ui.EnsureLayout();
        var measured = elsewhere.Measures;
        bound.Clear();

        for (var i = 0; i < 30; i++)
            host.Wheel("Viewport", -1);
        host.Ui.EnsureLayout();

        Assert.Equal(measured, elsewhere.Measures);
        Assert.False(host.Ui.LayoutPending);
        var top = (int)(view.Offset / RowHeight);
        // Thirty notches of 120 scroll 3600 units, so the top row is 45. The 45 lowest indices
        // bound since the clear must follow on from the first rows without a gap or a repeat.
        // ShownRows is read after scrolling but serves as the first index not bound at the start,
        // so the same number of rows must be shown before and after.
        Assert.Equal(Enumerable.Range(list.ShownRows, top), bound.Order().Take(top));
        Assert.Equal($"{top}", RowText(host, $"{top}"));
        Assert.Equal(Bounds(view.GameObject).Top + list.TopOf(top) - view.Offset, Bounds(host.Find($"Row{top}")).Top, 0.5f);
        Assert.InRange(list.ShownRows, 10, 12);
    }

    [Fact]
    public void Shrinking_the_count_drops_rows_past_the_end()
    {
        using var host = new TestHost();
        var (view, list) = LongList(host, []);
        view.ScrollTo(list.TopOf(Rows - 5));
        host.Step();

        // Three rows take 240 units, less than the view's 800, so there is nothing left to scroll
        // and the offset must fall from near the end back to 0.
        list.SetCount(3);
        host.Step();
        host.Ui.EnsureLayout();

        Assert.Equal(3, list.ShownRows);
        Assert.Equal(0, view.Offset, 0.01f);
        Assert.NotNull(host.Ui.FindByName("Row2"));
        Assert.Null(host.Ui.FindByName("Row3"));
    }

    [Fact]
    public void A_reload_keeps_each_row_with_its_item_wherever_the_item_went()
    {
        using var host = new TestHost();
        var items = Enumerable.Range(0, 100).Select(i => $"item{i}").ToList();
        var (view, list) = KeyedList(host, items);
        host.Ui.EnsureLayout();
        var third = host.Find("item2");

        // Two items come in at the top, the first goes; the rest move down by one.
        items.RemoveAt(0);
        items.InsertRange(0, ["new1", "new2"]);
        list.Reload(items.Count);
        host.Ui.EnsureLayout();

        // item2 goes from index 2 to index 3, so its top is 3 * 80 = 240 units below the top of
        // the view. Its key is unchanged, so it must keep the very same row object and not just a
        // row with the same name.
        Assert.Same(third, host.Find("item2"));
        Assert.Equal(Bounds(view.GameObject).Top + (3 * RowHeight), Bounds(third).Top, 0.5f);
        Assert.Equal("new1", host.Find("new1").Name);
        Assert.Null(host.Ui.FindByName("item0"));
        Assert.True(view.Content!.Children.Count <= 24);
    }

    [Fact]
    public void Dropping_the_first_items_keeps_the_rows_left_and_what_the_reader_sees()
    {
        using var host = new TestHost();
        var items = Enumerable.Range(0, 100).Select(i => $"item{i}").ToList();
        var (view, list) = KeyedList(host, items);
        view.ScrollTo(list.TopOf(40));
        host.Ui.EnsureLayout();
        var reading = host.Find("item40");
        var at = Bounds(reading).Top;

        items.RemoveRange(0, 5);
        // item40 goes from index 40 to 35, and the offset must drop by the same five rows, from
        // 3200 to 2800, so that the item stays where it was on screen.
        list.RemoveFirst(5);
        host.Ui.EnsureLayout();

        Assert.Equal(95, list.Count);
        Assert.Same(reading, host.Find("item40"));
        Assert.Equal(at, Bounds(reading).Top, 0.5f);
        Assert.Equal(list.TopOf(35), view.Offset, 0.5f);
    }

    [Fact]
    public void A_press_on_a_row_that_a_push_gives_to_another_item_clicks_nothing()
    {
        using var host = new TestHost();
        var items = new List<string> { "A", "B", "C" };
        var joined = new List<string>();
        var (_, list) = InView(host, scroll => new VirtualList
        {
            View = scroll,
            RowHeight = RowHeight,
            KeyOf = i => items[i],
            CreateRow = parent => Button(parent, "Row").GameObject,
            BindRow = (row, index) =>
            {
                row.Name = items[index];
                var button = row.GetComponent<Button>()!;
                // Binding can happen again on the same row object, and a listener left from its
                // last item would fire along with the new one.
                button.RemoveAllListeners();
                // Taken at binding, so a click reports the item the row was bound to; reading
                // items[index] inside the handler would give whatever is there at the time of the
                // click.
                var item = items[index];
                button.AddListener(() => joined.Add(item));
            },
        });
        list.SetCount(items.Count);
        host.Ui.EnsureLayout();
        var at = host.PixelCentre(host.Find("B"));
        host.Ui.PostPointerDown(at.X, at.Y);
        // Lets the press land on B's row before the items change.
        host.Step();

        // B goes; its row comes back at the same place showing Z.
        items[1] = "Z";
        list.Reload(items.Count);
        host.Ui.EnsureLayout();
        // Confirms that the release will land on a live row showing Z, so the absence of clicks
        // isn't due to the pointer missing.
        Assert.Equal("Z", host.Ui.Raycast(host.Ui.Metrics.ToUnits(at.X, at.Y))!.Name);
        host.Ui.PostPointerUp(at.X, at.Y);
        host.Step();

        Assert.Empty(joined);
        Assert.NotEqual(SelectionState.Pressed, host.Find("Z").GetComponent<Button>()!.State);
        host.Click("C");
        Assert.Equal(["C"], joined);
    }

    [Fact]
    public void Lines_dropped_from_the_front_leave_the_rows_in_sight_bound_as_they_were()
    {
        using var host = new TestHost();
        var lines = Enumerable.Range(0, 100).Select(i => $"line {i}").ToList();
        var bound = new List<string>();
        // No KeyOf is given here, so the rows in sight must be kept through RemoveFirst alone.
        var (view, list) = InView(host, scroll => new VirtualList
        {
            View = scroll,
            RowHeight = RowHeight,
            CreateRow = parent => Box(parent, "Row"),
            BindRow = (row, index) =>
            {
                bound.Add(lines[index]);
                row.Name = lines[index];
            },
        });
        list.SetCount(lines.Count);
        view.ScrollTo(list.TopOf(50));
        host.Ui.EnsureLayout();
        var reading = Bounds(host.Find("line 55"));
        bound.Clear();

        lines.RemoveRange(0, 3);
        list.RemoveFirst(3);
        host.Step();

        Assert.Empty(bound);
        Assert.Equal(reading.Top, Bounds(host.Find("line 55")).Top, 0.5f);
    }

    /// <summary>A list of named items whose rows carry the item's name; rows are kept by item.</summary>
    private static (ScrollView View, VirtualList List) KeyedList(TestHost host, List<string> items)
    {
        var (view, list) = InView(host, scroll => new VirtualList
        {
            View = scroll,
            RowHeight = RowHeight,
            KeyOf = i => items[i],
            CreateRow = parent => Box(parent, "Row"),
            BindRow = (row, index) => row.Name = items[index],
        });
        list.SetCount(items.Count);
        return (view, list);
    }

    /// <summary>
    /// Every binding adds its index to bound, so a test can see which rows were bound and how
    /// often. The label is made once per row object in CreateRow, and BindRow only rewrites its
    /// text, since a row may serve many indices.
    /// </summary>
    private static (ScrollView View, VirtualList List) LongList(TestHost host, List<int> bound)
    {
        var (view, list) = InView(host, scroll => new VirtualList
        {
            View = scroll,
            RowHeight = RowHeight,
            CreateRow = parent =>
            {
                var row = Box(parent, "Row");
                new GameObject("Text", row).AddComponent<Label>();
                return row;
            },
            BindRow = (row, index) =>
            {
                bound.Add(index);
                row.Name = $"Row{index}";
                row.Find("Text")!.GetComponent<Label>()!.Text = $"{index}";
            },
        });
        list.SetCount(Rows);
        return (view, list);
    }

    /// <summary>Makes a list for a masked scroll view below the top of the screen and puts it there.</summary>
    private static (ScrollView View, VirtualList List) InView(TestHost host, Func<ScrollView, VirtualList> make)
    {
        var viewport = Box(host.Screen(), "Viewport", 1080, ViewHeight);
        viewport.Rect.Place(0.5f, 0, 1080, ViewHeight, offsetY: 200);
        viewport.AddComponent<RectMask>();
        var view = viewport.AddComponent<ScrollView>();
        var content = new GameObject("Content", viewport);
        content.Rect.Band(0);
        content.AddComponent<ContentSizeFitter>();
        // The list sits on the content object itself and needs the scroll view when it is made, so
        // the view is created first and handed to the callback.
        var list = content.AddComponent(make(view));
        view.Content = content;
        return (view, list);
    }

    /// <summary>
    /// Reads the label inside the row and not the row's name, which checks that the binding reached
    /// the row's children.
    /// </summary>
    private static string RowText(TestHost host, string index) =>
        host.Find($"Row{index}").Find("Text")!.GetComponent<Label>()!.Text;
}
