/*
 * Checks that a RenderCache shows the same pixels as the objects it stands in for, and that it
 * redraws only when it has to. The comparing tests build one scene in two hosts, one without the
 * cache and one with it, make the same change in both, and let AssertSame render each host and
 * compare the frames. Since a stale or needless redraw can't be told from pixels alone, the
 * cache's Renders count is checked too. Each host has its own engine, so Card and Change make the
 * right one current before they touch objects.
 */
using System.Numerics;
using Quillmoor.Engine.Scenes;
using Quillmoor.Engine.Tests.Hosting;
using Quillmoor.Engine.UI;
using SkiaSharp;
using static Quillmoor.Engine.Tests.Hosting.Widgets;

namespace Quillmoor.Engine.Tests.UI;

public sealed class RenderCacheTests
{
    /// <summary>
    /// Largest difference allowed in one colour channel: 8 passes, 9 marks the pixel as differing.
    /// </summary>
    private const int Rounding = 8;

    /// <summary>A card with a shadowed, rounded plate, a label and a badge that hangs out past its corner.</summary>
    private sealed class Card
    {
        public Card(TestHost host, bool cached)
        {
            host.Engine.MakeCurrent();
            Root = new GameObject("Card", host.Screen());
            Root.Rect.Place(0.5f, 0.5f, 300, 200);
            if (cached)
                Cache = Root.AddComponent<RenderCache>();
            Plate = Root.AddComponent<Image>();
            Plate.Color = SKColors.SteelBlue;
            Plate.CornerRadius = 24;
            Plate.ShadowColor = SKColors.Black.WithAlpha(160);
            Plate.ShadowBlur = 12;
            Plate.ShadowOffsetY = 8;
            Title = new GameObject("Title", Root).AddComponent<Label>();
            Title.Rect.Stretch(20, 20, 20, 120);
            Title.Text = "کافه Cafe 12";
            Badge = Box(Root, "Badge", 60, 60, SKColors.Gold);
            Badge.Rect.Place(1, 0, 60, 60);
            Badge.GetComponent<Image>()!.Circle = true;
        }

        public GameObject Root { get; }

        public RenderCache? Cache { get; }

        public Image Plate { get; }

        public Label Title { get; }

        public GameObject Badge { get; }
    }

    public static TheoryData<string> Changes => ["colour", "text", "hidden", "added", "moved", "turned", "faded above"];

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_kept_drawing_looks_like_the_drawing_itself_before_and_after_a_change_under_or_above_it(string change)
    {
        using var plain = new TestHost(fonts: true);
        using var kept = new TestHost(fonts: true);
        var plainCard = new Card(plain, cached: false);
        var keptCard = new Card(kept, cached: true);
        AssertSame(plain, kept);
        // The count is read after the first comparison has filled the cache. The second comparison
        // renders the unchanged card again and must leave the count as it was, which shows that
        // the kept picture was reused.
        var renders = keptCard.Cache!.Renders;
        AssertSame(plain, kept);
        Assert.Equal(renders, keptCard.Cache.Renders);

        Change(plainCard, change);
        Change(keptCard, change);

        AssertSame(plain, kept);
        // The count has to rise for every change, even when the card only moves or its parent
        // fades.
        Assert.True(keptCard.Cache.Renders > renders, $"a {change} change was drawn from the old picture");
    }

    [Fact]
    public void A_kept_drawing_of_a_masked_card_drawn_anew_shows_its_own_shadow_as_it_now_is()
    {
        using var plain = new TestHost(fonts: true);
        using var kept = new TestHost(fonts: true);
        var cards = new[] { new Card(plain, cached: false), new Card(kept, cached: true) };
        foreach (var card in cards)
            card.Root.AddComponent<RectMask>();
        AssertSame(plain, kept);

        // Only the shadow changes here, from half-clear black to a stronger dark red, so a shadow
        // left over from the first picture would show up as differing pixels.
        foreach (var card in cards)
            card.Plate.ShadowColor = SKColors.DarkRed.WithAlpha(220);

        AssertSame(plain, kept);
    }

    [Fact]
    public void In_a_window_narrower_than_half_the_layout_a_kept_drawing_keeps_its_edge_pixels()
    {
        // A third of a pixel per unit: the margin kept around the picture is less than a pixel, and
        // the plate's left and top edges fall four fifths into a pixel.
        using var plain = new TestHost(360, 640);
        using var kept = new TestHost(360, 640);
        foreach (var host in new[] { plain, kept })
        {
            var plate = Box(host.Screen(), "Plate", 300, 200, SKColors.Gold);
            // At a third of a pixel per unit the left edge falls at 180 + 0.8 - 50 = 130.8 pixels
            // and the top edge at 320 + 0.13 - 33.33 = 286.8.
            plate.Rect.Place(0.5f, 0.5f, 300, 200, offsetX: 2.4f, offsetY: 0.4f);
            if (host == kept)
                plate.AddComponent<RenderCache>();
        }

        AssertSame(plain, kept);
    }

    [Fact]
    public void A_speaking_ring_beside_it_moves_every_frame_while_the_kept_drawing_is_made_once()
    {
        using var host = new TestHost(fonts: true);
        var card = new Card(host, cached: true);
        // The ring is a sibling of the card, outside the cached subtree, so its turning and
        // stretching must not make the cache draw again.
        var ring = Box(card.Root.Parent!, "Ring", 20, 20, SKColors.White);
        for (var frame = 0; frame < 10; frame++)
        {
            ring.Rect.Rotation = frame * 36;
            ring.Rect.Scale = new Vector2(1, 1 + (frame / 10f));
            host.Render().Dispose();
        }

        Assert.Equal(1, card.Cache!.Renders);
    }

    /// <summary>
    /// Makes the named change on one card; the theory calls it once per host. A name without a case
    /// changes nothing, and the theory then fails on its render count, so a new entry in Changes
    /// needs a case here.
    /// </summary>
    private static void Change(Card card, string change)
    {
        card.Root.Engine.MakeCurrent();
        switch (change)
        {
            case "colour":
                card.Plate.Color = SKColors.IndianRed;
                break;
            case "text":
                card.Title.Text = "کافهٔ شب 34";
                break;
            case "hidden":
                card.Badge.SetActive(false);
                break;
            case "added":
                Box(card.Root, "Dot", 30, 30, SKColors.LimeGreen).Rect.Place(0, 1, 30, 30);
                break;
            case "moved":
                card.Root.Rect.Position = new Vector2(-75, 40);
                break;
            case "turned":
                card.Badge.Rect.Rotation = 30;
                break;
            case "faded above":
                card.Root.Parent!.AddComponent<CanvasGroup>().Alpha = 0.5f;
                break;
        }
    }

    /// <summary>
    /// Renders each host once per call, which also moves the cache's count when a redraw is due.
    /// Both hosts must have the same size, because the loops run over the plain frame. Differing
    /// pixels are gathered first, so a failure reports where they are.
    /// </summary>
    private static void AssertSame(TestHost plain, TestHost kept)
    {
        using var expected = plain.Render();
        using var actual = kept.Render();
        var differing = new List<string>();
        for (var y = 0; y < expected.Height; y++)
        {
            for (var x = 0; x < expected.Width; x++)
            {
                var (a, b) = (expected.GetPixel(x, y), actual.GetPixel(x, y));
                // Edge pixels blended into the kept picture and then onto the screen round a little differently.
                if (Math.Abs(a.Red - b.Red) > Rounding || Math.Abs(a.Green - b.Green) > Rounding || Math.Abs(a.Blue - b.Blue) > Rounding || Math.Abs(a.Alpha - b.Alpha) > Rounding)
                    differing.Add($"({x}, {y}) {a} against {b}");
            }
        }
        Assert.Empty(differing);
    }
}
