using Quillmoor.LocalServer.Accounts;
using Quillmoor.LocalServer.Auth;
using Quillmoor.LocalServer.Notifications;
using Quillmoor.LocalServer.Profiles;
using Quillmoor.LocalServer.Status;
using Quillmoor.LocalServer.Store;

namespace Quillmoor.LocalServer.Hosting;

/// <summary>Every area the server runs, in the order their services and endpoints are added.</summary>
internal static class ServerFeatures
{
    public static IReadOnlyList<IServerFeature> All { get; } =
    [
        new StatusFeature(),
        new AccountsFeature(),
        new AuthFeature(),
        new ProfilesFeature(),
        new NotificationsFeature(),
        new StoreFeature(),
        new Voice.VoiceFeature(),
        new Lobby.LobbyFeature(),
    ];
}
