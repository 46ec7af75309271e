/*
 * Builds the room's modal questions and its two dialogs. Prompts makes five yes-or-no panels whose
 * parts go straight into the controller's fields, where BindButtons gives their buttons actions.
 * Dialogs works differently: the confirm and report dialogs are components of their own, which
 * receive their labels, buttons and input here, and the controller keeps only the component. Both
 * methods need just the panel and the controller.
 */
using Quillmoor.Engine.Scenes;
using Quillmoor.Engine.Text;
using Quillmoor.Engine.Text.Bidi;
using Quillmoor.Engine.UI;
using Quillmoor.Theme;

namespace Quillmoor.Lobby.UI;

public static partial class LobbyRoomBuilder
{
    public const string SitTitle = "نشستن";
    public const string SitYes = "بنشین";
    public const string SwapTitle = "جابجایی صندلی";
    public const string NarrateTitle = "درخواست گردانندگی";
    public const string GameSwapTitle = "جابجایی صندلی بازی";
    /// <summary>
    /// Accept and Refuse serve both the narrating request and the game seat swap, so a new wording
    /// changes both prompts.
    /// </summary>
    public const string Accept = "قبول";
    public const string Refuse = "رد";
    public const string LeaveTitle = "خروج از لابی";
    public const string LeaveYes = "خروج";
    public const string StayNo = "می‌مانم";
    public const string ReportPlaceholder = "چه اتفاقی افتاد؟";
    public const string ReportSend = "ارسال گزارش";

    /// <summary>The room's own questions: sitting, a cafe seat swap, narrating, a game seat swap, leaving.</summary>
    private static void Prompts(GameObject panel, LobbyRoomPanelController_New room)
    {
        // Kit.Prompt returns the root, the message label, the yes button and the no button,
        // matched by position. The two buttons have the same type, so swapping them would compile
        // and reverse the answers. The leave prompt discards its message label, so the controller
        // cannot change that text.
        var no = LobbyRoomPanelController_New.Cancel;
        (room.panelSeatConfirmation, room.txtConfirmationMessage, room.btnConfirmSeatYes, room.btnConfirmSeatNo) =
            Kit.Prompt(panel, "panelSeatConfirmation", SitTitle, SitYes, no);
        (room.panelSwapConfirm, room.txtSwapConfirm, room.btnSwapYes, room.btnSwapNo) =
            Kit.Prompt(panel, "panelSwapConfirm", SwapTitle, LobbyRoomPanelController_New.Yes, no);
        (room.panelGodRequest, room.txtGodRequest, room.btnGodAccept, room.btnGodReject) =
            Kit.Prompt(panel, "panelGodRequest", NarrateTitle, Accept, Refuse);
        (room.panelGameSlotSwapRequest, room.txtGameSlotSwapMessage, room.btnAcceptGameSlotSwap, room.btnRejectGameSlotSwap) =
            Kit.Prompt(panel, "panelGameSlotSwapRequest", GameSwapTitle, Accept, Refuse);
        (room.panelCloseLobbyConfirmation, _, room.btnCloseLobbyYes, room.btnCloseLobbyNo) =
            Kit.Prompt(panel, "panelCloseLobbyConfirmation", LeaveTitle, LeaveYes, StayNo, ButtonKind.Danger, icon: "door-open");
    }

    /// <summary>The yes-or-no question that the lobby's moderation asks through the room, and the report form.</summary>
    private static void Dialogs(GameObject panel, LobbyRoomPanelController_New room)
    {
        var confirm = Kit.Dialog(panel, "CafeConfirmDialog", "");
        var message = Kit.Text(confirm.Body, "txtMessage", "", TextKind.Body, Palette.Text, TextAlign.Center);
        // The direction is set outright so that a message that begins with a Latin name is still
        // laid out as a right-to-left sentence.
        message.Direction = BidiDirection.RightToLeft;
        var yes = Kit.Button(confirm.Footer, "btnConfirmDialogYes", CafeConfirmDialog.DefaultYes, ButtonKind.Primary);
        var no = Kit.Button(confirm.Footer, "btnConfirmDialogNo", CafeConfirmDialog.DefaultNo, ButtonKind.Secondary);
        Kit.Size(yes, height: Sizes.Button, flexibleWidth: 1);
        Kit.Size(no, height: Sizes.Button, flexibleWidth: 1);
        // The initialiser runs before AddComponent is called, so the component already holds its
        // parts when it joins the dialog's root. The caption labels go along with their buttons,
        // which lets the dialog reach the words as well as the clicks.
        room.confirmDialog = confirm.Root.AddComponent(new CafeConfirmDialog
        {
            txtTitle = confirm.Title,
            txtMessage = message,
            btnYes = yes,
            txtYes = Caption(yes),
            btnNo = no,
            txtNo = Caption(no),
        });

        var report = Kit.Dialog(panel, "CafeReportDialog", CafeReportDialog.TitlePrefix);
        var reason = Kit.Field(report.Body, "inputReason", ReportPlaceholder);
        var send = Kit.Button(report.Footer, "btnSubmitReport", ReportSend, ButtonKind.Danger, "flag");
        var cancel = Kit.Button(report.Footer, "btnCancelReport", LobbyRoomPanelController_New.Cancel, ButtonKind.Secondary);
        Kit.Size(send, height: Sizes.Button, flexibleWidth: 1);
        Kit.Size(cancel, height: Sizes.Button, flexibleWidth: 1);
        // The field and both buttons are handed to the dialog itself; the room's BindButtons adds
        // no listeners to them.
        room.reportDialog = report.Root.AddComponent(new CafeReportDialog
        {
            txtTitle = report.Title,
            inputReason = reason,
            btnSubmit = send,
            btnCancel = cancel,
        });
    }

    /// <summary>
    /// Relies on the button having a child named "Label". If there is none, this throws while the
    /// screen is being built, not later when a dialog is used.
    /// </summary>
    private static Label Caption(Engine.UI.Controls.Button button) => button.GameObject.Find("Label")!.GetComponent<Label>()!;
}
