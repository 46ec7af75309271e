/*
 * Holds the account details a lobby shows for a player, copied once by Of, with staff level and
 * badge worked out from the copied roles at each read.
 */
using Quillmoor.LocalServer.Accounts;
using Quillmoor.LocalServer.Lobby.Rules;
using Quillmoor.LocalServer.Profiles;

namespace Quillmoor.LocalServer.Lobby.Rooms;

/// <summary>What a lobby shows of a player, read from the account when the socket opens.</summary>
internal sealed record PlayerCard(
    long Id,
    string Username,
    string DisplayName,
    string AvatarSprite,
    string FrameSprite,
    string AvatarBackgroundSprite,
    IReadOnlyList<string> SystemRoles)
{
    public int StaffLevel => PermissionRules.StaffLevel(SystemRoles);

    public (string Label, string Color) Badge => StaffBadges.Of(SystemRoles);

    /// <summary>
    /// Missing sprites become empty strings, and the roles go into a new list, so later edits to
    /// the account's own do not reach the card.
    /// </summary>
    public static PlayerCard Of(Account account) => new(
        account.Id,
        account.Username,
        CleanText.Of(account.DisplayName),
        account.AvatarSprite ?? "",
        account.FrameSprite ?? "",
        account.AvatarBackgroundSprite ?? "",
        [.. account.SystemRoles]);
}
