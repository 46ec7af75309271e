using Quillmoor.Engine.Scenes;
using Quillmoor.Engine.Tests.Hosting;
using Quillmoor.Engine.UI;
using Quillmoor.Engine.UI.Controls;
using Quillmoor.Engine.UI.Layout;
using static Quillmoor.Engine.Tests.Hosting.Widgets;

namespace Quillmoor.Engine.Tests.UI;

public sealed class VirtualListTests
{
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
        Assert.Equal(Enumerable.Range(0, list.ShownRows), bound);
        Assert.Equal(Rows * RowHeight, Bounds(view.Content!).Height, 0.01f);

        bound.Clear();
        view.ScrollTo(list.TopOf(2500));
        host.Ui.EnsureLayout();

        Assert.InRange(list.ShownRows, 10, 12);
        Assert.Equal(2500, bound.Min());
        Assert.Equal("2500", RowText(host, "2500"));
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

        for (var i = 0; i < 20; i++)
            host.Drag("Viewport", new System.Numerics.Vector2(0, -ViewHeight / 2));
        view.ScrollToEnd();
        host.Ui.EnsureLayout();

        Assert.InRange(list.ShownRows, 10, 12);
        Assert.True(view.Content!.Children.Count <= 24);
        Assert.Equal($"{Rows - 1}", RowText(host, $"{Rows - 1}"));
    }

    [Fact]
    public void Shrinking_the_count_drops_rows_past_the_end()
    {
        using var host = new TestHost();
        var (view, list) = LongList(host, []);
        view.ScrollTo(list.TopOf(Rows - 5));
        host.Step();

        list.SetCount(3);
        host.Step();
        host.Ui.EnsureLayout();

        Assert.Equal(3, list.ShownRows);
        Assert.Equal(0, view.Offset, 0.01f);
        Assert.NotNull(host.Ui.FindByName("Row2"));
        Assert.Null(host.Ui.FindByName("Row3"));
    }

    private static (ScrollView View, VirtualList List) LongList(TestHost host, List<int> bound)
    {
        var viewport = Box(host.Screen(), "Viewport", 1080, ViewHeight);
        viewport.Rect.Place(0.5f, 0, 1080, ViewHeight, offsetY: 200);
        viewport.AddComponent<RectMask>();
        var view = viewport.AddComponent<ScrollView>();
        var content = new GameObject("Content", viewport);
        content.Rect.Band(0);
        content.AddComponent<ContentSizeFitter>();
        var list = content.AddComponent(new VirtualList
        {
            View = view,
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
        view.Content = content;
        list.SetCount(Rows);
        return (view, list);
    }

    private static string RowText(TestHost host, string index) =>
        host.Find($"Row{index}").Find("Text")!.GetComponent<Label>()!.Text;
}
