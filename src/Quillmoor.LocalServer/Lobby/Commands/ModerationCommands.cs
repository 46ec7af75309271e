/*
 * Carries out what one lobby member does to another: handing over the host role, kicking, and
 * moving between seats and the glass. Each handler names the request key of its target, the
 * permission needed and, where one applies, an immunity, then passes its own step to OnTarget.
 * OnTarget makes the shared checks and calls that step only if they pass, so a handler's body
 * checks just what is special to it. MuteCommands builds on the same helper.
 */
using Game.Shared.Contracts;
using Quillmoor.LocalServer.Lobby.Rooms;
using Quillmoor.LocalServer.Lobby.Rules;
using Quillmoor.LocalServer.Lobby.Wire;

namespace Quillmoor.LocalServer.Lobby.Commands;

/// <summary>The host's hand-over, kick, sending behind the glass and back, and forced seat moves.</summary>
internal static class ModerationCommands
{
    public static CommandReply TransferHost(CommandContext context)
        => OnTarget(context, "newHostId", CafePerms.TransferHost, immunity: null, (lobby, me, target) =>
        {
            // Handing the role to its present holder is refused, and so is a member who is not
            // connected, which would leave the lobby with an absent host.
            if (target.PlayerId == lobby.HostId || !target.IsConnected)
                return CommandReply.Fail(CafeErrors.BadTarget);
            lobby.TransferHost(target);
            return CommandReply.Ok();
        });

    public static CommandReply Kick(CommandContext context)
        => OnTarget(context, "targetPlayerId", CafePerms.Kick, CafePerms.ImmuneKick, (lobby, me, target) =>
        {
            // PutOut gets the push while the target is still a member; Remove comes second.
            lobby.PutOut(target, new KickedPush(lobby.Id, "kick", "lobby", LobbyTexts.Kicked, me.PlayerId));
            lobby.Remove(target, "kick");
            return CommandReply.Ok();
        });

    /// <summary>Behind the glass the member stays until the host brings them back.</summary>
    public static CommandReply ForceToSpectator(CommandContext context)
        => OnTarget(context, "targetPlayerId", CafePerms.ForceSpectator, CafePerms.ImmuneKick, (lobby, me, target) =>
        {
            if (target.PlayerId == lobby.HostId)
                return CommandReply.Fail(CafeErrors.BadTarget);
            lobby.MoveBehindGlass(target);
            // SeatCommands.Sit refuses a member with this flag set, so without it they could
            // simply take a seat again.
            target.HeldBehindGlass = true;
            lobby.SendTo(target, CafeEvents.Private.MovedToSpectator, new MovedToSpectatorPush(lobby.Id, target.PlayerId, me.PlayerId, LobbyTexts.MovedBehindGlass));
            return CommandReply.Ok();
        });

    public static CommandReply BringBackSeat(CommandContext context)
        => OnTarget(context, "targetPlayerId", CafePerms.ForceSpectator, immunity: null, (lobby, me, target) =>
        {
            if (target.IsSeated)
                return CommandReply.Fail(CafeErrors.BadTarget);
            var seat = lobby.FreeSeat();
            // FreeSeat answers 0 when nothing is free, so 0 must never reach MoveToSeat.
            if (seat == 0)
                return CommandReply.Fail(CafeErrors.NoFreeSeat);
            lobby.MoveToSeat(target, seat);
            return CommandReply.Ok(new { seatNumber = seat });
        });

    /// <summary>Moves a seated member to a seat; whoever sat there takes the member's old seat.</summary>
    public static CommandReply ForceSwapSeat(CommandContext context)
    {
        var seat = context.Data.Short("seatNumber");
        return OnTarget(context, "targetPlayerId", CafePerms.ForceSwap, CafePerms.ImmuneKick, (lobby, me, target) =>
        {
            if (!lobby.IsSeat(seat))
                return CommandReply.Fail(CafeErrors.BadSeat);
            // The host's seat cannot be the destination and the host cannot be the one moved.
            if (CafeSeats.IsHostSeat(seat) || target.PlayerId == lobby.HostId)
                return CommandReply.Fail(CafeErrors.HostSeat);
            if (!target.IsSeated)
                return CommandReply.Fail(CafeErrors.GlassForbidden);
            // Both values are read before the first move, which changes them. With the target in
            // seat 3 and another member in seat 5, a move to 5 keeps from = 3, and the other
            // member then goes to 3. If the target already sits in 5, holder is the target and no
            // second move follows.
            var holder = lobby.SeatHolder(seat);
            var from = target.SeatNumber;
            lobby.MoveToSeat(target, seat);
            if (holder is not null && holder != target)
                lobby.MoveToSeat(holder, from);
            return CommandReply.Ok();
        });
    }

    /// <summary>
    /// Runs <paramref name="body"/> for a member acting on another: the permission first, then the
    /// target (a member, not oneself) and its immunity.
    /// </summary>
    public static CommandReply OnTarget(
        CommandContext context, string targetKey, string permission, string? immunity, Func<LobbyRoom, LobbyMember, LobbyMember, CommandReply> body)
    {
        var targetId = context.Data.Long(targetKey);
        return context.InLobby((lobby, me) =>
        {
            // The permission comes before the lookup, so a sender without it gets the same refusal
            // whether or not the target is in the lobby.
            if (LobbyRoom.Refusal(me, permission) is { } refusal)
                return CommandReply.Fail(refusal);
            if (lobby.Find(targetId) is not { } target)
                return CommandReply.Fail(CafeErrors.BadTarget);
            if (LobbyRoom.TargetRefusal(me, target, immunity) is { } targetRefusal)
                return CommandReply.Fail(targetRefusal);
            return body(lobby, me, target);
        });
    }
}
