/*
 * Each call adds a line to Asked, and a dialog that expects an answer also stores its callback,
 * which runs only when the test invokes it.
 */
using Quillmoor.Lobby.Core;

namespace Quillmoor.Client.Tests.Lobby;

/// <summary>The room's dialogs as a test drives them: it keeps what was asked and lets the test answer.</summary>
internal sealed class RecordingRoom : ILobbyRoomPanel
{
    public List<string> Asked { get; } = [];

    /// <summary>
    /// Null until a confirmation is asked for; a later one replaces it, and invoking it does not
    /// clear it.
    /// </summary>
    public Action? Yes { get; private set; }

    public Action<int>? Pick { get; private set; }

    public Action<long, string>? Submit { get; private set; }

    public void ShowConfirm(string title, string message, string yesLabel, string noLabel, Action onYes)
    {
        // Joined in parameter order, for example "Leave | Sure? | Yes | No".
        Asked.Add($"{title} | {message} | {yesLabel} | {noLabel}");
        Yes = onYes;
    }

    public void ShowBanDuration(string title, Action<int> onPick)
    {
        Asked.Add(title);
        Pick = onPick;
    }

    public void OpenBanList() => Asked.Add("ban list");

    public void ShowReportDialog(long targetId, string targetName, Action<long, string> onSubmit)
    {
        Asked.Add($"report {targetId} {targetName}");
        Submit = onSubmit;
    }
}
