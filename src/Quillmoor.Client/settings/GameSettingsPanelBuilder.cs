using Quillmoor.Engine.Scenes;
using Quillmoor.Theme;

namespace Quillmoor.Settings;

/// <summary>The settings panel: a dialog over the screen with the tab bar, the pages and a close button.</summary>
public static class GameSettingsPanelBuilder
{
    public const string Title = "تنظیمات";
    public const string CloseCaption = "بستن";
    public const string TabButtonTemplate = "UI/SettingsTabButton";

    public static GameSettingsPanel Build(GameObject parent)
    {
        var resources = parent.Engine.Resources;
        if (!resources.HasTemplate(TabButtonTemplate))
            resources.RegisterTemplate(TabButtonTemplate, host => Kit.Size(Kit.PillButton(host!, "SettingsTabButton", "", GameSettingsPanel.TabColor, 84), width: 220, height: 84).GameObject);

        var dialog = Kit.Dialog(parent, "SettingsDialog", Title, width: 1000);
        var tabBar = Kit.Row(dialog.Body, "SettingsTabs", Spacing.S);
        Kit.Size(tabBar, height: 84);
        var audio = AudioSettingsTabBuilder.Build(dialog.Body);
        var close = Kit.Button(dialog.Footer, "SettingsCloseButton", CloseCaption, ButtonKind.Primary);
        Kit.Size(close, width: 420, height: Sizes.Button);

        // Asleep until the main menu first opens it: it wakes, opens and builds its tab bar then.
        dialog.Root.SetActive(false);
        var holder = Kit.Object(parent, "GameSettingsPanel");
        holder.SetActive(false);
        return holder.AddComponent(new GameSettingsPanel
        {
            root = dialog.Root,
            tabs = [audio],
            tabButtonsContainer = tabBar,
            tabButtonTemplate = TabButtonTemplate,
            closeButton = close,
        });
    }
}
