/*
 * Names the permissions that a player's list can hold, as dotted texts to be matched exactly. The
 * "cafe." codes concern lobbies, and the last four, under "system.", stand apart from them. Some
 * values differ from their constant's name, so use the constant and do not build the text.
 */
namespace Game.Shared.Contracts;

/// <summary>The permission codes of a player's permission list.</summary>
public static class CafePerms
{
    public const string Kick = "cafe.kick";
    public const string Ban = "cafe.ban";
    public const string Unban = "cafe.unban";
    public const string ForceSpectator = "cafe.forceSpectator";
    public const string ForceSwap = "cafe.forceSwap";
    /// <summary>
    /// Sent as "cafe.ban.list", under the ban code's own prefix; a prefix match on "cafe.ban" would
    /// catch both.
    /// </summary>
    public const string ViewBans = "cafe.ban.list";
    public const string BypassPassword = "cafe.bypass.password";
    public const string GlassListen = "cafe.glass.listen";
    public const string SeatApproveBypass = "cafe.seat.approve.bypass";
    public const string MicClose = "cafe.mic.close";
    public const string MicLock = "cafe.mic.lock";
    public const string MuteChat = "cafe.mute.chat";
    public const string MuteEmoji = "cafe.mute.emoji";
    public const string ApproveSit = "cafe.approveSit";
    public const string TransferHost = "cafe.transferHost";
    public const string CloseLobby = "cafe.close";
    public const string Settings = "cafe.settings";
    public const string AssignGod = "cafe.assignGod";
    public const string StartMatch = "cafe.start";
    public const string Invite = "cafe.invite";
    public const string GrantRole = "cafe.grantRole";
    public const string ReportWrite = "cafe.report.write";
    public const string ReportRead = "cafe.report.read";
    /// <summary>
    /// The immune codes describe the player who holds them as a target, not an action that player
    /// may take.
    /// </summary>
    public const string ImmuneKick = "cafe.immune.kick";
    public const string ImmuneBan = "cafe.immune.ban";
    public const string ImmuneMicMute = "cafe.immune.micMute";
    public const string ProfileView = "cafe.profile.view";
    /// <summary>
    /// A separate code from cafe.ban: holding one does not imply the other.
    /// </summary>
    public const string SystemUserBan = "system.user.ban";
    public const string SystemUserUnban = "system.user.unban";
    public const string SystemReportsRead = "system.reports.read";
    public const string SystemRoleGrant = "system.role.grant";
}
