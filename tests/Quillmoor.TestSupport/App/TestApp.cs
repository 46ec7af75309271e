using Quillmoor.Core.App;
using Quillmoor.Engine.Audio;
using Quillmoor.Engine.Logging;
using Quillmoor.Engine.Net;
using Quillmoor.Engine.Net.Fakes;
using Quillmoor.Engine.Platform;
using Quillmoor.Engine.Runtime;
using Quillmoor.Engine.Scenes;
using Quillmoor.Engine.UI.Input;
using Quillmoor.Scenes;
using SkiaSharp;

namespace Quillmoor.TestSupport.App;

/// <summary>
/// A whole app in a test: the real scenes on a headless engine with a manual clock and fake network
/// peers. Tests read as a player's steps: click, type, advance the clock, expect. An error in the log
/// that the test did not expect fails it when the app is disposed.
/// </summary>
public sealed class TestApp : IDisposable
{
    private readonly List<string> _expectedErrors = [];
    private readonly bool _ownsDataDirectory;

    public TestApp(int width = 540, int height = 960, FakeHttpTransport? http = null, FakeWebSocketFactory? sockets = null,
        AppOptions? options = null, string? preferencesPath = null, IHttpTransport? network = null, string? dataDirectory = null,
        IWebSocketFactory? socketNetwork = null, ManualAudioDevice? audio = null)
    {
        Clock = new ManualClock();
        Http = http ?? new FakeHttpTransport();
        Sockets = sockets ?? new FakeWebSocketFactory();
        _ownsDataDirectory = dataDirectory is null;
        DataDirectory = dataDirectory ?? Directory.CreateTempSubdirectory("quillmoor-test-").FullName;
        System = new HeadlessSystemServices(DataDirectory);
        Engine = new GameEngine(new EnginePlatform
        {
            Clock = Clock,
            System = System,
            Http = network ?? Http,
            WebSockets = socketNetwork ?? Sockets,
            PreferencesPath = preferencesPath,
            AudioOutput = (IAudioOutput?)audio ?? new NullAudioDevice(),
            AudioInput = (IAudioInput?)audio ?? new NullAudioDevice(),
            InitialWidth = width,
            InitialHeight = height,
        });
        Width = width;
        Height = height;
        AppOptions.Use(Engine, options ?? new AppOptions());
        QuillmoorApp.Configure(Engine);
    }

    public GameEngine Engine { get; }

    public ManualClock Clock { get; }

    public FakeHttpTransport Http { get; }

    public FakeWebSocketFactory Sockets { get; }

    public HeadlessSystemServices System { get; }

    public string DataDirectory { get; }

    public int Width { get; }

    public int Height { get; }

    public void Load(string scene)
    {
        Engine.Scenes.LoadScene(scene);
        Step();
    }

    /// <summary>Steps frames without moving the clock (apart from a sliver, so frames are distinct).</summary>
    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            Clock.Advance(0.001);
            Engine.Step();
        }
    }

    /// <summary>Moves the clock forward in frames of a sixtieth of a second.</summary>
    public void Advance(double seconds)
    {
        var frames = Math.Max(1, (int)Math.Ceiling(seconds * 60));
        for (var i = 0; i < frames; i++)
        {
            Clock.Advance(seconds / frames);
            Engine.Step();
        }
    }

    /// <summary>
    /// Steps until the condition holds, failing after the given game-clock time, for peers that answer
    /// on this thread (the fakes). What else finishes on another thread is waited for a little longer in
    /// wall time, with the clock held; a real server or socket is waited for with <see cref="RealTime"/>,
    /// whose clock follows real time from the start.
    /// </summary>
    public void StepUntil(Func<bool> condition, double timeoutSeconds = 10, string? what = null)
    {
        for (var elapsed = 0.0; elapsed <= timeoutSeconds; elapsed += 1.0 / 60)
        {
            if (condition())
                return;
            Clock.Advance(1.0 / 60);
            Engine.Step();
        }
        var patience = global::System.Diagnostics.Stopwatch.StartNew();
        var spinner = new SpinWait();
        while (patience.Elapsed < TimeSpan.FromSeconds(5))
        {
            if (condition())
                return;
            spinner.SpinOnce();
            Engine.Step();
        }
        throw new TimeoutException("Never happened: " + (what ?? "the condition"));
    }

    public GameObject Find(string name) =>
        Engine.Ui.FindByName(name) ?? throw new InvalidOperationException($"No active object named '{name}' on screen.");

    public bool IsShown(string name) => Engine.Ui.FindByName(name) is not null;

    /// <summary>Taps an object by name at its centre, through hit testing, as a player would.</summary>
    public void Click(string name)
    {
        Engine.Ui.EnsureLayout();
        var bounds = Find(name).Rect.Bounds;
        var point = Engine.Ui.Metrics.ToPixels(new global::System.Numerics.Vector2(bounds.MidX, bounds.MidY));
        Engine.Ui.PostPointerMove(point.X, point.Y);
        Engine.Ui.PostPointerDown(point.X, point.Y);
        Engine.Ui.PostPointerUp(point.X, point.Y);
        Step();
    }

    /// <summary>Taps a field and types into it.</summary>
    public void Type(string field, string text)
    {
        Click(field);
        Engine.Ui.PostText(text);
        Step();
    }

    public void Press(Key key, KeyModifiers modifiers = KeyModifiers.None)
    {
        Engine.Ui.PostKey(new KeyEvent(key, modifiers));
        Step();
    }

    public SKBitmap Render()
    {
        var bitmap = new SKBitmap(Width, Height);
        using var canvas = new SKCanvas(bitmap);
        Engine.Render(canvas, Width, Height, force: true);
        return bitmap;
    }

    /// <summary>Writes a screenshot when QUILLMOOR_SHOTS names a folder; returns the path or null.</summary>
    public string? Screenshot(string name)
    {
        var folder = Environment.GetEnvironmentVariable("QUILLMOOR_SHOTS");
        if (string.IsNullOrEmpty(folder))
            return null;
        Directory.CreateDirectory(folder);
        using var bitmap = Render();
        using var image = SKImage.FromBitmap(bitmap);
        using var data = image.Encode(SKEncodedImageFormat.Png, 90);
        var path = Path.Combine(folder, name + ".png");
        File.WriteAllBytes(path, data.ToArray());
        return path;
    }

    /// <summary>Declares an error line (by a part of its text) that this test provokes on purpose.</summary>
    public void ExpectError(string fragment) => _expectedErrors.Add(fragment);

    public IEnumerable<string> UnexpectedErrors() =>
        Engine.Log.Recent.Where(e => e.Level == LogLevel.Error)
            .Select(e => e.Message)
            .Where(m => !_expectedErrors.Any(m.Contains));

    public void Dispose()
    {
        var errors = UnexpectedErrors().ToList();
        Engine.Dispose();
        try
        {
            if (_ownsDataDirectory)
                Directory.Delete(DataDirectory, recursive: true);
        }
        catch (IOException)
        {
        }
        if (errors.Count > 0)
            throw new InvalidOperationException("Unexpected errors in the log:\n" + string.Join("\n", errors));
    }
}
