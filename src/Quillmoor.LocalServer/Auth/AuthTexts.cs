namespace Quillmoor.LocalServer.Auth;

/// <summary>The <c>message</c> of successful sign-in, registration and recovery replies.</summary>
internal static class AuthTexts
{
    public const string CodeSent = "کد تأیید به شماره موبایل فرستاده شد.";
    public const string CodeVerified = "کد تأیید درست است.";
    public const string Registered = "ثبت‌نام انجام شد.";
    public const string PasswordChanged = "رمز عبور تغییر کرد.";
}
