namespace Game.Shared.Contracts.Roles;

/// <summary>The roles a member holds in one lobby.</summary>
public static class LobbyRoles
{
    public const string Host = "Host";
    public const string God1 = "God1";
    public const string God2 = "God2";
    public const string LobbyPlayer = "LobbyPlayer";

    public static readonly IReadOnlyList<string> All =
    [
        Host,
        God1,
        God2,
        LobbyPlayer,
    ];
}
