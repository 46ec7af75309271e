/*
 * Runs the boot scene from start to finish and checks where the player ends up: sign-in, main
 * menu, or a popup that holds the boot. A test prepares the app's system state and HTTP replies
 * first, loads "BootScene", steps until a panel appears, and then clicks and reads the screen as a
 * player would. Time is the app's own and moves only when a test steps or advances it, so waits of
 * minutes cost little. Some tests also reach the static Instance of a controller to call what a
 * button or the platform would.
 */
using Quillmoor.Bootstrap;
using Quillmoor.Core.App;
using Quillmoor.Engine.Scenes;
using Quillmoor.Modules.Voice;
using Quillmoor.TestSupport.App;

namespace Quillmoor.Client.Tests.Boot;

public sealed class BootTests
{
    [Fact]
    public void Without_a_saved_login_the_boot_ends_on_the_sign_in_screen()
    {
        using var app = new TestApp().Healthy();
        app.Load("BootScene");
        app.StepUntil(() => app.IsShown("LoginPanel"), what: "the sign-in panel");
        Assert.Equal("LoginScene", app.Engine.Scenes.Active.Name);
        Assert.Contains(app.Http.Requests, r => r.Url.AbsolutePath == "/api/system/version" && r.Url.Query == "?platform=android");
    }

    [Fact]
    public void The_boot_waits_for_the_local_server_before_it_probes_anything()
    {
        // Stays incomplete until SetResult, so the boot finds a local server that is not ready
        // yet.
        var listening = new TaskCompletionSource();
        using var app = new TestApp(options: new AppOptions { ServerReady = listening.Task }).Healthy();
        app.Load("BootScene");
        app.Advance(2);
        // Two seconds have passed without a single request, neither the version check nor a health
        // probe.
        Assert.Empty(app.Http.Requests);
        listening.SetResult();
        app.StepUntil(() => app.IsShown("LoginPanel"));
    }

    /// <summary>
    /// Below the minimum a build is blocked even without force, as 39 is under 40. From the minimum
    /// up to the latest it depends on force: 45 passes without and is blocked with it. The latest
    /// build passes, and so does 0, although it is below both limits.
    /// </summary>
    [Theory]
    [InlineData(45, 40, 50, false, false)]
    [InlineData(39, 40, 50, false, true)]
    [InlineData(45, 40, 50, true, true)]
    [InlineData(50, 40, 50, true, false)]
    [InlineData(0, 40, 50, true, false)]
    public void An_app_below_the_policy_is_blocked(int build, int min, int latest, bool force, bool blocked)
        => Assert.Equal(blocked, new VersionInfo { minBuildCode = min, latestBuildCode = latest, forceUpdate = force }.Blocks(build));

    [Fact]
    public void A_forced_update_stops_the_boot_for_good_and_no_popup_button_gets_past_it()
    {
        using var app = new TestApp().Healthy();
        // Below the minimum of 50 in the reply that follows, so the update is required.
        app.System.VersionCode = 45;
        app.Http.On(HttpMethod.Get, "/api/system/version", 200,
            """{"success":true,"data":{"minBuildCode":50,"latestBuildCode":50,"downloadUrl":"https://example.test/get","messageFa":"نسخه‌ی تازه آمده است."}}""");
        app.Load("BootScene");
        app.StepUntil(() => app.IsShown("BootPopup"));

        Assert.Equal("به‌روزرسانی اجباری", app.Text("TitleText"));
        Assert.Equal("نسخه‌ی تازه آمده است.\n\nنسخه شما: 1.0.0 (45)", app.Text("BootPopupMessage"));
        app.Click("BootPopupButton");
        // Pressing the button opens the download page and does not let the boot go on.
        Assert.Equal(["https://example.test/get"], app.System.OpenedUrls);
        // From here the test tries other ways to move on: confirming an unrelated popup, the
        // microphone permission callback and a direct retry.
        PopupHelper.Info("سلام");
        app.Step();
        app.Click("ConfirmButton");
        EssentialPermissionManager.Instance!.OnMicPermissionGranted();
        Bootstrapper.Instance!.RetryBackendNow();
        app.Advance(3);
        // A health probe would be the sign that the boot had moved past the version check.
        Assert.DoesNotContain(app.Http.Requests, r => r.Url.AbsolutePath == "/health");
        Assert.Equal("BootScene", app.Engine.Scenes.Active.Name);
    }

    [Fact]
    public void A_globally_banned_account_loses_its_login_and_can_only_quit()
    {
        using var app = new TestApp().Healthy().SignedInPlayer();
        app.Http.On(HttpMethod.Get, "/api/me/full", 403, """{"success":false,"message":"banned","code":"GLOBAL_BANNED"}""");
        app.Load("BootScene");
        app.StepUntil(() => app.IsShown("BootPopup"));

        Assert.Equal("مسدود", app.Text("TitleText"));
        // The login is already gone when the popup shows, before the player presses anything.
        Assert.False(TokenManager.HasLogin());
        app.Click("BootPopupButton");
        Assert.Equal(0, app.System.QuitCode);
    }

    [Fact]
    public void The_boot_starts_one_voice_seat_watchdog_that_outlives_the_scenes_and_the_boot_coming_back()
    {
        using var app = new TestApp().Healthy();
        app.Load("BootScene");
        app.StepUntil(() => app.IsShown("LoginPanel"));
        var watchdog = Assert.Single(app.Engine.Scenes.FindAll<VoiceSeatWatchdog>());
        Assert.Equal("VoiceSeatWatchdog", watchdog.GameObject.Name);

        // A second boot in the same app. By now the first watchdog has lived through the change to
        // the sign-in scene.
        app.Load("BootScene");
        app.StepUntil(() => app.IsShown("LoginPanel"));
        // Same instance, not just the same number: a watchdog destroyed and made anew would pass a
        // count.
        Assert.Same(watchdog, Assert.Single(app.Engine.Scenes.FindAll<VoiceSeatWatchdog>()));
    }

    /// <summary>
    /// Unreadable JSON, a refusal inside a 200 and a server error all lead to the same end: a saved
    /// login without a usable profile is dropped.
    /// </summary>
    [Theory]
    [InlineData(200, "<html>not json</html>")]
    [InlineData(200, """{"success":false}""")]
    [InlineData(500, """{"success":false,"message":"boom"}""")]
    public void A_profile_that_cannot_be_used_clears_the_saved_login_and_opens_sign_in(int status, string body)
    {
        using var app = new TestApp().Healthy().SignedInPlayer();
        app.Http.On(HttpMethod.Get, "/api/playerProfile/profile", status, body);
        app.Load("BootScene");
        app.StepUntil(() => app.IsShown("LoginPanel"));
        Assert.False(TokenManager.HasLogin());
    }

    [Fact]
    public void With_no_server_configured_the_network_popup_retries_and_a_second_press_starts_no_second_run()
    {
        // An empty list leaves nothing to connect to, so each retry fails and brings the popup
        // back.
        using var app = new TestApp(options: new AppOptions { ServerUrls = [] }).Healthy();
        app.Load("BootScene");
        app.StepUntil(() => app.IsShown("BootPopup"));
        Assert.Equal("Network Error", app.Text("TitleText"));

        app.Click("BootPopupButton");
        // The popup closes within the click itself, with no step in between.
        Assert.False(app.IsShown("BootPopup"));
        app.Advance(0.2);
        // A second press while the first retry waits its 0.4 s: the button's handler, as a double tap reaches it.
        BootUIController.Instance!.OnPopupActionClicked();
        // Now 0.5 s after the first press, past its 0.4 s wait, so that retry has failed and shown
        // the popup.
        app.Advance(0.3);
        Assert.True(app.IsShown("BootPopup"));

        // The player retries again; a second run, had the second press started one, would bring the
        // popup back in the middle of this retry's wait.
        app.Click("BootPopupButton");
        app.Advance(0.3);
        // This is 0.3 s into the new wait. A run started by the second press, 0.2 s after the
        // first, would have ended near 0.6 s, which falls between this click at 0.5 s and this
        // check at 0.8 s.
        Assert.False(app.IsShown("BootPopup"));
        app.Advance(0.2);
        // At 0.5 s after the click the retry has run its course, so the button still works after
        // the ignored press.
        Assert.True(app.IsShown("BootPopup"));
        Assert.Equal("Network Error", app.Text("TitleText"));
    }

    /// <summary>
    /// Progress is held between 0 and 1 before it becomes a percentage: 1.7 shows 100% and -0.3
    /// shows 0%. A half is not rounded up here, as 0.125 gives 12% and not 13%.
    /// </summary>
    [Theory]
    [InlineData(0.05f, "5%")]
    [InlineData(1.7f, "100%")]
    [InlineData(-0.3f, "0%")]
    [InlineData(0.125f, "12%")]
    public void The_boot_screen_shows_progress_as_a_whole_percentage_and_the_version(float progress, string percent)
    {
        using var app = new TestApp();
        app.System.VersionCode = 7;
        app.Load("BootScene");
        BootUIController.Instance!.UpdateProgress(progress, "در حال آماده‌سازی");
        app.Step();
        Assert.Equal(percent, app.Text("ProgressPercent"));
        Assert.Equal("v1.0.0 (7)", app.Text("Version"));
    }

    [Fact]
    public void Losing_the_network_covers_the_screen_until_it_returns()
    {
        using var app = new TestApp().Healthy();
        // Set before the scene loads, so the boot starts offline and the cover has to be there
        // after one step.
        app.System.IsInternetReachable = false;
        app.Load("BootScene");
        app.Step();
        Assert.True(app.IsShown("SpinnerPanel"));
        Assert.Equal(EssentialPermissionManager.OfflineText, app.Text("SpinnerText"));
        Assert.True(app.IsShown("RetryButton"));

        app.System.IsInternetReachable = true;
        app.Click("RetryButton");
        // Checked right after the click: the button looks at the network itself, without waiting
        // for a later check.
        Assert.False(app.IsShown("SpinnerPanel"));
    }

    [Fact]
    public void An_error_popup_over_the_offline_cover_stays_readable_and_the_cover_returns_once_it_is_closed_while_the_line_is_down()
    {
        using var app = new TestApp().Healthy().SignedInPlayer();
        app.Load("BootScene");
        app.StepUntil(() => app.IsShown("StartGameButton"), what: "the main menu");
        app.System.IsInternetReachable = false;
        // Time for the app to notice the change, as the test merely sets the flag and calls
        // nothing.
        app.Advance(3);
        Assert.True(app.IsShown("SpinnerPanel"));

        PopupHelper.Error("ارتباط برقرار نشد.");
        app.Advance(3);
        Assert.True(app.IsShown("Popup"));
        // The line is still down, yet the cover gives way as long as the popup is open; otherwise
        // it would hide the message and its button.
        Assert.False(app.IsShown("SpinnerPanel"));

        app.Click("ConfirmButton");
        // Closing the popup changes nothing about the network, so the cover must return by itself.
        app.Advance(3);
        Assert.True(app.IsShown("SpinnerPanel"));
        Assert.Equal(EssentialPermissionManager.OfflineText, app.Text("SpinnerText"));

        app.System.IsInternetReachable = true;
        app.Advance(3);
        Assert.False(app.IsShown("SpinnerPanel"));

        // The line coming back takes away only its own cover, not a screen's wait that replaced it.
        app.System.IsInternetReachable = false;
        app.Advance(3);
        var menu = app.Engine.Scenes.FindFirst<MainMenuController>()!;
        // Replaces the offline text with a wait that belongs to the menu, which is passed along as
        // its owner.
        UiBlocker.Instance!.Show("در حال بارگذاری...", menu);
        app.System.IsInternetReachable = true;
        app.Advance(3);
        // Both values are compared, since a visible panel with the offline text would be wrong as
        // well.
        Assert.Equal((true, "در حال بارگذاری..."), (app.IsShown("SpinnerPanel"), app.Text("SpinnerText")));
    }

    [Fact]
    public void A_refused_microphone_asks_three_times_then_blocks_until_granted_from_the_settings()
    {
        using var app = new TestApp().Healthy();
        app.System.HasMicrophonePermission = false;
        app.Load("BootScene");
        for (var attempt = 1; attempt <= 3; attempt++)
        {
            // The title is part of the condition because the later refusal uses the same popup
            // under another title.
            app.StepUntil(() => app.IsShown("BootPopup") && app.Text("TitleText") == "دسترسی به میکروفون", what: "attempt " + attempt);
            app.Click("BootPopupButton");
            // One press opens the settings once, so the count matches the number of the attempt.
            Assert.Equal(attempt, app.System.SettingsOpened);
            // The player comes back from the settings without granting it: the attempt gives up after its 120 s.
            app.Advance(121);
        }
        // After the third attempt the title changes, and the boot stays here and does not go on to
        // sign-in.
        app.StepUntil(() => app.IsShown("BootPopup") && app.Text("TitleText") == "Audio Permission", what: "the refusal");
        Assert.False(app.IsShown("LoginPanel"));

        // Granted while the refusal is showing; the press that follows makes the boot look again
        // and carry on.
        app.System.HasMicrophonePermission = true;
        app.Click("BootPopupButton");
        app.StepUntil(() => app.IsShown("LoginPanel"));
    }

    [Fact]
    public void Every_boot_leaves_one_quiet_voice_seat_watchdog_that_outlives_the_boot_scene()
    {
        using var app = new TestApp().Healthy();
        app.Load("BootScene");
        app.StepUntil(() => app.IsShown("LoginPanel"));
        app.Load("BootScene");
        app.StepUntil(() => app.IsShown("LoginPanel"));
        // Gives the watchdog time to run on the sign-in screen, where a complaint about a missing
        // voice session would show up in the log.
        app.Advance(2);

        // Inactive objects are included so that a switched-off duplicate is counted too, while
        // destroyed ones are left out.
        var watchdogs = app.Engine.Scenes.FindAll<VoiceSeatWatchdog>(includeInactive: true).Where(w => w.IsAlive()).ToList();
        Assert.Single(watchdogs);
        Assert.DoesNotContain(app.Engine.Log.Recent, e => e.Message.Contains("Not found: ICafeVoiceSession", StringComparison.Ordinal));
    }
}
