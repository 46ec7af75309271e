/*
 * Replaces a player's system roles in the database and then in the live objects that hold copies
 * of them. GrantAsync checks the sender's permission in the lobby, the role, the target and both
 * staff levels before it writes. Spread runs only after the save, so connected clients do not hear
 * of a change that failed to persist. The target need not be in the sender's lobby, or online at
 * all.
 */
using Game.Shared.Contracts;
using Game.Shared.Contracts.Roles;
using Microsoft.EntityFrameworkCore;
using Quillmoor.LocalServer.Lobby.Rooms;
using Quillmoor.LocalServer.Lobby.Rules;
using Quillmoor.LocalServer.Lobby.Wire;

namespace Quillmoor.LocalServer.Lobby.Commands;

/// <summary>
/// "GrantRole": senior staff give a player a system role ("Player" takes every role away). Only
/// the owner grants a role as high as their own, or changes a peer or superior.
/// </summary>
internal static class RoleCommands
{
    public static async ValueTask<CommandReply> GrantAsync(CommandContext context)
    {
        var lobbyId = context.Data.Long("lobbyId");
        var targetId = context.Data.Long("targetPlayerId");
        var role = context.Data.Text("role");
        var check = context.InLobby(lobbyId, (_, me) =>
            LobbyRoom.Refusal(me, CafePerms.SystemRoleGrant) is { } refusal ? CommandReply.Fail(refusal) : CommandReply.Ok());
        if (!check.Success)
            return check;
        // The match is exact, so a role name in different letter case is refused.
        if (role is null || !SystemRoles.All.Contains(role, StringComparer.Ordinal))
            return CommandReply.Fail(CafeErrors.BadRole);
        if (targetId == context.Player.Id)
            return CommandReply.Fail(CafeErrors.BadTarget);
        var actorLevel = context.Player.StaffLevel;
        var isOwner = actorLevel >= SystemRoleLevels.Owner;
        // The granted role must rank strictly below the actor: at level 3, say, a role of level 2
        // passes and one of level 3 does not.
        if (!isOwner && SystemRoleLevels.Of(role) >= actorLevel)
            return CommandReply.Fail(CafeErrors.Forbidden);
        await using var db = await context.Services.Databases.CreateDbContextAsync(context.Cancellation);
        if (await db.Accounts.FirstOrDefaultAsync(a => a.Id == targetId, context.Cancellation) is not { } account)
            return CommandReply.Fail(CafeErrors.BadTarget);
        // The target's present level is checked as well, or staff could strip a superior by
        // granting a low role.
        if (!isOwner && PermissionRules.StaffLevel(account.SystemRoles) >= actorLevel)
            return CommandReply.Fail(CafeErrors.Forbidden);
        // The list is replaced, not added to, so an account ends with one role at most.
        account.SystemRoles = role == SystemRoles.Player ? [] : [role];
        await db.SaveChangesAsync(context.Cancellation);
        Spread(context, targetId, account.SystemRoles);
        return CommandReply.Ok(new { systemRoles = account.SystemRoles });
    }

    /// <summary>The new roles reach the player's socket and lobby at once; their permissions follow.</summary>
    private static void Spread(CommandContext context, long playerId, IReadOnlyList<string> roles)
    {
        // The connection is updated apart from the lobby, so a player who is online but in no
        // lobby gets the new roles too.
        if (context.Hub.ConnectionOf(playerId) is { } connection)
            connection.Player = connection.Player with { SystemRoles = [.. roles] };
        if (context.Hub.LobbyOf(playerId) is not { } lobby)
            return;
        lobby.Run(() =>
        {
            // The member is looked up again inside Run, since they may have left after LobbyOf
            // answered.
            if (lobby.Find(playerId) is { } member)
            {
                member.Card = member.Card with { SystemRoles = [.. roles] };
                lobby.Broadcast(CafeEvents.Reserved.RoleChanged, new RoleChangedPush(playerId, roles));
                lobby.Changed();
            }
            return 0;
        });
    }
}
