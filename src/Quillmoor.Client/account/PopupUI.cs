using Quillmoor.Core.Services;
using Quillmoor.Core.UI;
using Quillmoor.Engine.Logging;
using Quillmoor.Engine.Scenes;
using Quillmoor.Engine.UI;
using Quillmoor.Engine.UI.Controls;

/// <summary>The scene's one modal popup: a title, a message and a button that closes it.</summary>
public sealed class PopupUI : Component
{
    public GameObject? Root { get; set; }

    public Label? TitleText { get; set; }

    public Label? MessageText { get; set; }

    /// <summary>A code or a name to copy (an invite token, a recovered user name) on a line of its own, in a face whose letters cannot be mistaken; hidden without one.</summary>
    public Label? CodeText { get; set; }

    public Button? ConfirmButton { get; set; }

    /// <summary>What had the keyboard before the popup took it; it gets it back when the popup closes.</summary>
    private Component? _focusBefore;

    public bool IsShown => Root is { ActiveSelf: true } && Root.GetComponent<CanvasGroup>() is not { Alpha: 0 };

    protected override void Awake()
    {
        var registered = GameServices.Get<PopupUI>(silent: true);
        if (registered.IsAlive() && registered != this)
        {
            GameObject.Destroy(GameObject);
            return;
        }
        GameServices.Register(this);
        ConfirmButton?.AddListener(OnConfirmButtonClicked);
    }

    public void Show(string? title, string? message, string? code = null)
    {
        UiBlocker.Instance?.Hide();
        if (Root is not null)
        {
            Root.SetActive(true);
            Root.GetComponent<CanvasGroup>()?.SetVisible(true);
            Root.SetAsLastSibling();
        }
        UiText.Set(TitleText, title);
        UiText.Set(MessageText, message);
        UiText.Set(CodeText, code ?? "");
        CodeText?.GameObject.SetActive(!string.IsNullOrEmpty(code));
        // .ci/e2e waits for this line: change its words only together with the script.
        // The message may hold an invite token or recovered user names: the log gets its title and length only.
        Log.Info($"[Popup] {title} ({message?.Length ?? 0} characters)");
        // The popup is modal: Enter answers it rather than submitting the form behind it.
        if (ConfirmButton is not null && Engine.Ui.Focused != ConfirmButton)
        {
            _focusBefore = Engine.Ui.Focused;
            Engine.Ui.Focus(ConfirmButton);
        }
    }

    /// <summary>Names what gets the keyboard when the popup closes.</summary>
    public void ReturnFocusTo(Component? target) => _focusBefore = target;

    public void Hide()
    {
        var wasShown = IsShown;
        Root?.GetComponent<CanvasGroup>()?.SetVisible(false);
        Root?.SetActive(false);
        if (!wasShown)
            return;
        var before = _focusBefore;
        _focusBefore = null;
        Engine.Ui.Focus(before is { IsActiveAndEnabled: true, IsDestroyed: false } ? before : null);
    }

    /// <summary>The registered popup, when it is alive.</summary>
    public static PopupUI? Registered
    {
        get
        {
            if (GameServices.Get<PopupUI>(silent: true) is { IsDestroyed: true })
                GameServices.Unregister<PopupUI>();
            return GameServices.Get<PopupUI>(silent: true) is { IsDestroyed: false } popup ? popup : null;
        }
    }

    /// <summary>The popup's button: it always closes the popup, then tells the essential checks (the microphone prompt uses it).</summary>
    public void OnConfirmButtonClicked()
    {
        Hide();
        EssentialPermissionManager.Instance?.OnMicPermissionGranted();
    }
}
