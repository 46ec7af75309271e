using Quillmoor.LocalServer.Http;

namespace Quillmoor.LocalServer.Accounts;

/// <summary>The signed-in account of a request, and the filter that demands one.</summary>
public static class AccountHttp
{
    /// <summary>The account whose valid token came with the request, or null.</summary>
    public static AccountIdentity? GetAccount(this HttpContext context) => context.Features.Get<AccountIdentity>();

    /// <summary>The account of a request that passed <see cref="RequireAccount{TBuilder}"/>.</summary>
    public static AccountIdentity RequiredAccount(this HttpContext context)
        => context.GetAccount() ?? throw new InvalidOperationException("The endpoint lacks RequireAccount().");

    /// <summary>Refuses requests without a valid token (401) and from banned accounts (403 GLOBAL_BANNED).</summary>
    public static TBuilder RequireAccount<TBuilder>(this TBuilder builder)
        where TBuilder : IEndpointConventionBuilder
        => builder.AddEndpointFilter(async (invocation, next) => invocation.HttpContext.GetAccount() switch
        {
            null => ApiReply.Fail(ServerErrors.Unauthorized),
            { IsBanned: true } => ApiReply.Fail(ServerErrors.GlobalBanned),
            _ => await next(invocation),
        });
}
