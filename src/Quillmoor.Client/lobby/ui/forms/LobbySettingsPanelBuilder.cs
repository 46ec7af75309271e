using Quillmoor.Engine.Scenes;
using Quillmoor.Engine.UI.Controls;
using Quillmoor.Engine.UI.Layout;
using Quillmoor.Theme;

namespace Quillmoor.Lobby.UI;

/// <summary>
/// The settings form inside the room's settings sheet: the sections scroll, the save button stays at
/// the foot. The form's controller goes on the sheet itself, which the room shows and hides.
/// </summary>
public static class LobbySettingsPanelBuilder
{
    public const string NameTitle = "نام لابی";
    public const string Unchanged = "بدون تغییر";
    public const string Apply = "ذخیره‌ی تغییرات";

    /// <param name="panel">The object the room shows and hides as its settings.</param>
    /// <param name="body">Where the form's sections go.</param>
    /// <param name="close">The sheet's own close button, when it has one.</param>
    public static LobbySettingsPanelController_New Build(GameObject panel, GameObject body, Button? close = null)
    {
        // Fields are made only under an active parent; the panel goes back to how it was once filled.
        var shown = panel.ActiveSelf;
        panel.SetActive(true);
        var (_, sections) = Kit.ScrollArea(body, "LobbySettingsSections");
        var stack = sections.AddComponent<StackLayout>();
        stack.Spacing = Spacing.M;
        stack.Padding = new Thickness(Spacing.S);

        var (nameCard, _) = Kit.Section(sections, "SettingsNameSection", NameTitle, "pencil");
        var names = Kit.Dropdown(nameCard, "settingsLobbyName", []);

        var controls = new LobbyFormControls();
        LobbyFormParts.Privacy(sections, controls);
        LobbyFormParts.Scenarios(sections, controls);
        LobbyFormParts.Looks(sections, controls);
        LobbyFormParts.Talk(sections, controls, approval: true);
        LobbyFormParts.Timers(sections, controls, _ => Unchanged);

        var apply = Kit.Button(body, "btnApplySettings", Apply, ButtonKind.Primary, "check", 112);
        var timers = controls.Timers;
        var skins = controls.Skins;
        panel.SetActive(shown);
        return panel.AddComponent(new LobbySettingsPanelController_New
        {
            settingsPanel = panel,
            dropdownLobbyName = names,
            toggleIsPrivate = controls.IsPrivate,
            inputPassword = controls.Password,
            toggleRequireApprove = controls.Approval,
            toggleVoiceEnabled = controls.Voice,
            toggleChatEnabled = controls.Chat,
            togglePostGameLoop = controls.Loop,
            sliderBackgroundSkin = skins[0].Slider,
            sliderSeatDesign = skins[1].Slider,
            sliderTableDesign = skins[2].Slider,
            sliderHostTableDesign = skins[3].Slider,
            imgRoomPreview = skins[0].Preview,
            imgSeatPreview = skins[1].Preview,
            imgTablePreview = skins[2].Preview,
            imgHostTablePreview = skins[3].Preview,
            scenarioCardRoot = controls.ScenarioCardRoot,
            scenarioCardTemplate = controls.ScenarioCardTemplate,
            txtScenarioName = controls.ScenarioName,
            txtScenarioCapacity = controls.ScenarioCapacity,
            inputTalkTime = timers["Talk"],
            inputChallengeTime = timers["Challenge"],
            inputDefenseTime = timers["Defense"],
            inputVotingTime = timers["Voting"],
            inputNightTime = timers["Night"],
            inputIntroTime = timers["Intro"],
            inputLastWordsTime = timers["LastWords"],
            inputVantorNightTime = timers["VantorNight"],
            inputCitizenNightTime = timers["CitizenNight"],
            inputChaosDayTime = timers["ChaosDay"],
            btnApply = apply,
            btnClose = close,
        });
    }
}
