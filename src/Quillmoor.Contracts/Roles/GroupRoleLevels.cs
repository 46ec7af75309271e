/*
 * Ranks group roles by number through a case-sensitive lookup, where a higher number means a
 * higher role.
 */
namespace Game.Shared.Contracts.Roles;

public static class GroupRoleLevels
{
    public const int Owner = 100;
    public const int Admin = 80;
    public const int Moderator = 60;
    /// <summary>
    /// A plain member's 0 still ranks above the -1 of an unknown code.
    /// </summary>
    public const int Member = 0;

    private static readonly Dictionary<string, int> Levels = new(StringComparer.Ordinal)
    {
        [GroupRoles.GroupOwner] = Owner,
        [GroupRoles.GroupAdmin] = Admin,
        [GroupRoles.GroupModerator] = Moderator,
        [GroupRoles.GroupMember] = Member,
    };

    /// <summary>The role's level; -1 for any other code, null included.</summary>
    public static int Of(string? roleCode) =>
        roleCode is not null && Levels.TryGetValue(roleCode, out var level) ? level : -1;
}
