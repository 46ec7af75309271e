using Quillmoor.LocalServer.Http;
using Quillmoor.LocalServer.Lobby.Rules;

namespace Quillmoor.LocalServer.Lobby.Titles;

/// <summary>What a lobby title may be, and the refusals of the title endpoints.</summary>
internal static class TitleRules
{
    public const int MinLength = 2;
    public const int MaxLength = 15;
    public const int MaxTitles = 10;

    private const string DefaultPrefix = "کافه ";

    public static readonly ApiError Invalid = ApiError.Persian(
        StatusCodes.Status400BadRequest, "TITLE_INVALID", "نام باید بین ۲ تا ۱۵ کاراکتر باشد.");

    public static readonly ApiError Exists = ApiError.Persian(
        StatusCodes.Status409Conflict, "TITLE_EXISTS", "این نام را قبلاً ثبت کرده‌ای.");

    public static readonly ApiError Limit = ApiError.Persian(
        StatusCodes.Status400BadRequest, "TITLE_LIMIT", "حداکثر ۱۰ نام می‌توانی داشته باشی.");

    public static readonly ApiError NotFound = ApiError.Persian(
        StatusCodes.Status404NotFound, "TITLE_NOT_FOUND", "این نام پیدا نشد.");

    public static readonly ApiError LastOne = ApiError.Persian(
        StatusCodes.Status400BadRequest, "TITLE_LAST", "دست‌کم یک نام باید بماند.");

    /// <summary>The cleaned title, or null when it is not 2 to 15 characters once cleaned.</summary>
    public static string? Clean(string? title)
        => CleanText.Of(title) is { Length: >= MinLength and <= MaxLength } clean ? clean : null;

    /// <summary>The title a new account starts with: "کافه" and the user name, cut to fit.</summary>
    public static string DefaultFor(string username)
    {
        var title = DefaultPrefix + username;
        return title.Length <= MaxLength ? title : title[..MaxLength];
    }
}
