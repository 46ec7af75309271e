/*
 * Plugs the profile routes into the server by delegating to ProfileEndpoints.Map.
 */
using Quillmoor.LocalServer.Hosting;

namespace Quillmoor.LocalServer.Profiles;

internal sealed class ProfilesFeature : IServerFeature
{
    public void MapEndpoints(IEndpointRouteBuilder endpoints) => ProfileEndpoints.Map(endpoints);
}
