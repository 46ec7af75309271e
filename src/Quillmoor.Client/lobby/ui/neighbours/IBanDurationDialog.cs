namespace Quillmoor.Lobby.UI;

/// <summary>The choice of how many hours a ban lasts. Its component implements it.</summary>
public interface IBanDurationDialog
{
    /// <summary>Asks; a choice hides the dialog and then calls <paramref name="onPick"/> with the hours (0 for ever).</summary>
    void Show(string title, Action<int> onPick, Action? onCancel);

    /// <summary>Hides without calling back.</summary>
    void Hide();
}
