/*
 * Plays whole account journeys through the client's own panels against a running local server.
 * Each test starts its own server and a RealServer player, whose Launch opens the app; launching
 * again with the same player acts as a restart that keeps the stored login. Input follows a fixed
 * rhythm: Until waits for a panel, then the test types and clicks in it. One-time codes are read
 * from the server with LastCode, by phone number and purpose.
 */
using Quillmoor.Client.Tests.Boot;
using Quillmoor.TestSupport.App;
using Quillmoor.TestSupport.Server;

namespace Quillmoor.Client.Tests.Account;

/// <summary>A new player against the real local server, from registration to logout and back.</summary>
public sealed class EndToEndTests
{
    private const string Phone = "09121234567";

    [Fact]
    public async Task A_new_player_registers_reaches_the_menu_stays_signed_in_and_logs_out()
    {
        await using var server = await RunningServer.StartAsync();
        using var player = new RealServer(server);
        // The block disposes this app before the next launch, so the later ones really start from
        // what was stored.
        using (var app = player.Launch())
        {
            app.Load("BootScene");
            app.Until(() => app.IsShown("LoginPanel"), "the sign-in panel");
            // Nothing has been clicked yet, so the panel must have put the focus in an input field
            // by itself.
            Assert.IsType<Engine.UI.Controls.InputField>(app.Engine.Ui.Focused);
            app.Click("RegisterLink");
            app.Type("RegisterDisplayName", "سارا");
            // The space and the exclamation mark must be dropped: the menu later shows the handle
            // "sarak".
            app.Type("RegisterUsername", "sara k!");
            // The same number as Phone, in Persian digits. LastCode finds the code under the Latin
            // form, so the digits must have been converted on the way.
            app.Type("RegisterPhone", "۰۹۱۲۱۲۳۴۵۶۷");
            app.Type("BirthDay", "1");
            app.Type("BirthMonth", "1");
            app.Type("BirthYear", "1370");
            app.Type("RegisterPassword", "tea-at-night");
            app.Type("RegisterConfirm", "tea-at-night");
            app.Click("RegisterButton");
            // The popup appears together with the code panel and is confirmed before the code is
            // typed.
            app.Until(() => app.IsShown("OtpPanel") && app.IsShown("Popup"), "the code panel");
            app.Click("ConfirmButton");
            app.Type("OtpCode", server.LastCode(Phone, "register"));
            app.Click("VerifyButton");
            app.Until(() => app.IsShown("StartGameButton"), "the main menu");
            Assert.Equal("سارا", app.Text("PlayerName"));
            Assert.Equal("sarak", app.Text("PlayerHandle"));
        }

        // No sign-in steps here: reaching the menu shows that the login outlived the first app.
        using (var app = player.Launch())
        {
            app.Load("BootScene");
            app.Until(() => app.IsShown("StartGameButton"), "the main menu after a restart");
            app.Click("SideMenuToggle");
            app.Advance(0.5);
            app.Click("LogoutButton");
            app.Until(() => app.IsShown("LoginPanel"), "the sign-in panel after logout");
            Assert.False(TokenManager.HasLogin());
        }

        // HasLogin was checked while the app still ran; this launch shows that the logout also
        // holds after a restart.
        using (var app = player.Launch())
        {
            app.Load("BootScene");
            app.Until(() => app.IsShown("LoginPanel"), "the sign-in panel after restarting logged out");
        }
    }

    [Fact]
    public async Task A_player_resets_the_password_signs_in_with_it_and_recovers_the_user_name()
    {
        await using var server = await RunningServer.StartAsync();
        // Registers on the server directly, so the test can begin at the sign-in panel with a
        // known account.
        await server.RegisterAsync("ali.k", Phone);
        using var player = new RealServer(server);
        using var app = player.Launch();
        app.Load("BootScene");
        app.Until(() => app.IsShown("LoginPanel"), "the sign-in panel");

        app.Click("ForgotPasswordLink");
        app.Type("ForgotPhone", Phone);
        app.Click("ForgotPasswordSend");
        app.Until(() => app.IsShown("OtpPanel"), "the code panel");
        app.Type("OtpCode", server.LastCode(Phone, "password"));
        app.Click("VerifyButton");
        app.Until(() => app.IsShown("ResetPasswordPanel"), "the new password panel");
        app.Type("ResetPassword", "a-new-secret");
        app.Type("ResetConfirm", "a-new-secret");
        app.Click("ResetPasswordButton");
        app.Until(() => app.IsShown("Popup") && app.IsShown("LoginPanel"), "the password changed");
        Assert.Equal(LoginTexts.PasswordChanged, app.Text("MessageText"));
        // Closing this popup matters for the user name part below, whose last wait also looks for
        // Popup and could otherwise be met by this one.
        app.Click("ConfirmButton");

        app.Click("ForgotUsernameLink");
        app.Type("ForgotUsernamePhone", Phone);
        app.Click("ForgotUsernameSend");
        app.Until(() => app.IsShown("OtpPanel"), "the code panel");
        app.Type("OtpCode", server.LastCode(Phone, "username"));
        app.Click("VerifyButton");
        app.Until(() => app.IsShown("Popup") && app.IsShown("LoginPanel"), "the user name shown");
        // The popup shows the label and the recovered name in separate texts, so both are compared
        // as a pair.
        Assert.Equal((LoginTexts.YourUsername, "ali.k"), (app.Text("MessageText"), app.Text("CodeText")));
        app.Click("ConfirmButton");

        // The spaces around the name must not stop the sign-in, and the password is the new one,
        // so the menu also proves the reset.
        app.Type("LoginUsername", "  ali.k ");
        app.Type("LoginPassword", "a-new-secret");
        app.Click("LoginButton");
        app.Until(() => app.IsShown("StartGameButton"), "the main menu");
    }

    [Fact]
    public async Task A_wrong_password_an_unreachable_server_and_a_banned_account_each_end_in_their_message()
    {
        await using var server = await RunningServer.StartAsync();
        var account = await server.RegisterAsync("mina", Phone);
        using var player = new RealServer(server);
        using (var app = player.Launch())
        {
            app.Load("BootScene");
            app.Until(() => app.IsShown("LoginPanel"), "the sign-in panel");
            // The refused sign-in logs this error, so it is announced before the click that causes
            // it.
            app.ExpectError("[Error] api.error");
            app.Type("LoginUsername", "mina");
            app.Type("LoginPassword", "not-the-password");
            app.Click("LoginButton");
            app.Until(() => app.IsShown("Popup"), "the refusal");
            Assert.Equal("نام کاربری یا رمز عبور اشتباه است.", app.Text("MessageText"));
            app.Click("ConfirmButton");

            // The ban is set on the server while the app is open, so the client can learn of it
            // only from its next sign-in.
            await server.ChangeAccountAsync(account.PlayerId, a => a.BannedAt = DateTimeOffset.UnixEpoch);
            app.Click("LoginPassword");
            // Selecting everything first makes the posted text replace the wrong password instead
            // of being added to it.
            app.Press(Engine.UI.Input.Key.A, Engine.UI.Input.KeyModifiers.Control);
            app.Engine.Ui.PostText(RunningServer.DefaultPassword);
            app.Step();
            app.Click("LoginButton");
            // The password is right this time, so the refusal comes from the ban alone, and it is
            // shown in BootPopup rather than Popup.
            app.Until(() => app.IsShown("BootPopup"), "the ban");
            Assert.Equal("مسدود", app.Text("TitleText"));
            Assert.False(TokenManager.HasLogin());
        }

        // This player's client points at an address where no game server is expected to answer.
        // The sign-in panel must still open, and the failure shows only on signing in.
        using var nowhere = new RealServer(server, "http://127.0.0.1:9");
        using (var app = nowhere.Launch())
        {
            app.Load("BootScene");
            app.Until(() => app.IsShown("LoginPanel"), "the sign-in panel without a server");
            app.ExpectError("[Error] api.error");
            app.Type("LoginUsername", "mina");
            app.Type("LoginPassword", RunningServer.DefaultPassword);
            app.Click("LoginButton");
            app.Until(() => app.IsShown("Popup"), "the connection message");
            Assert.Equal(ApiErrorParser.NoConnection, app.Text("MessageText"));
            // The spinner must be gone after the failure, or the player would be left looking at a
            // wait that never ends.
            Assert.False(app.IsShown("SpinnerPanel"));
        }
    }
}
