using Quillmoor.LocalServer.Hosting;
using Quillmoor.LocalServer.Lobby.Voice;

namespace Quillmoor.LocalServer.Voice;

/// <summary>
/// The voice relay beside the lobby: it signs its tokens with a key of the data folder, admits only
/// the lobby's seated players (and testers to test rooms), and takes the lobby's locks and removals.
/// Listed before the lobby, whose stand-ins for these services it replaces.
/// </summary>
internal sealed class VoiceFeature : IServerFeature
{
    public void AddServices(IServiceCollection services, LocalServerOptions options)
    {
        services.AddSingleton<IVoiceTokenKeySource, DataFolderVoiceKey>();
        services.AddSingleton(provider => new VoiceTokenService(provider.GetRequiredService<IVoiceTokenKeySource>(), options.Clock));
        services.AddSingleton<LobbyVoiceAdmission>();
        services.AddSingleton<LobbyVoiceRelay>();
        services.AddSingleton<IVoiceRoomControl>(provider => provider.GetRequiredService<LobbyVoiceRelay>());
        services.AddSingleton<IVoiceTokenIssuer>(provider => provider.GetRequiredService<LobbyVoiceRelay>());
    }

    public void MapEndpoints(IEndpointRouteBuilder endpoints)
    {
        var services = endpoints.ServiceProvider;
        var voice = services.GetRequiredService<LobbyVoiceRelay>();
        var relay = ((IApplicationBuilder)endpoints).MapVoiceRelay(new VoiceRelayOptions
        {
            Admission = services.GetRequiredService<LobbyVoiceAdmission>(),
            Tokens = voice.Tokens,
        });
        voice.Attach(relay);
        VoiceTestTokenEndpoint.Map(endpoints);
    }
}
