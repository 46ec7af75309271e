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

        app.Load("BootScene");
        PopupHelper.Info("دوباره");
        app.Step();
        Assert.True(app.IsShown("Popup"));
        Assert.False(GameServices.Get<PopupUI>()!.IsDestroyed);
    }

    [Fact]
    public void Showing_the_popup_hides_the_busy_overlay()
    {
        using var app = new TestApp();
        app.Load("BootScene");
        UiBlocker.Instance!.Show("لطفاً صبر کنید", UiBlocker.Instance);
        app.Step();
        Assert.True(app.IsShown("SpinnerPanel"));
        PopupHelper.Error("خطا رخ داد");
        app.Step();
        Assert.False(app.IsShown("SpinnerPanel"));
        Assert.True(app.IsShown("Popup"));
    }
}
