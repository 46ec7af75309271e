/*
 * Handles a choice from the player menu on behalf of the local member. OnContextMenuAction looks
 * the action name up in ActionFor, which returns the permission needed and a delegate, and runs
 * the delegate only once Permitted agrees. Some delegates send their request at once, others first
 * go through a dialog of the room panel. Requests run under Observe, so a failed one is logged and
 * not thrown back to the menu.
 */
using Game.Shared.Contracts;
using Quillmoor.Core.Services;
using Quillmoor.Lobby.Network;
using Quillmoor.Modules.Identity.Profile;

namespace Quillmoor.Lobby.Core;

// The actions of the room's player menu: permission, then a confirmation or detail where one is needed, then the request.
public sealed partial class LobbySessionManager
{
    /// <summary>
    /// Stands in for the target's name in dialog texts when the member is not found or has no
    /// display name.
    /// </summary>
    public const string UnnamedPlayer = "بازیکن";

    private void OnContextMenuAction(LobbyEvents.ContextMenuAction evt)
    {
        // Permissions are asked of this record, not the target's, because HasPermission answers
        // only for the local player.
        var me = LocalMember();
        if (me is null)
            return;
        var target = evt.TargetPlayerId;
        // The name serves dialog texts only; a target that is not found does not stop the action,
        // which works from the id.
        var name = State.GetMember(target)?.DisplayName ?? UnnamedPlayer;
        // Handled ahead of the self-target check below, so players can open their own profile.
        if (evt.ActionName == "ViewProfile")
        {
            if (me.HasPermission(Permission.ViewProfile))
                ProfilePanelController.Ensure().OpenPublic(target);
            return;
        }
        // Building the action sends nothing, so it can be looked up before the permission check.
        // Every action here is dropped when the target is the local player, even OpenBanList,
        // which does not use the target.
        if (target == me.PlayerId || ActionFor(evt.ActionName, target, name) is not { } action || !Permitted(me, action.Needs))
            return;
        action.Run();
    }

    /// <summary>
    /// A null need, which only GlobalBan has, does not mean free to use: it demands the raw
    /// global-ban code, and is refused when no checker is registered.
    /// </summary>
    private static bool Permitted(LobbyMemberData me, Permission? needs) => needs is { } permission
        ? me.HasPermission(permission)
        : GameServices.Get<IPermissionChecker>() is { } checker && checker.HasRawPermission(CafePerms.SystemUserBan);

    /// <summary>What an action needs (none: the raw global-ban code) and does; null for a name this menu does not know.</summary>
    private (Permission? Needs, Action Run)? ActionFor(string? actionName, long target, string name) => actionName switch
    {
        "Kick" => (Permission.Kick, () => Confirm("اخراج", "از اخراج " + name + " مطمئنی؟", "اخراج", () => KickPlayer(target))),
        "Ban" => (Permission.Ban, () => Observe(BanPlayerFromLobbyPermanent(target), "Ban")),
        "GlobalBan" => (null, () => Room()?.ShowBanDuration("بن سراسری " + name, hours => Observe(BanPlayerWithDuration(target, hours), "GlobalBan"))),
        "OpenBanList" => (Permission.ViewBannedList, () => Room()?.OpenBanList()),
        "MicMute" => (Permission.MuteMic, () => Observe(ToggleMicMute(target, true), "MicMute")),
        "MicUnmute" => (Permission.MuteMic, () => Observe(ToggleMicMute(target, false), "MicUnmute")),
        "MicLock" => (Permission.MuteMic, () => Observe(MicLock(target, true), "MicLock")),
        "MicUnlock" => (Permission.MuteMic, () => Observe(MicLock(target, false), "MicUnlock")),
        "ChatMute" => (Permission.MuteChat, () => Observe(ToggleChatMute(target, true), "ChatMute")),
        "ChatUnmute" => (Permission.MuteChat, () => Observe(ToggleChatMute(target, false), "ChatUnmute")),
        "EmojiMute" => (Permission.MuteEmoji, () => Observe(ToggleEmojiMute(target, true), "EmojiMute")),
        "EmojiUnmute" => (Permission.MuteEmoji, () => Observe(ToggleEmojiMute(target, false), "EmojiUnmute")),
        "SendToSpectator" => (Permission.ForceSpectator, () => Confirm("پشت شیشه", name + " به پشت شیشه فرستاده بشه؟", "بله", () => ForceToSpectator(target))),
        "BringBackSeat" => (Permission.ForceSpectator, () => Observe(BringBackSeat(target), "BringBackSeat")),
        "HostHandover" => (Permission.TransferHost, () => Confirm("انتقال سازندگی", "سازندگی به " + name + " منتقل بشه؟ تو دیگه سازنده نیستی.", "انتقال", () => TransferHost(target))),
        "SetGod1" => (Permission.SetGod, () => Observe(AssignGod(target, CafeSeats.God1), "SetGod1")),
        "SetGod2" => (Permission.SetGod, () => Observe(AssignGod(target, CafeSeats.God2), "SetGod2")),
        "Report" => (Permission.Report, () => Room()?.ShowReportDialog(target, name, (id, reason) => Observe(ReportPlayer(id, reason), "Report"))),
        _ => null,
    };

    /// <summary>
    /// The request is created inside the confirm callback, so nothing is sent until the player
    /// agrees. Without a room panel there is no dialog and therefore no request. The title also
    /// labels a failure in the log.
    /// </summary>
    private static void Confirm(string title, string message, string yes, Func<Task> onYes) =>
        Room()?.ShowConfirm(title, message, yes, "انصراف", () => Observe(onYes(), title));

    /// <summary>
    /// Looked up on each use and may be null, in which case the dialog actions quietly do nothing.
    /// </summary>
    private static ILobbyRoomPanel? Room() => GameServices.Get<ILobbyRoomPanel>();
}
