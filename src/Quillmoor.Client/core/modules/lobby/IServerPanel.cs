using Quillmoor.Engine.UI.Controls;

namespace Quillmoor.Modules.Lobby;

/// <summary>The server section panel as the main menu drives it. The lobby screens' panel implements it
/// and registers itself under it; without one the menu's start button says the feature comes later.</summary>
public interface IServerPanel
{
    Button? btnBack { get; }

    void OpenPanel();

    void ClosePanel();
}
