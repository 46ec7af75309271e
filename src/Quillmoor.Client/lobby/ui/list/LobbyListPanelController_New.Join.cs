using System.Globalization;
using Quillmoor.Core.Services;
using Quillmoor.Engine.Logging;
using Quillmoor.Engine.Runtime;
using Quillmoor.Lobby.Core;

namespace Quillmoor.Lobby.UI;

// A row's click, the password popup of a private lobby, and the join itself.
public sealed partial class LobbyListPanelController_New
{
    public const string PasswordTitle = "رمز لابی";
    public const string PasswordRule = "رمز باید دقیقاً ۴ رقم انگلیسی باشد.";
    public const string NoSessionMessage = "نشست لابی آماده نیست.";
    public const string JoinTitle = "ورود به لابی";
    public const string JoinWaitingMessage = "ورود به لابی دیگری هنوز در جریان است. کمی صبر کن و دوباره تلاش کن.";

    /// <summary>True while a join waits for its reply; further joins are ignored meanwhile.</summary>
    private bool _joining;

    public void OnJoinLobbyClicked(string lobbyId, bool isPrivate)
    {
        if (!long.TryParse(lobbyId, NumberStyles.Integer, CultureInfo.InvariantCulture, out var id))
            return;
        if (!isPrivate)
        {
            JoinAndOpen(id, null);
            return;
        }
        _pendingLobbyId = lobbyId;
        if (panelPasswordPopup is null)
            return;
        inputPasswordPopup?.SetTextWithoutNotify("");
        panelPasswordPopup.SetActive(true);
        panelPasswordPopup.SetAsLastSibling();
        if (inputPasswordPopup is not null)
            Engine.Ui.Focus(inputPasswordPopup);
    }

    public void OnPasswordConfirmed()
    {
        if (string.IsNullOrEmpty(_pendingLobbyId))
            return;
        var password = inputPasswordPopup?.Text ?? "";
        if (!LobbyPasswordInput.IsValid(password))
        {
            LobbyPopup.Show(PasswordTitle, PasswordRule);
            return;
        }
        // Another join still waits: the password stays, and the player is told why nothing happens yet.
        if (_joining)
        {
            LobbyPopup.Show(JoinTitle, JoinWaitingMessage);
            return;
        }
        panelPasswordPopup?.SetActive(false);
        var id = long.Parse(_pendingLobbyId, NumberStyles.Integer, CultureInfo.InvariantCulture);
        _pendingLobbyId = null;
        JoinAndOpen(id, password);
    }

    public void OnPasswordCancelled()
    {
        panelPasswordPopup?.SetActive(false);
        _pendingLobbyId = null;
    }

    /// <summary>Joins and, on success, swaps the list for the room; runs on without blocking the caller.</summary>
    public void JoinAndOpen(long lobbyId, string? password)
    {
        if (_joining)
            return;
        Join(lobbyId, password).Forget("LobbyList");
    }

    private async Task Join(long lobbyId, string? password)
    {
        if (GameServices.Get<LobbySessionManager>(silent: true) is not { IsDestroyed: false } session)
        {
            LobbyPopup.Show(PopupHelper.ErrorTitle, NoSessionMessage);
            return;
        }
        _joining = true;
        try
        {
            if (await session.JoinLobbyAsync(lobbyId, password))
            {
                OpenRoom();
                return;
            }
        }
        finally
        {
            _joining = false;
        }
        // The list went with its scene while the join waited (a logout): nobody is there to be told.
        if (IsDestroyed)
            return;
        var code = session.LastJoinErrorCode;
        // A command that failed on its way (no reply in time, the socket gone) is a connection failure.
        var message = code == LobbySessionManager.ExceptionCode ? ApiErrorParser.NoConnection : session.LastJoinErrorMessage;
        // .ci/e2e waits for this line: change its words only together with the script.
        Log.Info($"[LobbyList] Join {lobbyId} failed: {code}");
        CafeErrorPresenter.Show(JoinTitle, code, message);
    }

    private void OpenRoom()
    {
        lobbyListPanel?.SetActive(false);
        LobbyRoomScreen.Open(lobbyRoomPanel, Engine);
    }
}
