namespace Game.Shared.Contracts.Roles;

/// <summary>Badge colours as "#RRGGBB".</summary>
public static class GroupRoleBadges
{
    public const string Fallback = "#FFFFFF";
    public const string Owner = "#FFD700";
    public const string Admin = "#C0C0C0";
    public const string Moderator = "#CD7F32";

    private static readonly Dictionary<string, string> Badges = new(StringComparer.Ordinal)
    {
        [GroupRoles.GroupOwner] = Owner,
        [GroupRoles.GroupAdmin] = Admin,
        [GroupRoles.GroupModerator] = Moderator,
    };

    /// <summary>The role's colour; <see cref="Fallback"/> for a role without one and for any other code.</summary>
    public static string Of(string? roleCode) =>
        roleCode is not null && Badges.TryGetValue(roleCode, out var colour) ? colour : Fallback;
}
