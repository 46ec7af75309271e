/*
 * Checks that LoadSprite turns SVG text, a serialized Skia picture and a PNG into equivalent
 * sprites, and turns damaged content into null instead of an exception. Each test stores bytes
 * under a path and loads them back; Svg, Picture and Png describe the same 40 by 20 box in one
 * colour, so a single set of asserts fits all three.
 */
using Quillmoor.Engine.Logging;
using Quillmoor.Engine.Resources;
using SkiaSharp;

namespace Quillmoor.Engine.Tests.Resources;

public sealed class SpriteLoadingTests
{
    private const string Svg = """<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 40 20"><rect width="40" height="20" fill="#3366cc"/></svg>""";

    /// <summary>
    /// The second row keeps serialized picture data under an .svg name, so the loader can't choose
    /// a decoder by extension alone.
    /// </summary>
    public static TheoryData<string, byte[]> OneDrawingThreeWays => new()
    {
        { "art/box.svg", System.Text.Encoding.UTF8.GetBytes(Svg) },
        { "art/box.svg", Picture() },
        { "art/box.png", Png() },
    };

    [Theory]
    [MemberData(nameof(OneDrawingThreeWays))]
    public void Svg_a_ready_picture_and_a_bitmap_draw_alike(string path, byte[] content)
    {
        var store = new ResourceStore(new Logger(() => 0));
        store.Add(path, content);

        var sprite = store.LoadSprite("art/box");

        Assert.NotNull(sprite);
        Assert.Equal(new SKSize(40, 20), sprite.Size);
        using var pixels = SKBitmap.FromImage(sprite.GetRaster(40, 20));
        Assert.Equal(new SKColor(0x33, 0x66, 0xcc), pixels.GetPixel(20, 10));
        // A second load must hand back the same instance, so callers share one sprite and must not
        // treat it as their own copy.
        Assert.Same(sprite, store.LoadSprite("art/box"));
    }

    [Theory]
    [InlineData("art/bad.svg", "<svg")]
    [InlineData("art/bad.svg", "skiapict and then nonsense")]
    [InlineData("art/bad.png", "not a picture")]
    [InlineData("art/bad.svg", "")]
    public void Damaged_art_gives_no_sprite_and_the_app_goes_on(string path, string content)
    {
        var store = new ResourceStore(new Logger(() => 0));
        store.Add(path, System.Text.Encoding.UTF8.GetBytes(content));

        Assert.Null(store.LoadSprite(path));
    }

    private static byte[] Picture()
    {
        using var recorder = new SKPictureRecorder();
        var canvas = recorder.BeginRecording(new SKRect(0, 0, 40, 20));
        using var paint = new SKPaint { Color = new SKColor(0x33, 0x66, 0xcc) };
        canvas.DrawRect(0, 0, 40, 20, paint);
        using var picture = recorder.EndRecording();
        return picture.Serialize().ToArray();
    }

    private static byte[] Png()
    {
        using var bitmap = new SKBitmap(40, 20);
        bitmap.Erase(new SKColor(0x33, 0x66, 0xcc));
        return bitmap.Encode(SKEncodedImageFormat.Png, 100).ToArray();
    }
}
