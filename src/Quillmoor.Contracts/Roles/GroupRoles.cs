/*
 * Names the codes that key GroupRoleLevels and GroupRoleBadges; All lists them from the highest
 * level to the lowest.
 */
namespace Game.Shared.Contracts.Roles;

/// <summary>The roles of a player's group.</summary>
public static class GroupRoles
{
    public const string GroupOwner = "GroupOwner";
    public const string GroupAdmin = "GroupAdmin";
    public const string GroupModerator = "GroupModerator";
    public const string GroupMember = "GroupMember";

    public static readonly IReadOnlyList<string> All =
    [
        GroupOwner,
        GroupAdmin,
        GroupModerator,
        GroupMember,
    ];
}
