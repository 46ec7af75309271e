/*
 * Carries out the ban command. BanAsync checks the fields and then the caller's rights in the
 * room, stores the ban, and only then puts the target out of the room or, for a global ban, ends
 * the connection and voice as well. Members are looked up and removed inside InLobby or lobby.Run,
 * while database calls are awaited between those steps, so the room may change in the meantime.
 */
using System.Net.WebSockets;
using Game.Shared.Contracts;
using Microsoft.EntityFrameworkCore;
using Quillmoor.LocalServer.Lobby.Moderation;
using Quillmoor.LocalServer.Lobby.Rooms;
using Quillmoor.LocalServer.Lobby.Rules;
using Quillmoor.LocalServer.Lobby.Wire;

namespace Quillmoor.LocalServer.Lobby.Commands;

/// <summary>
/// Bans from this lobby (scope "lobby", the host's) or from every lobby (scope "global", staff's),
/// for some hours or until lifted. A banned member is put out at once; a globally banned one
/// also loses the socket.
/// </summary>
internal static class BanCommands
{
    public static async ValueTask<CommandReply> BanAsync(CommandContext context)
    {
        var lobbyId = context.Data.Long("lobbyId");
        var targetId = context.Data.Long("targetPlayerId");
        var scope = context.Data.Text("scope") ?? LobbyBan.LobbyScope;
        var hours = context.Data.Int("durationHours", 0);
        var reason = CleanText.Of(context.Data.Text("reason"));
        if (scope is not (LobbyBan.LobbyScope or LobbyBan.GlobalScope))
            return CommandReply.Fail(CafeErrors.BadMode);
        // Zero, which is also the value when the key is absent, passes and gives a ban with no
        // expiry.
        if (hours is < 0 or > LobbyRules.MaxBanHours)
            return CommandReply.Fail(CafeErrors.BadJson);
        if (reason.Length > LobbyRules.MaxReasonLength)
            return CommandReply.Fail(CafeErrors.BadReason);
        var isGlobal = scope == LobbyBan.GlobalScope;
        var check = context.InLobby(lobbyId, (lobby, me) => Refusal(lobby, me, targetId, isGlobal));
        if (!check.Success)
            return check;
        // The room check has already judged a target who is in this lobby, immunity included, so
        // the database is asked only about one who is elsewhere or offline.
        var targetIsHere = context.Hub.LobbyOf(targetId) is { } targetLobby && targetLobby.Id == lobbyId;
        if (isGlobal && !targetIsHere && await OutsiderRefusalAsync(context, targetId) is { } refusal)
            return CommandReply.Fail(refusal);
        // Stored before anyone is put out: a failed save throws here and leaves the room as it
        // was, and the room's own entry needs the stored ban's id.
        var ban = await context.Services.Bans.AddAsync(new LobbyBan
        {
            LobbyId = lobbyId,
            PlayerId = targetId,
            ByPlayerId = context.Player.Id,
            Scope = scope,
            Reason = reason,
            CreatedAt = context.Now,
            ExpiresAt = hours > 0 ? context.Now.AddHours(hours) : null,
        }, context.Cancellation);
        // The lobby is looked up again because it may have closed during the save; the stored ban
        // then stands without a room to update.
        if (isGlobal)
            PutOutEverywhere(context, ban);
        else if (context.Hub.Find(lobbyId) is { } lobby)
            PutOut(lobby, ban, LobbyTexts.BannedFromLobby);
        return CommandReply.Ok(new { banId = ban.Id });
    }

    /// <summary>
    /// Tests the caller's permission, then a ban on oneself, then the target. An absent target is
    /// refused for a lobby ban but passes for a global one, which OutsiderRefusalAsync goes on to
    /// judge.
    /// </summary>
    private static CommandReply Refusal(LobbyRoom lobby, LobbyMember me, long targetId, bool isGlobal)
    {
        if (LobbyRoom.Refusal(me, isGlobal ? CafePerms.SystemUserBan : CafePerms.Ban) is { } refusal)
            return CommandReply.Fail(refusal);
        if (targetId == me.PlayerId)
            return CommandReply.Fail(CafeErrors.BadTarget);
        if (lobby.Find(targetId) is { } target)
            return LobbyRoom.TargetRefusal(me, target, CafePerms.ImmuneBan) is { } immune ? CommandReply.Fail(immune) : CommandReply.Ok();
        return isGlobal ? CommandReply.Ok() : CommandReply.Fail(CafeErrors.BadTarget);
    }

    /// <summary>A global ban of a player outside the lobby: the account must exist, and staff are immune to their peers.</summary>
    private static async Task<string?> OutsiderRefusalAsync(CommandContext context, long targetId)
    {
        await using var db = await context.Services.Databases.CreateDbContextAsync(context.Cancellation);
        var roles = await db.Accounts.AsNoTracking().Where(a => a.Id == targetId).Select(a => a.SystemRoles).FirstOrDefaultAsync(context.Cancellation);
        // The query gives null when no account has this id.
        if (roles is null)
            return CafeErrors.BadTarget;
        var level = PermissionRules.StaffLevel(roles);
        // The caller must stand above an immune target: against a target at level 2, callers at
        // levels 1 and 2 are refused and one at level 3 goes through.
        var immune = PermissionRules.OutsideLobby(level).Contains(CafePerms.ImmuneBan) && context.Player.StaffLevel <= level;
        return immune ? CafeErrors.Immune : null;
    }

    private static void PutOutEverywhere(CommandContext context, LobbyBan ban)
    {
        // This may be another lobby than the one the command named. The room comes first, so that
        // the kicked notice is handed over before the connection is ended.
        if (context.Hub.LobbyOf(ban.PlayerId) is { } lobby)
            PutOut(lobby, ban, LobbyTexts.BannedFromGame);
        context.Hub.ConnectionOf(ban.PlayerId)?.EndWith(CafeFrames.HubError(CafeErrors.GlobalBanned), WebSocketCloseStatus.PolicyViolation);
        context.Hub.Voice.EndAccount(ban.PlayerId);
    }

    private static void PutOut(LobbyRoom lobby, LobbyBan ban, string message) => lobby.Run(() =>
    {
        // The room keeps entries for lobby bans only; a global ban is left to the store.
        if (!ban.IsGlobal)
            lobby.AddBan(ban.PlayerId, ban.Id, ban.ExpiresAt);
        // The target may have left while the ban was being saved; the entry above is kept all the
        // same.
        if (lobby.Find(ban.PlayerId) is { } target)
        {
            lobby.PutOut(target, new KickedPush(lobby.Id, "ban", ban.Scope, message, ban.ByPlayerId));
            lobby.Remove(target, "ban");
        }
        TellBanListReaders(lobby);
        return 0;
    });

    /// <summary>
    /// Both callers run this inside lobby.Run, which a new caller should do too, since it walks the
    /// members. The push carries the lobby's id and not the bans.
    /// </summary>
    public static void TellBanListReaders(LobbyRoom lobby)
    {
        foreach (var member in lobby.Members.Where(m => m.Holds(CafePerms.ViewBans)))
            lobby.SendTo(member, CafeEvents.Snapshot.BanListUpdated, new LobbyRefPush(lobby.Id));
    }
}
