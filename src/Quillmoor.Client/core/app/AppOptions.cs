using Quillmoor.Engine.Runtime;

namespace Quillmoor.Core.App;

/// <summary>What the command line chose, for the parts of the app that depend on it.</summary>
public sealed class AppOptions
{
    /// <summary>The backends to probe, in order; the first is also the built-in base address.</summary>
    public IReadOnlyList<string> ServerUrls { get; init; } = [DefaultServer];

    /// <summary>Completes once the local server listens (at once when none is started).</summary>
    public Task ServerReady { get; init; } = Task.CompletedTask;

    public bool AllowPlainHttp { get; init; }

    public const string DefaultServer = "http://127.0.0.1:5280";

    public static AppOptions Current => GameEngine.Current.State.Get<Holder>().Options;

    public static void Use(GameEngine engine, AppOptions options) => engine.State.Get<Holder>().Options = options;

    private sealed class Holder
    {
        public AppOptions Options { get; set; } = new();
    }
}
