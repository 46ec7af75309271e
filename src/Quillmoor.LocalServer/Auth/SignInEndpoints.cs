using Microsoft.EntityFrameworkCore;
using Quillmoor.LocalServer.Accounts;
using Quillmoor.LocalServer.Data;
using Quillmoor.LocalServer.Hosting;
using Quillmoor.LocalServer.Http;
using Quillmoor.LocalServer.Throttling;

namespace Quillmoor.LocalServer.Auth;

/// <summary>POST /api/auth/login: user name and password for a token.</summary>
internal static class SignInEndpoints
{
    public static void Map(IEndpointRouteBuilder endpoints) => endpoints.MapPost("/api/auth/login", SignInAsync);

    /// <summary>
    /// Wrong passwords are counted per user name (whether or not it exists, so the refusal tells
    /// nothing) and per address; past either limit sign-in is refused until its window ends.
    /// </summary>
    private static async Task<IResult> SignInAsync(
        LoginRequest request,
        HttpContext context,
        ServerDb db,
        AccountPasswords passwords,
        IAccountTokens tokens,
        AuthThrottles throttles,
        ServerClock clock,
        CancellationToken cancellationToken)
    {
        var username = request.Username?.Trim();
        if (string.IsNullOrEmpty(username))
            return ApiReply.Fail(AccountErrors.UsernameRequired);
        var key = AccountRules.KeyOf(username);
        var address = throttles.AddressOf(context);
        var now = clock.Now;
        if (throttles.FailedSignInsPerAccount.IsSpent(key, now) || (address is not null && throttles.FailedSignInsPerAddress.IsSpent(address, now)))
            return ApiReply.Fail(AccountErrors.SignInThrottled);
        var account = await db.Accounts.FirstOrDefaultAsync(a => a.UsernameKey == key, cancellationToken);
        var passwordMatches = passwords.Check(account, request.Password ?? "");
        if (account is null || !passwordMatches)
        {
            throttles.FailedSignInsPerAccount.Add(key, now);
            if (address is not null)
                throttles.FailedSignInsPerAddress.Add(address, now);
            return ApiReply.Fail(AccountErrors.InvalidCredentials);
        }
        throttles.FailedSignInsPerAccount.Forget(key);
        await db.SaveChangesAsync(cancellationToken);
        return ApiReply.Ok(LoginReply.For(account, tokens), "ورود انجام شد.");
    }
}
