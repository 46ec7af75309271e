/*
 * Walks the shop through its eight tabs, three previews and one purchase, taking a picture at each
 * stop. The run is one long sequence on a single app, so each stop depends on the one before
 * having been closed. Its only explicit assertion is that the tombstone preview offers its primary
 * button; otherwise it fails when a click, wait or drawing throws.
 */
using Game.Client.Shop;

namespace Quillmoor.Client.Tests.Shop;

/// <summary>Every tab and the preview drawn at phone size and at full size; with QUILLMOOR_SHOTS set, the pictures are kept for a look.</summary>
public sealed class ShopScreenshotTests
{
    [Theory]
    [InlineData(540, 960)]
    [InlineData(1080, 1920)]
    public void Every_tab_and_the_preview_draw(int width, int height)
    {
        var (app, store) = FakeStore.AtShop(width, height);
        using var _app = app;
        // Goes into each picture's name, for example shop-540x960-Tab0, so the two sizes do not
        // overwrite each other.
        var size = width + "x" + height;
        foreach (var tab in new[] { "Tab0", "Tab1", "Tab2", "Tab3", "Tab4", "Tab5", "Tab6", "Tab7" })
        {
            app.Click(tab);
            app.Step();
            app.Screenshot($"shop-{size}-{tab}");
        }
        app.Click("Tab0");
        app.Click("Item_103");
        app.Step();
        app.Screenshot($"shop-{size}-preview-avatar");
        app.Click("PreviewClose");
        app.Click("Tab5");
        app.Click("Item_605");
        app.Step();
        app.Screenshot($"shop-{size}-preview-tombstone");
        Assert.True(app.IsShown("PreviewPrimary"));
        app.Click("PreviewClose");

        app.Click("Tab1");
        app.Click("Item_200");
        app.Step();
        app.Screenshot($"shop-{size}-preview-owned-frame");
        app.Click("PreviewClose");
        app.Click("Tab0");
        // The sale has to be arranged before PreviewPrimary is clicked, since that click starts
        // the purchase whose outcome the popup shows.
        store.Sells(300);
        app.Click("Item_103");
        app.Click("PreviewPrimary");
        app.StepUntil(() => app.IsShown("Popup"));
        app.Step(3);
        app.Screenshot($"shop-{size}-bought");
    }
}
