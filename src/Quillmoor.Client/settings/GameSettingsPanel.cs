using Quillmoor.Core.Services;
using Quillmoor.Engine.Runtime;
using Quillmoor.Engine.Scenes;
using Quillmoor.Engine.UI;
using Quillmoor.Engine.UI.Controls;
using Quillmoor.Modules.Settings;

namespace Quillmoor.Settings;

/// <summary>
/// The settings overlay: a row of tab buttons, one page per tab, and a close button. It announces
/// opening, closing and tab changes on the settings hub. The main menu opens it on the sound tab.
/// </summary>
public sealed partial class GameSettingsPanel : Component, ISettingsPanel
{
    private readonly List<(SettingsTab Tab, Button Button)> _tabButtons = [];
    private SettingsTab? _current;
    private CanvasGroup? _cg;

    /// <summary>The panel that woke first and still exists.</summary>
    public static GameSettingsPanel? Instance
    {
        get => GameEngine.Current.State.Get<Slot>().Panel;
        private set => GameEngine.Current.State.Get<Slot>().Panel = value;
    }

    /// <summary>What is shown and hidden; the panel's own object when the scene sets none.</summary>
    public GameObject? root { get; set; }

    /// <summary>The pages, in the order of their buttons.</summary>
    public List<SettingsTab?> tabs { get; set; } = [];

    public GameObject? tabButtonsContainer { get; set; }

    /// <summary>The template of one tab button: an object with a button and a text below it.</summary>
    public string? tabButtonTemplate { get; set; }

    public Button? closeButton { get; set; }

    public SettingsTab? Current => _current;

    public bool IsOpen => _cg is { Alpha: > 0.5f } && (root?.ActiveInHierarchy ?? false);

    protected override void Awake()
    {
        if (Instance.IsAlive() && Instance != this)
        {
            GameObject.Destroy(GameObject);
            return;
        }
        Instance = this;
        GameServices.Register(this);
        GameServices.Register<ISettingsPanel>(this);
        root ??= GameObject;
        _cg = root.GetComponent<CanvasGroup>() ?? root.AddComponent<CanvasGroup>();
        SetVisible(false);
    }

    /// <summary>
    /// Builds the tab buttons and leaves only the current page on. When the main menu opened the
    /// panel in the frame it was switched on, that page is already showing and stays so.
    /// </summary>
    protected override void Start()
    {
        BuildTabButtons();
        if (closeButton is not null)
        {
            closeButton.RemoveListener(Close);
            closeButton.AddListener(Close);
        }
        foreach (var tab in tabs)
        {
            if (tab is not null && tab != _current)
                tab.GameObject.SetActive(false);
        }
        Highlight();
    }

    public void Open(string? tabName = null)
    {
        SetVisible(true);
        SettingsLocalEvents.Publish(new SettingsPanelOpenedEvent(Engine.Time.UtcNow));
        SwitchTo((string.IsNullOrEmpty(tabName) ? null : FindTab(tabName)) ?? _current ?? tabs.FirstOrDefault());
    }

    /// <summary>Hides the panel; the page shown stays current for the next opening.</summary>
    public void Close()
    {
        SetVisible(false);
        SettingsLocalEvents.Publish(new SettingsPanelClosedEvent(Engine.Time.UtcNow));
    }

    public void Toggle()
    {
        if (_cg is { Alpha: > 0.5f })
            Close();
        else
            Open();
    }

    private void SwitchTo(SettingsTab? tab)
    {
        if (tab is null || tab == _current)
            return;
        if (_current.IsAlive())
        {
            _current!.OnClose();
            _current.GameObject.SetActive(false);
        }
        _current = tab;
        tab.GameObject.SetActive(true);
        tab.OnOpen();
        Highlight();
        SettingsLocalEvents.Publish(new SettingsTabChangedEvent(tab.TabDisplayName, Engine.Time.UtcNow));
    }

    private SettingsTab? FindTab(string name) => tabs.FirstOrDefault(t => t is not null && t.TabDisplayName == name);

    private void SetVisible(bool v)
    {
        _cg?.SetVisible(v);
        if (root is not null && root != GameObject)
            root.SetActive(v);
        if (v)
            root?.SetAsLastSibling();
    }

    private sealed class Slot
    {
        public GameSettingsPanel? Panel { get; set; }
    }
}
