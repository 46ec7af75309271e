/*
 * Holds the table from which CafeErrorPresenter takes the player's sentence for a server error
 * code. Resolve looks the code up in ByCode, and a hit wins over any text the server sent along. A
 * code that is missing here falls through to the server's text, or to the presenter's general
 * sentence when that text is empty. CafeErrorPresenter.Messages gives out the same table
 * read-only. It is built once, on first use of the class, and its content stays fixed from then
 * on.
 */
using System.Collections.Frozen;
using Game.Shared.Contracts;

namespace Quillmoor.Lobby.UI;

/// <summary>The lobby server's error codes and their sentences. "NO_SNAP" has none: its server text is shown.</summary>
internal static class CafeErrorMessages
{
    /// <summary>
    /// Adding a code hides the server's own text for it, and removing one brings that text back.
    /// The entries are set through the indexer, so if two constants held the same string, the later
    /// sentence would replace the earlier one without an exception. The comparer is passed again at
    /// the end because ToFrozenDictionary does not take it over from the source dictionary. The
    /// sentence for Unknown is the same as CafeErrorPresenter.Fallback, so change the two together
    /// to keep them alike.
    /// </summary>
    public static readonly FrozenDictionary<string, string> ByCode = new Dictionary<string, string>(StringComparer.Ordinal)
    {
        [CafeErrors.GlobalBanned] = "حساب شما از بازی مسدود شده است.",
        [CafeErrors.Banned] = "شما از این لابی محروم شده‌اید.",
        [CafeErrors.Immune] = "این بازیکن در برابر این عملیات مصون است.",
        [CafeErrors.NotABan] = "این رکورد یک بن نیست.",
        [CafeErrors.BadPassword] = "رمز لابی نادرست است.",
        [CafeErrors.BadPasswordFormat] = "رمز لابی باید دقیقاً ۴ رقم انگلیسی باشد.",
        [CafeErrors.PasswordRequired] = "برای لابی خصوصی رمز لازم است.",
        [CafeErrors.NotMember] = "شما عضو این لابی نیستید.",
        [CafeErrors.NotHost] = "فقط سازنده لابی می‌تواند این کار را انجام دهد.",
        [CafeErrors.Full] = "لابی پر است.",
        [CafeErrors.NotFound] = "لابی یا مورد درخواستی پیدا نشد.",
        [CafeErrors.Forbidden] = "اجازه این کار را ندارید.",
        [CafeErrors.SeatTaken] = "این صندلی قبلاً رزرو شده است.",
        [CafeErrors.HostSeat] = "این صندلی مخصوص سازنده لابی است.",
        [CafeErrors.BadSeat] = "شماره صندلی نامعتبر است.",
        [CafeErrors.NoFreeSeat] = "صندلی خالی در لابی نیست.",
        [CafeErrors.GlassForbidden] = "ابتدا باید یک صندلی انتخاب کنی.",
        [CafeErrors.GodSeat] = "این صندلی مخصوص گرداننده است.",
        [CafeErrors.BadGodSeat] = "شماره صندلی گرداننده نامعتبر است.",
        [CafeErrors.BadGameSeat] = "شماره صندلی بازی نامعتبر است.",
        [CafeErrors.GameSeatTaken] = "صندلی بازی توسط بازیکن دیگری رزرو شده است.",
        [CafeErrors.NeedGameSeat] = "ابتدا یک صندلی بازی رزرو کن.",
        [CafeErrors.NotWaiting] = "لابی در حالت انتظار نیست.",
        [CafeErrors.BadStatus] = "وضعیت لابی اجازه این کار را نمی‌دهد.",
        [CafeErrors.AlreadyPlaying] = "بازی شروع شده؛ فقط تماشا ممکن است.",
        [CafeErrors.AlreadyStarted] = "بازی قبلاً شروع شده است.",
        [CafeErrors.BadTarget] = "هدف انتخاب‌شده معتبر نیست.",
        [CafeErrors.NoPending] = "درخواست باز وجود ندارد.",
        [CafeErrors.BadKind] = "نوع درخواست نامعتبر است.",
        [CafeErrors.BadMode] = "حالت درخواست نامعتبر است.",
        [CafeErrors.InvalidSection] = "بخش انتخاب‌شده نامعتبر است.",
        [CafeErrors.InvalidName] = "نام لابی معتبر نیست.",
        [CafeErrors.InvalidCapacity] = "ظرفیت لابی نامعتبر است.",
        [CafeErrors.InvalidScenarioCap] = "ظرفیت سناریو نامعتبر است.",
        [CafeErrors.HostNotFound] = "سازنده لابی یافت نشد.",
        [CafeErrors.BadReason] = "دلیل واردشده معتبر نیست.",
        [CafeErrors.BadRole] = "نقش درخواستی معتبر نیست.",
        [CafeErrors.ChatOff] = "چت در این لابی بسته است.",
        [CafeErrors.ChatMuted] = "چت شما توسط سازنده لابی بسته شده است.",
        [CafeErrors.EmojiMuted] = "ایموجی شما توسط سازنده لابی بسته شده است.",
        [CafeErrors.Empty] = "متن خالی است.",
        [CafeErrors.TooLong] = "متن بیش از حد طولانی است.",
        [CafeErrors.Filtered] = "متن شامل کلمات غیرمجاز است.",
        [CafeErrors.Rate] = "کمی صبر کن؛ تعداد درخواست‌ها زیاد است.",
        [CafeErrors.Dup] = "پیام تکراری است.",
        [CafeErrors.MicLocked] = "میکروفون شما توسط سازنده لابی قفل شده است.",
        [CafeErrors.BadInvite] = "دعوت‌نامه معتبر نیست.",
        [CafeErrors.InviteExpired] = "دعوت‌نامه منقضی شده است.",
        [CafeErrors.BadJson] = "درخواست نامعتبر.",
        [CafeErrors.Unknown] = "خطای ناشناخته‌ای رخ داد.",
        [CafeErrors.Internal] = "خطای داخلی سرور. بعداً تلاش کن.",
        [CafeErrors.SessionReplaced] = "حساب شما از دستگاه دیگری وارد شده است.",
    }.ToFrozenDictionary(StringComparer.Ordinal);
}
