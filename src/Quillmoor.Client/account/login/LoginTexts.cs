/// <summary>The sign-in screen's own messages, by the number the screen's rules give them.</summary>
public static class LoginTexts
{
    public const string UsernameEmpty = "نام کاربری را وارد کن.";
    public const string PasswordEmpty = "رمز عبور را وارد کن.";
    public const string BirthNotNumber = "سال، ماه و روز تولد را با عدد وارد کن.";
    public const string BirthYearRange = "سال تولد باید از ۱۳۰۰ تا امسال باشد.";
    public const string BirthDateInvalid = "این تاریخ در تقویم وجود ندارد.";
    public const string NamesEmpty = "نام نمایشی و نام کاربری را وارد کن.";
    public const string UsernameShort = "نام کاربری باید دست‌کم ۴ نویسه باشد.";
    public const string PhoneEmpty = "شماره موبایل را وارد کن.";
    public const string PhoneInvalid = "شماره موبایل باید ۱۱ رقم باشد و با ۰۹ شروع شود.";
    public const string NewPasswordChoose = "یک رمز عبور انتخاب کن.";
    public const string PasswordShort = "رمز عبور باید دست‌کم ۸ نویسه باشد.";
    public const string PasswordsDiffer = "رمز عبور و تکرار آن یکی نیستند.";
    public const string CodeEmpty = "کد تأیید را وارد کن.";
    public const string CodeLength = "کد تأیید ۶ رقم دارد.";
    public const string ResetEmpty = "رمز عبور تازه را وارد کن.";
    public const string ResetShort = "رمز عبور تازه باید دست‌کم ۸ نویسه باشد.";
    public const string SigningIn = "در حال ورود...";
    public const string CheckingDetails = "در حال بررسی اطلاعات...";
    public const string PleaseWait = "لطفاً کمی صبر کن...";
    public const string Resending = "در حال ارسال دوباره‌ی کد...";
    public const string ChangingPassword = "در حال تغییر رمز عبور...";
    public const string RecoveringUsername = "در حال بازیابی نام کاربری...";
    public const string CodeSent = "کد تأیید به شماره‌ی موبایلت فرستاده شد.";
    public const string PasswordChanged = "رمز عبورت تغییر کرد. حالا با رمز تازه وارد شو.";
    public const string YourUsername = "نام کاربری تو:";
    public const string ResendFailed = "ارسال دوباره‌ی کد انجام نشد. کمی بعد دوباره تلاش کن.";
    public const string Unreadable = "پاسخ سرور خوانا نبود. دوباره تلاش کن.";
    public const string NoToken = "سرور کلید ورود را نفرستاد. دوباره تلاش کن.";
    public const string NoData = "پاسخ ورود ناقص بود. دوباره تلاش کن.";
    public const string WrongCredentials = "نام کاربری یا رمز عبور اشتباه است.";
    public const string Countdown = "ارسال دوباره تا 00:{0:00}";
    public const string CanResend = "حالا می‌توانی کد را دوباره بخواهی.";
}
