/*
 * Checks when the UI draws a new frame and what that frame holds. The first tests use
 * DrawIfChanged, which returns whether anything was drawn, after settling the screen so that a
 * later true can only come from the change under test. The others render to a bitmap and read
 * single pixels at places worked out from the layout, through PixelCentre, PixelAt or the screen
 * metrics. Several render a few frames before a change, so that a picture kept from earlier frames
 * would be caught if it were shown again.
 */
using Quillmoor.Engine.Resources;
using Quillmoor.Engine.Scenes;
using Quillmoor.Engine.Tests.Hosting;
using Quillmoor.Engine.UI;
using Quillmoor.Engine.UI.Controls;
using SkiaSharp;
using static Quillmoor.Engine.Tests.Hosting.Widgets;

namespace Quillmoor.Engine.Tests.UI;

public sealed class RenderTests
{
    [Fact]
    public void An_idle_screen_draws_nothing_until_something_changes()
    {
        using var host = new TestHost(fonts: true);
        var screen = host.Screen();
        var title = new GameObject("Title", screen).AddComponent<Label>();
        title.Text = "کافه";
        Button(screen, "Play");
        var slider = Box(screen, "Volume", 600, 40).AddComponent<Slider>();
        slider.Fill = Box(slider.GameObject, "Fill", 600, 40).GetComponent<Image>();
        slider.Value = 0.5f;
        var image = screen.AddComponent<Image>();
        var group = screen.AddComponent<CanvasGroup>();
        var canvas = screen.GetComponent<Canvas>()!;
        // These writes repeat on every update with the same values, so they must not count as
        // changes. The short run below takes in whatever the first round really alters, before the
        // first draw.
        screen.AddComponent(new Restless(() =>
        {
            title.Text = "کافه";
            image.Color = SKColors.White;
            group.Alpha = 1;
            group.Interactable = true;
            canvas.SortOrder = 0;
            image.CornerRadius = 0;
        }));
        host.Run(0.1);
        Assert.True(host.DrawIfChanged());

        host.Run(1);
        Assert.False(host.DrawIfChanged());

        // The draw follows with no run in between, because the next update would have Restless
        // write the old text back.
        title.Text = "کافه شب";
        Assert.True(host.DrawIfChanged());
        Assert.False(host.DrawIfChanged());
    }

    [Fact]
    public void Changing_how_an_image_looks_asks_for_a_new_frame()
    {
        using var host = new TestHost();
        var image = Box(host.Screen(), "Avatar").GetComponent<Image>()!;
        // Uses up the first draw, so each true below comes from the property set just before it.
        host.DrawIfChanged();

        image.CornerRadius = 12;
        Assert.True(host.DrawIfChanged());
        image.Circle = true;
        Assert.True(host.DrawIfChanged());
        image.OutlineWidth = 3;
        Assert.True(host.DrawIfChanged());
        // Circle is already true, so setting it again must not ask for a frame.
        image.Circle = true;
        Assert.False(host.DrawIfChanged());
    }

    [Fact]
    public void Turning_or_scaling_an_object_redraws_it_without_laying_the_screen_out_again()
    {
        using var host = new TestHost();
        var box = Box(host.Screen(), "Bar");
        host.DrawIfChanged();

        box.Rect.Rotation = 30;
        Assert.False(host.Ui.LayoutPending);
        Assert.True(host.DrawIfChanged());
        box.Rect.Scale = new System.Numerics.Vector2(1, 0.5f);
        Assert.False(host.Ui.LayoutPending);
        Assert.True(host.DrawIfChanged());
        // A new size does need a layout, which shows that LayoutPending can be raised and gives
        // the two false results above their meaning.
        box.Rect.Size = new System.Numerics.Vector2(50, 50);
        Assert.True(host.Ui.LayoutPending);
    }

    [Fact]
    public void Layers_draw_in_sort_order_and_a_faded_group_is_not_drawn()
    {
        using var host = new TestHost();
        // The top layer is made first, so drawing in order of creation would put the blue band
        // over the red box. Only sorting by SortOrder leaves red visible.
        var top = host.Screen("Top", sortOrder: 2);
        Box(top, "Red", 200, 200, SKColors.Red).Rect.Place(0.5f, 0.5f, 200, 200, offsetX: -300);
        var bottom = host.Screen("Bottom", sortOrder: 1);
        Box(bottom, "Blue", 1080, 400, SKColors.Blue).Rect.Place(0.5f, 0.5f, 1080, 400);
        // The box lies 200 to 400 units right of the centre, well inside the 1080 unit band, so
        // blue at its centre means that no lime was drawn.
        var faded = Box(bottom, "Faded", 200, 200, SKColors.Lime);
        faded.Rect.Place(0.5f, 0.5f, 200, 200, offsetX: 300);
        faded.AddComponent<CanvasGroup>().Alpha = 0;

        using var frame = host.Render();

        Assert.Equal(SKColors.Red, PixelAt(host, frame, "Red"));
        Assert.Equal(SKColors.Blue, PixelAt(host, frame, "Faded"));
        Assert.Equal(SKColors.Blue, PixelAt(host, frame, "Blue"));
    }

    [Fact]
    public void A_wide_window_centres_the_column_on_the_backdrop()
    {
        using var host = new TestHost(1600, 900);
        host.Ui.BackdropColor = SKColors.Black;
        host.Screen().AddComponent<Image>().Color = SKColors.White;

        using var frame = host.Render();

        var column = host.Ui.Metrics;
        Assert.Equal(SKColors.Black, frame.GetPixel(10, 450));
        Assert.Equal(SKColors.White, frame.GetPixel(800, 450));
        // Five pixels left of the column's own edge must still be backdrop, so the check follows
        // the edge itself and not just the far side of the window.
        Assert.Equal(SKColors.Black, frame.GetPixel((int)column.OffsetX - 5, 450));
    }

    /// <summary>
    /// Alpha 255 leaves only the cover to draw, and no red. Alpha 128 draws both graphics: red
    /// comes through at about 127 and blue at about 128, above the limit of 100 that both cases
    /// share.
    /// </summary>
    [Theory]
    [InlineData(255, true)]
    [InlineData(128, false)]
    public void Nothing_under_opaque_art_that_fills_the_screen_is_drawn_but_see_through_art_shows_it(byte alpha, bool hidden)
    {
        using var host = new TestHost();
        var screen = host.Screen();
        Box(screen, "Under", 400, 400, SKColors.Red).Rect.Place(0.5f, 0.5f, 400, 400);
        var cover = new GameObject("Cover", screen).AddComponent<Image>();
        cover.Rect.Stretch();
        // Without this the square sprite would keep its shape instead of filling the stretched
        // rect, and the test needs art that covers the whole screen.
        cover.PreserveAspect = false;
        cover.Sprite = Sprite.FromPixels("cover", 2, 2, [.. Enumerable.Repeat(new SKColor(0, 0, 255, alpha), 4)]);

        host.Render().Dispose();
        using var frame = host.Render();

        Assert.Equal(hidden ? 1 : 2, host.Ui.GraphicsDrawn);
        var under = PixelAt(host, frame, "Under");
        Assert.Equal(hidden, under.Red == 0);
        Assert.True(under.Blue > 100);
    }

    [Fact]
    public void Turned_art_is_drawn_at_its_new_turn_once_it_turns_again()
    {
        using var host = new TestHost();
        var bar = new GameObject("Bar", host.Screen()).AddComponent<Image>();
        bar.Rect.Place(0.5f, 0.5f, 40, 400);
        bar.PreserveAspect = false;
        bar.Sprite = Sprite.FromPixels("bar", 1, 1, [SKColors.Red]);
        // Points 150 units from the centre along each turn, in pixels at half scale.
        var centre = host.PixelCentre(bar.GameObject);
        // Turns are clockwise from straight up and pixel y grows downwards, hence the minus before
        // the cosine. For 30 degrees the point is about 37 pixels right of the centre and 65 above
        // it. The bar reaches 200 units from its centre, so a point at 150 lies on it.
        SKPointI Along(double degrees) => new((int)(centre.X + (75 * Math.Sin(degrees * Math.PI / 180))), (int)(centre.Y - (75 * Math.Cos(degrees * Math.PI / 180))));

        // The two turns are 90 degrees apart, so a point along one is clear of the bar at the
        // other. Going back to 30 would reveal a picture kept from the first visit, and three
        // frames at each turn also cover the frames after the bar has come to rest.
        foreach (var degrees in new[] { 30, 120, 30 })
        {
            bar.Rect.Rotation = degrees;
            for (var frame = 0; frame < 3; frame++)
            {
                using var shot = host.Render();
                Assert.Equal(SKColors.Red, shot.GetPixel(Along(degrees).X, Along(degrees).Y));
                var other = Along(degrees == 30 ? 120 : 30);
                Assert.NotEqual(SKColors.Red, shot.GetPixel(other.X, other.Y));
            }
        }
    }

    [Fact]
    public void A_settled_rounded_image_shows_a_new_colour_or_place_on_the_next_frame()
    {
        using var host = new TestHost();
        var card = new GameObject("Card", host.Screen()).AddComponent<Image>();
        card.Rect.Place(0.5f, 0.5f, 200, 200);
        card.CornerRadius = 40;
        card.Color = SKColors.Red;
        for (var frame = 0; frame < 3; frame++)
            host.Render().Dispose();
        var centre = host.PixelCentre(card.GameObject);

        card.Color = SKColors.Blue;
        using (var shot = host.Render())
            Assert.Equal(SKColors.Blue, shot.GetPixel((int)centre.X, (int)centre.Y));

        // The card now spans 200 to 400 units right of its old centre, so blue there could only be
        // left over from the old place.
        card.Rect.Place(0.5f, 0.5f, 200, 200, offsetX: 300);
        using (var moved = host.Render())
            Assert.NotEqual(SKColors.Blue, moved.GetPixel((int)centre.X, (int)centre.Y));
    }

    /// <summary>
    /// Reads the frame at the centre of the named object whether or not that object was drawn, so
    /// for a hidden one it gives the colour of what lies behind or over it.
    /// </summary>
    private static SKColor PixelAt(TestHost host, SKBitmap frame, string name)
    {
        var at = host.PixelCentre(host.Find(name));
        return frame.GetPixel((int)at.X, (int)at.Y);
    }

    /// <summary>Sets values each frame as busy app code does, mostly to what they already are.</summary>
    private sealed class Restless(Action touch) : Component
    {
        /// <summary>
        /// The same action runs in both callbacks, so the values are written at two points of each
        /// frame.
        /// </summary>
        protected internal override void Update() => touch();

        protected internal override void LateUpdate() => touch();
    }
}
