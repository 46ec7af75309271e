namespace Game.Shared.Contracts.Roles;

/// <summary>Badge colours as "#RRGGBB".</summary>
public static class LobbyRoleBadges
{
    public const string Fallback = "#FFFFFF";
    public const string Host = "#FFD700";
    public const string God1 = "#4169E1";
    public const string God2 = "#5F9EA0";

    private static readonly Dictionary<string, string> Badges = new(StringComparer.Ordinal)
    {
        [LobbyRoles.Host] = Host,
        [LobbyRoles.God1] = God1,
        [LobbyRoles.God2] = God2,
    };

    /// <summary>The role's colour; <see cref="Fallback"/> for a role without one and for any other code.</summary>
    public static string Of(string? roleCode) =>
        roleCode is not null && Badges.TryGetValue(roleCode, out var colour) ? colour : Fallback;
}
