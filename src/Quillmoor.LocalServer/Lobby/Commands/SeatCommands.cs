using Game.Shared.Contracts;
using Quillmoor.LocalServer.Lobby.Rooms;

namespace Quillmoor.LocalServer.Lobby.Commands;

/// <summary>Taking, changing and leaving a cafe seat, and the host's answer where seats need approval.</summary>
internal static class SeatCommands
{
    /// <summary>
    /// "TakeCafeSeat" and "ChangeCafeSeat" alike: the sender moves to the seat if it may. A lobby made
    /// with host approval seats guests at once too, since the app has no screen that approves a seat.
    /// </summary>
    public static CommandReply Sit(CommandContext context)
    {
        var seat = context.Data.Short("seatNumber");
        return context.InLobby((lobby, me) =>
        {
            if (!lobby.IsSeat(seat))
                return CommandReply.Fail(CafeErrors.BadSeat);
            if (me.HeldBehindGlass)
                return CommandReply.Fail(CafeErrors.Forbidden);
            var isHost = me.PlayerId == lobby.HostId;
            if (CafeSeats.IsHostSeat(seat) && !CafeRules.CanSitHostSeat(isHost))
                return CommandReply.Fail(CafeErrors.HostSeat);
            var holder = lobby.SeatHolder(seat);
            if (holder is not null && holder != me)
                return CommandReply.Fail(CafeErrors.SeatTaken);
            if (holder == me)
                return CommandReply.Ok(lobby.StateFor(me), new { seatNumber = seat });
            lobby.MoveToSeat(me, seat);
            return CommandReply.Ok(lobby.StateFor(me), new { seatNumber = seat });
        });
    }

    public static CommandReply Leave(CommandContext context) => context.InLobby((lobby, me) =>
    {
        lobby.MoveBehindGlass(me);
        return CommandReply.Ok(lobby.StateFor(me));
    });

    public static CommandReply Approve(CommandContext context) => Answer(context, accept: true);

    public static CommandReply Reject(CommandContext context) => Answer(context, accept: false);

    /// <summary>An approved player gets the seat they asked for, or the next free one if it was taken meanwhile.</summary>
    private static CommandReply Answer(CommandContext context, bool accept)
    {
        var targetId = context.Data.Long("targetPlayerId");
        return context.InLobby((lobby, me) =>
        {
            if (LobbyRoom.Refusal(me, CafePerms.ApproveSit) is { } refusal)
                return CommandReply.Fail(refusal);
            if (lobby.Find(targetId) is not { } target)
                return CommandReply.Fail(CafeErrors.BadTarget);
            if (target.PendingSeat == 0)
                return CommandReply.Fail(CafeErrors.NoPending);
            if (!accept)
            {
                target.PendingSeat = 0;
                lobby.Changed();
                return CommandReply.Ok();
            }
            var seat = lobby.SeatHolder(target.PendingSeat) is null ? target.PendingSeat : lobby.FreeSeat();
            if (seat == 0)
                return CommandReply.Fail(CafeErrors.NoFreeSeat);
            lobby.MoveToSeat(target, seat);
            return CommandReply.Ok(new { seatNumber = seat });
        });
    }
}
