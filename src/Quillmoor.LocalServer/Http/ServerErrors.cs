/*
 * Holds shared refusals as ready-made ApiError values, each using one Persian text for both
 * message and error. They are immutable records, so a caller that needs another status makes a
 * copy.
 */
namespace Quillmoor.LocalServer.Http;

/// <summary>Refusals that any endpoint may give.</summary>
public static class ServerErrors
{
    /// <summary>
    /// ErrorReplies copies this with the actual status, so a 405 reply, for example, still carries
    /// the code BAD_REQUEST.
    /// </summary>
    public static readonly ApiError BadRequest = ApiError.Persian(
        StatusCodes.Status400BadRequest, "BAD_REQUEST", "درخواست نامعتبر است.");

    public static readonly ApiError NotFound = ApiError.Persian(
        StatusCodes.Status404NotFound, "NOT_FOUND", "چیزی که خواستی پیدا نشد.");

    public static readonly ApiError Unauthorized = ApiError.Persian(
        StatusCodes.Status401Unauthorized, "UNAUTHORIZED", "نشست تو به پایان رسیده است؛ دوباره وارد شو.");

    /// <summary>The app's ban probe looks for this code in the reply.</summary>
    public static readonly ApiError GlobalBanned = ApiError.Persian(
        StatusCodes.Status403Forbidden, "GLOBAL_BANNED", "حساب شما از بازی مسدود شده است.");

    public static readonly ApiError Internal = ApiError.Persian(
        StatusCodes.Status500InternalServerError, "INTERNAL", "خطایی در سرور رخ داد. دوباره تلاش کن.");
}
