using System.Numerics;
using Quillmoor.Engine.Logging;
using Quillmoor.Engine.Platform;
using Quillmoor.Engine.Runtime;
using Quillmoor.Engine.Scenes;
using Quillmoor.Engine.UI;
using Quillmoor.Engine.UI.Input;
using SkiaSharp;

namespace Quillmoor.Engine.Tests.Hosting;

/// <summary>
/// An engine on a manual clock, driven as a player would drive it: frames, clicks at an object's
/// centre in window pixels, keys and typing. An error in the log that the test did not take fails it.
/// </summary>
public sealed class TestHost : IDisposable
{
    public const double Frame = 1.0 / 60;

    private readonly SynchronizationContext? _previousContext = SynchronizationContext.Current;
    private int _takenErrors;

    public TestHost(int width = 540, int height = 960, bool fonts = false, string? preferencesPath = null)
    {
        Engine = new GameEngine(new EnginePlatform
        {
            Clock = Clock,
            System = System,
            Clipboard = Clipboard,
            TextInput = TextInput,
            Http = new Quillmoor.Engine.Net.Fakes.FakeHttpTransport(),
            WebSockets = new Quillmoor.Engine.Net.Fakes.FakeWebSocketFactory(),
            PreferencesPath = preferencesPath,
            InitialWidth = width,
            InitialHeight = height,
        });
        if (fonts)
            TestFonts.Install(Engine);
    }

    public ManualClock Clock { get; } = new();

    public HeadlessSystemServices System { get; } = new(Path.Combine(Path.GetTempPath(), "quillmoor-tests"));

    public MemoryClipboard Clipboard { get; } = new();

    public NullTextInputService TextInput { get; } = new();

    public GameEngine Engine { get; }

    public UiSystem Ui => Engine.Ui;

    /// <summary>Steps frames without moving the clock.</summary>
    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
            Engine.Step();
    }

    /// <summary>Moves the clock on frame by frame, stepping each frame, until the time has passed.</summary>
    public void Run(double seconds, double frame = Frame)
    {
        for (var left = seconds; left > 1e-9; left -= frame)
        {
            Clock.Advance(Math.Min(frame, left));
            Engine.Step();
        }
    }

    /// <summary>A root object stretched over the screen with a canvas of its own.</summary>
    public GameObject Screen(string name = "Screen", int sortOrder = 0)
    {
        var root = new GameObject(Engine, name);
        root.Rect.Stretch();
        root.AddComponent<Canvas>().SortOrder = sortOrder;
        return root;
    }

    public GameObject Find(string name) =>
        Ui.FindByName(name) ?? throw new InvalidOperationException($"No active object named '{name}' is on screen.");

    /// <summary>The centre of an object's laid-out rectangle in window pixels.</summary>
    public Vector2 PixelCentre(GameObject target)
    {
        Ui.EnsureLayout();
        var bounds = target.Rect.Bounds;
        return Ui.Metrics.ToPixels(new Vector2(bounds.MidX, bounds.MidY));
    }

    public void Click(string name) => ClickAt(PixelCentre(Find(name)));

    public void ClickAt(Vector2 pixel)
    {
        Ui.PostPointerDown(pixel.X, pixel.Y);
        Step();
        Ui.PostPointerUp(pixel.X, pixel.Y);
        Step();
    }

    /// <summary>Presses at an object's centre, moves by a distance in layout units in a few frames, and lets go.</summary>
    public void Drag(string name, Vector2 byUnits, int moves = 6)
    {
        var from = PixelCentre(Find(name));
        var by = byUnits * Ui.Metrics.Scale;
        Ui.PostPointerDown(from.X, from.Y);
        Step();
        for (var i = 1; i <= moves; i++)
        {
            var at = from + (by * i / moves);
            Ui.PostPointerMove(at.X, at.Y);
            Step();
        }
        var end = from + by;
        Ui.PostPointerUp(end.X, end.Y);
        Step();
    }

    /// <summary>Puts the pointer over an object and turns the wheel by lines (negative scrolls down).</summary>
    public void Wheel(string name, float lines)
    {
        var at = PixelCentre(Find(name));
        Ui.PostPointerMove(at.X, at.Y);
        Ui.PostWheel(0, lines);
        Step();
    }

    public void Type(string text)
    {
        Ui.PostText(text);
        Step();
    }

    public void Press(Key key, KeyModifiers modifiers = KeyModifiers.None)
    {
        Ui.PostKey(new KeyEvent(key, modifiers));
        Step();
    }

    /// <summary>Draws the current frame, changed or not.</summary>
    public SKBitmap Render()
    {
        var bitmap = new SKBitmap(Ui.Metrics.PixelWidth, Ui.Metrics.PixelHeight);
        using var canvas = new SKCanvas(bitmap);
        Engine.Render(canvas, bitmap.Width, bitmap.Height, force: true);
        return bitmap;
    }

    /// <summary>Draws the frame as the window loop does; false when the engine had nothing new to draw.</summary>
    public bool DrawIfChanged()
    {
        using var bitmap = new SKBitmap(Ui.Metrics.PixelWidth, Ui.Metrics.PixelHeight);
        using var canvas = new SKCanvas(bitmap);
        return Engine.Render(canvas, bitmap.Width, bitmap.Height);
    }

    /// <summary>The errors logged since the last call; the test has seen them, so they no longer fail it.</summary>
    public IReadOnlyList<string> TakeErrors()
    {
        var errors = Errors().ToList();
        _takenErrors += errors.Count;
        return errors;
    }

    public IEnumerable<LogEntry> Warnings() => Engine.Log.Recent.Where(e => e.Level == LogLevel.Warning);

    public void Dispose()
    {
        var unexpected = Errors().ToList();
        Engine.Dispose();
        SynchronizationContext.SetSynchronizationContext(_previousContext);
        if (unexpected.Count > 0)
            Assert.Fail("Unexpected errors in the log:\n" + string.Join('\n', unexpected));
    }

    private IEnumerable<string> Errors() =>
        Engine.Log.Recent.Where(e => e.Level == LogLevel.Error).Skip(_takenErrors).Select(e => e.Message);
}
