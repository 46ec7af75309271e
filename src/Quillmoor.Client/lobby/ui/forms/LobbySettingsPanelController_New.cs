/*
 * Holds the settings form's controls and the state that loading and applying share, and wires the
 * controls to both. The settings builder sets the properties before adding the component, so Awake
 * can subscribe to them. On each showing, OnEnable refreshes the scenario list and loads the
 * lobby's state into the controls. From then on the toggle handlers show or hide the password
 * field and record a touched approval. The apply button starts the send; a successful send and the
 * close button both end in ClosePanel.
 */
using Quillmoor.Core.Services;
using Quillmoor.Engine.Resources;
using Quillmoor.Engine.Scenes;
using Quillmoor.Engine.UI;
using Quillmoor.Engine.UI.Controls;
using Quillmoor.Lobby.Catalog;

namespace Quillmoor.Lobby.UI;

/// <summary>
/// The joined lobby's settings, for its host: the form fills itself from the lobby state each time it
/// is shown and sends only what it knows. A timer left empty, and approval left untouched, stay as the
/// lobby has them.
/// </summary>
public sealed partial class LobbySettingsPanelController_New : Component, ILobbySkinForm
{
    /// <summary>
    /// The settings builder passes the same object this component sits on, so activating it also
    /// triggers OnEnable.
    /// </summary>
    public GameObject? settingsPanel { get; set; }
    public Dropdown? dropdownLobbyName { get; set; }
    public Toggle? toggleIsPrivate { get; set; }
    public InputField? inputPassword { get; set; }
    public Toggle? toggleRequireApprove { get; set; }
    public Toggle? toggleVoiceEnabled { get; set; }
    public Toggle? toggleChatEnabled { get; set; }
    public Toggle? togglePostGameLoop { get; set; }
    public Slider? sliderBackgroundSkin { get; set; }
    public Slider? sliderSeatDesign { get; set; }
    public Slider? sliderTableDesign { get; set; }
    public Slider? sliderHostTableDesign { get; set; }
    public Image? imgRoomPreview { get; set; }
    public Image? imgSeatPreview { get; set; }
    public Image? imgTablePreview { get; set; }
    public Image? imgHostTablePreview { get; set; }
    /// <summary>
    /// While one of these four lists is empty, LobbySkinPreviews.Pick takes the matching list of
    /// LobbyVisualBank; the settings builder leaves them empty.
    /// </summary>
    public List<Sprite> roomSkinSprites { get; set; } = [];
    public List<Sprite> seatSkinSprites { get; set; } = [];
    public List<Sprite> tableSkinSprites { get; set; } = [];
    public List<Sprite> hostTableSkinSprites { get; set; } = [];
    /// <summary>Parent of the scenario cards, one made from <see cref="scenarioCardTemplate"/> per scenario.</summary>
    public GameObject? scenarioCardRoot { get; set; }

    /// <summary>Makes one scenario card under the root: a toggle (or button) with its labels.</summary>
    public Func<GameObject, GameObject>? scenarioCardTemplate { get; set; }

    /// <summary>Toggle i picks scenario i; set, they stand in for the cards.</summary>
    public List<Toggle> scenarioCardToggles { get; set; } = [];
    public Label? txtScenarioName { get; set; }
    public Label? txtScenarioCapacity { get; set; }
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
    public Button? btnApply { get; set; }
    public Button? btnClose { get; set; }

    private readonly ScenarioToggles _scenarioToggles = new();
    private readonly ScenarioCards _scenarioCards = new();
    /// <summary>
    /// A copy of the catalogue's list, in the order of the cards or toggles, so that a pick's index
    /// fits both.
    /// </summary>
    private List<LobbyScenarioInfo> _scenarios = [];
    /// <summary>
    /// Has meaning only against the current _scenarios; BindScenarios sets -1 when no id matches,
    /// so both bounds are tested before indexing.
    /// </summary>
    private int _selectedScenarioIndex;
    private LobbySkinPreviews? _previews;
    private bool _approvalTouched;

    /// <summary>Each skin slider's lobby design as loaded, and where the slider showed it.</summary>
    private readonly Dictionary<Slider, (int Lobby, int OnSlider)> _loadedDesigns = [];

    public IReadOnlyList<LobbyScenarioInfo> Scenarios => _scenarios;

    public int SelectedScenarioIndex => _selectedScenarioIndex;

    protected override void Awake()
    {
        btnApply?.AddListener(ApplySettings);
        btnClose?.AddListener(ClosePanel);
        if (toggleIsPrivate is not null)
            toggleIsPrivate.ValueChanged += OnPrivateToggleChanged;
        if (toggleRequireApprove is not null)
            toggleRequireApprove.ValueChanged += OnApprovalChanged;
        // Checked first so that a field which already carries the component does not get a second
        // one.
        if (inputPassword is not null && inputPassword.GetComponent<LobbyPasswordInput>() is null)
            inputPassword.GameObject.AddComponent<LobbyPasswordInput>();
    }

    protected override void OnEnable()
    {
        // Must precede the load, which looks up the lobby's scenario in this list and makes the
        // cards from it. A catalogue that is not loaded leaves the earlier copy in place.
        if (ScenarioCatalog() is { IsLoaded: true } catalog)
            _scenarios = [.. catalog.Scenarios];
        LoadCurrentSettings();
    }

    protected override void OnDestroy()
    {
        if (toggleIsPrivate is not null)
            toggleIsPrivate.ValueChanged -= OnPrivateToggleChanged;
        if (toggleRequireApprove is not null)
            toggleRequireApprove.ValueChanged -= OnApprovalChanged;
    }

    public void OpenPanel()
    {
        settingsPanel?.SetActive(true);
        // Showing a hidden panel already loads through OnEnable; this call covers a panel that was
        // active, where OnEnable does not run again. Unsaved edits are overwritten.
        LoadCurrentSettings();
    }

    public void ClosePanel() => settingsPanel?.SetActive(false);

    /// <summary>
    /// LoadCurrentSettings also calls this directly, so the field's visibility does not depend on
    /// the toggle raising a change.
    /// </summary>
    public void OnPrivateToggleChanged(bool isPrivate)
    {
        if (inputPassword is null)
            return;
        inputPassword.GameObject.SetActive(isPrivate);
        // Emptied so that a password typed earlier does not reappear when the toggle is turned on
        // again.
        if (!isPrivate)
            inputPassword.Text = "";
    }

    /// <summary>
    /// Both methods must share one LobbySkinPreviews: its Hook removes only its own delegate, so a
    /// fresh instance per call would stack up listeners.
    /// </summary>
    public void HookSkins() => (_previews ??= new LobbySkinPreviews(this)).Hook();

    public void ApplyPreview() => (_previews ??= new LobbySkinPreviews(this)).Draw();

    /// <summary>
    /// The value is ignored: switching on and back off still counts as touched, and approval is
    /// then sent although it equals the lobby's.
    /// </summary>
    private void OnApprovalChanged(bool on) => _approvalTouched = true;

    /// <summary>
    /// A destroyed catalogue is treated like a missing one, and callers then keep the scenarios
    /// they have.
    /// </summary>
    private static LobbyScenarioCatalog? ScenarioCatalog() =>
        GameServices.Get<LobbyScenarioCatalog>(silent: true) is { IsDestroyed: false } live ? live : null;
}
