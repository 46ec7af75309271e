using Quillmoor.LocalServer.Hosting;
using Quillmoor.LocalServer.OneTimeCodes;

namespace Quillmoor.LocalServer.Auth;

/// <summary>Sign-in, registration and both recoveries, under /api/auth/.</summary>
internal sealed class AuthFeature : IServerFeature
{
    public void AddServices(IServiceCollection services, LocalServerOptions options)
        => services.AddScoped<OneTimeCodeService>();

    public void MapEndpoints(IEndpointRouteBuilder endpoints)
    {
        SignInEndpoints.Map(endpoints);
        RegistrationEndpoints.Map(endpoints);
        RecoveryEndpoints.Map(endpoints);
    }
}
