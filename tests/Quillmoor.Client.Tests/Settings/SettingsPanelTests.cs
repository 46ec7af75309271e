/*
 * Drives the settings panel's sound page with clicks and slider values, and checks that the
 * controls, the AudioModule and the stored settings agree. SettingsScreen boots the app to the
 * main menu and, for most tests, opens the panel too. Opening, closing and tab changes are counted
 * through SettingsLocalEvents, so a test subscribes before the action it counts. The restart test
 * runs two apps one after the other on the same preferences file.
 */
using Quillmoor.Audio;
using Quillmoor.Client.Tests.Boot;
using Quillmoor.Engine.UI;
using Quillmoor.Engine.UI.Controls;
using Quillmoor.Modules.Settings;
using Quillmoor.Settings;
using Quillmoor.TestSupport.App;
using Quillmoor.Theme;

namespace Quillmoor.Client.Tests.Settings;

public sealed class SettingsPanelTests
{
    [Fact]
    public void The_main_menu_opens_the_panel_on_the_sound_page_and_it_stays_open()
    {
        using var app = SettingsScreen.OnMainMenu();
        var opened = 0;
        var tabs = new List<string?>();
        SettingsLocalEvents.Subscribe<SettingsPanelOpenedEvent>(_ => opened++);
        SettingsLocalEvents.Subscribe<SettingsTabChangedEvent>(e => tabs.Add(e.TabName));
        Assert.False(app.IsShown("SettingsDialog"));

        app.Click("SettingsButton");
        app.Step(3);
        Assert.True(app.IsShown("AudioPage"));
        Assert.Equal("صدا", LabelOf(app, "SettingsTabButton"));
        Assert.Equal(1, opened);
        Assert.Equal(["صدا"], tabs);
        Assert.Equal("افکت‌ها", app.Text("SFXLabel"));
        Assert.Equal(Palette.Gold, Assert.Single(GameSettingsPanel.Instance!.TabButtons).Colors!.Normal);

        // Opening the panel while it is open raises the opened event again, but the tab is already
        // the current one, so no second tab event follows.
        GameSettingsPanel.Instance.Open("صدا");
        app.Step();
        Assert.Equal(2, opened);
        Assert.Equal(["صدا"], tabs);
    }

    [Fact]
    public void Closing_hides_the_panel_and_toggle_flips_it()
    {
        using var app = SettingsScreen.OnMainMenu().OpenSettings();
        var closed = 0;
        SettingsLocalEvents.Subscribe<SettingsPanelClosedEvent>(_ => closed++);
        app.Click("SettingsCloseButton");
        Assert.False(app.IsShown("SettingsDialog"));
        Assert.Equal(1, closed);

        var panel = GameSettingsPanel.Instance!;
        // The click above left the panel closed, so the first Toggle opens it and the second
        // closes it, which brings the closed count to 2.
        panel.Toggle();
        app.Step();
        Assert.True(app.IsShown("AudioPage"));
        panel.Toggle();
        app.Step();
        Assert.False(app.IsShown("SettingsDialog"));
        Assert.Equal(2, closed);
    }

    /// <summary>
    /// The limit is strict: at exactly 0.01 the new volume is stored but the channel stays muted,
    /// and 0.02 lifts the mute.
    /// </summary>
    [Theory]
    [InlineData(0.005f, true)]
    [InlineData(0.01f, true)]
    [InlineData(0.02f, false)]
    public void Moving_a_muted_channel_up_unmutes_it_only_past_the_first_hundredth(float volume, bool staysMuted)
    {
        using var app = SettingsScreen.OnMainMenu().OpenSettings();
        // Mutes the channel, which starts out audible; the label reads خاموش while muted and روشن
        // otherwise.
        app.Click("ReactionsMute");
        app.Slider("ReactionsVolume").Value = volume;
        app.Step();
        var stored = AudioSettingsStore.Load();
        Assert.Equal((volume, staysMuted), (stored.reactionsVolume, stored.reactionsMute));
        Assert.Equal(staysMuted ? "خاموش" : "روشن", LabelOf(app, "ReactionsMute"));
    }

    [Fact]
    public void A_mute_button_flips_its_own_channel_only()
    {
        using var app = SettingsScreen.OnMainMenu().OpenSettings();
        app.Click("UIMute");
        var audio = app.Audio();
        // The expected list follows the numeric order of the AudioChannel values, with UI in
        // fourth place, so a new or reordered channel changes this line.
        Assert.Equal([false, false, false, true, false, false], Enum.GetValues<AudioChannel>().Select(audio.GetMute));
        Assert.False(audio.MasterMute);
        Assert.Equal("خاموش", LabelOf(app, "UIMute"));
        Assert.Equal(Palette.Danger, app.Find("UIMute").GetComponent<Button>()!.Colors!.Normal);

        // The master mute is a flag of its own. With it on, the second click on UIMute still
        // clears the UI channel's flag, and neither changes the other.
        app.Click("MasterMute");
        app.Click("UIMute");
        Assert.True(audio.MasterMute);
        Assert.All(Enum.GetValues<AudioChannel>(), c => Assert.False(audio.GetMute(c)));
        Assert.Equal(("خاموش", "روشن"), (LabelOf(app, "MasterMute"), LabelOf(app, "UIMute")));
    }

    [Fact]
    public void The_boost_amount_takes_input_only_while_the_boost_is_on()
    {
        using var app = SettingsScreen.OnMainMenu().OpenSettings();
        // The amount keeps its value and its text while the boost is off; the switch decides only
        // whether the slider takes input.
        var amount = app.Slider("MicBoostAmount");
        Assert.Equal("×1.5", app.Text("MicBoostValue"));
        Assert.False(amount.IsInteractable());

        app.Click("MicBoostSwitch");
        Assert.True(app.Audio().MicBoostEnabled);
        Assert.True(amount.IsInteractable());
        amount.Value = 2;
        app.Step();
        Assert.Equal("×2.0", app.Text("MicBoostValue"));
        Assert.Equal((true, 2f), (AudioSettingsStore.Load().micBoostEnabled, AudioSettingsStore.Load().micBoostAmount));

        app.Click("MicBoostSwitch");
        Assert.False(amount.IsInteractable());
    }

    [Fact]
    public void Reset_shows_the_defaults_in_every_row()
    {
        using var app = SettingsScreen.OnMainMenu().OpenSettings();
        // These four controls are moved off their defaults first, so that the reset has something
        // to undo.
        app.Slider("MasterVolume").Value = 0.3f;
        app.Click("AbilitiesMute");
        app.Click("MicBoostSwitch");
        app.Slider("MicBoostAmount").Value = 2.6f;

        app.Click("ResetAudioButton");
        // The values stand in the order of the names below: master returns to 1, the two music
        // rows to 0.7 and the rest to 0.8.
        Assert.Equal([1f, 0.7f, 0.7f, 0.8f, 0.8f, 0.8f, 0.8f],
            new[] { "Master", "Music", "GameMusic", "SFX", "UI", "Reactions", "Abilities" }.Select(r => app.Slider(r + "Volume").Value));
        Assert.Equal("روشن", LabelOf(app, "AbilitiesMute"));
        Assert.False(app.Switch("MicBoostSwitch").IsOn);
        Assert.Equal((1.5f, "×1.5"), (app.Slider("MicBoostAmount").Value, app.Text("MicBoostValue")));
    }

    [Fact]
    public void What_the_panel_set_is_there_after_a_restart()
    {
        var folder = Directory.CreateTempSubdirectory("quillmoor-prefs-").FullName;
        var path = Path.Combine(folder, "prefs.json");
        // The block disposes the first app before the second one starts on the same file. No step
        // follows the changes, so they must have reached the file by the time the app is disposed.
        using (var first = SettingsScreen.OnMainMenu(preferencesPath: path).OpenSettings())
        {
            first.Slider("MusicVolume").Value = 0.4f;
            first.Click("SFXMute");
            first.Click("MicBoostSwitch");
        }
        using var second = SettingsScreen.OnMainMenu(preferencesPath: path).OpenSettings();
        Assert.Equal(0.4f, second.Slider("MusicVolume").Value);
        Assert.Equal("خاموش", LabelOf(second, "SFXMute"));
        Assert.True(second.Switch("MicBoostSwitch").IsOn);
        Directory.Delete(folder, recursive: true);
    }

    /// <summary>
    /// Searches below the named button, because the buttons all call their caption object "Label"
    /// and a search of the whole app could not tell them apart.
    /// </summary>
    private static string LabelOf(TestApp app, string button) => app.Find(button).Find("Label")!.GetComponent<Label>()!.Text;
}
