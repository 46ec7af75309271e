/*
 * Builds the create-lobby page and returns the controller attached to it. Build makes the name
 * section itself, then passes one LobbyFormControls through the LobbyFormParts calls, which fill
 * it section by section, and finally copies its contents into the controller's properties. The
 * page is returned inactive. The list panel is not assigned here, so going back reveals the list
 * only once a caller has set lobbyListPanel.
 */
using System.Globalization;
using Quillmoor.Engine.Scenes;
using Quillmoor.Engine.UI.Layout;
using Quillmoor.Theme;

namespace Quillmoor.Lobby.UI;

/// <summary>The create form: a page whose sections scroll, with the create button held at its foot.</summary>
public static class CreateLobbyPanelBuilder
{
    public const string Title = "ساخت لابی";
    public const string NameTitle = "نام لابی";
    public const string NoTitles = "هنوز نام تأییدشده‌ای نداری؛ با دکمه‌ی مداد یکی بساز.";
    public const string Confirm = "ساختن لابی";

    /// <summary>
    /// A null titleAdmin is allowed: the pencil button is still built, but the controller's click
    /// handler then does nothing.
    /// </summary>
    public static CreateLobbyPanelController_New Build(GameObject parent, CafeTitleAdminPanel? titleAdmin)
    {
        var page = Kit.Page(parent, "CreateLobbyPanel", Title);
        var (_, sections) = Kit.ScrollArea(page.Body, "CreateLobbySections");
        var stack = sections.AddComponent<StackLayout>();
        stack.Spacing = Spacing.M;
        stack.Padding = new Thickness(Spacing.S);

        var (nameCard, _) = Kit.Section(sections, "NameSection", NameTitle, "pencil");
        var nameRow = Kit.Row(nameCard, "NameRow", Spacing.S);
        // The choice starts without options; the controller's BindTitleDropdown fills it from the
        // title catalogue.
        var names = Kit.Size(Kit.Dropdown(nameRow, "dropdownLobbyName", []), flexibleWidth: 1, height: Sizes.Field);
        var admin = Kit.IconButton(nameRow, "btnOpenTitleAdmin", "pencil", ButtonKind.Secondary, Sizes.Field);
        var noTitles = Kit.Text(nameCard, "NoTitlesNote", NoTitles, TextKind.Small, Palette.Lamp);
        // Hidden at first, because only BindTitleDropdown knows whether the list of names came out
        // empty.
        noTitles.GameObject.SetActive(false);

        // One holder collects the controls of all sections, so these calls must run before
        // anything is read from it below. Their order is also the order of the sections in the
        // stack.
        var controls = new LobbyFormControls();
        LobbyFormParts.Privacy(sections, controls);
        LobbyFormParts.Scenarios(sections, controls);
        LobbyFormParts.Looks(sections, controls);
        LobbyFormParts.Talk(sections, controls, approval: true);
        // Each timer key is turned into its default as text, so "Talk" gives "50". A key missing
        // from DefaultSeconds throws here, so a new timer needs an entry there as well as a lookup
        // below.
        LobbyFormParts.Timers(sections, controls, key => CreateLobbyPanelController_New.DefaultSeconds[key].ToString(CultureInfo.InvariantCulture));

        var confirm = Kit.Button(page.Body, "btnConfirmCreate", Confirm, ButtonKind.Primary, "check", 120);
        var timers = controls.Timers;
        // Read by position: 0 is the room, 1 the seat, 2 the table and 3 the host table, as
        // LobbyFormParts.Looks lists them. Reordering that list would silently swap sliders and
        // previews here.
        var skins = controls.Skins;
        page.Root.SetActive(false);
        return page.Root.AddComponent(new CreateLobbyPanelController_New
        {
            createLobbyPanel = page.Root,
            dropdownLobbyName = names,
            toggleIsPrivate = controls.IsPrivate,
            inputPassword = controls.Password,
            toggleVoiceEnabled = controls.Voice,
            toggleChatEnabled = controls.Chat,
            togglePostGameLoop = controls.Loop,
            toggleRequireApprove = controls.Approval,
            sliderBackgroundSkin = skins[0].Slider,
            sliderSeatDesign = skins[1].Slider,
            sliderTableDesign = skins[2].Slider,
            sliderHostTableDesign = skins[3].Slider,
            imgRoomPreview = skins[0].Preview,
            imgSeatPreview = skins[1].Preview,
            imgTablePreview = skins[2].Preview,
            imgHostTablePreview = skins[3].Preview,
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
            btnConfirmCreate = confirm,
            btnBack = page.Back,
            scenarioCardRoot = controls.ScenarioCardRoot,
            scenarioCardTemplate = controls.ScenarioCardTemplate,
            txtScenarioName = controls.ScenarioName,
            txtScenarioCapacity = controls.ScenarioCapacity,
            titleAdminPanel = titleAdmin,
            btnOpenTitleAdmin = admin,
            noTitlesNote = noTitles.GameObject,
        });
    }
}
