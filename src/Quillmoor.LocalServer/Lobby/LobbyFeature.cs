using Microsoft.Extensions.DependencyInjection.Extensions;
using Quillmoor.LocalServer.Accounts;
using Quillmoor.LocalServer.Hosting;
using Quillmoor.LocalServer.Lobby.Catalog;
using Quillmoor.LocalServer.Lobby.Commands;
using Quillmoor.LocalServer.Lobby.Context;
using Quillmoor.LocalServer.Lobby.Moderation;
using Quillmoor.LocalServer.Lobby.Rooms;
using Quillmoor.LocalServer.Lobby.Rules;
using Quillmoor.LocalServer.Lobby.Socket;
using Quillmoor.LocalServer.Lobby.Titles;
using Quillmoor.LocalServer.Lobby.Voice;

namespace Quillmoor.LocalServer.Lobby;

/// <summary>
/// The lobby: its socket and commands, the player-context calls, scenarios and lobby titles.
/// The voice relay, when one runs, replaces <see cref="IVoiceRoomControl"/> and
/// <see cref="IVoiceTokenIssuer"/> by registering its own, before or after this feature.
/// </summary>
internal sealed class LobbyFeature : IServerFeature
{
    public void AddServices(IServiceCollection services, LocalServerOptions options)
    {
        services.TryAddSingleton<IVoiceRoomControl, NoVoiceRoomControl>();
        services.TryAddSingleton<IVoiceTokenIssuer, SignedVoiceTokenIssuer>();
        services.AddSingleton(provider =>
        {
            // A changed password ends the account's lobby socket and voice at once.
            var hub = ActivatorUtilities.CreateInstance<LobbyHub>(provider);
            provider.GetRequiredService<AccountSessions>().Ended += hub.EndSessionsOf;
            return hub;
        });
        services.AddSingleton<BanBook>();
        services.AddSingleton<IGlobalBans>(provider => provider.GetRequiredService<BanBook>());
        services.AddSingleton<TitleBook>();
        services.AddSingleton<InviteBook>();
        services.AddSingleton<LobbyCreationLimits>();
        services.AddSingleton<LobbyServices>();
        services.AddSingleton<CommandDispatcher>();
        services.AddHostedService<LobbySweep>();
    }

    public void MapEndpoints(IEndpointRouteBuilder endpoints)
    {
        CafeSocketEndpoint.Map(endpoints);
        ContextEndpoints.Map(endpoints);
        ScenarioCatalog.Map(endpoints);
        TitleEndpoints.Map(endpoints);
    }
}
