/*
 * Checks how a ScrollView answers drags, flicks, the wheel and calls from code, and how clicks and
 * hover keep to the right row while the content moves. Each test gets its scene from
 * ScrollingList, where offsets are easy to work out: rows are 200 units tall, the viewport is 800,
 * and one wheel notch moves 120. Input is posted to the host and takes effect when frames run,
 * after which the tests read the view's offset, the bounds of objects and the list of clicked
 * names.
 */
using System.Numerics;
using Quillmoor.Engine.Scenes;
using Quillmoor.Engine.Tests.Hosting;
using Quillmoor.Engine.UI;
using Quillmoor.Engine.UI.Controls;
using Quillmoor.Engine.UI.Layout;
using static Quillmoor.Engine.Tests.Hosting.Widgets;

namespace Quillmoor.Engine.Tests.UI;

public sealed class ScrollTests
{
    [Fact]
    public void Dragging_moves_the_content_with_the_finger_and_clicks_nothing()
    {
        using var host = new TestHost();
        var clicks = new List<string>();
        var view = ScrollingList(host, rows: 10, clicks);

        host.Drag("Row3", new Vector2(0, -300));

        Assert.Equal(300, view.Offset, 0.01f);
        Assert.Equal(Bounds(view.GameObject).Top - 300, Bounds(view.Content!).Top, 0.01f);
        Assert.Empty(clicks);

        // The press that became a drag must not click, but a plain click afterwards must, so the
        // empty list above isn't due to a dead button.
        host.Click("Row3");
        Assert.Equal(["Row3"], clicks);
    }

    [Fact]
    public void A_column_dragged_and_wheeled_moves_in_place_and_taps_still_find_their_row()
    {
        using var host = new TestHost();
        var clicks = new List<string>();
        var view = ScrollingList(host, rows: 30, clicks);
        var elsewhere = MeasuredBox.On(host.Find("Screen"));
        // Layout is settled before the count is read, so any later measure would have been caused
        // by the scrolling.
        host.Step();
        host.Ui.EnsureLayout();
        var measured = elsewhere.Measures;

        host.Drag("Row2", new Vector2(0, -500));
        host.Wheel("Viewport", -2);

        Assert.Equal(measured, elsewhere.Measures);
        // The drag gives 500 and two wheel notches give 2 * 120, which makes 740. Row5 starts at
        // 1000 in the content, so it shows 260 units below the top of the viewport.
        Assert.Equal(740, view.Offset, 0.01f);
        Assert.Equal(Bounds(view.GameObject).Top - 740 + (5 * 200), Bounds(host.Find("Row5")).Top, 0.01f);
        host.Click("Row5");
        Assert.Equal(["Row5"], clicks);
    }

    [Fact]
    public void A_flick_glides_on_and_comes_to_rest_within_the_content()
    {
        using var host = new TestHost();
        var view = ScrollingList(host, rows: 10, []);
        var at = host.PixelCentre(host.Find("Row2"));
        host.Ui.PostPointerDown(at.X, at.Y);
        host.Run(TestHost.Frame);
        // The finger moves 40 pixels a frame and lifts at its last place without a pause, so it is
        // still moving fast when it lets go.
        for (var i = 1; i <= 3; i++)
        {
            host.Ui.PostPointerMove(at.X, at.Y - (i * 40));
            host.Run(TestHost.Frame);
        }
        host.Ui.PostPointerUp(at.X, at.Y - 120);
        host.Run(TestHost.Frame);
        var released = view.Offset;

        host.Run(3);
        var rest = view.Offset;
        host.Run(1);

        Assert.True(rest > released + 100);
        Assert.InRange(rest, 0, view.MaxOffset);
        // Compared with no tolerance: after three seconds the glide must have ended fully, not
        // merely slowed down.
        Assert.Equal(rest, view.Offset);
    }

    [Fact]
    public void The_wheel_scrolls_the_view_under_the_pointer_and_stops_at_the_ends()
    {
        using var host = new TestHost();
        var view = ScrollingList(host, rows: 10, []);

        host.Wheel("Row1", -1);
        Assert.Equal(120, view.Offset, 0.01f);

        // A hundred notches ask for 12000 units, far past the end at 10 * 200 - 800 = 1200, so the
        // offset must stop there.
        host.Wheel("Viewport", -100);
        Assert.Equal(view.MaxOffset, view.Offset, 0.01f);
        Assert.Equal(10 * 200 - 800, view.MaxOffset, 0.01f);
        Assert.True(view.IsAtEnd);

        host.Wheel("Viewport", 100);
        Assert.Equal(0, view.Offset);

        host.Wheel("Outside", -1);
        Assert.Equal(0, view.Offset);
    }

    [Theory]
    [InlineData("wheel")]
    [InlineData("scrolled by code")]
    [InlineData("a row added above")]
    public void With_the_pointer_still_the_hover_follows_what_comes_under_it(string how)
    {
        using var host = new TestHost();
        var view = ScrollingList(host, 20, []);
        var rows = view.Content!.Children.Select(c => c.GetComponent<Button>()!).ToList();
        var at = host.PixelCentre(rows[1].GameObject);
        host.Ui.PostPointerMove(at.X, at.Y);
        host.Step();
        Assert.Equal(SelectionState.Hovered, rows[1].State);

        // The pointer rests 300 units down the content, in the middle of the second row. One notch
        // puts 420 under it and ScrollTo(200) puts 500, both in the third row; a row added on top
        // pushes the first row under it. No pointer move is posted after any of these.
        switch (how)
        {
            case "wheel":
                host.Ui.PostWheel(0, -1);
                break;
            case "scrolled by code":
                view.ScrollTo(200);
                break;
            default:
                var added = Button(view.Content, "Added");
                added.GameObject.AddComponent<LayoutElement>().PreferredHeight = 200;
                added.GameObject.SetSiblingIndex(0);
                break;
        }
        host.Step();

        var now = host.Ui.Raycast(host.Ui.Metrics.ToUnits(at.X, at.Y))!.GetComponent<Button>()!;
        Assert.NotSame(rows[1], now);
        Assert.Equal(SelectionState.Hovered, now.State);
        Assert.Equal(SelectionState.Normal, rows[1].State);
    }

    /// <summary>A viewport 800 units tall over a column of rows 200 units tall, each a button.</summary>
    private static ScrollView ScrollingList(TestHost host, int rows, List<string> clicks)
    {
        var screen = host.Screen();
        Box(screen, "Outside", 1080, 200).Rect.Band(200, bottom: true);
        var viewport = Box(screen, "Viewport", 1080, 800);
        viewport.Rect.Place(0.5f, 0, 1080, 800, offsetY: 300);
        viewport.AddComponent<RectMask>();
        var view = viewport.AddComponent<ScrollView>();
        var content = new GameObject("Content", viewport);
        content.Rect.Band(0);
        // The stack places the rows one below another and the fitter gives the content their total
        // height, which sets how far the view can scroll.
        content.AddComponent<StackLayout>();
        content.AddComponent<ContentSizeFitter>();
        for (var i = 0; i < rows; i++)
        {
            // Declared inside the loop so that each click handler keeps its own name; the loop
            // variable itself is shared and would have its final value by the time of a click.
            var name = $"Row{i}";
            var row = Button(content, name, () => clicks.Add(name));
            row.GameObject.AddComponent<LayoutElement>().PreferredHeight = 200;
        }
        view.Content = content;
        return view;
    }
}
