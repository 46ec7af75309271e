/*
 * Keeps opacity and input switches for an object and what lies below it. Setters act only on a
 * real change, while AllowsInteraction and EffectiveAlpha climb from a target through its parents
 * and combine the enabled groups they meet, the target's own included.
 */
using Quillmoor.Engine.Scenes;

namespace Quillmoor.Engine.UI;

/// <summary>Fades a subtree and decides whether it takes input.</summary>
public sealed class CanvasGroup : Component
{
    private float _alpha = 1;
    private bool _interactable = true;
    private bool _blocksRaycasts = true;

    public float Alpha
    {
        get => _alpha;
        set
        {
            // Clamping before the comparison means that setting 1.5 on a group already at 1 causes
            // no repaint.
            value = Math.Clamp(value, 0, 1);
            if (_alpha == value)
                return;
            _alpha = value;
            GameObject.Repaint();
        }
    }

    public bool Interactable
    {
        get => _interactable;
        set
        {
            if (_interactable == value)
                return;
            _interactable = value;
            // Inactive controls are refreshed too, so they don't show an outdated state once
            // activated.
            foreach (var control in GameObject.GetComponentsInChildren<Controls.Selectable>(includeInactive: true))
                control.Refresh();
            GameObject.Repaint();
        }
    }

    public bool BlocksRaycasts { get => _blocksRaycasts; set => _blocksRaycasts = value; }

    /// <summary>Shows or hides the subtree as the dialogs do: opacity, input and hit testing together.</summary>
    public void SetVisible(bool visible)
    {
        // Earlier values are not remembered: showing a group that had an alpha of 0.5 sets it to
        // 1.
        Alpha = visible ? 1 : 0;
        Interactable = visible;
        BlocksRaycasts = visible;
    }

    /// <summary>Whether everything above an object lets it take input.</summary>
    public static bool AllowsInteraction(GameObject target)
    {
        for (var node = target; node is not null; node = node.Parent)
        {
            if (node.GetComponent<CanvasGroup>() is { Enabled: true, Interactable: false })
                return false;
        }
        return true;
    }

    internal static float EffectiveAlpha(GameObject target)
    {
        var alpha = 1f;
        for (var node = target; node is not null; node = node.Parent)
        {
            // Nested groups multiply: 0.5 inside 0.5 gives 0.25.
            if (node.GetComponent<CanvasGroup>() is { Enabled: true } group)
                alpha *= group.Alpha;
        }
        return alpha;
    }
}
