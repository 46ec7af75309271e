using Game.Shared.Contracts;
using Quillmoor.Core.Services;
using Quillmoor.Lobby.Core;

namespace Quillmoor.Lobby.Services;

/// <summary>
/// Whether the local player holds a lobby permission, from the codes the server sent for the local
/// player in the joined lobby. The list is read afresh on every call; every missing piece answers no.
/// </summary>
public static class PermissionChecker
{
    /// <summary>The codes of <see cref="Permission"/> 1 to 21, by value minus one.</summary>
    private static readonly string[] Codes =
    [
        CafePerms.Kick, CafePerms.Ban, CafePerms.Ban, CafePerms.Unban, CafePerms.ViewBans,
        CafePerms.MuteChat, CafePerms.MicClose, CafePerms.MuteEmoji, CafePerms.TransferHost, CafePerms.CloseLobby,
        CafePerms.ApproveSit, CafePerms.ForceSpectator, CafePerms.ForceSwap, CafePerms.AssignGod, CafePerms.StartMatch,
        CafePerms.GrantRole, CafePerms.GrantRole, CafePerms.ReportRead, CafePerms.ReportWrite, CafePerms.ProfileView,
        CafePerms.Invite,
    ];

    public static bool HasPermission(Permission permission) => permission == Permission.None || HasMyPermission(permission);

    /// <summary>Only the local player's own id can answer yes.</summary>
    public static bool HasPermission(long targetPlayerId, Permission permission)
    {
        if (permission == Permission.None)
            return true;
        var me = GameServices.Get<PlayerDataManager>()?.Player?.id ?? 0;
        return me != 0 && targetPlayerId == me && HasMyPermission(permission);
    }

    public static bool HasMyPermission(Permission permission) => ToPermCode(permission) is { Length: > 0 } code && InMyList(code);

    public static string ToPermCode(Permission permission)
    {
        var index = (int)permission - 1;
        return index >= 0 && index < Codes.Length ? Codes[index] : "";
    }

    public static bool HasRawPermission(string? code) => !string.IsNullOrEmpty(code) && InMyList(code);

    /// <summary>The platform-wide ban right.</summary>
    public static bool IsAdmin() => HasRawPermission(CafePerms.SystemUserBan);

    public static bool IsLocalHost() => GameServices.Get<LobbySessionManager>()?.State is { } state && state.IsHost;

    public static bool IsLocalGod()
    {
        if (GameServices.Get<LobbySessionManager>()?.State is not { } state)
            return false;
        var me = GameServices.Get<PlayerDataManager>()?.Player?.id ?? 0;
        return state.GetMember(me) is { IsGod: true };
    }

    private static bool InMyList(string code)
    {
        if (GameServices.Get<LobbySessionManager>()?.State?.MyPermissions is not { Length: > 0 } mine)
            return false;
        foreach (var entry in mine)
        {
            if (string.Equals(entry, code, StringComparison.OrdinalIgnoreCase))
                return true;
        }
        return false;
    }
}
