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
    /// nothing) and per address; past either limit sign-in is refused until its window ends. The
    /// try is counted before the slow password check, so tries sent at once cannot outrun the count.
    /// A name that no account can have is only counted per address, so that it is never kept.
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
        var address = throttles.AddressOf(context);
        var now = clock.Now;
        if (AccountRules.CheckUsername(username) is not null)
        {
            return address is null || throttles.FailedSignInsPerAddress.TryTake(address, now)
                ? ApiReply.Fail(AccountErrors.InvalidCredentials)
                : ApiReply.Fail(AccountErrors.SignInThrottled);
        }
        var key = AccountRules.KeyOf(username);
        if (!throttles.TryTakeSignIn(key, address, now))
            return ApiReply.Fail(AccountErrors.SignInThrottled);
        var account = await db.Accounts.FirstOrDefaultAsync(a => a.UsernameKey == key, cancellationToken);
        var passwordMatches = passwords.Check(account, request.Password ?? "");
        if (account is null || !passwordMatches)
            return ApiReply.Fail(AccountErrors.InvalidCredentials);
        throttles.ReturnSignIn(key, address);
        await db.SaveChangesAsync(cancellationToken);
        return ApiReply.Ok(LoginReply.For(account, tokens), "ورود انجام شد.");
    }
}
