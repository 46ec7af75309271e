using System.Reflection;
using System.Text;
using Quillmoor.Engine.Logging;
using Quillmoor.Engine.Scenes;
using SkiaSharp;
using Svg.Skia;

namespace Quillmoor.Engine.Resources;

/// <summary>
/// The packaged resources, found by path with or without the file's extension. Only what was
/// packaged can be reached: there is no file system lookup behind it.
/// </summary>
public sealed class ResourceStore
{
    private readonly Dictionary<string, Func<Stream>> _entries = new(StringComparer.OrdinalIgnoreCase);
    private readonly Dictionary<string, string> _byStem = new(StringComparer.OrdinalIgnoreCase);
    private readonly Dictionary<string, Sprite?> _sprites = new(StringComparer.OrdinalIgnoreCase);
    private readonly Dictionary<string, Func<GameObject?, GameObject>> _templates = new(StringComparer.Ordinal);
    private readonly Logger _log;

    // How a serialised Skia picture begins.
    private static ReadOnlySpan<byte> PictureHeader => "skiapict"u8;

    public ResourceStore(Logger log) => _log = log;

    public IEnumerable<string> Paths => _entries.Keys;

    /// <summary>Adds every manifest resource of an assembly, named by its path under the assets folder.</summary>
    public void AddAssembly(Assembly assembly)
    {
        foreach (var name in assembly.GetManifestResourceNames())
            Add(name, () => assembly.GetManifestResourceStream(name)!);
    }

    public void Add(string path, Func<Stream> open)
    {
        if (ResourcePath.Normalize(path) is not { } normal)
            return;
        _entries[normal] = open;
        _byStem.TryAdd(ResourcePath.WithoutExtension(normal), normal);
    }

    public void Add(string path, byte[] content) => Add(path, () => new MemoryStream(content, writable: false));

    public bool Exists(string path) => Resolve(path) is not null;

    public Stream? Open(string path) => Resolve(path) is { } full ? _entries[full]() : null;

    public byte[]? LoadBytes(string path)
    {
        using var stream = Open(path);
        if (stream is null)
            return null;
        using var copy = new MemoryStream();
        stream.CopyTo(copy);
        return copy.ToArray();
    }

    public string? LoadText(string path) => LoadBytes(path) is { } bytes ? Encoding.UTF8.GetString(bytes) : null;

    /// <summary>
    /// A sprite from a picture, SVG or bitmap resource, made once and kept. The packaged art is
    /// converted from SVG to pictures when the app is built; SVG is still read where it was not.
    /// </summary>
    public Sprite? LoadSprite(string path)
    {
        if (Resolve(path) is not { } full)
            return null;
        if (_sprites.TryGetValue(full, out var cached))
            return cached;
        Sprite? sprite = null;
        try
        {
            using var stream = _entries[full]();
            using var data = SKData.Create(stream);
            sprite = data is null ? null : Decode(full, data);
        }
        catch (Exception e)
        {
            _log.Exception($"[Resources] Could not read '{full}': " + e.Message, e);
        }
        _sprites[full] = sprite;
        return sprite;
    }

    private static Sprite? Decode(string name, SKData data)
    {
        if (data.AsSpan().StartsWith(PictureHeader))
            return SKPicture.Deserialize(data) is { } picture ? Sprite.FromPicture(name, picture) : null;
        if (name.EndsWith(".svg", StringComparison.OrdinalIgnoreCase))
            return ReadSvg(name, data);
        return SKBitmap.Decode(data) is { } bitmap ? Sprite.FromBitmap(name, bitmap) : null;
    }

    // Kept apart so that the SVG reader is loaded only when an SVG is read.
    private static Sprite? ReadSvg(string name, SKData data)
    {
        using var stream = data.AsStream();
        return new SKSvg().Load(stream) is { } picture ? Sprite.FromPicture(name, picture) : null;
    }

    public SKTypeface? LoadTypeface(string path)
    {
        using var stream = Open(path);
        return stream is null ? null : SKTypeface.FromStream(stream);
    }

    /// <summary>Object templates by path: a factory that builds the object under a parent.</summary>
    public void RegisterTemplate(string path, Func<GameObject?, GameObject> build) => _templates[path] = build;

    public GameObject? Instantiate(string path, GameObject? parent = null) =>
        _templates.TryGetValue(path, out var build) ? build(parent) : null;

    public bool HasTemplate(string path) => _templates.ContainsKey(path);

    private string? Resolve(string path)
    {
        if (ResourcePath.Normalize(path) is not { } normal)
            return null;
        if (_entries.ContainsKey(normal))
            return normal;
        return _byStem.TryGetValue(normal, out var full) ? full : null;
    }
}
