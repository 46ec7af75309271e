/*
 * Goes through the packaged SVG paths and checks that their content is a serialised Skia picture
 * which loads with a real size.
 */
using Quillmoor.TestSupport.App;

namespace Quillmoor.Client.Tests.Core;

public sealed class PackagedArtTests
{
    [Fact]
    public void Every_picture_is_packaged_ready_to_draw()
    {
        using var app = new TestApp();
        var resources = app.Engine.Resources;
        var art = resources.Paths.Where(path => path.EndsWith(".svg", StringComparison.Ordinal)).ToList();

        // Without this floor the check below would pass on an empty list.
        Assert.True(art.Count > 100, $"only {art.Count} pictures are packaged");
        Assert.All(art, path =>
        {
            Assert.True(resources.LoadBytes(path).AsSpan().StartsWith("skiapict"u8), $"{path} was packaged as SVG text");
            Assert.True(resources.LoadSprite(path) is { Size.Width: > 0, Size.Height: > 0 }, $"{path} draws nothing");
        });
    }
}
