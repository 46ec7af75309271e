/*
 * Registers the code service per request scope and the throttles once per process, so their counts
 * outlive a request, then lets the three endpoint classes map handlers that receive what they need
 * of these by injection.
 */
using Quillmoor.LocalServer.Hosting;
using Quillmoor.LocalServer.OneTimeCodes;
using Quillmoor.LocalServer.Throttling;

namespace Quillmoor.LocalServer.Auth;

/// <summary>Sign-in, registration and both recoveries, under /api/auth/.</summary>
internal sealed class AuthFeature : IServerFeature
{
    public void AddServices(IServiceCollection services, LocalServerOptions options)
    {
        services.AddScoped<OneTimeCodeService>();
        services.AddSingleton<AuthThrottles>();
        services.AddHostedService<ThrottleSweep>();
    }

    public void MapEndpoints(IEndpointRouteBuilder endpoints)
    {
        SignInEndpoints.Map(endpoints);
        RegistrationEndpoints.Map(endpoints);
        RecoveryEndpoints.Map(endpoints);
    }
}
