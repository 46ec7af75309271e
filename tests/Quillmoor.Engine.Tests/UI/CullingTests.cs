/*
 * Renders scenes whose parts lie outside a mask or the screen and checks two sides of culling: few
 * graphics are drawn for a long masked column, and nothing that reaches into sight is lost. The
 * first side is measured with GraphicsDrawn, the second with pixels of the rendered frame. The
 * last theory also compares a frame that follows an earlier one with a frame drawn from scratch.
 * Widgets such as Box and Cell build the scenes, and MaskedColumn holds the shared long list.
 */
using System.Numerics;
using Quillmoor.Engine.Scenes;
using Quillmoor.Engine.Tests.Hosting;
using Quillmoor.Engine.UI;
using Quillmoor.Engine.UI.Layout;
using SkiaSharp;
using static Quillmoor.Engine.Tests.Hosting.Widgets;

namespace Quillmoor.Engine.Tests.UI;

/// <summary>Drawing passes over what its clips hide without walking it, and still draws whatever reaches into sight.</summary>
public sealed class CullingTests
{
    private const int Rows = 1000;

    [Fact]
    public void A_long_column_behind_a_mask_draws_only_the_rows_in_sight()
    {
        using var host = new TestHost();
        var content = MaskedColumn(host);

        using (var top = host.Render())
            Assert.Equal(SKColors.Red, top.GetPixel(270, 350));
        // An 800-unit view over 100-unit rows shows eight, or nine when they are offset by half a
        // row; the range leaves room for a few more but not for the thousand.
        Assert.InRange(host.Ui.GraphicsDrawn, 9, 14);

        // Row 54 sits under the same point once the column is moved up by 50.5 rows.
        content.Rect.Position = new Vector2(0, -5050);
        using (var moved = host.Render())
        {
            Assert.Equal(SKColors.Red, moved.GetPixel(270, 350));
            Assert.Equal(SKColors.Blue, moved.GetPixel(270, 400));
        }
        Assert.InRange(host.Ui.GraphicsDrawn, 9, 14);
    }

    [Theory]
    [InlineData("a child placed far outside its parent")]
    [InlineData("a parent turned about a pivot at its edge")]
    [InlineData("a parent scaled up from a pivot at its edge")]
    public void What_reaches_into_sight_from_a_parent_outside_it_is_drawn(string how)
    {
        using var host = new TestHost();
        var screen = host.Screen();
        var parent = Box(screen, "Parent", 200, 200, SKColors.Transparent);
        var paint = SKColors.Green;
        switch (how)
        {
            // The child's top lies 1,000 - 600 = 400 units below the top of the screen, so
            // skipping the parent together with its children would lose it.
            case "a child placed far outside its parent":
                // The parent sits above the screen; its child hangs 1,000 units below it.
                parent.Rect.Place(0.5f, 0, 200, 200, offsetY: -600);
                Box(parent, "Child", 200, 200, paint).Rect.Place(0.5f, 0, 200, 200, offsetY: 1000);
                break;
            case "a parent turned about a pivot at its edge":
                // Right of the screen, turned half a circle about its left edge it lies inside it.
                parent.Rect.Place(1, 0.5f, 200, 200, offsetX: 20);
                // With the pivot at the left edge, that edge stands 20 units right of the screen,
                // and the half turn carries the 200-unit box back over it.
                parent.Rect.Pivot = new Vector2(0, 0.5f);
                parent.Rect.Rotation = 180;
                parent.GetComponent<Image>()!.Color = paint;
                break;
            default:
                parent.Rect.Place(1, 0.5f, 200, 200, offsetX: 20);
                parent.Rect.Pivot = new Vector2(0, 0.5f);
                // The parent is transparent, so the colour looked for can come only from this
                // child.
                Box(parent, "Child", 200, 200, paint).Rect.Stretch();
                // A scale of -1 flips the parent about its left edge, which brings it into sight
                // as the half turn does.
                parent.Rect.Scale = new Vector2(-1, 1);
                break;
        }

        using var frame = host.Render();

        var at = how == "a child placed far outside its parent" ? new SKPointI(270, 250) : new SKPointI(510, 480);
        Assert.Equal(paint, frame.GetPixel(at.X, at.Y));
    }

    [Theory]
    [InlineData("wrapped text centred on a line just below the view")]
    [InlineData("a shadow from a box one and a quarter blurs below the view")]
    [InlineData("a turned box given a new pivot that swings it into the view")]
    public void What_reaches_past_its_rectangle_into_a_view_is_drawn_as_a_fresh_drawing_draws_it(string what)
    {
        using var host = new TestHost(fonts: true);
        // White behind everything lets the pixel count below take whatever is not white as
        // something drawn.
        host.Ui.BackdropColor = SKColors.White;
        var view = Box(host.Screen(), "View", 1080, 800, SKColors.White);
        view.Rect.Place(0.5f, 0, 1080, 800, offsetY: 200);
        view.AddComponent<RectMask>();
        GameObject? turned = null;
        switch (what)
        {
            case "wrapped text centred on a line just below the view":
                var line = new GameObject("Line", view).AddComponent<Label>();
                // The rectangle is 40 units tall and ends 50 below the view, so it starts 10
                // below; the wrapped lines, centred on it, overflow upwards into the view.
                line.Rect.Place(0.5f, 1, 1000, 40, offsetY: 50);
                line.Color = SKColors.Black;
                line.Text = string.Join(' ', Enumerable.Repeat("سلام به همه، امشب بازی داریم", 8));
                break;
            case "a shadow from a box one and a quarter blurs below the view":
                var box = Box(view, "Shadowed", 600, 200, SKColors.Black).GetComponent<Image>()!;
                // The box's top is 50 units below the view, 1.25 times the blur of 40, so bounds
                // widened by a single blur would not reach the view.
                box.Rect.Place(0.5f, 1, 600, 200, offsetY: 200 + 50);
                box.ShadowColor = SKColors.Black;
                box.ShadowBlur = 40;
                break;
            default:
                // Right of the view, turned half a circle about its own centre it stays there; about its left edge it swings in.
                var holder = new GameObject("Holder", view);
                holder.Rect.Place(1, 0.5f, 200, 200, offsetX: 220);
                turned = Box(holder, "Turned", 0, 0, SKColors.Black);
                turned.Rect.Stretch();
                turned.Rect.Rotation = 180;
                break;
        }
        // This first frame comes before the pivot changes, so anything held over from it would be
        // out of date in the next one.
        host.Render().Dispose();
        if (turned is not null)
            turned.Rect.Pivot = new Vector2(0, 0.5f);

        using var kept = host.Render();
        // From here the same scene is drawn afresh, as the reference for the frame before.
        host.Ui.DrawsFromScratch = true;
        using var fresh = host.Render();

        // Bounds are in layout units while GetPixel takes pixels, so both corners are converted
        // first.
        var (topLeft, bottomRight) = (host.Ui.Metrics.ToPixels(new Vector2(Bounds(view).Left, Bounds(view).Top)), host.Ui.Metrics.ToPixels(new Vector2(Bounds(view).Right, Bounds(view).Bottom)));
        var inView = SKRectI.Round(new SKRect(topLeft.X, topLeft.Y, bottomRight.X, bottomRight.Y));
        var differing = 0;
        var dark = 0;
        for (var y = inView.Top; y < inView.Bottom; y++)
        {
            for (var x = inView.Left; x < inView.Right; x++)
            {
                differing += kept.GetPixel(x, y) == fresh.GetPixel(x, y) ? 0 : 1;
                dark += fresh.GetPixel(x, y) == SKColors.White ? 0 : 1;
            }
        }
        // Without this check, two frames that both miss the content would agree and pass.
        Assert.True(dark > 0, "nothing reaches into the view");
        Assert.Equal(0, differing);
    }

    /// <summary>A viewport 800 units tall, masked, over a column of rows 100 units tall, red and blue by turns.</summary>
    private static GameObject MaskedColumn(TestHost host)
    {
        var viewport = Box(host.Screen(), "Viewport", 1080, 800, SKColors.Transparent);
        viewport.Rect.Place(0.5f, 0, 1080, 800, offsetY: 300);
        viewport.AddComponent<RectMask>();
        var content = new GameObject("Content", viewport);
        // The stack and the size fitter make the content as tall as its rows, and the tests scroll
        // it by setting its position.
        content.Rect.Band(0);
        content.AddComponent<StackLayout>();
        content.AddComponent<ContentSizeFitter>();
        for (var i = 0; i < Rows; i++)
            Cell(content, $"Row{i}", height: 100).GetComponent<Image>()!.Color = i % 2 == 0 ? SKColors.Red : SKColors.Blue;
        return content;
    }
}
