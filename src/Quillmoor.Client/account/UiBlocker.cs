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

    public void Show(string? text)
    {
        SpinnerPanel?.SetActive(true);
        UiText.Set(SpinnerText, text);
    }

    public void Hide() => SpinnerPanel?.SetActive(false);

    public Quillmoor.Engine.UI.Controls.Button? RetryButton { get; set; }

    /// <summary>The overlay's retry button.</summary>
    public void OnRetryButtonClicked()
    {
    }

    private sealed class Slot
    {
        public UiBlocker? Current { get; set; }
    }
}
