/*
 * Brings a test app to the main menu or on to the open sound page, and gives short ways to its
 * audio module, sliders and switches. OpenSettings clicks a button of the main menu, so it is
 * chained after OnMainMenu.
 */
using Quillmoor.Audio;
using Quillmoor.Client.Tests.Boot;
using Quillmoor.Core.Services;
using Quillmoor.Engine.UI.Controls;
using Quillmoor.TestSupport.App;

namespace Quillmoor.Client.Tests.Settings;

/// <summary>A signed-in player on the main menu, the way the app gets there: through the boot.</summary>
internal static class SettingsScreen
{
    public static TestApp OnMainMenu(int width = 540, int height = 960, string? preferencesPath = null)
    {
        var app = new TestApp(width, height, preferencesPath: preferencesPath).Healthy().SignedInPlayer();
        app.Load("BootScene");
        app.StepUntil(() => app.IsShown("SettingsButton"), what: "the main menu");
        return app;
    }

    public static TestApp OpenSettings(this TestApp app)
    {
        app.Click("SettingsButton");
        app.StepUntil(() => app.IsShown("AudioPage"), what: "the sound page");
        app.Step();
        return app;
    }

    /// <summary>
    /// The app only makes the call read well; the module comes from the GameServices registry.
    /// </summary>
    public static AudioModule Audio(this TestApp app) => GameServices.Get<AudioModule>()!;

    public static Slider Slider(this TestApp app, string name) => app.Find(name).GetComponent<Slider>()!;

    public static Toggle Switch(this TestApp app, string name) => app.Find(name).GetComponent<Toggle>()!;
}
