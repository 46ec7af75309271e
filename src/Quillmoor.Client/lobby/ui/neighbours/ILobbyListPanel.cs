namespace Quillmoor.Lobby.UI;

/// <summary>The section's list of lobbies, which the room returns to. The list's component implements it.</summary>
public interface ILobbyListPanel
{
    /// <summary>Shows the list and asks the server for the section's lobbies.</summary>
    void OpenPanel();
}
