/*
 * Lets a seated member ask for a narrator seat and lets a member with the right permission hand
 * one out. Request changes nothing in the lobby: it only sends the host a push naming the member
 * and the seat. Assign is a separate command that does not look for an earlier request, and it
 * makes the change and broadcasts it.
 */
using Game.Shared.Contracts;
using Quillmoor.LocalServer.Lobby.Rooms;
using Quillmoor.LocalServer.Lobby.Wire;

namespace Quillmoor.LocalServer.Lobby.Commands;

/// <summary>The two narrator seats, 101 and 102: asked of the host, given by the host.</summary>
internal static class NarratorCommands
{
    public static CommandReply Request(CommandContext context)
    {
        var godSeat = context.Data.Short("godSeat");
        return context.InLobby((lobby, me) =>
        {
            if (!CafeSeats.IsGodSeat(godSeat))
                return CommandReply.Fail(CafeErrors.BadGodSeat);
            if (!me.IsSeated)
                return CommandReply.Fail(CafeErrors.GlassForbidden);
            if (lobby.GameSeatHolder(godSeat) is { } holder && holder != me)
                return CommandReply.Fail(CafeErrors.GameSeatTaken);
            // Asking for the seat one already holds succeeds without troubling the host.
            if (me.GameSeat == godSeat)
                return CommandReply.Ok();
            // The request lives only in the push, so it is refused when no connected host can
            // receive it.
            if (lobby.Find(lobby.HostId) is not { IsConnected: true } host)
                return CommandReply.Fail(CafeErrors.HostNotFound);
            lobby.SendTo(host, CafeEvents.Small.GodRequested, new GodRequestedPush(lobby.Id, me.PlayerId, me.Card.DisplayName, godSeat));
            return CommandReply.Ok();
        });
    }

    /// <summary>Gives a seated member a narrator seat; whoever held it before loses it.</summary>
    public static CommandReply Assign(CommandContext context)
    {
        var targetId = context.Data.Long("targetPlayerId");
        var godSeat = context.Data.Short("godSeat");
        return context.InLobby((lobby, me) =>
        {
            if (LobbyRoom.Refusal(me, CafePerms.AssignGod) is { } refusal)
                return CommandReply.Fail(refusal);
            if (!CafeSeats.IsGodSeat(godSeat))
                return CommandReply.Fail(CafeErrors.BadGodSeat);
            if (lobby.Find(targetId) is not { } target)
                return CommandReply.Fail(CafeErrors.BadTarget);
            if (!target.IsSeated)
                return CommandReply.Fail(CafeErrors.GlassForbidden);
            // The old holder is released before the seat is taken, so two members never share it.
            // If A holds 101 and B is given it, A loses it first; if B already holds it, nobody is
            // released.
            if (lobby.GameSeatHolder(godSeat) is { } holder && holder != target)
                lobby.ReleaseGameSeat(holder);
            lobby.TakeGameSeat(target, godSeat);
            lobby.Broadcast(CafeEvents.Small.RoleAssigned, new RoleAssignedPush(lobby.Id, target.PlayerId, godSeat));
            return CommandReply.Ok();
        });
    }
}
