/*
 * Ranks the roles within one lobby by number, through a case-sensitive lookup.
 */
namespace Game.Shared.Contracts.Roles;

public static class LobbyRoleLevels
{
    public const int Host = 100;
    /// <summary>
    /// The two God roles differ by 5, so comparing levels puts God1 above God2.
    /// </summary>
    public const int God1 = 90;
    public const int God2 = 85;
    public const int LobbyPlayer = 0;

    private static readonly Dictionary<string, int> Levels = new(StringComparer.Ordinal)
    {
        [LobbyRoles.Host] = Host,
        [LobbyRoles.God1] = God1,
        [LobbyRoles.God2] = God2,
        [LobbyRoles.LobbyPlayer] = LobbyPlayer,
    };

    /// <summary>The role's level; -1 for any other code, null included.</summary>
    public static int Of(string? roleCode) =>
        roleCode is not null && Levels.TryGetValue(roleCode, out var level) ? level : -1;
}
