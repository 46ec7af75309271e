using Quillmoor.Core.UI;
using Quillmoor.Engine.Scenes;
using Quillmoor.Engine.UI;
using Quillmoor.Engine.UI.Controls;
using Quillmoor.Theme;
using SkiaSharp;

namespace Quillmoor.Settings;

public sealed partial class GameSettingsPanel
{
    public static readonly SKColor SelectedTabColor = Palette.FromFloats(1f, 0.85f, 0.35f);
    public static readonly SKColor TabColor = Palette.FromFloats(0.25f, 0.3f, 0.4f);

    /// <summary>The tab buttons, one per page, in page order.</summary>
    public IReadOnlyList<Button> TabButtons => [.. _tabButtons.Select(t => t.Button)];

    private void BuildTabButtons()
    {
        if (tabButtonsContainer is null || tabButtonTemplate is null || tabs.Count == 0)
            return;
        foreach (var child in tabButtonsContainer.Children.Reverse().ToArray())
            GameObject.Destroy(child);
        _tabButtons.Clear();
        foreach (var tab in tabs)
        {
            if (tab is null || Engine.Resources.Instantiate(tabButtonTemplate, tabButtonsContainer) is not { } made)
                continue;
            made.SetActive(true);
            UiText.Set(made.GetComponentInChildren<Label>(includeInactive: true), tab.TabDisplayName);
            // A fresh copy listens to nothing but its own click sound, which stays.
            if (made.GetComponent<Button>() is { } button)
            {
                button.AddListener(() => SwitchTo(tab));
                _tabButtons.Add((tab, button));
            }
        }
    }

    /// <summary>Gold for the page shown, slate for the others, on each button's own image.</summary>
    private void Highlight()
    {
        foreach (var (tab, button) in _tabButtons)
        {
            if (button.GetComponent<Image>() is not null)
                Kit.Tint(button, tab == _current ? SelectedTabColor : TabColor);
        }
    }
}
