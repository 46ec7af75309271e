namespace Quillmoor.Client.Tests.Settings;

/// <summary>The settings panel at phone size and at the layout's full size; QUILLMOOR_SHOTS keeps the pictures.</summary>
public sealed class SettingsScreenshotTests
{
    [Theory]
    [InlineData(540, 960)]
    [InlineData(1080, 1920)]
    public void The_settings_panel_draws(int width, int height)
    {
        using var app = SettingsScreen.OnMainMenu(width, height).OpenSettings();
        app.Screenshot($"settings-{width}x{height}");
        app.Click("MusicMute");
        app.Slider("SFXVolume").Value = 0.35f;
        app.Click("MicBoostSwitch");
        app.Slider("MicBoostAmount").Value = 2.2f;
        app.Step();
        app.Screenshot($"settings-changed-{width}x{height}");
    }
}
