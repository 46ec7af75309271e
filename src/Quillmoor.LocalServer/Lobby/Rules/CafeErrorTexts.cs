/*
 * Turns an error code into text a person can read, in Persian or in English. Both lookups go
 * through one static table keyed by code, which pairs the two texts so that a code cannot have one
 * without the other. The two methods differ only when a code is not in the table: Persian then
 * gives a general message, while English gives back the code itself. Two of the codes are declared
 * here and the others come from CafeErrors. The table is filled once, when the class is first
 * used, and is only read afterwards.
 */
using Game.Shared.Contracts;

namespace Quillmoor.LocalServer.Lobby.Rules;

/// <summary>The Persian text and a short English description of every command error code.</summary>
internal static class CafeErrorTexts
{
    /// <summary>A rejoin refused because the host kicked the player while they were away; the app's lobby messages know it.</summary>
    public const string Kicked = "KICKED";

    /// <summary>The account's password changed: every socket opened before it is ended.</summary>
    public const string SessionEnded = "SESSION_ENDED";

    /// <summary>
    /// Codes are compared ordinally, so case matters: "KICKED" is found and "kicked" is not.
    /// Entries are set through the indexer, so if two codes had the same string value the later
    /// entry would silently replace the earlier one instead of throwing. A new code needs a line
    /// here to get its own wording; without one nothing fails, and the lookups below use their
    /// fallbacks.
    /// </summary>
    private static readonly Dictionary<string, (string Persian, string English)> Texts = new(StringComparer.Ordinal)
    {
        [CafeErrors.BadJson] = ("درخواست نامعتبر.", "invalid request"),
        [CafeErrors.Unknown] = ("خطای ناشناخته‌ای رخ داد.", "unknown command"),
        [CafeErrors.Internal] = ("خطای داخلی سرور. بعداً تلاش کن.", "internal server error"),
        [CafeErrors.SessionReplaced] = ("حساب شما از دستگاه دیگری وارد شده است.", "signed in from another device"),
        [CafeErrors.NotMember] = ("شما عضو این لابی نیستید.", "not a member of this lobby"),
        [CafeErrors.NotHost] = ("فقط سازنده لابی می‌تواند این کار را انجام دهد.", "only the lobby host may do this"),
        [CafeErrors.Full] = ("لابی پر است.", "lobby is full"),
        [CafeErrors.NotFound] = ("لابی یا مورد درخواستی پیدا نشد.", "lobby or item not found"),
        [CafeErrors.Forbidden] = ("اجازه این کار را ندارید.", "not allowed"),
        [CafeErrors.Banned] = ("شما از این لابی محروم شده‌اید.", "banned from this lobby"),
        [CafeErrors.GlobalBanned] = ("حساب شما از بازی مسدود شده است.", "account banned from the game"),
        [CafeErrors.Immune] = ("این بازیکن در برابر این عملیات مصون است.", "the target is immune"),
        [CafeErrors.NotABan] = ("این رکورد یک بن نیست.", "not an active ban of this lobby"),
        [CafeErrors.BadPassword] = ("رمز لابی نادرست است.", "wrong lobby password"),
        [CafeErrors.BadPasswordFormat] = ("رمز لابی باید دقیقاً ۴ رقم انگلیسی باشد.", "the password must be four ASCII digits"),
        [CafeErrors.PasswordRequired] = ("برای لابی خصوصی رمز لازم است.", "a private lobby needs a password"),
        [CafeErrors.SeatTaken] = ("این صندلی قبلاً رزرو شده است.", "seat taken"),
        [CafeErrors.HostSeat] = ("این صندلی مخصوص سازنده لابی است.", "seat 1 is the host's"),
        [CafeErrors.BadSeat] = ("شماره صندلی نامعتبر است.", "invalid seat number"),
        [CafeErrors.NoFreeSeat] = ("صندلی خالی در لابی نیست.", "no free seat"),
        [CafeErrors.GlassForbidden] = ("ابتدا باید یک صندلی انتخاب کنی.", "take a seat first"),
        [CafeErrors.GodSeat] = ("این صندلی مخصوص گرداننده است.", "narrator seat"),
        [CafeErrors.BadGodSeat] = ("شماره صندلی گرداننده نامعتبر است.", "invalid narrator seat"),
        [CafeErrors.BadGameSeat] = ("شماره صندلی بازی نامعتبر است.", "invalid game seat"),
        [CafeErrors.GameSeatTaken] = ("صندلی بازی توسط بازیکن دیگری رزرو شده است.", "game seat taken"),
        [CafeErrors.NeedGameSeat] = ("ابتدا یک صندلی بازی رزرو کن.", "reserve a game seat first"),
        [CafeErrors.NotWaiting] = ("لابی در حالت انتظار نیست.", "the lobby is not waiting"),
        [CafeErrors.BadStatus] = ("وضعیت لابی اجازه این کار را نمی‌دهد.", "not allowed in this state"),
        [CafeErrors.AlreadyPlaying] = ("بازی شروع شده؛ فقط تماشا ممکن است.", "game in progress"),
        [CafeErrors.AlreadyStarted] = ("بازی قبلاً شروع شده است.", "game already started"),
        [CafeErrors.BadTarget] = ("هدف انتخاب‌شده معتبر نیست.", "invalid target"),
        [CafeErrors.NoPending] = ("درخواست باز وجود ندارد.", "no open request"),
        [CafeErrors.BadKind] = ("نوع درخواست نامعتبر است.", "invalid kind"),
        [CafeErrors.BadMode] = ("حالت درخواست نامعتبر است.", "invalid mode"),
        [CafeErrors.InvalidSection] = ("بخش انتخاب‌شده نامعتبر است.", "invalid section"),
        [CafeErrors.InvalidName] = ("نام لابی معتبر نیست.", "invalid lobby name"),
        [CafeErrors.InvalidCapacity] = ("ظرفیت لابی نامعتبر است.", "invalid lobby capacity"),
        [CafeErrors.InvalidScenarioCap] = ("ظرفیت سناریو نامعتبر است.", "invalid scenario capacity"),
        [CafeErrors.HostNotFound] = ("سازنده لابی یافت نشد.", "host not found"),
        [CafeErrors.BadReason] = ("دلیل واردشده معتبر نیست.", "invalid reason"),
        [CafeErrors.BadRole] = ("نقش درخواستی معتبر نیست.", "invalid role"),
        [CafeErrors.ChatOff] = ("چت در این لابی بسته است.", "chat is off in this lobby"),
        [CafeErrors.ChatMuted] = ("چت شما توسط سازنده لابی بسته شده است.", "chat muted by the host"),
        [CafeErrors.EmojiMuted] = ("ایموجی شما توسط سازنده لابی بسته شده است.", "reactions muted by the host"),
        [CafeErrors.Empty] = ("متن خالی است.", "empty text"),
        [CafeErrors.TooLong] = ("متن بیش از حد طولانی است.", "text too long"),
        [CafeErrors.Filtered] = ("متن شامل کلمات غیرمجاز است.", "text filtered"),
        [CafeErrors.Rate] = ("کمی صبر کن؛ تعداد درخواست‌ها زیاد است.", "too many requests"),
        [CafeErrors.Dup] = ("پیام تکراری است.", "repeated message"),
        [CafeErrors.MicLocked] = ("میکروفون شما توسط سازنده لابی قفل شده است.", "microphone locked by the host"),
        [CafeErrors.BadInvite] = ("دعوت‌نامه معتبر نیست.", "invalid invite"),
        [CafeErrors.InviteExpired] = ("دعوت‌نامه منقضی شده است.", "invite expired"),
        [CafeErrors.NoSnap] = ("وضعیت لابی در دسترس نیست.", "no lobby state"),
        [Kicked] = ("شما از لابی اخراج شدید.", "kicked from this lobby"),
        [SessionEnded] = ("رمز عبور حساب شما عوض شد؛ دوباره وارد شو.", "the password changed; sign in again"),
    };

    /// <summary>
    /// An unlisted code gets the text stored under CafeErrors.Unknown, so the reader sees a Persian
    /// sentence and not a raw code. That entry must stay in the table: without it this fallback
    /// would itself throw KeyNotFoundException. A null code throws in either method, since the
    /// dictionary does not accept a null key.
    /// </summary>
    public static string Persian(string code) => Texts.TryGetValue(code, out var text) ? text.Persian : Texts[CafeErrors.Unknown].Persian;

    /// <summary>
    /// An unlisted code is returned unchanged, which keeps it identifiable. For example, "KICKED"
    /// gives "kicked from this lobby", while a code with no entry, say "NEW_CODE", gives "NEW_CODE"
    /// and not the "unknown command" text.
    /// </summary>
    public static string English(string code) => Texts.TryGetValue(code, out var text) ? text.English : code;
}
