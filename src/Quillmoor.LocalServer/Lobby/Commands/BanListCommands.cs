/*
 * Answers the commands that read the ban lists and lift a ban, with the caller's permission
 * checked before anything is listed or lifted. The global list goes by staff level alone, while
 * the other commands are checked inside a lobby. A lobby ban exists both in the store and in its
 * room, and UnbanAsync lifts it in that order.
 */
using Game.Shared.Contracts;
using Quillmoor.LocalServer.Lobby.Rooms;
using Quillmoor.LocalServer.Lobby.Rules;

namespace Quillmoor.LocalServer.Lobby.Commands;

/// <summary>Reading the ban lists and lifting a ban.</summary>
internal static class BanListCommands
{
    public static async ValueTask<CommandReply> ListAsync(CommandContext context)
    {
        var lobbyId = context.Data.Long("lobbyId");
        var check = context.InLobby(lobbyId, (_, me) => Allowed(me, CafePerms.ViewBans));
        if (!check.Success)
            return check;
        return CommandReply.Ok(new { items = await context.Services.Bans.ActiveAsync(lobbyId, context.Cancellation) });
    }

    /// <summary>Staff only; needs no lobby.</summary>
    public static async ValueTask<CommandReply> ListGlobalAsync(CommandContext context)
    {
        if (!PermissionRules.OutsideLobby(context.Player.StaffLevel).Contains(CafePerms.SystemUserBan))
            return CommandReply.Fail(CafeErrors.Forbidden);
        // Passing null in place of a lobby id asks for the global bans.
        return CommandReply.Ok(new { items = await context.Services.Bans.ActiveAsync(null, context.Cancellation) });
    }

    /// <summary>A lobby ban is lifted by those who may ban here; a global one by staff who may lift it.</summary>
    public static async ValueTask<CommandReply> UnbanAsync(CommandContext context)
    {
        var lobbyId = context.Data.Long("lobbyId");
        var banId = context.Data.Long("banId");
        // Loaded ahead of the room check, whose body cannot await and needs the ban's scope to
        // pick the permission.
        var ban = await context.Services.Bans.FindAsync(banId, context.Cancellation);
        if (ban is null)
            return CommandReply.Fail(CafeErrors.NotFound);
        var check = context.InLobby(lobbyId, (lobby, me) =>
        {
            // A lobby ban can be lifted only through its own lobby: one made in lobby 1 gets
            // NotABan when lobby 2 is named. A global ban passes from any lobby.
            if (!ban.IsActive(context.Now) || (!ban.IsGlobal && ban.LobbyId != lobby.Id))
                return CommandReply.Fail(CafeErrors.NotABan);
            return Allowed(me, ban.IsGlobal ? CafePerms.SystemUserUnban : CafePerms.Unban);
        });
        if (!check.Success)
            return check;
        await context.Services.Bans.LiftAsync(banId, context.Player.Id, context.Cancellation);
        // PutOut gives the room entries for lobby bans only, so a global ban has none to remove;
        // the lobby may also have closed by now.
        if (!ban.IsGlobal && context.Hub.Find(lobbyId) is { } lobby)
        {
            lobby.Run(() =>
            {
                lobby.LiftBan(banId);
                BanCommands.TellBanListReaders(lobby);
                return 0;
            });
        }
        return CommandReply.Ok();
    }

    private static CommandReply Allowed(LobbyMember me, string permission)
        => LobbyRoom.Refusal(me, permission) is { } refusal ? CommandReply.Fail(refusal) : CommandReply.Ok();
}
