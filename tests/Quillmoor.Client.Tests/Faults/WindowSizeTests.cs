/*
 * Puts extreme sizes through the user interface's layout and the sprite raster cache. The window
 * test lays out a full room, resizes, moves the pointer, steps and renders, then returns to an
 * ordinary size and compares a seat's bounds. The sprite test checks the size cap and which
 * rasters stay alive.
 */
using Quillmoor.Client.Tests.Room;
using Quillmoor.Engine.Resources;
using Quillmoor.TestSupport.App;
using SkiaSharp;

namespace Quillmoor.Client.Tests.Faults;

/// <summary>The full cafe drawn into windows from nothing at all to far larger than any screen.</summary>
public sealed class WindowSizeTests
{
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 1)]
    [InlineData(-5, 3)]
    [InlineData(1, 8000)]
    [InlineData(8000, 1)]
    [InlineData(8000, 8000)]
    [InlineData(270, 480)]
    public void The_room_survives_any_window_size_and_comes_back_whole(int width, int height)
    {
        using var app = new TestApp();
        var room = new CafeRoom(app, state => state.Members.AddRange(FullCafe.Members()));
        room.Refresh();
        // Taken at the app's starting size, so the later comparison holds only while that size
        // lays the seat out as 540 by 960 does.
        var before = room.Seat(7).GameObject.Rect.Bounds;

        using (var small = new SKBitmap(64, 64))
        using (var canvas = new SKCanvas(small))
        {
            app.Engine.Ui.Resize(width, height);
            app.Engine.Ui.PostPointerMove(width / 2f, height / 2f);
            app.Step();
            // Resize takes the raw numbers, -5 included, while Render gets them clamped to zero.
            // The canvas stays 64 by 64 whatever the window claims.
            app.Engine.Render(canvas, Math.Max(0, width), Math.Max(0, height), force: true);
        }
        var metrics = app.Engine.Ui.Metrics;
        Assert.True(float.IsFinite(metrics.Scale) && metrics.Scale > 0);
        Assert.True(float.IsFinite(metrics.UnitsHeight));
        Assert.True(float.IsFinite(metrics.ToUnits(width, height).X));

        app.Engine.Ui.Resize(540, 960);
        room.Refresh();
        Assert.Equal(before, room.Seat(7).GameObject.Rect.Bounds);
        app.Screenshot($"faults-window-after-{width}x{height}");
    }

    [Fact]
    public void Art_drawn_at_huge_sizes_keeps_one_huge_raster_at_a_time()
    {
        using var sprite = Sprite.FromPixels("tile", 2, 2, [SKColors.Red, SKColors.Blue, SKColors.Green, SKColors.White]);
        var first = sprite.GetRaster(8000, 8000);
        // A request for 8000 is capped at 4096 on each side.
        Assert.Equal((4096, 4096), (first.Width, first.Height));
        // 4000 by 3900 is under the cap but still counts as huge, so making it releases the first
        // raster, whose handle becomes zero. Small rasters are kept: asking twice for 40 by 40
        // gives the same object.
        var second = sprite.GetRaster(4000, 3900);

        Assert.Equal(IntPtr.Zero, first.Handle);
        Assert.NotEqual(IntPtr.Zero, second.Handle);
        Assert.Same(sprite.GetRaster(40, 40), sprite.GetRaster(40, 40));
    }
}
