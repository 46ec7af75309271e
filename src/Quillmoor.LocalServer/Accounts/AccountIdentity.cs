namespace Quillmoor.LocalServer.Accounts;

/// <summary>The account behind a valid token, as a request or the lobby socket sees it.</summary>
public sealed record AccountIdentity(
    long Id,
    string Username,
    string DisplayName,
    IReadOnlyList<string> SystemRoles,
    bool IsBanned)
{
    public bool IsStaff => SystemRoles.Count > 0;
}
