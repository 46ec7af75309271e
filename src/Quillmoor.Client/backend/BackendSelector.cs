/*
 * Holds the server list and the chosen server in one configuration, kept in the engine's state,
 * where the static getters read it. Awake publishes the component's Config there, and
 * SelectBackend then probes the servers one by one and records the winner. The getters pass
 * through EnsureActiveServer, which settles on the first server when none is chosen, so they work
 * before any probe; without a configuration they return "".
 */
using System.Collections;
using Quillmoor.Engine.Net;
using Quillmoor.Engine.Runtime;
using Quillmoor.Engine.Scenes;

/// <summary>Chooses the active backend: the first configured server whose health probe answers, else the first one.</summary>
public sealed class BackendSelector : Component
{
    /// <summary>
    /// The limit holds for each probe, and probes run in turn: three silent servers can delay the
    /// choice by about 24 seconds.
    /// </summary>
    public const double ProbeTimeoutSeconds = 8;

    public BackendConfig? Config { get; set; }

    /// <summary>The configuration the static getters read; it outlives the boot scene.</summary>
    public static BackendConfig? ConfigInstance
    {
        get => GameEngine.Current.State.Get<Slot>().Config;
        set => GameEngine.Current.State.Get<Slot>().Config = value;
    }

    public static string ActiveBackend => EnsureActiveServer()?.apiBaseUrl ?? "";

    public static string ActiveHubUrl => EnsureActiveServer()?.signalRHubUrl ?? "";

    public static string ActiveLiveKitUrl => EnsureActiveServer()?.liveKitWssUrl ?? "";

    public static string ActiveCafeV1Url => ResolveCafeV1(EnsureActiveServer());

    protected override void Awake()
    {
        // A selector without a Config leaves the configuration published earlier in place.
        if (Config is not null)
            ConfigInstance = Config;
    }

    public IEnumerator SelectBackend()
    {
        if (Config is not { Servers.Count: > 0 } config)
            yield break;
        config.ActiveServer = null;
        // The loop spans many frames, so it walks a copy; a change to the list meanwhile would
        // make its enumerator throw.
        foreach (var server in config.Servers.ToArray())
        {
            var probe = Probe(server.apiBaseUrl);
            yield return probe;
            // Testing for success first keeps a faulted probe from throwing in GetResult; it
            // counts as no answer and the next server gets its turn.
            if (probe.IsCompletedSuccessfully && probe.GetAwaiter().GetResult())
            {
                config.ActiveServer = server;
                yield break;
            }
        }
        config.ActiveServer = config.Servers[0];
    }

    /// <summary>
    /// After this the next getter settles on the first server without probing; only SelectBackend
    /// probes again.
    /// </summary>
    public void ResetBackend()
    {
        if (Config is not null)
            Config.ActiveServer = null;
    }

    public static ServerEnvironment? EnsureActiveServer()
    {
        if (ConfigInstance is not { } config)
            return null;
        if (config.ActiveServer is null && config.Servers.Count > 0)
            config.ActiveServer = config.Servers[0];
        return config.ActiveServer;
    }

    /// <summary>
    /// An explicit socket address wins, then one derived from the base address, then the hub's with
    /// its lobby path replaced. The hub serves only when the base is blank or starts with neither
    /// lower-case scheme. Trailing slashes are cut before the path is appended, so it never starts
    /// with a double slash.
    /// </summary>
    public static string ResolveCafeV1(ServerEnvironment? server)
    {
        if (server is null)
            return "";
        if (!string.IsNullOrWhiteSpace(server.cafeV1WsUrl))
            return server.cafeV1WsUrl.Trim();
        var hub = server.signalRHubUrl ?? "";
        if (hub.Contains("/ws/lobby", StringComparison.Ordinal))
            hub = hub.Replace("/ws/lobby", "/ws/v1/cafe", StringComparison.Ordinal);
        if (string.IsNullOrWhiteSpace(server.apiBaseUrl))
            return hub;
        var trimmed = server.apiBaseUrl.TrimEnd('/');
        if (trimmed.StartsWith("https://", StringComparison.Ordinal))
            return "wss://" + trimmed["https://".Length..] + "/ws/v1/cafe";
        if (trimmed.StartsWith("http://", StringComparison.Ordinal))
            return "ws://" + trimmed["http://".Length..] + "/ws/v1/cafe";
        return hub;
    }

    private async Task<bool> Probe(string? baseUrl)
    {
        if (!Uri.TryCreate(baseUrl + "/health", UriKind.Absolute, out var url))
            return false;
        var result = await Engine.Platform.Http.SendAsync(new HttpRequestMessageSpec
        {
            Url = url,
            Timeout = TimeSpan.FromSeconds(ProbeTimeoutSeconds),
        });
        return result.Error is null && result.StatusCode < 400;
    }

    private sealed class Slot
    {
        public BackendConfig? Config { get; set; }
    }
}
