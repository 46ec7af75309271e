using Quillmoor.LocalServer.Http;

namespace Quillmoor.LocalServer.OneTimeCodes;

/// <summary>Refusals of code entry; all but the last are messages that the app translates itself.</summary>
public static class OneTimeCodeErrors
{
    public static readonly ApiError NotFound = new(
        StatusCodes.Status404NotFound, "OTP_NOT_FOUND", "OTP not found", "کد تأیید معتبر نیست.");

    public static readonly ApiError Expired = new(
        StatusCodes.Status400BadRequest, "OTP_EXPIRED", "OTP expired", "کد تأیید منقضی شده است.");

    public static readonly ApiError Invalid = new(
        StatusCodes.Status400BadRequest, "OTP_INVALID", "Invalid OTP", "کد تأیید اشتباه است.");

    public static readonly ApiError TooManyAttempts = new(
        StatusCodes.Status429TooManyRequests, "OTP_TOO_MANY_ATTEMPTS", "Too many attempts", "تعداد تلاش‌های شما بیش از حد مجاز است.");

    /// <summary>Too many codes sent to the phone or asked for from the address; the app words it as too many attempts.</summary>
    public static readonly ApiError TooManySends = new(
        StatusCodes.Status429TooManyRequests, "OTP_TOO_MANY_SENDS", "Too many attempts", "کد تأیید بیش از حد درخواست شده است؛ کمی بعد دوباره تلاش کن.");

    public static readonly ApiError NotVerified = ApiError.Persian(
        StatusCodes.Status403Forbidden, "OTP_NOT_VERIFIED", "اول شماره موبایل را با کد تأییدی که برایش فرستاده شد تأیید کن.");
}
