/*
 * Folds and unfolds a menu by scaling its items root on Y between 0 and 1. Awake wires the two
 * buttons and sets the closed state without movement. Every later change goes through SetOpen,
 * which records the state, switches label and backdrop at once, and leaves the movement to the
 * Animate routine. While that routine runs, _open already holds the target state, not what is on
 * screen.
 */
using System.Collections;
using System.Numerics;
using Quillmoor.Core.UI;
using Quillmoor.Engine.Scenes;
using Quillmoor.Engine.UI;
using Quillmoor.Engine.UI.Controls;

/// <summary>A side menu that unfolds and folds with a smooth vertical scale.</summary>
public sealed class LobbySideMenuAnimator : Component
{
    public const string ClosedText = "نمایش منو";
    public const string OpenText = "بستن منو";

    private bool _open;
    private Routine? _animation;

    public Button? btnToggle { get; set; }

    public GameObject? itemsRoot { get; set; }

    public float animDuration { get; set; } = 0.22f;

    public Label? toggleLabel { get; set; }

    /// <summary>What dims the screen behind the open menu; shown exactly while the menu is open.</summary>
    public GameObject? backdrop { get; set; }

    /// <summary>A tap on the backdrop folds the menu.</summary>
    public Button? btnBackdrop { get; set; }

    public bool IsOpen => _open;

    protected override void Awake()
    {
        if (btnToggle is not null)
        {
            btnToggle.RemoveListener(Toggle);
            btnToggle.AddListener(Toggle);
        }
        if (itemsRoot is not null)
        {
            itemsRoot.Rect.Scale = new Vector2(1, 0);
            itemsRoot.SetActive(false);
        }
        btnBackdrop?.AddListener(() => SetOpen(false));
        backdrop?.SetActive(false);
        toggleLabel ??= btnToggle?.GameObject.GetComponentInChildren<Label>(includeInactive: true);
        UiText.Set(toggleLabel, ClosedText);
    }

    public void Toggle() => SetOpen(!_open);

    public void SetOpen(bool open)
    {
        _open = open;
        UiText.Set(toggleLabel, open ? OpenText : ClosedText);
        backdrop?.SetActive(open);
        if (itemsRoot is null)
            return;
        // The earlier routine must stop first: two at once would both write the scale, and a
        // leftover fold could deactivate the items after a reopen.
        StopRoutine(_animation);
        _animation = StartRoutine(Animate(itemsRoot, open));
    }

    private IEnumerator Animate(GameObject items, bool open)
    {
        items.SetActive(true);
        // Starting from the current scale lets a tap in mid-movement reverse smoothly, say from
        // 0.4 back to 0, instead of jumping.
        var from = items.Rect.Scale.Y;
        var to = open ? 1f : 0f;
        for (var t = 0f; t < 1;)
        {
            // A duration under 0.05 s, zero included, is never divided by; the step is then a
            // fixed 0.05, about 20 frames.
            t += animDuration < 0.05f ? 0.05f : (float)Engine.Time.UnscaledDeltaTime / animDuration;
            var c = Math.Clamp(t, 0, 1);
            // The cubic eases both ends: c = 0.25 gives about 0.16 of the way, c = 0.5 gives
            // exactly half.
            items.Rect.Scale = new Vector2(1, from + ((to - from) * ((3 * c * c) - (2 * c * c * c))));
            yield return null;
        }
        items.Rect.Scale = new Vector2(1, to);
        if (!open)
            items.SetActive(false);
    }
}
