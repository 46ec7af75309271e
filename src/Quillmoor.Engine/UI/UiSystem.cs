using Quillmoor.Engine.Runtime;
using Quillmoor.Engine.Scenes;
using Quillmoor.Engine.Text;
using Quillmoor.Engine.UI.Layout;
using SkiaSharp;

namespace Quillmoor.Engine.UI;

/// <summary>The screen: layout of every canvas on demand, drawing, and input routed to what is under it.</summary>
public sealed partial class UiSystem
{
    private readonly GameEngine _engine;
    private bool _layoutDirty = true;

    internal UiSystem(GameEngine engine, int pixelWidth, int pixelHeight)
    {
        _engine = engine;
        Metrics = new ScreenMetrics(pixelWidth, pixelHeight);
        Fonts = new FontLibrary(engine.Resources);
        Text = new TextLayout(Fonts);
    }

    public ScreenMetrics Metrics { get; private set; }

    public FontLibrary Fonts { get; }

    public TextLayout Text { get; }

    /// <summary>Whether rows, stacks and grids start at the right.</summary>
    public bool RightToLeft { get; set; } = true;

    public SKColor BackdropColor { get; set; } = new(12, 16, 28);

    public Resources.Sprite? Backdrop { get; set; }

    /// <summary>The canvas area in layout units.</summary>
    public SKRect ScreenRect => SKRect.Create(0, 0, ScreenMetrics.ColumnWidth, Metrics.UnitsHeight);

    public void Resize(int pixelWidth, int pixelHeight)
    {
        pixelWidth = Math.Max(1, pixelWidth);
        pixelHeight = Math.Max(1, pixelHeight);
        if (Metrics.PixelWidth == pixelWidth && Metrics.PixelHeight == pixelHeight)
            return;
        Metrics = new ScreenMetrics(pixelWidth, pixelHeight);
        _engine.MarkLayoutDirty();
    }

    private bool _layingOut;

    /// <summary>Whether the next frame lays the screen out again.</summary>
    internal bool LayoutPending => _layoutDirty;

    /// <summary>
    /// Runs a change that lays out what it changes by itself, as rows bound during a pass are, so that
    /// it asks for no new pass. Outside a settled layout the change runs and a pass follows as usual.
    /// </summary>
    internal void LayOutInPlace(Action change)
    {
        if (_layingOut || _layoutDirty)
        {
            change();
            return;
        }
        _layingOut = true;
        try
        {
            change();
        }
        finally
        {
            _layingOut = false;
        }
    }

    internal void InvalidateLayout()
    {
        // What a layout pass changes (rows bound by a list) is laid out by the same pass.
        if (!_layingOut)
            _layoutDirty = true;
    }

    /// <summary>Lays every canvas out if anything changed since the last pass.</summary>
    public void EnsureLayout()
    {
        if (!_layoutDirty)
            return;
        _layoutDirty = false;
        _layingOut = true;
        try
        {
            var screen = ScreenRect;
            foreach (var root in _engine.Scenes.AllRoots())
            {
                if (root.ActiveSelf)
                    LayoutEngine.ArrangeByAnchors(root, screen);
            }
        }
        finally
        {
            _layingOut = false;
        }
    }

    /// <summary>The drawing layers: root canvases and nested canvases that sort themselves, in drawing order.</summary>
    internal List<Canvas> Layers()
    {
        var layers = new List<Canvas>();
        foreach (var root in _engine.Scenes.AllRoots())
            CollectLayers(root, layers);
        if (layers.Count < 2)
            return layers;
        return [.. layers.Select((c, i) => (c, i)).OrderBy(p => p.c.SortOrder).ThenBy(p => p.i).Select(p => p.c)];
    }

    private static void CollectLayers(GameObject node, List<Canvas> into)
    {
        if (!node.ActiveInHierarchy)
            return;
        foreach (var component in node.Components)
        {
            if (component is Canvas { IsLayer: true, IsActiveAndEnabled: true } canvas)
                into.Add(canvas);
        }
        foreach (var child in node.Children)
            CollectLayers(child, into);
    }

    /// <summary>Finds an active object by name anywhere on screen.</summary>
    public GameObject? FindByName(string name)
    {
        foreach (var root in _engine.Scenes.AllRoots())
        {
            if (!root.ActiveInHierarchy)
                continue;
            if (root.Name == name)
                return root;
            if (FindActive(root, name) is { } found)
                return found;
        }
        return null;
    }

    private static GameObject? FindActive(GameObject node, string name)
    {
        foreach (var child in node.Children)
        {
            if (!child.ActiveInHierarchy)
                continue;
            if (child.Name == name)
                return child;
            if (FindActive(child, name) is { } found)
                return found;
        }
        return null;
    }
}
