using Game.Shared.Contracts;
using Game.Shared.Contracts.Roles;

namespace Quillmoor.LocalServer.Lobby.Rules;

/// <summary>
/// The permission codes a member holds in a lobby: what every member may do, what the host and
/// the narrators add, and what staff add by the level of their highest system role.
/// </summary>
internal static class PermissionRules
{
    private static readonly string[] Everyone = [CafePerms.ReportWrite, CafePerms.ProfileView];

    private static readonly string[] Host =
    [
        CafePerms.Kick, CafePerms.Ban, CafePerms.Unban, CafePerms.ViewBans, CafePerms.ForceSpectator, CafePerms.ForceSwap,
        CafePerms.MicClose, CafePerms.MicLock, CafePerms.MuteChat, CafePerms.MuteEmoji, CafePerms.ApproveSit,
        CafePerms.TransferHost, CafePerms.CloseLobby, CafePerms.Settings, CafePerms.AssignGod, CafePerms.StartMatch,
        CafePerms.Invite, CafePerms.SeatApproveBypass,
    ];

    private static readonly string[] Narrator = [CafePerms.StartMatch];

    private static readonly (int Level, string[] Codes)[] Staff =
    [
        (SystemRoleLevels.TrainingGuideLevel,
        [
            CafePerms.GlassListen, CafePerms.ReportRead, CafePerms.ViewBans, CafePerms.BypassPassword, CafePerms.Invite,
            CafePerms.SeatApproveBypass, CafePerms.ImmuneKick, CafePerms.ImmuneBan, CafePerms.ImmuneMicMute,
        ]),
        (SystemRoleLevels.Staff,
        [
            CafePerms.Kick, CafePerms.Ban, CafePerms.Unban, CafePerms.ForceSpectator, CafePerms.MicClose, CafePerms.MicLock,
            CafePerms.MuteChat, CafePerms.MuteEmoji, CafePerms.SystemReportsRead,
        ]),
        (SystemRoleLevels.Manager,
        [
            CafePerms.CloseLobby, CafePerms.TransferHost, CafePerms.Settings, CafePerms.ForceSwap,
            CafePerms.SystemUserBan, CafePerms.SystemUserUnban,
        ]),
        (SystemRoleLevels.SeniorAdmin, [CafePerms.GrantRole, CafePerms.SystemRoleGrant]),
    ];

    private static readonly HashSet<string> HostCodes = new(Host, StringComparer.Ordinal);

    /// <summary>The level of the highest known system role; 0 for a plain player.</summary>
    public static int StaffLevel(IReadOnlyList<string> systemRoles)
        => systemRoles.Select(SystemRoleLevels.Of).DefaultIfEmpty(0).Max() is var level and > 0 ? level : 0;

    public static string[] For(int staffLevel, bool isHost, bool isNarrator)
    {
        var codes = new List<string>(Everyone);
        if (isHost)
            codes.AddRange(Host);
        if (isNarrator)
            codes.AddRange(Narrator);
        foreach (var (level, granted) in Staff)
        {
            if (staffLevel >= level)
                codes.AddRange(granted);
        }
        return [.. codes.Distinct(StringComparer.Ordinal)];
    }

    /// <summary>The permissions that hold outside any lobby: a staff member's own.</summary>
    public static string[] OutsideLobby(int staffLevel) => For(staffLevel, isHost: false, isNarrator: false);

    /// <summary>"NOT_HOST" for what the host could do; "FORBIDDEN" for what only staff may.</summary>
    public static string RefusalFor(string code) => HostCodes.Contains(code) ? CafeErrors.NotHost : CafeErrors.Forbidden;
}
