/*
 * Holds the create form's references and state, and wires its controls to their handlers. OnEnable
 * asks for fresh titles, while Start binds the fields, buttons, previews and scenarios. Both
 * catalogues report through static Loaded events, which lead to BindTitleDropdown and
 * OnScenariosLoaded until OnDestroy detaches them. The scenario list and the selected index kept
 * here are what BuildRequest reads when the confirm button sends the form.
 */
using Quillmoor.Core.Services;
using Quillmoor.Engine.Resources;
using Quillmoor.Engine.Runtime;
using Quillmoor.Engine.Scenes;
using Quillmoor.Engine.UI;
using Quillmoor.Engine.UI.Controls;
using Quillmoor.Lobby.Catalog;

namespace Quillmoor.Lobby.UI;

/// <summary>
/// The new lobby form: a name from the player's approved titles, privacy and its password, a scenario,
/// the four skins with previews, voice, chat, the return after a game, host approval and the ten phase
/// timers. On success the room takes over.
/// </summary>
public sealed partial class CreateLobbyPanelController_New : Component, ILobbySkinForm
{
    /// <summary>
    /// The controls are assigned from outside, as CreateLobbyPanelBuilder does, and may be missing.
    /// Code that uses them checks for null, and BuildRequest then falls back to a default, such as
    /// voice on or design 1.
    /// </summary>
    public GameObject? lobbyListPanel { get; set; }
    public GameObject? createLobbyPanel { get; set; }
    public Dropdown? dropdownLobbyName { get; set; }
    public Toggle? toggleIsPrivate { get; set; }
    public InputField? inputPassword { get; set; }
    public Toggle? toggleVoiceEnabled { get; set; }
    public Toggle? toggleChatEnabled { get; set; }
    public Toggle? togglePostGameLoop { get; set; }
    public Slider? sliderBackgroundSkin { get; set; }
    public Slider? sliderSeatDesign { get; set; }
    public Slider? sliderTableDesign { get; set; }
    public Slider? sliderHostTableDesign { get; set; }
    public InputField? inputTalkTime { get; set; }
    public InputField? inputChallengeTime { get; set; }
    public InputField? inputDefenseTime { get; set; }
    public InputField? inputVotingTime { get; set; }
    public InputField? inputNightTime { get; set; }
    public InputField? inputIntroTime { get; set; }
    public InputField? inputLastWordsTime { get; set; }
    public InputField? inputVantorNightTime { get; set; }
    public InputField? inputCitizenNightTime { get; set; }
    public InputField? inputChaosDayTime { get; set; }
    public Toggle? toggleRequireApprove { get; set; }
    public Button? btnConfirmCreate { get; set; }
    public Button? btnBack { get; set; }

    /// <summary>Parent of the scenario cards, one made from <see cref="scenarioCardTemplate"/> per scenario.</summary>
    public GameObject? scenarioCardRoot { get; set; }

    /// <summary>Makes one scenario card under the root: a toggle (or button) with its labels.</summary>
    public Func<GameObject, GameObject>? scenarioCardTemplate { get; set; }

    /// <summary>Toggle i picks scenario i; those past the last scenario are hidden. Set, they stand in for the cards.</summary>
    public List<Toggle> scenarioCardToggles { get; set; } = [];
    public CafeTitleAdminPanel? titleAdminPanel { get; set; }
    public Button? btnOpenTitleAdmin { get; set; }
    public GameObject? lobbyRoomPanel { get; set; }
    public Image? imgRoomPreview { get; set; }
    public Image? imgSeatPreview { get; set; }
    public Image? imgTablePreview { get; set; }
    public Image? imgHostTablePreview { get; set; }
    public List<Sprite> roomSkinSprites { get; set; } = [];
    public List<Sprite> seatSkinSprites { get; set; } = [];
    public List<Sprite> tableSkinSprites { get; set; } = [];
    public List<Sprite> hostTableSkinSprites { get; set; } = [];
    public Label? txtScenarioName { get; set; }
    public Label? txtScenarioCapacity { get; set; }

    /// <summary>Shown while the player has no approved title to name a lobby by.</summary>
    public GameObject? noTitlesNote { get; set; }

    private readonly ScenarioToggles _scenarioToggles = new();
    private readonly ScenarioCards _scenarioCards = new();
    /// <summary>
    /// Empty until the catalogue has loaded, and replaced as a whole by OnScenariosLoaded. While it
    /// is empty, a request names DefaultScenario.
    /// </summary>
    private List<LobbyScenarioInfo> _scenarios = [];
    /// <summary>
    /// Stored as given by SelectScenario and held in range only on reading: with three scenarios,
    /// an index of 5 would yield the last one, at 2.
    /// </summary>
    private int _selectedScenarioIndex;
    private LobbySkinPreviews? _previews;
    /// <summary>
    /// These two flags record which static events this form has joined, so that it joins each once
    /// and OnDestroy leaves only those it joined.
    /// </summary>
    private bool _titlesHooked;
    private bool _scenariosHooked;

    public IReadOnlyList<LobbyScenarioInfo> Scenarios => _scenarios;

    public int SelectedScenarioIndex => _selectedScenarioIndex;

    protected override void OnEnable()
    {
        // The form can be enabled again after being hidden; without the flag each time would add
        // another handler, and one load would refill the names repeatedly.
        if (!_titlesHooked)
        {
            LobbyTitleCatalog.Loaded += BindTitleDropdown;
            _titlesHooked = true;
        }
        // Asked at every enabling, so titles approved since the last visit can appear. The handler
        // is attached first, so that it is in place whenever the load completes.
        LobbyTitleChoices.Catalog()?.Refresh(approvedOnly: true).Forget("CreateLobby");
    }

    protected override void Start()
    {
        // Shows what the catalogue already holds, without waiting for the refresh begun in
        // OnEnable.
        BindTitleDropdown();
        EnsurePasswordInput();
        if (toggleIsPrivate is not null)
        {
            toggleIsPrivate.ValueChanged += OnPrivateToggleChanged;
            // Called by hand because the event reports only later changes; this brings the
            // password field in line with the toggle's starting value.
            OnPrivateToggleChanged(toggleIsPrivate.IsOn);
        }
        btnBack?.AddListener(BackToList);
        btnConfirmCreate?.AddListener(SendCreateLobbyRequest);
        btnOpenTitleAdmin?.AddListener(OpenTitleAdmin);
        BindPreviews();
        // Subscribing comes before the refresh below, so its result reaches OnScenariosLoaded. A
        // catalogue that has already loaded is read directly, since its event may have passed
        // before this form was listening.
        if (!_scenariosHooked)
        {
            LobbyScenarioCatalog.Loaded += OnScenariosLoaded;
            _scenariosHooked = true;
        }
        if (ScenarioCatalog() is { } catalog)
        {
            if (catalog.IsLoaded)
                OnScenariosLoaded();
            else
                catalog.Refresh().Forget("CreateLobby");
        }
    }

    protected override void OnDestroy()
    {
        // The events are static and would otherwise keep the destroyed form referenced and go on
        // calling it.
        if (_titlesHooked)
            LobbyTitleCatalog.Loaded -= BindTitleDropdown;
        if (_scenariosHooked)
            LobbyScenarioCatalog.Loaded -= OnScenariosLoaded;
    }

    public void BackToList()
    {
        // The form is only deactivated, not destroyed, so its event subscriptions stay in force
        // while the list is shown.
        createLobbyPanel?.SetActive(false);
        lobbyListPanel?.SetActive(true);
    }

    public void OnPrivateToggleChanged(bool isPrivate)
    {
        if (inputPassword is null)
            return;
        inputPassword.GameObject.SetActive(isPrivate);
        // Cleared so that an old password does not come back when the lobby is made private again.
        if (!isPrivate)
            inputPassword.Text = "";
    }

    public void EnsurePasswordInput()
    {
        // The component check makes repeated calls harmless: a second LobbyPasswordInput is not
        // added.
        if (inputPassword is not null && inputPassword.GetComponent<LobbyPasswordInput>() is null)
            inputPassword.GameObject.AddComponent<LobbyPasswordInput>();
    }

    public void BindPreviews()
    {
        _previews ??= new LobbySkinPreviews(this);
        _previews.Hook();
        ApplyPreviews();
    }

    /// <summary>
    /// May run before BindPreviews; it then creates the previews without hooking them, and
    /// BindPreviews later reuses the same instance.
    /// </summary>
    public void ApplyPreviews() => (_previews ??= new LobbySkinPreviews(this)).Draw();

    private void OpenTitleAdmin() => titleAdminPanel?.Open();

    /// <summary>
    /// Treats a destroyed catalogue like a missing one, so callers need only a null check.
    /// </summary>
    private static LobbyScenarioCatalog? ScenarioCatalog() =>
        GameServices.Get<LobbyScenarioCatalog>(silent: true) is { IsDestroyed: false } live ? live : null;
}
