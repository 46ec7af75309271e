using Quillmoor.Core.UI;
using Quillmoor.Engine.Logging;
using Quillmoor.Engine.Runtime;
using Quillmoor.Engine.Scenes;
using Quillmoor.Engine.UI;

/// <summary>
/// The full-screen busy overlay with a progress text. It survives scene loads; the newest one is current.
/// Whoever shows it names itself as its owner: the overlay goes as soon as its owner is disabled or
/// destroyed (a scene change among them), so a screen that leaves while it waits never leaves the app
/// stuck under it.
/// </summary>
public sealed class UiBlocker : Component
{
    private Component? _owner;

    public static UiBlocker? Instance
    {
        get => GameEngine.Current.State.Get<Slot>().Current is { IsDestroyed: false } blocker ? blocker : null;
        private set => GameEngine.Current.State.Get<Slot>().Current = value;
    }

    public GameObject? SpinnerPanel { get; set; }

    public Label? SpinnerText { get; set; }

    public bool IsShown => SpinnerPanel is { ActiveSelf: true };

    /// <summary>Who showed the overlay last; none once it is hidden.</summary>
    public Component? Owner => IsShown ? _owner : null;

    protected override void Awake()
    {
        Instance = this;
        Engine.Scenes.DontDestroyOnLoad(GameObject);
    }

    public Quillmoor.Engine.UI.Controls.Button? RetryButton { get; set; }

    /// <summary>Shows the overlay with a text for <paramref name="owner"/>; the retry button only when asked (the connectivity watch).</summary>
    public void Show(string? text, Component owner, bool retry = false)
    {
        _owner = owner;
        SpinnerPanel?.SetActive(true);
        SpinnerPanel?.SetAsLastSibling();
        RetryButton?.GameObject.SetActive(retry);
        UiText.Set(SpinnerText, text);
    }

    public void Hide()
    {
        _owner = null;
        SpinnerPanel?.SetActive(false);
    }

    /// <summary>Hides the overlay only while <paramref name="owner"/> holds it, so that a late hide leaves another's wait alone.</summary>
    public void Release(Component owner)
    {
        if (IsShown && ReferenceEquals(_owner, owner))
            Hide();
    }

    /// <summary>The overlay's retry button: checks the connection again at once.</summary>
    public void OnRetryButtonClicked() => EssentialPermissionManager.Instance?.ForceInternetCheck();

    protected override void LateUpdate()
    {
        if (_owner is not { } owner || !IsShown || owner.IsActiveAndEnabled)
            return;
        Log.Info("[UiBlocker] Hidden: " + owner.GetType().Name + " went away while it waited.");
        Hide();
    }

    private sealed class Slot
    {
        public UiBlocker? Current { get; set; }
    }
}
