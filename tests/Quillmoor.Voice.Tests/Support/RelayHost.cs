/*
 * Runs a real relay inside the test process, reached over a WebSocket on loopback. StartAsync
 * picks a port, maps the relay with a token service and an admission that the test can steer, and
 * returns once the server has started. Tests then use Url to connect and Tokens to issue what the
 * relay will be shown. DisposeAsync stops the server first, then disposes the relay and last the
 * application.
 */
using System.Net;
using System.Net.Sockets;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.Extensions.Logging;
using Quillmoor.LocalServer.Voice;

namespace Quillmoor.Voice.Tests.Support;

/// <summary>The voice relay served by Kestrel on a loopback port, as the local server serves it.</summary>
internal sealed class RelayHost : IAsyncDisposable
{
    private readonly WebApplication _app;

    private RelayHost(WebApplication app, VoiceRelay relay, int port, VoiceTokenService tokens, FakeAdmission admission)
    {
        _app = app;
        Relay = relay;
        Port = port;
        Tokens = tokens;
        Admission = admission;
    }

    public VoiceRelay Relay { get; }

    public int Port { get; }

    public VoiceTokenService Tokens { get; }

    public FakeAdmission Admission { get; }

    public string Url => $"ws://127.0.0.1:{Port}/voice/v1/rtc";

    public static async Task<RelayHost> StartAsync(
        IVoiceTokenKeySource? key = null,
        int? port = null,
        Func<VoiceRelayOptions, VoiceRelayOptions>? configure = null)
    {
        var chosenPort = port ?? FreePort();
        var builder = WebApplication.CreateSlimBuilder();
        builder.Logging.ClearProviders();
        builder.WebHost.UseUrls($"http://127.0.0.1:{chosenPort}");
        // Caps the wait for sockets still open when the server stops, so that a test which leaves
        // a client joined does not hold up disposal.
        builder.WebHost.UseShutdownTimeout(TimeSpan.FromSeconds(3));
        var app = builder.Build();
        var tokens = new VoiceTokenService(key ?? new EphemeralVoiceTokenKey());
        var admission = new FakeAdmission();
        var options = new VoiceRelayOptions { Admission = admission, Tokens = tokens };
        // The callback receives the finished options and returns the ones to use; without it they
        // go in unchanged.
        var relay = app.MapVoiceRelay(configure?.Invoke(options) ?? options);
        await app.StartAsync();
        return new RelayHost(app, relay, chosenPort, tokens, admission);
    }

    public async ValueTask DisposeAsync()
    {
        await _app.StopAsync();
        await Relay.DisposeAsync();
        await _app.DisposeAsync();
    }

    private static int FreePort()
    {
        // Port 0 makes the system choose an unused port. The listener is disposed on return, which
        // frees the number for Kestrel to bind.
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        return ((IPEndPoint)listener.LocalEndpoint).Port;
    }
}
