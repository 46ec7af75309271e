/*
 * Runs the app from parsed options to exit code. RunAsync prepares the data directory and SDL,
 * starts the local server when no address was given, and hands the still-running server task to
 * RunWindow, which builds the engine around the window and sound and blocks in the frame loop.
 * Once that returns, the server launch is cancelled and any server it produced is disposed. Code 1
 * means no display or window, 2 a scene that cannot be opened; otherwise the frame loop decides.
 */
using Quillmoor.Core.App;
using Quillmoor.Desktop.Audio;
using Quillmoor.Engine.Net;
using Quillmoor.Engine.Runtime;
using Quillmoor.Scenes;
using Quillmoor.Voice.Codec;
using SDL;
using static SDL.SDL3;

namespace Quillmoor.Desktop;

/// <summary>Starts the local server if needed, opens the window and runs the app until it is closed.</summary>
internal static class DesktopApp
{
    /// <summary>
    /// Maps the names taken by --scene, in any letter case, to the engine's scene names. The keys
    /// are also what the error message lists.
    /// </summary>
    private static readonly Dictionary<string, string> DirectScenes = new(StringComparer.OrdinalIgnoreCase)
    {
        ["voice-test"] = "VoiceTestScene",
        ["game-table"] = "GameTableScene",
    };

    public static async Task<int> RunAsync(LaunchOptions options)
    {
        Directory.CreateDirectory(options.DataDirectory);
        KeyStore.OpenAhead(options.DataDirectory);
        // Hints go before SDL_Init so that they are in place when the video driver starts.
        SDL_SetHint(SDL_HINT_FRAMEBUFFER_ACCELERATION, "0");
        // Under some window managers clicks arrive twice with XInput2.
        SDL_SetHint("SDL_VIDEO_X11_XINPUT2", "0");
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO))
        {
            Console.Error.WriteLine("quillmoor: no display could be opened (" + SDL_GetError() + "). Run it in a desktop session, or set DISPLAY.");
            return 1;
        }

        // The codec's first use is slow; it warms up on a worker while the window opens.
        _ = VoiceCodec.WarmUpAsync();
        using var stopping = new CancellationTokenSource();
        var servers = options.Servers.Count > 0 ? options.Servers : [LocalServerLauncher.Address];
        // Not awaited here, so the window can open while the server starts. With addresses given,
        // a finished task holding null stands in, and the clean-up below has nothing to dispose.
        var serverTask = options.Servers.Count > 0
            ? Task.FromResult<IAsyncDisposable?>(null)
            : LocalServerLauncher.EnsureRunningAsync(options.DataDirectory, stopping.Token);

        // Nothing has been awaited up to this point, so the window runs on the same thread that
        // called SDL_Init.
        var exitCode = RunWindow(options, servers, serverTask);
        // Cancelled before the await, so that closing the window early need not wait for a full
        // server start; the resulting OperationCanceledException counts as a normal end.
        stopping.Cancel();
        try
        {
            // The frame loop has ended and nothing drains the engine's context any more.
            if (await serverTask.ConfigureAwait(false) is { } server)
                await server.DisposeAsync().ConfigureAwait(false);
        }
        catch (OperationCanceledException)
        {
        }
        catch (IOException e)
        {
            Console.Error.WriteLine("quillmoor: the local server could not start: " + e.Message);
        }
        return exitCode;
    }

    /// <summary>Opens the window and runs the app in it until it is closed; everything SDL made is
    /// released here, on the thread that made it.</summary>
    private static int RunWindow(LaunchOptions options, IReadOnlyList<string> servers, Task<IAsyncDisposable?> serverTask)
    {
        // The using locals are disposed in reverse order: engine, http, audio, then window. The
        // engine therefore goes before the transport and sound devices it was given.
        using var window = SdlWindow.Open(options.Width, options.Height);
        if (window is null)
        {
            // The error text is read before SDL_Quit shuts the library down.
            Console.Error.WriteLine("quillmoor: the window could not be made (" + SDL_GetError() + ").");
            SDL_Quit();
            return 1;
        }

        using var audio = SdlAudio.Open();
        // One address on another machine is enough to make this false; the list has at least the
        // local server's address.
        var loopbackOnly = servers.All(s => Uri.TryCreate(s, UriKind.Absolute, out var uri) && NetworkPolicy.IsLoopback(uri));
        var system = new DesktopSystemServices(options.DataDirectory, loopbackOnly, audio.Output, audio.Input);
        var policy = new NetworkPolicy(options.AllowPlainHttp);
        using var http = new SystemHttpTransport(policy);
        var wake = new WakeSignal();
        var (pixelWidth, pixelHeight) = window.PixelSize;
        using var engine = new GameEngine(new EnginePlatform
        {
            Clock = new SystemClock(),
            System = system,
            Clipboard = new SdlClipboard(),
            TextInput = window.TextInput,
            Network = policy,
            Http = http,
            WebSockets = new SystemWebSocketFactory(policy, wake),
            Wake = wake,
            AudioOutput = audio.Output,
            AudioInput = audio.Input,
            PreferencesPath = Path.Combine(options.DataDirectory, "preferences.json"),
            InitialWidth = pixelWidth,
            InitialHeight = pixelHeight,
        });
        engine.Log.AddSink(Engine.Logging.Logger.WriteToConsole);
        AppOptions.Use(engine, new AppOptions { ServerUrls = servers, ServerReady = serverTask, AllowPlainHttp = options.AllowPlainHttp });

        string? scene = null;
        // Without --scene the name stays null and the app's first scene is loaded below;
        // "Voice-Test" gives "VoiceTestScene".
        if (options.Scene is { } asked && !DirectScenes.TryGetValue(asked, out scene))
        {
            Console.Error.WriteLine($"quillmoor: unknown scene '{asked}'; the scenes are {string.Join(", ", DirectScenes.Keys)} (see --help)");
            return 2;
        }
        QuillmoorApp.Configure(engine);
        // Asked only after Configure, since a name known to DirectScenes may still be absent from
        // the engine.
        if (scene is not null && !engine.Scenes.Has(scene))
        {
            Console.Error.WriteLine($"quillmoor: the scene '{options.Scene}' is not part of this build");
            return 2;
        }
        engine.Scenes.LoadScene(scene ?? QuillmoorApp.FirstScene);
        window.SetIcon(engine.Resources.LoadBytes("icon.png"));

        var exitCode = new FrameLoop(engine, window, system) { ReportFrames = options.ReportFrames }.Run();
        engine.Quit();
        return exitCode;
    }
}
