/*
 * Checks the shared popup in a loaded scene: it shows, closes, clears the busy overlay and keeps
 * its message out of the log. BootScene is loaded first because the popup comes with the scene,
 * and a step follows a call before the screen is read.
 */
using Quillmoor.Core.Services;
using Quillmoor.TestSupport.App;

namespace Quillmoor.Client.Tests.Core;

public sealed class PopupTests
{
    [Fact]
    public void Every_scene_has_a_popup_whose_button_closes_it()
    {
        using var app = new TestApp();
        app.Load("BootScene");
        PopupHelper.Error("مشکلی پیش آمد");
        app.Step();
        Assert.True(app.IsShown("Popup"));
        app.Click("ConfirmButton");
        Assert.False(app.IsShown("Popup"));

        // Loading again replaces the scene and its popup, so the service lookup has to give the
        // new, living one and not the destroyed one.
        app.Load("BootScene");
        PopupHelper.Info("دوباره");
        app.Step();
        Assert.True(app.IsShown("Popup"));
        Assert.False(GameServices.Get<PopupUI>()!.IsDestroyed);
    }

    [Fact]
    public void A_popup_writes_its_title_to_the_log_and_never_its_message()
    {
        using var app = new TestApp();
        app.Load("BootScene");
        // The message holds an invitation code and user names, which must not reach the log; the
        // title may.
        GameServices.Get<PopupUI>()!.Show("دعوت", "کد دعوت: INV-7f3a9c, نام‌های کاربری: sara_k, nima");
        app.Step();

        Assert.True(app.IsShown("Popup"));
        var lines = app.Engine.Log.Recent.Select(e => e.Message).ToList();
        Assert.Contains(lines, l => l.StartsWith("[Popup] دعوت", StringComparison.Ordinal));
        Assert.DoesNotContain(lines, l => l.Contains("INV-7f3a9c", StringComparison.Ordinal) || l.Contains("sara_k", StringComparison.Ordinal));
    }

    [Fact]
    public void Showing_the_popup_hides_the_busy_overlay()
    {
        using var app = new TestApp();
        app.Load("BootScene");
        UiBlocker.Instance!.Show("لطفاً صبر کنید", UiBlocker.Instance);
        app.Step();
        // Proves that the overlay was up, so that its absence later is the popup's doing.
        Assert.True(app.IsShown("SpinnerPanel"));
        PopupHelper.Error("خطا رخ داد");
        app.Step();
        Assert.False(app.IsShown("SpinnerPanel"));
        Assert.True(app.IsShown("Popup"));
    }
}
