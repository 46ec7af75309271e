/*
 * Builds the six cards of the sign-in scene, one method for each step a player can be in. Each
 * method stores its card and its inputs in the LoginManager's fields and binds the buttons to that
 * manager's methods, so the manager must exist before any of them runs. Nothing here reads or
 * checks what is typed; the limits and content types only shape the fields. Movement between cards
 * also goes through the manager, since the links call its show and back methods and not another
 * builder.
 */
using Quillmoor.Engine.Scenes;
using Quillmoor.Engine.Text;
using Quillmoor.Engine.UI.Controls;
using Quillmoor.Engine.UI.Layout;
using Quillmoor.Theme;

namespace Quillmoor.Scenes;

public static partial class LoginSceneBuilder
{
    private static void SignIn(GameObject stage, LoginManager login)
    {
        // The card goes into the manager's field and the local at once; the local is the parent
        // for the rows that follow, the field is how the manager reaches the panel later.
        var panel = login.LoginPanel = Panel(stage, "LoginPanel", "ورود به کافه", "با نام کاربری و رمز عبورت وارد شو.");
        login.LoginUsernameInput = Latin(panel, "LoginUsername", "نام کاربری", "username");
        login.LoginPasswordInput = Latin(panel, "LoginPassword", "رمز عبور", "••••••••", InputContentType.Password);
        // The two recovery links share one row and are pushed to its opposite ends. Each only
        // opens a panel; the code is requested from the button on that panel.
        var forgot = Kit.Row(panel, "ForgotLinks", Spacing.S, main: Alignment.SpaceBetween);
        Link(forgot, "ForgotPasswordLink", "رمز عبور را فراموش کرده‌ام", login.ShowForgotPasswordPanel);
        Link(forgot, "ForgotUsernameLink", "نام کاربری را فراموش کرده‌ام", login.ShowForgotUsernamePanel);
        Primary(panel, "LoginButton", "ورود", login.OnLoginButton);
        Kit.Text(panel, "NoAccount", "حساب نداری؟", TextKind.Small, Palette.TextMuted, TextAlign.Center);
        Link(panel, "RegisterLink", "ساخت حساب تازه", login.ShowRegisterPanel, ButtonKind.Secondary);
    }

    private static void Register(GameObject stage, LoginManager login)
    {
        var panel = login.RegisterPanel = Panel(stage, "RegisterPanel", "ساخت حساب", null);
        // Built without the Latin helper, so the display name does not get the forced
        // left-to-right direction that the username and phone below it have.
        login.RegisterDisplayNameInput = Kit.LabeledField(panel, "RegisterDisplayName", "نام نمایشی", "نامی که دیگران می‌بینند", limit: 32);
        login.RegisterUsernameInput = Latin(panel, "RegisterUsername", "نام کاربری (حروف انگلیسی، رقم، نقطه و زیرخط)", "username", limit: 32);
        // The limit of 11 matches a mobile number written with its leading zero, as in the
        // placeholder: 09123456789 is 11 digits.
        login.RegisterPhoneInput = Latin(panel, "RegisterPhone", "شماره موبایل", "09123456789", InputContentType.IntegerNumber, 11);

        Kit.Text(panel, "BirthCaption", "تاریخ تولد", TextKind.Small, Palette.TextMuted);
        var birth = Pair(panel, "Birth");
        // Day, month and year are three separate inputs of at most 2, 2 and 4 characters. Each is
        // wrapped in Half, so despite that name the three share the row in equal thirds.
        login.BirthDayInput = Half(Latin(birth, "BirthDay", "روز", "۱", InputContentType.IntegerNumber, 2));
        login.BirthMonthInput = Half(Latin(birth, "BirthMonth", "ماه", "۱", InputContentType.IntegerNumber, 2));
        login.BirthYearInput = Half(Latin(birth, "BirthYear", "سال", "۱۳۷۵", InputContentType.IntegerNumber, 4));

        Kit.Text(panel, "GenderCaption", "جنسیت", TextKind.Small, Palette.TextMuted);
        // The tab callback is empty because the choice is read from the toggles, which are handed
        // to the manager below. The order of the captions matters: index 0 becomes the male toggle
        // and index 1 the female one.
        var gender = Kit.Tabs(panel, "Gender", ["مرد", "زن"], _ => { });
        (login.GenderMaleToggle, login.GenderFemaleToggle) = (gender.Toggles[0], gender.Toggles[1]);

        var passwords = Pair(panel, "Passwords");
        login.RegisterPasswordInput = Half(Latin(passwords, "RegisterPassword", "رمز عبور (دست‌کم ۸ نویسه)", "••••••••", InputContentType.Password));
        login.RegisterConfirmPasswordInput = Half(Latin(passwords, "RegisterConfirm", "تکرار رمز عبور", "••••••••", InputContentType.Password));
        Primary(panel, "RegisterButton", "دریافت کد تأیید", login.OnRegisterButton);
        Link(panel, "RegisterBack", "حساب داری؟ وارد شو", login.OnBackToLogin);
    }

    private static void Code(GameObject stage, LoginManager login)
    {
        var panel = login.OtpPanel = Panel(stage, "OtpPanel", "کد تأیید", "کد ۶ رقمی فرستاده‌شده به این شماره را وارد کن:");
        // Starts empty, as the number is known only at run time. It is a Latin line so that the
        // digits keep their left-to-right order inside a Persian panel, and it is centred
        // separately afterwards.
        login.OtpPhoneText = Kit.LatinLine(panel, "OtpPhone", "", TextKind.Heading, Palette.Gold);
        login.OtpPhoneText.Align = TextAlign.Center;
        // The limit equals the six digits that the panel's lead line promises; change the two
        // together.
        login.OtpInput = Latin(panel, "OtpCode", "کد تأیید", "123456", InputContentType.IntegerNumber, 6);
        var resend = Kit.Row(panel, "ResendRow", Spacing.S, main: Alignment.SpaceBetween);
        login.CountdownText = Kit.Line(resend, "Countdown", "", TextKind.Small, Palette.TextMuted);
        // Kept in a field, unlike the other links, so that the manager can reach the button as
        // well as the countdown beside it.
        login.ResendButton = Link(resend, "ResendButton", "ارسال دوباره‌ی کد", login.OnResendOtpButton);
        Primary(panel, "VerifyButton", "تأیید", login.OnVerifyOtpButton);
        Link(panel, "OtpBack", "بازگشت", login.OnBackFromOtp);
    }

    private static void ForgotPassword(GameObject stage, LoginManager login)
    {
        var panel = login.ForgotPasswordPanel = Panel(stage, "ForgotPasswordPanel", "بازیابی رمز عبور",
            "شماره موبایلی را که با آن ثبت‌نام کرده‌ای وارد کن تا کد تأیید برایت فرستاده شود.");
        // This phone input is separate from the ones for registration and username recovery, so
        // each flow reads its own field.
        login.ForgotPhoneInput = Latin(panel, "ForgotPhone", "شماره موبایل", "09123456789", InputContentType.IntegerNumber, 11);
        Primary(panel, "ForgotPasswordSend", "ارسال کد", login.OnForgotPasswordButton);
        Link(panel, "ForgotPasswordBack", "بازگشت به ورود", login.OnBackToLogin);
    }

    private static void ResetPassword(GameObject stage, LoginManager login)
    {
        // The minimum of 8 characters is only stated in the text here and in the registration
        // caption; neither password field is given a limit.
        var panel = login.ResetPasswordPanel = Panel(stage, "ResetPasswordPanel", "رمز عبور تازه", "یک رمز عبور تازه با دست‌کم ۸ نویسه انتخاب کن.");
        login.ResetPasswordInput = Latin(panel, "ResetPassword", "رمز عبور تازه", "••••••••", InputContentType.Password);
        login.ResetConfirmPasswordInput = Latin(panel, "ResetConfirm", "تکرار رمز عبور تازه", "••••••••", InputContentType.Password);
        Primary(panel, "ResetPasswordButton", "تغییر رمز عبور", login.OnResetPasswordButton);
        Link(panel, "ResetBack", "بازگشت به ورود", login.OnBackToLogin);
    }

    private static void ForgotUsername(GameObject stage, LoginManager login)
    {
        var panel = login.ForgotUsernamePanel = Panel(stage, "ForgotUsernamePanel", "بازیابی نام کاربری",
            "شماره موبایلت را وارد کن؛ پس از تأیید کد، نام کاربری‌ات را نشانت می‌دهیم.");
        // Same format as the other phone inputs, but sent through OnForgotUsernameButton, so the
        // two recovery requests stay apart.
        login.ForgotUsernamePhoneInput = Latin(panel, "ForgotUsernamePhone", "شماره موبایل", "09123456789", InputContentType.IntegerNumber, 11);
        Primary(panel, "ForgotUsernameSend", "ارسال کد", login.OnForgotUsernameButton);
        Link(panel, "ForgotUsernameBack", "بازگشت به ورود", login.OnBackToLogin);
    }
}
