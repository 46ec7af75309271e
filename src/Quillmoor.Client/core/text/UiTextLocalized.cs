/*
 * Keeps a label's text in step with the active language. While enabled, it listens to UiText's
 * language event, and each refresh writes the current key, with its arguments if there are some,
 * to the target.
 */
using Quillmoor.Engine.Scenes;
using Quillmoor.Engine.UI;

namespace Quillmoor.Core.UI;

/// <summary>Shows a localized key on a label and refreshes when the language changes.</summary>
public sealed class UiTextLocalized : Component
{
    public string key { get; set; } = "";

    public Label? target { get; set; }

    /// <summary>
    /// Adding here redraws nothing; new values appear at the next SetKey, enable or language
    /// change.
    /// </summary>
    public List<string> args { get; } = [];

    public void SetKey(string newKey)
    {
        key = newKey;
        Refresh();
    }

    protected override void Awake() => target ??= GetComponent<Label>();

    protected override void OnEnable()
    {
        // Refreshing right after subscribing catches a language change missed while disabled.
        UiText.OnLanguageChanged += Refresh;
        Refresh();
    }

    protected override void OnDisable() => UiText.OnLanguageChanged -= Refresh;

    private void Refresh()
    {
        if (target is null || string.IsNullOrEmpty(key))
            return;
        if (args.Count > 0)
            UiText.SetLocalized(target, key, [.. args]);
        else
            UiText.SetLocalized(target, key);
    }
}
