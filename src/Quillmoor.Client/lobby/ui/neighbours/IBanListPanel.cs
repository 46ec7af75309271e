namespace Quillmoor.Lobby.UI;

/// <summary>The lobby's list of banned players, which the host opens from the room. Its component implements it.</summary>
public interface IBanListPanel
{
    void Open();

    void Close();
}
