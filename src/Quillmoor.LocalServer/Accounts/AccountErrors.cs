using Quillmoor.LocalServer.Http;

namespace Quillmoor.LocalServer.Accounts;

/// <summary>
/// Refusals of sign-in, registration and recovery. The ones with an English message are those
/// the app translates itself; their Persian text is the same as the app's.
/// </summary>
public static class AccountErrors
{
    public static readonly ApiError UsernameRequired = new(
        StatusCodes.Status400BadRequest, "USERNAME_REQUIRED", "Username is required", "نام کاربری الزامی است.");

    public static readonly ApiError InvalidCredentials = new(
        StatusCodes.Status401Unauthorized, "INVALID_CREDENTIALS", "Invalid username or password", "نام کاربری یا رمز عبور اشتباه است.");

    /// <summary>Too many wrong passwords for the name or from the address; the app words it as too many attempts.</summary>
    public static readonly ApiError SignInThrottled = new(
        StatusCodes.Status429TooManyRequests, "SIGN_IN_THROTTLED", "Too many attempts", "تعداد تلاش‌های ورود بیش از حد مجاز است؛ کمی بعد دوباره تلاش کن.");

    /// <summary>Too many registration checks from one address; the app words it as too many attempts.</summary>
    public static readonly ApiError LookupsThrottled = new(
        StatusCodes.Status429TooManyRequests, "CHECK_THROTTLED", "Too many attempts", "تعداد بررسی‌ها بیش از حد مجاز است؛ کمی بعد دوباره تلاش کن.");

    public static readonly ApiError UsernameTaken = new(
        StatusCodes.Status409Conflict, "USERNAME_TAKEN", "Username already taken", "این نام کاربری قبلاً انتخاب شده است.");

    public static readonly ApiError PhoneTaken = new(
        StatusCodes.Status409Conflict, "PHONE_TAKEN", "Phone number already registered", "این شماره موبایل قبلاً ثبت شده است.");

    public static readonly ApiError PhoneNotRegistered = new(
        StatusCodes.Status404NotFound, "PHONE_NOT_REGISTERED", "Phone number is not registered", "این شماره موبایل در سیستم ثبت نشده است.");

    public static readonly ApiError UsernameInvalid = ApiError.Persian(
        StatusCodes.Status400BadRequest, "USERNAME_INVALID", "نام کاربری باید ۴ تا ۳۲ نویسه از حروف انگلیسی، رقم، نقطه و زیرخط باشد.");

    public static readonly ApiError PhoneInvalid = ApiError.Persian(
        StatusCodes.Status400BadRequest, "PHONE_INVALID", "شماره موبایل باید ۱۱ رقم باشد و با ۰۹ شروع شود.");

    public static readonly ApiError PasswordInvalid = ApiError.Persian(
        StatusCodes.Status400BadRequest, "PASSWORD_INVALID", "رمز عبور باید دست‌کم ۸ و حداکثر ۱۲۸ نویسه باشد.");

    public static readonly ApiError DisplayNameInvalid = ApiError.Persian(
        StatusCodes.Status400BadRequest, "DISPLAY_NAME_INVALID", "نام نمایشی باید ۱ تا ۳۲ نویسه باشد.");

    public static readonly ApiError BirthDateInvalid = ApiError.Persian(
        StatusCodes.Status400BadRequest, "BIRTH_DATE_INVALID", "تاریخ تولد معتبر نیست.");

    public static readonly ApiError GenderInvalid = ApiError.Persian(
        StatusCodes.Status400BadRequest, "GENDER_INVALID", "جنسیت معتبر نیست.");
}
