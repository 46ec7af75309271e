namespace Quillmoor.Lobby.Core;

/// <summary>
/// The room screen's dialogs that the player menu's actions open. The room screen registers itself in
/// the service locator under this type while its scene is loaded; without it those actions do nothing.
/// </summary>
public interface ILobbyRoomPanel
{
    /// <summary>Asks yes or no; yes hides the dialog and calls <paramref name="onYes"/> once.</summary>
    void ShowConfirm(string title, string message, string yesLabel, string noLabel, Action onYes);

    /// <summary>Offers 1, 2, 24, 168 or 0 (permanent) hours; a choice hides the dialog and calls <paramref name="onPick"/>.</summary>
    void ShowBanDuration(string title, Action<int> onPick);

    void OpenBanList();

    /// <summary>Asks for a reason of 3 or more characters, then calls <paramref name="onSubmit"/> with the target and the reason.</summary>
    void ShowReportDialog(long targetId, string targetName, Action<long, string> onSubmit);
}
