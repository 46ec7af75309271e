/*
 * Serves two GET routes, both of which require an account. Each handler loads an account
 * untracked, asks StoreLooks what it wears and lets ProfileViews shape the reply, so the handlers
 * save nothing themselves.
 */
using Microsoft.EntityFrameworkCore;
using Quillmoor.LocalServer.Accounts;
using Quillmoor.LocalServer.Data;
using Quillmoor.LocalServer.Http;
using Quillmoor.LocalServer.Store;

namespace Quillmoor.LocalServer.Profiles;

/// <summary>The signed-in player's full profile, and any player's public profile.</summary>
internal static class ProfileEndpoints
{
    private static readonly ApiError PlayerNotFound = ApiError.Persian(
        StatusCodes.Status404NotFound, "PLAYER_NOT_FOUND", "بازیکن پیدا نشد.");

    public static void Map(IEndpointRouteBuilder endpoints)
    {
        endpoints.MapGet("/api/playerProfile/profile", GetOwnAsync).RequireAccount();
        endpoints.MapGet("/api/profile/{playerId:long}", GetPublicAsync).RequireAccount();
    }

    private static async Task<IResult> GetOwnAsync(
        HttpContext context, ServerDb db, StoreLooks looks, CancellationToken cancellationToken)
    {
        // The id comes from the request's account and not from the URL, so this route cannot be
        // pointed at another player.
        var id = context.RequiredAccount().Id;
        // FirstAsync throws when no row matches, so this relies on the signed-in account still
        // existing.
        var account = await db.Accounts.AsNoTracking().FirstAsync(a => a.Id == id, cancellationToken);
        return ApiReply.Ok(ProfileViews.Own(account, await looks.OfAsync(id, cancellationToken)));
    }

    private static async Task<IResult> GetPublicAsync(
        long playerId, HttpContext context, ServerDb db, StoreLooks looks, CancellationToken cancellationToken)
    {
        // Here the id is the caller's choice and may match nothing, hence the null result and the
        // 404.
        var account = await db.Accounts.AsNoTracking().FirstOrDefaultAsync(a => a.Id == playerId, cancellationToken);
        if (account is null)
            return ApiReply.Fail(PlayerNotFound);
        var look = await looks.OfAsync(account.Id, cancellationToken);
        return ApiReply.Ok(ProfileViews.Public(account, look, isSelf: account.Id == context.RequiredAccount().Id));
    }
}
