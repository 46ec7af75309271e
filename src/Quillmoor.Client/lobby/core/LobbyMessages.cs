/*
 * Turns a lobby result code into the text a player sees, and shows it in an error or success
 * popup. GetMessage maps the code to a localization key through Table, asks UILocalization for the
 * text, and drops to the Persian text kept beside the key when that gives nothing usable.
 * ShowCafeError takes a separate route: it hands the code and the server's message to the
 * registered presenter without consulting Table, and does nothing when there is none.
 */
using Quillmoor.Core.Localization;
using Quillmoor.Core.Services;

namespace Quillmoor.Lobby.Core;

/// <summary>The lobby session's result codes and the Persian messages shown for them.</summary>
public static class LobbyMessages
{
    /// <summary>
    /// These values are the keys of Table, which compares them ordinally: "seat_taken" would not
    /// match and would be treated as an unknown code.
    /// </summary>
    public const string SeatTaken = "SEAT_TAKEN";
    public const string NotHost = "NOT_HOST";
    public const string NotMember = "NOT_MEMBER";
    public const string ReconnectFailed = "RECONNECT_FAILED";
    public const string LobbyFull = "LOBBY_FULL";
    public const string BadPassword = "BAD_PASSWORD";
    public const string Banned = "BANNED";
    public const string Kicked = "KICKED";
    public const string LobbyClosed = "LOBBY_CLOSED";
    public const string UnknownError = "UNKNOWN_ERROR";
    public const string BadPasswordFormat = "BAD_PASSWORD_FORMAT";
    public const string PasswordRequired = "PASSWORD_REQUIRED";
    public const string JoinSuccess = "JOIN_SUCCESS";
    public const string LeaveSuccess = "LEAVE_SUCCESS";
    public const string SeatTakenSuccess = "SEAT_TAKEN_SUCCESS";
    public const string ReconnectSuccess = "RECONNECT_SUCCESS";

    private const string UnknownKey = "lobby.error.unknown";
    /// <summary>
    /// Used for a null code or one absent from Table. UNKNOWN_ERROR is itself in Table, so it gets
    /// its own longer sentence instead.
    /// </summary>
    private const string OtherFallback = "خطای ناشناخته";

    /// <summary>Code → localization key and the text shown when the table has none.</summary>
    private static readonly Dictionary<string, (string Key, string Fallback)> Table = new(StringComparer.Ordinal)
    {
        [SeatTaken] = ("lobby.error.seat_taken", "این صندلی قبلاً توسط شخص دیگری اشغال شده است."),
        [NotHost] = ("lobby.error.not_host", "فقط سازنده لابی می‌تواند این کار را انجام دهد."),
        [NotMember] = ("lobby.error.not_member", "شما عضو این لابی نیستید."),
        [ReconnectFailed] = ("lobby.error.reconnect_failed", "اتصال مجدد به لابی امکان‌پذیر نبود."),
        [LobbyFull] = ("lobby.error.full", "لابی پر است."),
        [BadPassword] = ("lobby.error.bad_password", "رمز لابی نادرست است."),
        [Banned] = ("lobby.error.banned", "شما از این لابی محروم شده‌اید."),
        [Kicked] = ("lobby.error.kicked", "شما از لابی اخراج شدید."),
        [LobbyClosed] = ("lobby.error.closed", "لابی بسته شد."),
        [UnknownError] = (UnknownKey, "خطای ناشناخته‌ای رخ داد."),
        [BadPasswordFormat] = ("lobby.error.bad_password_format", "رمز لابی باید دقیقاً ۴ رقم انگلیسی باشد."),
        [PasswordRequired] = ("lobby.error.password_required", "برای لابی خصوصی رمز لازم است."),
        [JoinSuccess] = ("lobby.success.join", "به لابی خوش آمدید."),
        [LeaveSuccess] = ("lobby.success.leave", "از لابی خارج شدید."),
        [SeatTakenSuccess] = ("lobby.success.seat_taken", "روی صندلی نشستید."),
        [ReconnectSuccess] = ("lobby.success.reconnect", "اتصال مجدد با موفقیت انجام شد."),
    };

    /// <summary>The localized text of the code, or its fallback when the string table has none.</summary>
    public static string GetMessage(string? code)
    {
        // A null or unlisted code still gets a localized text, that of the unknown-error key.
        var key = code is not null && Table.TryGetValue(code, out var entry) ? entry.Key : UnknownKey;
        var text = UILocalization.Get(key);
        // A text starting with one of these markers counts as absent, so the player never sees the
        // marker. For LOBBY_FULL, "[MISSING:lobby.error.full]" gives way to the fallback stored in
        // its Table entry.
        return string.IsNullOrEmpty(text) || text.StartsWith("[MISSING:", StringComparison.Ordinal) || text.StartsWith("[EMPTY:", StringComparison.Ordinal)
            ? FallbackMessage(code)
            : text;
    }

    /// <summary>
    /// Reads Table only and skips localization, so the result is never null or a marker.
    /// </summary>
    public static string FallbackMessage(string? code) =>
        code is not null && Table.TryGetValue(code, out var entry) ? entry.Fallback : OtherFallback;

    public static void ShowPopup(string? code, bool isError)
    {
        // The caller picks the popup's kind; the code is not checked against it, so a success code
        // passed with isError true appears as an error.
        if (isError)
            PopupHelper.Error(GetMessage(code));
        else
            PopupHelper.Success(GetMessage(code));
    }

    /// <summary>Hands a server error code and message to the lobby screens' error presenter.</summary>
    public static void ShowCafeError(string? cafeErrorCode, string? serverMessage) =>
        GameServices.Get<ICafeErrorPresenter>()?.Show(cafeErrorCode, serverMessage);
}
