using SkiaSharp;

namespace Quillmoor.Engine.Resources;

/// <summary>Artwork: a vector picture rasterised once per drawn size, or a bitmap.</summary>
public sealed class Sprite : IDisposable
{
    private const int MaxCachedSizes = 6;
    private const int MaxSide = 4096;

    /// <summary>All of a sprite's cached sizes together hold no more than one raster of the largest size.</summary>
    private const long MaxCachedPixels = (long)MaxSide * MaxSide;
    private readonly SKPicture? _picture;
    private readonly SKBitmap? _bitmap;
    private readonly Dictionary<(int, int), SKImage> _rasters = [];
    private readonly Queue<(int, int)> _order = new();
    private long _cachedPixels;

    private Sprite(string name, SKPicture? picture, SKBitmap? bitmap, SKSize size)
    {
        Name = name;
        _picture = picture;
        _bitmap = bitmap;
        Size = size;
    }

    public string Name { get; }

    /// <summary>The artwork's own size, which sets its aspect ratio.</summary>
    public SKSize Size { get; }

    public float Aspect => Size.Height <= 0 ? 1 : Size.Width / Size.Height;

    public static Sprite FromPicture(string name, SKPicture picture) =>
        new(name, picture, null, picture.CullRect.Size);

    public static Sprite FromBitmap(string name, SKBitmap bitmap) =>
        new(name, null, bitmap, new SKSize(bitmap.Width, bitmap.Height));

    /// <summary>A sprite made at run time from pixels, row by row from the top.</summary>
    public static Sprite FromPixels(string name, int width, int height, ReadOnlySpan<SKColor> pixels)
    {
        var bitmap = new SKBitmap(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
                bitmap.SetPixel(x, y, pixels[(y * width) + x]);
        }
        return FromBitmap(name, bitmap);
    }

    /// <summary>The artwork as an image of exactly this many pixels.</summary>
    public SKImage GetRaster(int width, int height)
    {
        width = Math.Clamp(width, 1, MaxSide);
        height = Math.Clamp(height, 1, MaxSide);
        if (_rasters.TryGetValue((width, height), out var cached))
            return cached;
        while (_order.Count > 0 && (_order.Count >= MaxCachedSizes || _cachedPixels + ((long)width * height) > MaxCachedPixels))
        {
            var oldest = _order.Dequeue();
            _cachedPixels -= (long)oldest.Item1 * oldest.Item2;
            _rasters.Remove(oldest, out var old);
            old?.Dispose();
        }

        var info = new SKImageInfo(width, height, SKImageInfo.PlatformColorType, SKAlphaType.Premul);
        using var surface = SKSurface.Create(info);
        var canvas = surface.Canvas;
        canvas.Clear(SKColors.Transparent);
        canvas.Scale(width / Math.Max(1, Size.Width), height / Math.Max(1, Size.Height));
        if (_picture is not null)
        {
            canvas.Translate(-_picture.CullRect.Left, -_picture.CullRect.Top);
            canvas.DrawPicture(_picture);
        }
        else if (_bitmap is not null)
        {
            using var paint = new SKPaint { IsAntialias = true };
            using var image = SKImage.FromBitmap(_bitmap);
            canvas.DrawImage(image, 0, 0, new SKSamplingOptions(SKCubicResampler.Mitchell), paint);
        }
        var raster = MarkOpaque(surface.Snapshot());
        _rasters[(width, height)] = raster;
        _order.Enqueue((width, height));
        _cachedPixels += (long)width * height;
        return raster;
    }

    /// <summary>Art without a see-through pixel is marked so: it is copied rather than blended, and hides what lies under it.</summary>
    private static SKImage MarkOpaque(SKImage raster)
    {
        using var pixmap = raster.PeekPixels();
        if (pixmap is null)
            return raster;
        var bytes = pixmap.GetPixelSpan();
        for (var i = 3; i < bytes.Length; i += 4)
        {
            if (bytes[i] != 255)
                return raster;
        }
        using var opaque = pixmap.WithAlphaType(SKAlphaType.Opaque);
        var copy = SKImage.FromPixelCopy(opaque);
        raster.Dispose();
        return copy;
    }

    public void Dispose()
    {
        foreach (var raster in _rasters.Values)
            raster.Dispose();
        _rasters.Clear();
        _picture?.Dispose();
        _bitmap?.Dispose();
    }
}
