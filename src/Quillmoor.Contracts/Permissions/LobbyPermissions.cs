/*
 * Maps each system role and each lobby role to a fixed list of permissions, and answers whether a
 * role holds one. Both tables are built once, when the class is first used, partly from Range,
 * which picks permissions by their numeric value. The numbering of the Permission enum therefore
 * decides what some roles receive.
 */
namespace Quillmoor.Lobby.Core;

/// <summary>
/// The static permission tables by system role and by lobby role. Lobby flows decide from the
/// permission codes that the server sends; these tables describe the roles.
/// </summary>
public static class LobbyPermissions
{
    /// <summary>
    /// Admin gets two ranges, so a permission numbered between ViewReports and Invite is left out.
    /// </summary>
    public static readonly IReadOnlyDictionary<LobbyRole, IReadOnlyList<Permission>> SystemPermissions =
        new Dictionary<LobbyRole, IReadOnlyList<Permission>>
        {
            [LobbyRole.SuperAdmin] = GetAllPermissions(),
            [LobbyRole.Admin] = [.. Range(Permission.Kick, Permission.ViewReports), .. Range(Permission.Invite, Permission.VoicePerTable)],
            [LobbyRole.Moderator] =
            [
                Permission.Kick, Permission.Ban, Permission.TempBan, Permission.Unban, Permission.ViewBannedList,
                Permission.MuteChat, Permission.MuteMic, Permission.MuteEmoji, Permission.ForceSpectator,
                Permission.ViewReports, Permission.Report,
            ],
            [LobbyRole.Vip] =
            [
                Permission.Invite, Permission.Spectate, Permission.StartMiniGame, Permission.JoinMiniGame,
                Permission.VoicePerTable,
            ],
            [LobbyRole.Player] = [],
        };

    public static readonly IReadOnlyDictionary<LobbyLocalRoleType, IReadOnlyList<Permission>> LocalPermissions =
        new Dictionary<LobbyLocalRoleType, IReadOnlyList<Permission>>
        {
            [LobbyLocalRoleType.Host] = [.. Range(Permission.Kick, Permission.StartGame), Permission.Invite, Permission.Spectate],
            [LobbyLocalRoleType.God1] = [Permission.SetGod, Permission.StartGame],
            [LobbyLocalRoleType.God2] = [Permission.SetGod, Permission.StartGame],
            [LobbyLocalRoleType.Normal] = [],
        };

    /// <summary>
    /// SuperAdmin passes before any lookup, even for a value the enum does not define. A role
    /// without an entry gets false.
    /// </summary>
    public static bool HasSystemPermission(LobbyRole role, Permission permission) =>
        role == LobbyRole.SuperAdmin
        || (SystemPermissions.TryGetValue(role, out var list) && list.Contains(permission));

    /// <summary>
    /// No role passes automatically here: Host too is limited to its list.
    /// </summary>
    public static bool HasLocalPermission(LobbyLocalRoleType localRole, Permission permission) =>
        LocalPermissions.TryGetValue(localRole, out var list) && list.Contains(permission);

    /// <summary>A new list of every permission, in ascending order.</summary>
    public static List<Permission> GetAllPermissions() => [.. Enum.GetValues<Permission>().Order()];

    /// <summary>
    /// Both ends are included, and first above last gives nothing. A new permission numbered inside
    /// a range goes to the roles built from it with no edit here.
    /// </summary>
    private static IEnumerable<Permission> Range(Permission first, Permission last) =>
        Enum.GetValues<Permission>().Where(p => p >= first && p <= last).Order();
}
