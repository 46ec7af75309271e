using Quillmoor.Engine.Audio;
using Quillmoor.Engine.Net;
using Quillmoor.Engine.Net.Fakes;
using Quillmoor.Engine.Platform;

namespace Quillmoor.Engine.Runtime;

/// <summary>What the host hands the engine: time, the system, and the devices behind them.</summary>
public sealed class EnginePlatform
{
    public required IClock Clock { get; init; }

    public required ISystemServices System { get; init; }

    public IClipboard Clipboard { get; init; } = new MemoryClipboard();

    public ITextInputService TextInput { get; init; } = new NullTextInputService();

    public NetworkPolicy Network { get; init; } = new();

    public required IHttpTransport Http { get; init; }

    public required IWebSocketFactory WebSockets { get; init; }

    /// <summary>Where sound goes; silent unless the host opens a device.</summary>
    public IAudioOutput AudioOutput { get; init; } = new NullAudioDevice();

    /// <summary>The microphones; none unless the host opens a device.</summary>
    public IAudioInput AudioInput { get; init; } = new NullAudioDevice();

    /// <summary>Raised from other threads when they hand the frame thread work.</summary>
    public WakeSignal Wake { get; init; } = new();

    /// <summary>Where preferences are stored; null keeps them in memory.</summary>
    public string? PreferencesPath { get; init; }

    /// <summary>Window pixels per layout unit and the window's size, until the host reports a resize.</summary>
    public int InitialWidth { get; init; } = 540;

    public int InitialHeight { get; init; } = 960;

    /// <summary>A platform for tests: a manual clock, no system, and fake network peers.</summary>
    public static EnginePlatform Headless(ManualClock? clock = null) => new()
    {
        Clock = clock ?? new ManualClock(),
        System = new HeadlessSystemServices(Path.Combine(Path.GetTempPath(), "quillmoor-headless")),
        Http = new FakeHttpTransport(),
        WebSockets = new FakeWebSocketFactory(),
    };
}
