/*
 * Stretches its rectangle over the safe area by setting anchors, with the whole window as that
 * area. Update compares size and orientation with the stored values in each frame and calls Apply
 * only on a difference.
 */
using System.Numerics;
using Quillmoor.Engine.Scenes;
using SkiaSharp;

/// <summary>Keeps its rectangle inside the screen's safe area (on the desktop, the whole window).</summary>
public sealed class SafeAreaFitter : Component
{
    private SKRect _last;
    private bool _lastPortrait;

    protected override void Awake() => Apply();

    protected override void OnEnable() => Apply();

    protected override void Update()
    {
        if (SafeArea() != _last || Portrait() != _lastPortrait)
            Apply();
    }

    public void Apply()
    {
        _last = SafeArea();
        _lastPortrait = Portrait();
        var metrics = Engine.Ui.Metrics;
        // A window without size would mean dividing by zero, so the anchors stay as they are until
        // the size changes.
        if (metrics.PixelWidth <= 0 || metrics.PixelHeight <= 0)
            return;
        // Anchors are fractions of the window: at 1920 by 1080 the corners become (0, 0) and (1,
        // 1).
        Rect.AnchorMin = new Vector2(_last.Left / metrics.PixelWidth, _last.Top / metrics.PixelHeight);
        Rect.AnchorMax = new Vector2(_last.Right / metrics.PixelWidth, _last.Bottom / metrics.PixelHeight);
        Rect.Size = Vector2.Zero;
        Rect.Position = Vector2.Zero;
    }

    private SKRect SafeArea() => SKRect.Create(0, 0, Engine.Ui.Metrics.PixelWidth, Engine.Ui.Metrics.PixelHeight);

    private bool Portrait() => Engine.Ui.Metrics.PixelHeight >= Engine.Ui.Metrics.PixelWidth;
}
