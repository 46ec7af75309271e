/*
 * Walks the app through its boot, sign-in, menu and profile screens and takes a picture at each
 * stop. The two tests hold no assertions of their own: they fail when a step throws or an awaited
 * panel does not come. Every picture is taken after the state it shows has been set up, so the
 * order of clicks, steps and shots matters.
 */
using Quillmoor.Client.Tests.Boot;
using Quillmoor.TestSupport.App;

namespace Quillmoor.Client.Tests.Account;

/// <summary>Every panel drawn at phone size and at full layout size; with QUILLMOOR_SHOTS set, the pictures are kept for a look.</summary>
public sealed class ScreenshotTests
{
    [Theory]
    [InlineData(540, 960)]
    [InlineData(1080, 1920)]
    public void The_boot_and_sign_in_panels_draw(int width, int height)
    {
        using var app = new TestApp(width, height).Healthy();
        // The size is part of the name, so the two rows do not overwrite each other's pictures.
        string? Shot(string name) => app.Screenshot($"{name}-{width}x{height}");
        app.Load("BootScene");
        // Progress and popup are set by hand, so both can be drawn without a server that asks for
        // an update.
        BootUIController.Instance!.UpdateProgress(0.35f, "بررسی نسخه...");
        app.Step();
        Shot("boot");
        BootUIController.Instance!.ShowPopup("به‌روزرسانی اجباری", "نسخه جدید اپلیکیشن موجود است. لطفاً به‌روزرسانی کنید.\n\nنسخه شما: 1.0.0 (45)", "به‌روزرسانی", null);
        app.Step();
        Shot("boot-popup");

        app.StepUntil(() => app.IsShown("LoginPanel"));
        app.Type("LoginUsername", "sara_k");
        Shot("login");
        var login = app.Engine.Scenes.FindFirst<LoginManager>()!;
        // The panels are opened through their show methods, which spares the test from filling in
        // forms and registering replies.
        foreach (var (name, show) in new (string, Action)[]
        {
            ("register", login.ShowRegisterPanel), ("otp", login.ShowOtpPanel), ("forgot-password", login.ShowForgotPasswordPanel),
            ("reset-password", login.ShowResetPasswordPanel), ("forgot-username", login.ShowForgotUsernamePanel),
        })
        {
            show();
            app.Step();
            Shot("login-" + name);
        }
        // The error comes last because its popup would cover the panels drawn before it.
        PopupHelper.Error("نام کاربری یا رمز عبور اشتباه است.");
        app.Step();
        Shot("login-error");
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(1080, 1920)]
    public void The_main_menu_and_the_profile_draw(int width, int height)
    {
        using var app = new TestApp(width, height).Healthy().SignedInPlayer();
        string? Shot(string name) => app.Screenshot($"{name}-{width}x{height}");
        // Registered before the boot so that it is ready when the avatar is clicked. Sprites,
        // badge, rank and game counts are all filled in, to give the profile pages something to
        // draw.
        app.Http.On(HttpMethod.Get, "/api/profile/42", 200, """
            {"success":true,"data":{"playerId":42,"username":"sara_k","displayName":"سارا","avatarSprite":"av_3","frameSprite":"fr_2",
             "avatarBackgroundSprite":"ab_1","badgeLabel":"مدیر بازی","badgeColor":"#8B4513","level":7,"experience":50,"totalExperience":200,
             "mmr":1340,"rankTier":3,"rankPoints":120,"totalGames":31,"wins":18,"losses":13,"vantorWins":7,"citizenWins":11,"mvpCount":4,
             "coins":1250,"gems":40,"tickets":3}}
            """);
        app.Load("BootScene");
        app.StepUntil(() => app.IsShown("StartGameButton"));
        app.Step(2);
        Shot("main-menu");
        app.Click("SideMenuToggle");
        // Half a second lets the side menu finish moving before the shot, and again before the
        // next click.
        app.Advance(0.5);
        Shot("main-menu-side");
        app.Click("SideMenuToggle");
        app.Advance(0.5);
        app.Click("DailyButton");
        Shot("main-menu-coming-soon");
        // The notice has to be closed first, or it would stand in the way of the avatar.
        app.Click("ConfirmButton");
        app.Click("PlayerAvatar");
        app.StepUntil(() => app.IsShown("OverviewPage"));
        Shot("profile-overview");
        // The overview is already drawn, so the loop starts at 1.
        foreach (var i in new[] { 1, 2, 3, 4 })
        {
            app.Click("TabButton" + i);
            Shot("profile-tab" + i);
        }
    }
}
