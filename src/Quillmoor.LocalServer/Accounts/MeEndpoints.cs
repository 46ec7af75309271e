/*
 * Serves the signed-in account's own details. The RequireAccount filter answers 401 or 403 before
 * GetAsync runs, so the handler sees only an identity that was validated and not banned. It reads
 * the row again by id, because the identity carries no phone number, birth date, gender or session
 * version.
 */
using System.Globalization;
using System.Text.Json.Serialization;
using Microsoft.EntityFrameworkCore;
using Quillmoor.LocalServer.Data;
using Quillmoor.LocalServer.Http;

namespace Quillmoor.LocalServer.Accounts;

/// <summary>
/// GET /api/me/full: the signed-in account. The app calls it at boot as its global ban probe:
/// a banned account gets 403 with the code GLOBAL_BANNED.
/// </summary>
internal static class MeEndpoints
{
    public static void Map(IEndpointRouteBuilder endpoints)
        => endpoints.MapGet("/api/me/full", GetAsync).RequireAccount();

    private static async Task<IResult> GetAsync(HttpContext context, ServerDb db, CancellationToken cancellationToken)
    {
        var id = context.RequiredAccount().Id;
        // Throws if the row has gone since the token was validated earlier in the same request.
        var account = await db.Accounts.AsNoTracking().FirstAsync(a => a.Id == id, cancellationToken);
        return ApiReply.Ok(new MeReply(
            account.Id,
            account.Username,
            account.DisplayName,
            account.PhoneNumber,
            account.BirthDate?.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture),
            account.Gender,
            account.SessionVersion));
    }

    /// <summary>
    /// The JSON names are set by attribute, so renaming a property here does not change what the
    /// app receives.
    /// </summary>
    private sealed record MeReply(
        [property: JsonPropertyName("playerId")] long PlayerId,
        [property: JsonPropertyName("username")] string Username,
        [property: JsonPropertyName("displayName")] string DisplayName,
        [property: JsonPropertyName("phoneNumber")] string PhoneNumber,
        [property: JsonPropertyName("birthDate")] string? BirthDate,
        [property: JsonPropertyName("gender")] int Gender,
        [property: JsonPropertyName("sessionVersion")] int SessionVersion);
}
