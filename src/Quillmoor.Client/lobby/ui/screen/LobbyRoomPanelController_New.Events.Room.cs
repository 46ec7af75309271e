/*
 * Answers session events about reconnecting, narrators, spectators, settings, removals, mutes and
 * forced voice disconnects, mostly by putting a line of text on the HUD. Passing news goes through
 * Notice with a category, while a refused rejoin or a move to the spectators is shown as a
 * critical message. Handlers that cut the voice connection also reset _voiceLobbyId, so the two
 * must stay together. Several handlers first compare the event with LocalId or the host flag,
 * because the same event can call for different text, or none, on each client.
 */
using Quillmoor.Engine.Logging;
using Quillmoor.Lobby.Core;
using E = Quillmoor.Lobby.Network.LobbyEvents;

namespace Quillmoor.Lobby.UI;

public sealed partial class LobbyRoomPanelController_New
{
    public const string ReconnectingNotice = "در حال اتصال مجدد به لابی...";
    public const string ReconnectedNotice = "اتصال مجدد موفقیت‌آمیز بود";
    public const string RefusedNotice = "سرور شما را در لابی نپذیرفت";
    /// <summary>
    /// Ends in a space because the name is appended directly to it.
    /// </summary>
    public const string GodRequestNotice = "درخواست گردانندگی از ";
    public const string SpectatorNotice = "شما به پشت شیشه منتقل شدید.";
    public const string SettingsNotice = "تنظیمات لابی به‌روزرسانی شد";

    private void OnReconnectStarted(E.ReconnectStarted e) => Notice(ReconnectingNotice, LobbyHudCategory.System, 30);

    private void OnReconnectSucceeded(E.ReconnectSucceeded e)
    {
        Notice(ReconnectedNotice, LobbyHudCategory.System, 30);
        RefreshUI();
    }

    /// <summary>
    /// A refused rejoin ends the room, with the reason when the player was put out of the lobby. One that
    /// got no reply keeps the lobby for the next try, so the room stays on screen while the lobby is kept.
    /// </summary>
    private void OnReconnectFailed(E.ReconnectFailed e)
    {
        if (!e.Refused)
        {
            Notice(ReconnectingNotice, LobbyHudCategory.System, 30);
            return;
        }
        // The reason is posted before the room is left, so the player learns why the screen
        // changes.
        ShowHUDMessage(LobbyHudMessage.Critical(RefusalNotice(e.RefusalCode, e.RefusalMessage)));
        ReturnToLobbyList();
    }

    /// <summary>Why a rejoin was refused: a ban or kick is told as the server error table words it, anything else as a refusal.</summary>
    public static string RefusalNotice(string? code, string? message) => code switch
    {
        Game.Shared.Contracts.CafeErrors.Banned or Game.Shared.Contracts.CafeErrors.GlobalBanned => CafeErrorPresenter.Resolve(code, message),
        LobbyMessages.Kicked => KickedNotice,
        _ => RefusedNotice,
    };

    private void OnGodRequested(E.GodRequested e)
    {
        // Only the host can act on a request, so on other clients it brings up neither the request
        // nor the notice.
        if (State is not { IsHost: true })
            return;
        ShowGodRequest(e.PlayerId, e.Name, e.GodSeat);
        Notice(GodRequestNotice + RoomNames.OrSomeone(e.Name), LobbyHudCategory.GodChange, 40);
    }

    private void OnMovedToSpectator(E.MovedToSpectator e)
    {
        // Another player's move is ignored, since what follows cuts the local player's own voice.
        if (e.PlayerId != LocalId)
            return;
        // Guarded so that a failing disconnect still lets the id be cleared and the message be
        // shown.
        Guard(() => VoiceSession()?.Disconnect(), "voice");
        _voiceLobbyId = 0;
        ShowHUDMessage(LobbyHudMessage.Critical(string.IsNullOrEmpty(e.Message) ? SpectatorNotice : e.Message));
    }

    private void OnRoleAssigned(E.RoleAssigned e)
    {
        // A seat number that is neither narrator seat falls back to the general word for narrator.
        var seat = e.GodSeat switch
        {
            LobbyGameSlotUi.Narrator1 => LobbyGameSlotUi.Narrator1Title,
            LobbyGameSlotUi.Narrator2 => LobbyGameSlotUi.Narrator2Title,
            _ => "گرداننده",
        };
        Notice(RoomNames.Resolve(e.PlayerId) + " به عنوان " + seat + " منصوب شد", LobbyHudCategory.GodChange, 40);
    }

    private void OnLobbySettingsChanged(E.LobbySettingsChanged e)
    {
        // The player who made the change already knows of it, so only the others are told.
        if (e.ChangedBy != LocalId)
            Notice(SettingsNotice, LobbyHudCategory.System, 15);
    }

    private void OnMemberRemovedWithReason(E.MemberRemovedWithReason e)
    {
        cafeLayout?.RefreshSeats();
        var name = RoomNames.Named(e.DisplayName, e.PlayerId);
        // A missing or unknown reason reads as a plain departure.
        var ending = e.Reason switch
        {
            "kick" => " توسط سازنده اخراج شد",
            "ban" => " از لابی محروم شد",
            "timeout" => " به دلیل قطع ارتباط خارج شد",
            _ => " از لابی خارج شد",
        };
        Notice(name + ending, LobbyHudCategory.System, 30);
    }

    private void OnMuteChanged(E.MuteChanged e)
    {
        // A kind outside these three gives null, and the handler then returns without a notice.
        var subject = e.Kind switch
        {
            "mic" => "میکروفون",
            "chat" => "چت",
            "emoji" => "ایموجی",
            _ => null,
        };
        if (subject is null)
            return;
        var locking = e.Mode == "lock";
        // On means the restriction was applied, and the mode picks the word pair: lock and free,
        // or close and open. For example, kind "mic", mode "lock" and On true, aimed at the local
        // player, gives "میکروفون شما توسط سازنده قفل شد".
        var verb = e.On ? (locking ? "قفل شد" : "بسته شد") : (locking ? "آزاد شد" : "باز شد");
        var text = e.TargetPlayerId == LocalId
            ? subject + " شما توسط سازنده " + verb
            : subject + " " + RoomNames.OrSomeone(e.TargetName) + " توسط سازنده " + verb;
        Notice(text, LobbyHudCategory.System, 25);
    }

    private void OnForceDisconnectVoice(E.ForceDisconnectVoiceEvent e)
    {
        Log.Info("[Voice] Force disconnect: " + e.Reason);
        Guard(() => VoiceSession()?.Disconnect(), "voice");
        // Reset even if the disconnect above threw, because Guard catches the exception.
        _voiceLobbyId = 0;
    }
}
