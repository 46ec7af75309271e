using Microsoft.Extensions.Logging.Abstractions;

namespace Quillmoor.LocalServer.Voice;

public static class VoiceRelayEndpoints
{
    /// <summary>
    /// Serves the voice relay's WebSocket at <see cref="VoiceRelayOptions.Path"/> on a branch of its
    /// own (with its own WebSocket middleware) and returns the relay for the lobby to steer.
    /// </summary>
    public static VoiceRelay MapVoiceRelay(this IApplicationBuilder app, VoiceRelayOptions options)
    {
        var logger = app.ApplicationServices.GetService<ILoggerFactory>()?.CreateLogger<VoiceRelay>();
        var relay = new VoiceRelay(options, logger ?? NullLogger<VoiceRelay>.Instance);
        app.ApplicationServices.GetService<IHostApplicationLifetime>()?.ApplicationStopping.Register(relay.Shutdown);
        app.Map(options.Path, branch =>
        {
            branch.UseWebSockets();
            branch.Run(relay.HandleAsync);
        });
        return relay;
    }
}
