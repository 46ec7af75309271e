/*
 * Works out what one lobby member may do to another from the permissions held, the refusal rules
 * in LobbyRoom and the present state of both. Mine gives the caller's own standing; Of gives the
 * same fields and adds TargetOf for the target's state and Can for the action flags. Nothing is
 * changed here, and the result is a snapshot that may be out of date once the lock is released.
 */
using Game.Shared.Contracts;
using Quillmoor.LocalServer.Lobby.Rooms;

namespace Quillmoor.LocalServer.Lobby.Context;

/// <summary>
/// What a member may do to another, by the same rules the commands apply, so the player menu
/// offers exactly what the server would accept. Called under the lobby's lock.
/// </summary>
internal static class PlayerContexts
{
    public static MyPermissionsView Mine(LobbyRoom lobby, LobbyMember me)
        => new(lobby.Id, me.PlayerId, me.PlayerId == lobby.HostId, lobby.HostId, me.Permissions, me.PermissionsVersion);

    public static PlayerContextView Of(LobbyRoom lobby, LobbyMember me, LobbyMember target)
        => new(lobby.Id, me.PlayerId, me.PlayerId == lobby.HostId, lobby.HostId, me.Permissions, me.PermissionsVersion,
            TargetOf(lobby, me, target), Can(lobby, me, target));

    private static TargetContextView TargetOf(LobbyRoom lobby, LobbyMember me, LobbyMember target)
    {
        var (badgeLabel, badgeColor) = target.Card.Badge;
        // IsSpectator follows presence while IsBehindGlass follows the seat, so they can differ:
        // an unseated member in the disconnect grace has presence Disconnecting, which gives
        // IsSpectator false and IsBehindGlass true.
        var presence = target.Presence;
        return new TargetContextView(
            target.PlayerId, target.Card.Username, target.Card.DisplayName, target.SeatNumber, target.GameSeat,
            target.PlayerId == lobby.HostId, target.IsConnected,
            IsSpectator: presence is CafePresence.Glass or CafePresence.SeatPending, IsBehindGlass: !target.IsSeated,
            target.MicMuted, target.MicLocked, target.ChatMuted, target.EmojiMuted, target.PingMs, IsSelf: target == me,
            badgeLabel, badgeColor, ShowBadge: badgeLabel.Length > 0, target.Card.SystemRoles);
    }

    private static CanFlagsView Can(LobbyRoom lobby, LobbyMember me, LobbyMember target)
    {
        // Needs both the caller's permission and no refusal from TargetRefusal; a null immunity
        // means the action names no permission that shields the target.
        bool May(string permission, string? immunity) => me.Holds(permission) && LobbyRoom.TargetRefusal(me, target, immunity) is null;

        var self = target == me;
        var mic = May(CafePerms.MicClose, CafePerms.ImmuneMicMute);
        var micLock = May(CafePerms.MicLock, CafePerms.ImmuneMicMute);
        var chat = May(CafePerms.MuteChat, null);
        var emoji = May(CafePerms.MuteEmoji, null);
        var narrators = May(CafePerms.AssignGod, null) && target.IsSeated;
        // Each flag adds the state in which the action would change something. With mic true, a
        // seated, unmuted target gives MicMute only; a muted one gives MicUnmute only, seated or
        // not. Unban, ViewBans, ViewProfile and Report skip May, so TargetRefusal has no say in
        // them.
        return new CanFlagsView(
            Kick: May(CafePerms.Kick, CafePerms.ImmuneKick),
            Ban: May(CafePerms.Ban, CafePerms.ImmuneBan),
            Unban: !self && me.Holds(CafePerms.Unban) && lobby.IsBanned(target.PlayerId),
            ViewBans: me.Holds(CafePerms.ViewBans),
            MicMute: mic && target.IsSeated && !target.MicMuted,
            MicUnmute: mic && target.MicMuted,
            MicLock: micLock && !target.MicLocked,
            MicUnlock: micLock && target.MicLocked,
            ChatMute: chat && !target.ChatMuted,
            ChatUnmute: chat && target.ChatMuted,
            EmojiMute: emoji && !target.EmojiMuted,
            EmojiUnmute: emoji && target.EmojiMuted,
            ForceSpectator: May(CafePerms.ForceSpectator, CafePerms.ImmuneKick) && target.IsSeated && target.PlayerId != lobby.HostId,
            BringBackSeat: May(CafePerms.ForceSpectator, null) && !target.IsSeated,
            TransferHost: May(CafePerms.TransferHost, null) && target.IsConnected && target.PlayerId != lobby.HostId,
            SetGod1: narrators && target.GameSeat != CafeSeats.God1,
            SetGod2: narrators && target.GameSeat != CafeSeats.God2,
            ViewProfile: me.Holds(CafePerms.ProfileView),
            Report: !self && me.Holds(CafePerms.ReportWrite));
    }
}
