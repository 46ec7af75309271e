/*
 * Registers the account services as singletons and maps the probe endpoint of MeEndpoints.
 */
using Microsoft.AspNetCore.Identity;
using Quillmoor.LocalServer.Hosting;

namespace Quillmoor.LocalServer.Accounts;

/// <summary>Tokens, password hashing, staff grants and the account probe.</summary>
internal sealed class AccountsFeature : IServerFeature
{
    public void AddServices(IServiceCollection services, LocalServerOptions options)
    {
        services.AddSingleton<IAccountTokens, AccountTokens>();
        services.AddSingleton<IPasswordHasher<Account>, PasswordHasher<Account>>();
        services.AddSingleton<AccountPasswords>();
        services.AddSingleton<StaffGrants>();
        // Must be one shared instance: EndAll reaches only the handlers subscribed to Ended on the
        // same object.
        services.AddSingleton<AccountSessions>();
    }

    public void MapEndpoints(IEndpointRouteBuilder endpoints) => MeEndpoints.Map(endpoints);
}
