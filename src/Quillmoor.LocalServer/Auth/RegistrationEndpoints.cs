/*
 * Maps the four registration steps, each a separate request tied to the others only by the phone
 * number and its code. The first three create no account; set-credentials repeats every check,
 * since a client may call it directly or long after the others. It then claims the code and
 * inserts the account in one transaction, and answers with a token, so no separate sign-in
 * follows. Errors travel as nullable values, where null means the step passed.
 */
using Microsoft.EntityFrameworkCore;
using Quillmoor.LocalServer.Accounts;
using Quillmoor.LocalServer.Data;
using Quillmoor.LocalServer.Hosting;
using Quillmoor.LocalServer.Http;
using Quillmoor.LocalServer.Lobby.Rules;
using Quillmoor.LocalServer.OneTimeCodes;
using Quillmoor.LocalServer.Throttling;

namespace Quillmoor.LocalServer.Auth;

/// <summary>
/// Registration in four steps: check the name and phone, send a code to the phone, verify it,
/// then set the credentials, which creates the account and signs it in.
/// </summary>
internal static class RegistrationEndpoints
{
    public static void Map(IEndpointRouteBuilder endpoints)
    {
        var register = endpoints.MapGroup("/api/auth/register");
        register.MapPost("/check", CheckAsync);
        register.MapPost("/send-otp", SendCodeAsync);
        register.MapPost("/verify-otp", VerifyCodeAsync);
        register.MapPost("/set-credentials", SetCredentialsAsync);
    }

    /// <summary>The answer tells whether a name or phone is registered, so each address has a few an hour.</summary>
    private static async Task<IResult> CheckAsync(
        RegisterCheckRequest request, HttpContext context, ServerDb db, AuthThrottles throttles, ServerClock clock, CancellationToken cancellationToken)
    {
        var username = request.Username?.Trim();
        var phone = request.PhoneNumber?.Trim();
        // The order matters: each ?? runs its right side only while no error is found. Malformed
        // input therefore costs no lookup, and a throttled address never reaches the database.
        // When AddressOf gives null, the throttle is skipped and the query runs.
        var error = AccountRules.CheckUsername(username)
            ?? AccountRules.CheckPhone(phone)
            ?? (throttles.AddressOf(context) is { } address && !throttles.LookupsPerAddress.TryTake(address, clock.Now) ? AccountErrors.LookupsThrottled : null)
            ?? await db.Accounts.FindConflictAsync(username!, phone!, cancellationToken);
        return error is null ? ApiReply.Ok("نام کاربری و شماره موبایل آزاد است.") : ApiReply.Fail(error);
    }

    private static async Task<IResult> SendCodeAsync(
        SendCodeRequest request, HttpContext context, ServerDb db, OneTimeCodeService codes, AuthThrottles throttles, CancellationToken cancellationToken)
    {
        var phone = request.PhoneNumber?.Trim();
        // The address share is taken before the query below, so trying many registered phones uses
        // it up as well.
        if ((AccountRules.CheckPhone(phone) ?? codes.TakeAddressShare(throttles.AddressOf(context))) is { } error)
            return ApiReply.Fail(error);
        if (await db.Accounts.AnyAsync(a => a.PhoneNumber == phone, cancellationToken))
            return ApiReply.Fail(AccountErrors.PhoneTaken);
        return await codes.SendAsync(phone!, OneTimeCodePurpose.Register, cancellationToken) is { } refusal
            ? ApiReply.Fail(refusal)
            : ApiReply.Ok(AuthTexts.CodeSent);
    }

    private static async Task<IResult> VerifyCodeAsync(
        VerifyCodeRequest request, OneTimeCodeService codes, CancellationToken cancellationToken)
        => await codes.VerifyAsync(request.PhoneNumber, OneTimeCodePurpose.Register, request.Code, cancellationToken) is { } error
            ? ApiReply.Fail(error)
            : ApiReply.Ok(AuthTexts.CodeVerified);

    private static async Task<IResult> SetCredentialsAsync(
        SetCredentialsRequest request,
        HttpContext context,
        LocalServerOptions options,
        ServerDb db,
        OneTimeCodeService codes,
        AccountPasswords passwords,
        StaffGrants staff,
        ServerConsole console,
        IAccountTokens tokens,
        ServerClock clock,
        CancellationToken cancellationToken)
    {
        var phone = request.PhoneNumber?.Trim();
        var username = request.Username?.Trim();
        // Direction controls go, as from chat and titles, so a name cannot turn the text after it around.
        var displayName = CleanText.Of(request.DisplayName);
        // Set here because the chain below may stop before TryParseBirthDate runs, and the
        // compiler would then reject birthDate as unassigned.
        DateOnly birthDate = default;
        // Reports only the first failure, in this order: with a bad phone and a bad password, the
        // client sees the phone error. Passing the whole chain is what makes the later
        // null-forgiving uses hold.
        var error = AccountRules.CheckPhone(phone)
            ?? AccountRules.CheckUsername(username)
            ?? AccountRules.CheckPassword(request.Password)
            ?? AccountRules.CheckDisplayName(displayName)
            ?? (AccountRules.TryParseBirthDate(request.BirthDate, out birthDate) ? null : AccountErrors.BirthDateInvalid)
            ?? (AccountRules.IsGender(request.Gender) ? null : AccountErrors.GenderInvalid);
        if (error is not null)
            return ApiReply.Fail(error);
        if (await codes.FindVerifiedAsync(phone!, OneTimeCodePurpose.Register, cancellationToken) is not { } code)
            return ApiReply.Fail(OneTimeCodeErrors.NotVerified);
        // Gives the usual conflict its specific error before the code is claimed, so the user can
        // pick another name and reuse the code. It cannot exclude a race, which the catch below
        // handles.
        if (await db.Accounts.FindConflictAsync(username!, phone!, cancellationToken) is { } conflict)
            return ApiReply.Fail(conflict);

        var account = new Account
        {
            Username = username!,
            UsernameKey = AccountRules.KeyOf(username!),
            DisplayName = displayName!,
            PhoneNumber = phone!,
            PasswordHash = "",
            BirthDate = birthDate,
            Gender = request.Gender!.Value,
            CreatedAt = clock.Now,
        };
        // Done before the transaction opens, so the password work does not lengthen it.
        passwords.Set(account, request.Password!);
        // The code is claimed with the new account, so requests that share it make one account, and a
        // save that fails leaves the code for another try.
        string? grant;
        await using (var transaction = await db.Database.BeginTransactionAsync(cancellationToken))
        {
            // Returning from here disposes the transaction uncommitted, which rolls it back.
            if (!await codes.TryClaimAsync(code, cancellationToken))
                return ApiReply.Fail(OneTimeCodeErrors.NotVerified);
            db.Accounts.Add(account);
            // Runs before the save with the same context, so whatever it adds there is stored or
            // rolled back together with the account. It is also told whether the request came from
            // this machine.
            grant = staff.GrantOnRegistration(db, account, ClientAddress.IsThisMachine(context, options.Limits));
            try
            {
                await db.SaveChangesAsync(cancellationToken);
                await transaction.CommitAsync(cancellationToken);
            }
            catch (DbUpdateException)
            {
                // Someone took the name or the phone between the check above and this save.
                await transaction.RollbackAsync(cancellationToken);
                // Drops the failed account from tracking; otherwise a later save on this context
                // would try to insert it again.
                db.ChangeTracker.Clear();
                // Asks again which of the two is taken. If neither is, the save failed for another
                // reason and the client gets the internal error.
                return ApiReply.Fail(await db.Accounts.FindConflictAsync(username!, phone!, cancellationToken) ?? ServerErrors.Internal);
            }
        }
        // Written only after the commit, so the console never reports on an account that was
        // rolled back.
        if (grant is not null)
            console.Write(grant);
        // The save has filled account.Id by now, which the reply needs.
        return ApiReply.Ok(LoginReply.For(account, tokens), AuthTexts.Registered);
    }
}
