/*
 * Connects the room's buttons to the controller's actions. BindButtons goes through the fields
 * that the builder filled and passes each button to Bind, which skips the missing ones. Most
 * actions just show or hide a panel; the others call handlers that talk to the lobby.
 */
using Quillmoor.Core.Services;
using Quillmoor.Engine.UI.Controls;
using Quillmoor.Lobby.Core;

namespace Quillmoor.Lobby.UI;

public sealed partial class LobbyRoomPanelController_New
{
    public const string ReadyOn = "آماده‌ام";
    /// <summary>
    /// Also the caption that Dock gives the ready tile before any state arrives.
    /// </summary>
    public const string ReadyOff = "اعلام آمادگی";

    /// <summary>
    /// Must run after the builder has filled the button fields, and only once: listeners add up, so
    /// a second run would make one tap send twice. The panels inside the lambdas are read at the
    /// time of the click.
    /// </summary>
    private void BindButtons()
    {
        Bind(btnLeaveRoom, OnLeaveClicked);
        Bind(btnCloseLobby, OnCloseLobbyClicked);
        Bind(btnReady, OnReadyClicked);
        Bind(btnSendChatMessage, OnSendChatClicked);
        Bind(btnMainMicToggle, OnMicToggleClicked);
        Bind(btnLike, () => SendSeatReaction("like"));
        Bind(btnDislike, () => SendSeatReaction("dislike"));
        Bind(btnMicPermit, () => SendSeatReaction("mic_permission"));
        Bind(btnEmoji, OpenEmojiPanel);
        Bind(btnQuickSend, OpenQuickChat);
        Bind(btnCloseQuickChat, CloseQuickChat);
        Bind(btnSwapYes, ConfirmSwapYes);
        Bind(btnSwapNo, () => Show(panelSwapConfirm, false));
        Bind(btnGodAccept, () => AnswerGod(true));
        Bind(btnGodReject, () => AnswerGod(false));
        Bind(btnOpenBanList, () => BanListPanel()?.Open());
        Bind(btnOpenChat, OpenChat);
        Bind(btnCloseChat, () => Show(chatPanel, false));
        Bind(btnCloseEmojiPanel, () => Show(emojiPanel, false));
        Bind(btnOpenEventLog, () => Show(eventLogPanelGo, true));
        Bind(btnCloseEventLog, () => Show(eventLogPanelGo, false));
        Bind(btnOpenSettings, () => Show(panelLobbySettings, true));
        Bind(btnCloseSettings, () => Show(panelLobbySettings, false));
        // The leave prompt's two buttons drop their earlier listeners first, so a tap does only
        // what is bound here.
        Bind(btnCloseLobbyYes, ConfirmLeaveYes, replace: true);
        Bind(btnCloseLobbyNo, () => Show(panelCloseLobbyConfirmation, false), replace: true);
        Bind(btnInviteFriends, () => Send(GameServices.Get<IInviteReportManager>(silent: true)?.CreateInvite(), "CreateInvite"));
        Bind(btnConfirmSeatYes, ConfirmTakeSeat);
        Bind(btnConfirmSeatNo, CancelTakeSeat);
        Bind(btnOpenGameSlot, OpenGameSlotPanel);
        Bind(btnCloseGameSlot, () => Show(panelGameSlot, false));
        Bind(btnAcceptGameSlotSwap, () => AnswerGameSwap(true));
        Bind(btnRejectGameSlotSwap, () => AnswerGameSwap(false));
        // Submitting from the chat field takes the same path as the send button, with the same
        // checks.
        if (inputChatMessage is not null)
            inputChatMessage.Submitted += _ => OnSendChatClicked();
    }

    private static void Bind(Button? button, Action action, bool replace = false)
    {
        // A screen may lack some controls; the rest are still bound.
        if (button is null)
            return;
        if (replace)
            button.RemoveAllListeners();
        button.AddListener(action);
    }
}
