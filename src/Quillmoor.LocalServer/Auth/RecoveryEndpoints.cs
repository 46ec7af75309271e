/*
 * Maps the password and user-name recovery routes, which share one sending step and differ in the
 * purpose stored with the code. Password recovery takes three calls, send, verify and reset, and
 * the only link between them is the phone's verified code, looked up again at reset. User-name
 * recovery takes two, because its verify step also claims the code and returns the name. Handlers
 * keep no state of their own.
 */
using Microsoft.AspNetCore.Mvc;
using Microsoft.AspNetCore.Mvc.ModelBinding;
using Microsoft.EntityFrameworkCore;
using Quillmoor.LocalServer.Accounts;
using Quillmoor.LocalServer.Data;
using Quillmoor.LocalServer.Http;
using Quillmoor.LocalServer.OneTimeCodes;
using Quillmoor.LocalServer.Throttling;

namespace Quillmoor.LocalServer.Auth;

/// <summary>
/// Both recoveries prove the phone with a code: the password one then takes a new password,
/// the user-name one answers with the name at once.
/// </summary>
internal static class RecoveryEndpoints
{
    public static void Map(IEndpointRouteBuilder endpoints)
    {
        var password = endpoints.MapGroup("/api/auth/password");
        // The purpose is fixed by the route and not read from the body, and verification asks for
        // the same purpose, so a code sent here is looked up only for a password reset.
        password.MapPost("/send-otp", (SendCodeRequest request, HttpContext context, ServerDb db, OneTimeCodeService codes, AuthThrottles throttles, CancellationToken cancellationToken)
            => SendToAccountAsync(request, OneTimeCodePurpose.PasswordReset, throttles.AddressOf(context), db, codes, cancellationToken));
        password.MapPost("/verify-otp", VerifyPasswordCodeAsync);
        password.MapPost("/reset", ResetPasswordAsync);

        var username = endpoints.MapGroup("/api/auth/username");
        username.MapPost("/send-otp", (SendCodeRequest request, HttpContext context, ServerDb db, OneTimeCodeService codes, AuthThrottles throttles, CancellationToken cancellationToken)
            => SendToAccountAsync(request, OneTimeCodePurpose.UsernameRecovery, throttles.AddressOf(context), db, codes, cancellationToken));
        username.MapPost("/verify-otp", RecoverUsernameAsync);
    }

    private static async Task<IResult> SendToAccountAsync(
        SendCodeRequest request, OneTimeCodePurpose purpose, string? address, ServerDb db, OneTimeCodeService codes, CancellationToken cancellationToken)
    {
        var phone = request.PhoneNumber?.Trim();
        // The ?? stops at the first error, so a malformed phone costs the address none of its
        // share. The share is taken before the account lookup, so asking about unregistered phones
        // uses it up too.
        if ((AccountRules.CheckPhone(phone) ?? codes.TakeAddressShare(address)) is { } error)
            return ApiReply.Fail(error);
        if (!await db.Accounts.AnyAsync(a => a.PhoneNumber == phone, cancellationToken))
            return ApiReply.Fail(AccountErrors.PhoneNotRegistered);
        // SendAsync returns null on success and otherwise the refusal to pass on.
        return await codes.SendAsync(phone!, purpose, cancellationToken) is { } refusal
            ? ApiReply.Fail(refusal)
            : ApiReply.Ok(AuthTexts.CodeSent);
    }

    private static async Task<IResult> VerifyPasswordCodeAsync(
        VerifyCodeRequest request, OneTimeCodeService codes, CancellationToken cancellationToken)
        => await codes.VerifyAsync(request.PhoneNumber, OneTimeCodePurpose.PasswordReset, request.Code, cancellationToken) is { } error
            ? ApiReply.Fail(error)
            : ApiReply.Ok(AuthTexts.CodeVerified);

    /// <summary>Needs a verified code; the change ends every earlier session of the account, its open sockets at once.</summary>
    private static async Task<IResult> ResetPasswordAsync(
        ResetPasswordRequest request, ServerDb db, OneTimeCodeService codes, AccountPasswords passwords, AccountSessions sessions, CancellationToken cancellationToken)
    {
        var phone = request.PhoneNumber?.Trim();
        // Both inputs are checked before the code is touched, so a password that breaks the rules
        // leaves the verified code usable for another try.
        if ((AccountRules.CheckPhone(phone) ?? AccountRules.CheckPassword(request.NewPassword)) is { } error)
            return ApiReply.Fail(error);
        if (await codes.FindVerifiedAsync(phone!, OneTimeCodePurpose.PasswordReset, cancellationToken) is not { } code)
            return ApiReply.Fail(OneTimeCodeErrors.NotVerified);
        var account = await db.Accounts.FirstOrDefaultAsync(a => a.PhoneNumber == phone, cancellationToken);
        if (account is null)
            return ApiReply.Fail(AccountErrors.PhoneNotRegistered);
        // Claimed only once the account is found, and before anything changes: when the claim
        // fails, for instance because another request took the code first, the old password
        // stands.
        if (!await codes.TryClaimAsync(code, cancellationToken))
            return ApiReply.Fail(OneTimeCodeErrors.NotVerified);
        passwords.Set(account, request.NewPassword!);
        // A token carries the session version it was issued under, so with the account going from
        // 3 to 4, a token holding 3 no longer matches. The new password and version go out in one
        // save.
        account.SessionVersion++;
        await db.SaveChangesAsync(cancellationToken);
        // Runs after the save, so a failed save ends no sockets, and a client that reconnects at
        // once meets the new version.
        sessions.EndAll(account.Id);
        return ApiReply.Ok(AuthTexts.PasswordChanged);
    }

    /// <summary>Takes the code in the body, or as the query form <c>?phoneNumber=…&amp;otp=…</c> with an empty body.</summary>
    private static async Task<IResult> RecoverUsernameAsync(
        [FromBody(EmptyBodyBehavior = EmptyBodyBehavior.Allow)] VerifyCodeRequest? request,
        [FromQuery] string? phoneNumber,
        [FromQuery] string? otp,
        ServerDb db,
        OneTimeCodeService codes,
        CancellationToken cancellationToken)
    {
        // Body and query are merged field by field, with the body first: a body holding only
        // PhoneNumber still takes its code from otp. With neither, phone is null and VerifyAsync
        // has to answer it.
        var phone = (request?.PhoneNumber ?? phoneNumber)?.Trim();
        var error = await codes.VerifyAsync(phone, OneTimeCodePurpose.UsernameRecovery, request?.Code ?? otp, cancellationToken);
        if (error is not null)
            return ApiReply.Fail(error);
        var account = await db.Accounts.FirstOrDefaultAsync(a => a.PhoneNumber == phone, cancellationToken);
        if (account is null)
            return ApiReply.Fail(AccountErrors.PhoneNotRegistered);
        // VerifyAsync returns only an error or null, so the code's record is fetched again here in
        // order to claim it.
        if (await codes.FindVerifiedAsync(phone!, OneTimeCodePurpose.UsernameRecovery, cancellationToken) is { } code)
            await codes.TryClaimAsync(code, cancellationToken);
        return ApiReply.Ok(new UsernameReply(account.Username));
    }
}
