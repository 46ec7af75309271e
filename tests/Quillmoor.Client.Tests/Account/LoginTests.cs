/*
 * Runs the sign-in scene headlessly: each test types into named fields, clicks named buttons,
 * steps the engine and then reads the shown text, the recorded HTTP requests and the login held by
 * TokenManager. SignInScreen gives each test its own app, already on the scene. Canned replies are
 * registered before the click that sends the request, and a step follows the click because a reply
 * is handled on a later frame. Checks made by the form itself answer within the click, so those
 * tests assert without stepping.
 */
using Quillmoor.Client.Tests.Boot;
using Quillmoor.Engine.Net;
using Quillmoor.Engine.UI.Input;
using Quillmoor.TestSupport.App;

namespace Quillmoor.Client.Tests.Account;

public sealed class LoginTests
{
    /// <summary>
    /// The backend address is set before the scene loads, and one step runs so the scene has
    /// started when a test first touches it. The caller owns the app and must dispose it.
    /// </summary>
    private static TestApp SignInScreen()
    {
        var app = new TestApp();
        BackendSelector.ConfigInstance = BackendConfig.For(["http://127.0.0.1:5280"]);
        app.Load("LoginScene");
        app.Step();
        return app;
    }

    /// <summary>
    /// A user name of spaces counts as missing, like an empty one. No reply is registered, and the
    /// empty request list shows that the form stopped before the network.
    /// </summary>
    [Theory]
    [InlineData("", "secret", LoginTexts.UsernameEmpty)]
    [InlineData("   ", "secret", LoginTexts.UsernameEmpty)]
    [InlineData("sara", "", LoginTexts.PasswordEmpty)]
    public void Sign_in_asks_for_what_is_missing_before_any_request(string username, string password, string message)
    {
        using var app = SignInScreen();
        app.Type("LoginUsername", username);
        app.Type("LoginPassword", password);
        app.Click("LoginButton");
        Assert.Equal(message, app.Text("MessageText"));
        Assert.Empty(app.Http.Requests);
    }

    /// <summary>
    /// All replies carry status 200, so the outcome is judged from the body alone. An empty token
    /// fails even with success true, a refusal without a message falls back to WrongCredentials, a
    /// known English message is shown in Persian, and a body that is not JSON gets a text of its
    /// own.
    /// </summary>
    [Theory]
    [InlineData("""{"success":true,"data":{"accessToken":"","playerId":1,"username":"sara"}}""", LoginTexts.NoToken)]
    [InlineData("""{"success":true}""", LoginTexts.NoData)]
    [InlineData("""{"success":false}""", LoginTexts.WrongCredentials)]
    [InlineData("""{"success":false,"message":"Too many attempts"}""", "تعداد تلاش‌های شما بیش از حد مجاز است.")]
    [InlineData("<html>maintenance</html>", LoginTexts.Unreadable)]
    public void A_sign_in_reply_that_cannot_sign_in_says_why_and_saves_nothing(string reply, string message)
    {
        using var app = SignInScreen();
        app.Http.On(HttpMethod.Post, "/api/auth/login", 200, reply);
        app.Type("LoginUsername", "sara");
        app.Type("LoginPassword", "secret");
        app.Click("LoginButton");
        app.Step();
        Assert.Equal(message, app.Text("MessageText"));
        Assert.False(TokenManager.HasLogin());
        // The spinner has to go on the failing paths too, or it would stay over the form.
        Assert.False(app.IsShown("SpinnerPanel"));
    }

    [Fact]
    public void A_sign_in_sends_the_trimmed_name_saves_the_replys_name_and_boots_again()
    {
        using var app = SignInScreen();
        app.Http.On(HttpMethod.Post, "/api/auth/login", 200, """{"success":true,"data":{"accessToken":"eyJ.new","playerId":9,"username":"sara"}}""");
        app.Type("LoginUsername", "  Sara ");
        app.Type("LoginPassword", " pa ss ");
        app.Click("LoginButton");
        app.StepUntil(() => app.Engine.Scenes.Active.Name == "BootScene", 0.1);

        // The user name loses its outer spaces, while the password keeps its own, since spaces may
        // be part of it. The body is compared as a whole string, so a change in property names,
        // casing or order breaks this line.
        Assert.Equal("""{"Username":"Sara","Password":" pa ss ","deviceInfo":"headless"}""", Assert.Single(app.Http.Requests).Body);
        // The name typed was Sara, but the saved one is sara: the reply's spelling wins.
        Assert.Equal(("eyJ.new", 9L, "sara"), (TokenManager.GetToken(), TokenManager.GetPlayerId(), TokenManager.GetUsername()));
    }

    /// <summary>
    /// The rows follow the order of the checks: birth date, empty names, user name length, phone,
    /// password length, confirmation. The 1299 row also leaves the names empty and still reports
    /// the year, which proves that the date comes first. Day 31 of month 7 is refused because
    /// months 7 to 12 of the Solar Hijri calendar have at most 30 days.
    /// </summary>
    [Theory]
    [InlineData("1370", "1", "1a", "sara", "09121234567", "password1", "password1", LoginTexts.BirthNotNumber)]
    [InlineData("1299", "1", "1", "", "", "", "", LoginTexts.BirthYearRange)]
    [InlineData("1420", "1", "1", "sara", "09121234567", "password1", "password1", LoginTexts.BirthYearRange)]
    [InlineData("1370", "7", "31", "sara", "09121234567", "password1", "password1", LoginTexts.BirthDateInvalid)]
    [InlineData("1370", "1", "1", "", "09121234567", "password1", "password1", LoginTexts.NamesEmpty)]
    [InlineData("1370", "1", "1", "sar", "09121234567", "password1", "password1", LoginTexts.UsernameShort)]
    [InlineData("1370", "1", "1", "sara", "9121234567", "password1", "password1", LoginTexts.PhoneInvalid)]
    [InlineData("1370", "1", "1", "sara", "09121234567", "short", "short", LoginTexts.PasswordShort)]
    [InlineData("1370", "1", "1", "sara", "09121234567", "password1", "password2", LoginTexts.PasswordsDiffer)]
    public void The_registration_form_checks_in_order(string year, string month, string day, string username, string phone,
        string password, string confirmation, string message)
    {
        using var app = SignInScreen();
        var login = app.Engine.Scenes.FindFirst<LoginManager>()!;
        app.Click("RegisterLink");
        login.RegisterDisplayNameInput!.Text = "سارا";
        login.RegisterUsernameInput!.Text = username;
        login.RegisterPhoneInput!.Text = phone;
        // Standard content lets a value such as "1a" stand in the day field, so that the form's
        // own number check is what answers.
        login.BirthYearInput!.ContentType = login.BirthDayInput!.ContentType = Engine.UI.Controls.InputContentType.Standard;
        (login.BirthYearInput.Text, login.BirthMonthInput!.Text, login.BirthDayInput.Text) = (year, month, day);
        (login.RegisterPasswordInput!.Text, login.RegisterConfirmPasswordInput!.Text) = (password, confirmation);
        app.Click("RegisterButton");
        Assert.Equal(message, app.Text("MessageText"));
        Assert.Empty(app.Http.Requests);
    }

    [Fact]
    public void The_code_panel_counts_down_from_sixty_and_a_registration_sends_the_gregorian_birth_date_and_gender()
    {
        using var app = SignInScreen();
        app.Http.On(HttpMethod.Post, "/api/auth/register/check", 200, """{"success":true}""");
        // An empty body with status 200 is enough for the two code steps to go on; the token
        // arrives with set-credentials.
        app.Http.On(HttpMethod.Post, "/api/auth/register/send-otp", 200, "");
        app.Http.On(HttpMethod.Post, "/api/auth/register/verify-otp", 200, "");
        app.Http.On(HttpMethod.Post, "/api/auth/register/set-credentials", 200, """{"success":true,"data":{"accessToken":"eyJ.reg","playerId":5,"username":"sara"}}""");
        app.Click("RegisterLink");
        foreach (var (field, text) in new[] { ("RegisterDisplayName", "سارا"), ("RegisterUsername", "sara"), ("RegisterPhone", "09121234567"),
            ("BirthDay", "1"), ("BirthMonth", "1"), ("BirthYear", "1370"), ("RegisterPassword", "password1"), ("RegisterConfirm", "password1") })
            app.Type(field, text);
        app.Click("Tab1");
        app.Click("RegisterButton");
        app.Step();
        Assert.Equal(LoginTexts.CodeSent, app.Text("MessageText"));
        app.Click("ConfirmButton");
        // The minute is not carried over: sixty seconds are written 00:60, not 01:00.
        Assert.Equal("ارسال دوباره تا 00:60", app.Text("Countdown"));
        // Slightly more than a second passes, so one whole tick is certain and 60 becomes 59. The
        // next 60 seconds bring the total to 61.01, past the end of the countdown.
        app.Advance(1.01);
        Assert.Equal("ارسال دوباره تا 00:59", app.Text("Countdown"));
        app.Advance(60);
        Assert.Equal(LoginTexts.CanResend, app.Text("Countdown"));

        // Five digits are refused by the form. The popup is then confirmed and the 6 is added to
        // what the field holds, making 123456.
        app.Type("OtpCode", "12345");
        app.Click("VerifyButton");
        Assert.Equal(LoginTexts.CodeLength, app.Text("MessageText"));
        app.Click("ConfirmButton");
        app.Type("OtpCode", "6");
        app.Click("VerifyButton");
        app.Step(2);
        var credentials = app.Http.Requests.Last().Body!;
        // Day 1 of month 1 of 1370 in the Solar Hijri calendar is 21 March 1991. Gender 2 comes
        // from the click on Tab1.
        Assert.Contains("\"BirthDate\":\"1991-03-21\",\"Gender\":2", credentials);
        Assert.Equal("BootScene", app.Engine.Scenes.Active.Name);
    }

    [Fact]
    public void A_registration_made_from_the_keyboard_answers_the_popup_with_enter_and_the_code_field_has_the_keys_again()
    {
        using var app = SignInScreen();
        app.Http.On(HttpMethod.Post, "/api/auth/register/check", 200, """{"success":true}""");
        app.Http.On(HttpMethod.Post, "/api/auth/register/send-otp", 200, "");
        app.Http.On(HttpMethod.Post, "/api/auth/register/verify-otp", 200, """{"success":false,"message":"کد تأیید نادرست است."}""");
        app.ExpectError("api.error");
        app.Click("RegisterLink");
        app.Click("RegisterDisplayName");
        // PostText goes to the focused field and Tab moves on, so the texts must stand in the
        // form's focus order, with day and month before year. The seventh Tab lands on the
        // confirmation field, where Enter submits.
        foreach (var text in new[] { "Sara", "sara", "09121234567", "1", "1", "1370", "password1" })
        {
            app.Engine.Ui.PostText(text);
            app.Press(Key.Tab);
        }
        app.Engine.Ui.PostText("password1");
        app.Press(Key.Enter);
        app.Step();
        Assert.Equal(LoginTexts.CodeSent, app.Text("MessageText"));

        // This Enter must answer the popup alone and hand the focus back to the code field, or the
        // digits posted next would be lost.
        app.Press(Key.Enter);
        Assert.False(app.IsShown("Popup"));
        Assert.Equal("OtpCode", app.Engine.Ui.Focused?.Name);
        app.Engine.Ui.PostText("123456");
        app.Press(Key.Enter);
        app.Step(2);
        // The exact list shows that the popup's Enter sent nothing and that a refused code never
        // reaches set-credentials.
        Assert.Equal(["check", "send-otp", "verify-otp"], app.Http.Requests.Select(r => r.Url.AbsolutePath.Split('/')[^1]));
        Assert.Contains("\"Code\":\"123456\"", app.Http.Requests[^1].Body);
        Assert.Equal("کد تأیید نادرست است.", app.Text("MessageText"));
    }

    [Fact]
    public void The_query_form_recovery_percent_encodes_its_values()
    {
        using var app = SignInScreen();
        app.Http.On(HttpMethod.Post, "/api/auth/username/send-otp", 200, """{"success":true}""");
        app.Http.On(HttpMethod.Post, "/api/auth/username/verify-otp", 200, """{"success":true,"data":{"username":"sara"}}""");
        var login = app.Engine.Scenes.FindFirst<LoginManager>()!;
        app.Click("ForgotUsernameLink");
        // Standard content keeps the &, space and + in the phone field, the characters this test
        // needs in the query.
        login.ForgotUsernamePhoneInput!.ContentType = Engine.UI.Controls.InputContentType.Standard;
        login.ForgotUsernamePhoneInput.Text = "09&12 3+456";
        app.Click("ForgotUsernameSend");
        app.Step();
        var recovery = app.Engine.StartRoutine(login.RecoverUsernameByQuery(" 12#3 "));
        app.StepUntil(() => !recovery.IsRunning);
        // Left raw, & would end the phone value, + could be read as a space and # would cut off
        // the rest of the query. The code loses its outer spaces before it is encoded: " 12#3 "
        // becomes 12%233.
        Assert.Equal("?phoneNumber=09%2612%203%2B456&otp=12%233", app.Http.Requests.Last().Url.Query);
        Assert.Equal((LoginTexts.YourUsername, "sara"), (app.Text("MessageText"), app.Text("CodeText")));
    }

    /// <summary>A recovered user name is read to be typed again: it stands on the popup's code line, in the face that tells I from l.</summary>
    [Fact]
    public void A_recovered_user_name_is_drawn_on_a_line_of_its_own_in_the_code_face()
    {
        using var app = SignInScreen();
        app.Http.On(HttpMethod.Post, "/api/auth/username/send-otp", 200, """{"success":true}""");
        app.Http.On(HttpMethod.Post, "/api/auth/username/verify-otp", 200, """{"success":true,"data":{"username":"Il1_lI"}}""");
        app.Click("ForgotUsernameLink");
        app.Type("ForgotUsernamePhone", "09121234567");
        app.Click("ForgotUsernameSend");
        app.Step(2);
        app.Type("OtpCode", "123456");
        app.Click("VerifyButton");
        app.Step(2);

        var popup = PopupUI.Registered!;
        Assert.Equal((LoginTexts.YourUsername, "Il1_lI"), (popup.MessageText!.Text, popup.CodeText!.Text));
        Assert.True(app.IsShown("CodeText"));
        Assert.Equal(Engine.Text.FontRole.Code, popup.CodeText.Role);
        // Two roles could still resolve to one font, so the fonts themselves are compared as well.
        Assert.NotSame(app.Engine.Ui.Fonts.Get(popup.MessageText.Role), app.Engine.Ui.Fonts.Get(popup.CodeText.Role));
    }

    [Fact]
    public void User_name_fields_keep_only_latin_letters_digits_dots_and_underscores()
    {
        using var app = SignInScreen();
        // The Persian letters, the space and the exclamation mark are dropped one by one; the rest
        // of the text stays in order.
        app.Type("LoginUsername", "سا ra!._7");
        Assert.Equal("ra._7", app.Engine.Scenes.FindFirst<LoginManager>()!.LoginUsernameInput!.Text);
    }
}
