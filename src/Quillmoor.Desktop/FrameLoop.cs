using Quillmoor.Engine.Runtime;
using Quillmoor.Engine.UI.Input;
using SDL;
using static SDL.SDL3;

namespace Quillmoor.Desktop;

/// <summary>
/// Events in, one engine step, a frame out when something changed. While idle it waits on events
/// instead of spinning, until the engine's next delay or timed wait is due, and at least a few times a
/// second; work handed over from another thread (a continuation, a socket message) wakes it at once. Minimising pauses the app; switching windows does not.
/// </summary>
internal sealed unsafe class FrameLoop
{
    private const double FrameSeconds = 1.0 / 60;
    // No longer than the engine's longest step, so that game time keeps pace through an idle wait.
    private const int IdleWaitMs = 250;
    private readonly GameEngine _engine;
    private readonly SdlWindow _window;
    private readonly DesktopSystemServices _system;
    private readonly Func<SkiaSharp.SKCanvas, int, int, bool> _draw;
    private bool _minimized;
    private bool _quit;
    private int _wakePending;

    public FrameLoop(GameEngine engine, SdlWindow window, DesktopSystemServices system)
    {
        _engine = engine;
        _window = window;
        _system = system;
        _draw = (canvas, w, h) => _engine.Render(canvas, w, h);
        engine.Platform.Wake.OnWake(Wake);
    }

    /// <summary>Prints "[Frame] n" for every frame drawn.</summary>
    public bool ReportFrames { get; init; }

    public int Run()
    {
        var clock = System.Diagnostics.Stopwatch.StartNew();
        var lastFrame = 0.0;
        var drawn = 0;
        while (!_quit && _system.QuitRequested is null)
        {
            var nextFrame = Math.Max(0, (int)((lastFrame + FrameSeconds - clock.Elapsed.TotalSeconds) * 1000));
            var wait = _engine.NextStepIn() is { } due ? Math.Max(nextFrame, Math.Min(IdleWaitMs, (int)Math.Ceiling(due * 1000))) : IdleWaitMs;
            SDL_Event e;
            if (SDL_WaitEventTimeout(&e, wait))
            {
                Guarded(e);
                while (SDL_PollEvent(&e))
                    Guarded(e);
            }
            Volatile.Write(ref _wakePending, 0);
            lastFrame = clock.Elapsed.TotalSeconds;
            // Nothing that throws in a frame ends the app: it is logged, and the next frame comes.
            try
            {
                _engine.Step();
                // Nothing changed: the window keeps its last frame without its surface being fetched.
                if (!_minimized && _engine.NeedsRedraw && _window.Present(_draw) && ReportFrames)
                    Console.WriteLine("[Frame] " + ++drawn);
            }
            catch (Exception failure)
            {
                _engine.Log.Exception("[Frame] The frame failed: " + failure.Message, failure);
            }
        }
        return _system.QuitRequested ?? 0;
    }

    private void Guarded(SDL_Event e)
    {
        try
        {
            Handle(e);
        }
        catch (Exception failure)
        {
            _engine.Log.Exception("[Frame] An event failed: " + failure.Message, failure);
        }
    }

    /// <summary>Any thread: one wake-up event in the queue at a time is enough to end the wait.</summary>
    private void Wake()
    {
        if (Interlocked.Exchange(ref _wakePending, 1) != 0)
            return;
        var e = new SDL_Event { type = (uint)SDL_EventType.SDL_EVENT_USER };
        SDL_PushEvent(&e);
    }

    private void Handle(SDL_Event e)
    {
        var ui = _engine.Ui;
        var density = _window.PixelDensity;
        switch ((SDL_EventType)e.type)
        {
            case SDL_EventType.SDL_EVENT_QUIT:
            case SDL_EventType.SDL_EVENT_WINDOW_CLOSE_REQUESTED:
                _quit = true;
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED:
            case SDL_EventType.SDL_EVENT_WINDOW_RESIZED:
                var (w, h) = _window.PixelSize;
                ui.Resize(w, h);
                _window.TextInput.PixelDensity = density;
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_EXPOSED:
                _engine.MarkRedraw();
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_MINIMIZED:
                _minimized = true;
                _engine.SetFocus(false);
                _engine.SetPaused(true);
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_RESTORED:
                if (_minimized)
                {
                    _minimized = false;
                    _engine.SetPaused(false);
                    _engine.SetFocus(true);
                    _engine.MarkRedraw();
                }
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_MOUSE_LEAVE:
                ui.PostPointerLeave();
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_MOTION:
                ui.PostPointerMove(e.motion.x * density, e.motion.y * density);
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN when e.button.button == 1:
                ui.PostPointerDown(e.button.x * density, e.button.y * density);
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP when e.button.button == 1:
                ui.PostPointerUp(e.button.x * density, e.button.y * density);
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_WHEEL:
                ui.PostWheel(e.wheel.x, e.wheel.y);
                break;
            case SDL_EventType.SDL_EVENT_KEY_DOWN:
                var key = SdlKeys.Map(e.key.key, e.key.scancode);
                if (key != Key.Unknown)
                    ui.PostKey(new KeyEvent(key, SdlKeys.Modifiers(e.key.mod)));
                break;
            case SDL_EventType.SDL_EVENT_TEXT_INPUT:
                ui.PostText(SdlWindow.Utf8(e.text.text));
                break;
            case SDL_EventType.SDL_EVENT_TEXT_EDITING:
                ui.PostComposition(SdlWindow.Utf8(e.edit.text), e.edit.start);
                break;
        }
    }
}
