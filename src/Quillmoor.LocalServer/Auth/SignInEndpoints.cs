using Microsoft.EntityFrameworkCore;
using Quillmoor.LocalServer.Accounts;
using Quillmoor.LocalServer.Data;
using Quillmoor.LocalServer.Http;

namespace Quillmoor.LocalServer.Auth;

/// <summary>POST /api/auth/login: user name and password for a token.</summary>
internal static class SignInEndpoints
{
    public static void Map(IEndpointRouteBuilder endpoints) => endpoints.MapPost("/api/auth/login", SignInAsync);

    private static async Task<IResult> SignInAsync(
        LoginRequest request, ServerDb db, AccountPasswords passwords, IAccountTokens tokens, CancellationToken cancellationToken)
    {
        var username = request.Username?.Trim();
        if (string.IsNullOrEmpty(username))
            return ApiReply.Fail(AccountErrors.UsernameRequired);
        var key = AccountRules.KeyOf(username);
        var account = await db.Accounts.FirstOrDefaultAsync(a => a.UsernameKey == key, cancellationToken);
        var passwordMatches = passwords.Check(account, request.Password ?? "");
        if (account is null || !passwordMatches)
            return ApiReply.Fail(AccountErrors.InvalidCredentials);
        await db.SaveChangesAsync(cancellationToken);
        return ApiReply.Ok(LoginReply.For(account, tokens), "ورود انجام شد.");
    }
}
