using Quillmoor.Core.UI;
using Quillmoor.Engine.Runtime;
using Quillmoor.Engine.Scenes;
using Quillmoor.Engine.UI;

/// <summary>The full-screen busy overlay with a progress text. It survives scene loads; the newest one is current.</summary>
public sealed class UiBlocker : Component
{
    public static UiBlocker? Instance
    {
        get => GameEngine.Current.State.Get<Slot>().Current is { IsDestroyed: false } blocker ? blocker : null;
        private set => GameEngine.Current.State.Get<Slot>().Current = value;
    }

    public GameObject? SpinnerPanel { get; set; }

    public Label? SpinnerText { get; set; }

    public bool IsShown => SpinnerPanel is { ActiveSelf: true };

    protected override void Awake()
    {
        Instance = this;
        Engine.Scenes.DontDestroyOnLoad(GameObject);
    }

    public Quillmoor.Engine.UI.Controls.Button? RetryButton { get; set; }

    /// <summary>Shows the overlay with a text; the retry button only when asked (the connectivity watch).</summary>
    public void Show(string? text, bool retry = false)
    {
        SpinnerPanel?.SetActive(true);
        SpinnerPanel?.SetAsLastSibling();
        RetryButton?.GameObject.SetActive(retry);
        UiText.Set(SpinnerText, text);
    }

    public void Hide() => SpinnerPanel?.SetActive(false);

    /// <summary>The overlay's retry button: checks the connection again at once.</summary>
    public void OnRetryButtonClicked() => EssentialPermissionManager.Instance?.ForceInternetCheck();

    private sealed class Slot
    {
        public UiBlocker? Current { get; set; }
    }
}
