/*
 * Shows how far the boot has come and puts one question at a time to the player. The boot routines
 * reach it through Instance, feed UpdateProgress as they advance and call ShowPopup when they need
 * an answer. The loading panel and the popup take turns: showing the popup hides the panel, and
 * the next progress report brings the panel back. The action given to ShowPopup waits in a field
 * until the button is pressed, and is dropped before it runs.
 */
using System.Globalization;
using Quillmoor.Bootstrap;
using Quillmoor.Core.UI;
using Quillmoor.Engine.Logging;
using Quillmoor.Engine.Runtime;
using Quillmoor.Engine.Scenes;
using Quillmoor.Engine.UI;
using Quillmoor.Engine.UI.Controls;

/// <summary>
/// The boot screen: a loading panel with progress, status, percentage and version, and a popup with
/// one button that runs the action given with it. It lives with the boot scene.
/// </summary>
public sealed class BootUIController : Component
{
    private Label? _buttonText;
    private Action? _onPopupAction;

    public static BootUIController? Instance
    {
        // A destroyed controller reads as null, so callers use a null-conditional call and lose
        // only the display.
        get => GameEngine.Current.State.Get<Slot>().Current is { IsDestroyed: false } live ? live : null;
        private set => GameEngine.Current.State.Get<Slot>().Current = value;
    }

    public GameObject? loadingPanel { get; set; }

    public Slider? progressBar { get; set; }

    public Label? loadingStatusText { get; set; }

    public Label? progressPercentText { get; set; }

    public Label? versionText { get; set; }

    public GameObject? popupPanel { get; set; }

    public Label? popupTitleText { get; set; }

    public Label? popupMessageText { get; set; }

    public Button? popupActionButton { get; set; }

    public bool IsPopupShown => popupPanel is { ActiveSelf: true };

    protected override void Awake()
    {
        if (Instance is { } other && other != this)
        {
            GameObject.Destroy(GameObject);
            return;
        }
        Instance = this;
        if (popupActionButton is null)
            return;
        popupActionButton.RemoveAllListeners();
        popupActionButton.AddListener(OnPopupActionClicked);
        // Inactive children are searched too, since the popup may still be hidden when this runs.
        _buttonText = popupActionButton.GameObject.GetComponentInChildren<Label>(includeInactive: true);
        if (_buttonText is null)
            Log.Warning("[BootUI] The popup button's text element was not found among its children.");
    }

    public void UpdateProgress(float progress, string? statusMessage)
    {
        loadingPanel?.SetActive(true);
        progress = Math.Clamp(progress, 0, 1);
        progressBar?.SetValueWithoutNotify(progress);
        UiText.Set(loadingStatusText, statusMessage);
        // Halves round to the even number: 0.125 gives 12.5 and shows as 12%.
        UiText.Set(progressPercentText, string.Format(CultureInfo.InvariantCulture, "{0}%", (int)Math.Round(progress * 100, MidpointRounding.ToEven)));
        UiText.Set(versionText, "v" + VersionCheck.CurrentDisplayVersion);
    }

    public void HideLoading() => loadingPanel?.SetActive(false);

    public void ShowPopup(string? title, string? message, string? buttonLabel, Action? onClickAction)
    {
        HideLoading();
        if (popupPanel is null)
            return;
        popupPanel.SetActive(true);
        // HidePopup switches off the group as well as the panel, so both must be switched on
        // again.
        popupPanel.GetComponent<CanvasGroup>()?.SetVisible(true);
        UiText.Set(popupTitleText, title);
        UiText.Set(popupMessageText, message);
        UiText.Set(_buttonText, buttonLabel);
        _onPopupAction = onClickAction;
    }

    /// <summary>
    /// Keeps the pending action; use HidePopupAndClearAction when it must not outlive the popup.
    /// </summary>
    public void HidePopup()
    {
        popupPanel?.GetComponent<CanvasGroup>()?.SetVisible(false);
        popupPanel?.SetActive(false);
    }

    public void HidePopupAndClearAction()
    {
        HidePopup();
        _onPopupAction = null;
    }

    public void OnPopupActionClicked()
    {
        var action = _onPopupAction;
        // Cleared and hidden before the action runs, so that an action which opens another popup
        // does not have that popup and its action wiped.
        _onPopupAction = null;
        HidePopup();
        if (action is not null)
            action();
        else if (Engine.Scenes.FindFirst<Bootstrapper>() is { } boot)
            boot.RetryBackendNow();
        else
            Log.Error("[BootUI] Bootstrapper not found in scene!");
    }

    private sealed class Slot
    {
        public BootUIController? Current { get; set; }
    }
}
