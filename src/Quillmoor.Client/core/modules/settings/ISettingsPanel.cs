namespace Quillmoor.Modules.Settings;

/// <summary>The settings panel as the main menu opens it, on the tab with this display name.</summary>
public interface ISettingsPanel
{
    void Open(string tabName);
}
