/*
 * Handles holding a game seat, trading it and declaring readiness. Each command runs its body
 * through CommandContext.InLobby, so it works on a member of an open lobby. A trade takes two
 * commands: RequestSwap stores a SwapRequest and notifies the holder, and RespondSwap later takes
 * it out and exchanges the seats. CanStartMatch only reports on the result and changes nothing.
 */
using Game.Shared.Contracts;
using Quillmoor.LocalServer.Lobby.Rooms;
using Quillmoor.LocalServer.Lobby.Wire;

namespace Quillmoor.LocalServer.Lobby.Commands;

/// <summary>Game seats 1 to the scenario's capacity, trades between their holders, and being ready.</summary>
internal static class GameSeatCommands
{
    public static CommandReply Reserve(CommandContext context)
    {
        var gameSeat = context.Data.Short("gameSeat");
        return context.InLobby((lobby, me) =>
        {
            if (lobby.Status != LobbyRoom.WaitingStatus)
                return CommandReply.Fail(CafeErrors.NotWaiting);
            if (CafeSeats.IsGodSeat(gameSeat))
                return CommandReply.Fail(CafeErrors.GodSeat);
            if (!lobby.IsPlayerGameSeat(gameSeat))
                return CommandReply.Fail(CafeErrors.BadGameSeat);
            if (!me.IsSeated)
                return CommandReply.Fail(CafeErrors.GlassForbidden);
            // The sender's own seat passes, so reserving it again is not refused as taken.
            if (lobby.GameSeatHolder(gameSeat) is { } holder && holder != me)
                return CommandReply.Fail(CafeErrors.GameSeatTaken);
            lobby.TakeGameSeat(me, gameSeat);
            return CommandReply.Ok(lobby.SharedStateFor(me));
        });
    }

    /// <summary>Asks the holder of a game seat to trade it for the sender's own; only the holder hears of it.</summary>
    public static CommandReply RequestSwap(CommandContext context)
    {
        var gameSeat = context.Data.Short("gameSeat");
        return context.InLobby((lobby, me) =>
        {
            if (me.GameSeat is null)
                return CommandReply.Fail(CafeErrors.NeedGameSeat);
            if (me.IsNarrator || CafeSeats.IsGodSeat(gameSeat))
                return CommandReply.Fail(CafeErrors.GodSeat);
            if (!lobby.IsPlayerGameSeat(gameSeat))
                return CommandReply.Fail(CafeErrors.BadGameSeat);
            // An empty seat has nobody to ask, and a trade with oneself means nothing; both are a
            // bad target.
            if (lobby.GameSeatHolder(gameSeat) is not { } holder || holder == me)
                return CommandReply.Fail(CafeErrors.BadTarget);
            lobby.AddSwap(new SwapRequest(me.PlayerId, holder.PlayerId, gameSeat, context.Now));
            lobby.SendTo(holder, CafeEvents.Small.GameSwapRequested, new GameSwapRequestedPush(lobby.Id, me.PlayerId, me.Card.DisplayName, gameSeat));
            return CommandReply.Ok();
        });
    }

    public static CommandReply RespondSwap(CommandContext context)
    {
        var requesterId = context.Data.Long("requesterId");
        var accept = context.Data.Bool("accept");
        return context.InLobby((lobby, me) =>
        {
            // The request is looked up by the pair of requester and responder, so a member can
            // answer only what was asked of them. The requester may also have left since asking.
            if (lobby.TakeSwap(requesterId, me.PlayerId) is not { } request || lobby.Find(requesterId) is not { } requester)
                return CommandReply.Fail(CafeErrors.NoPending);
            if (!accept)
                return CommandReply.Ok();
            // Seats can change between request and answer. The responder must still hold the seat
            // that was asked for, while the requester may hold any seat. If the requester asked
            // for 5 from seat 3 and has since moved to 4, the trade is 4 for 5; if the responder
            // has left 5, it is off.
            if (me.GameSeat != request.GameSeat || requester.GameSeat is not { } theirs)
                return CommandReply.Fail(CafeErrors.NoPending);
            // The pattern above already copied the requester's seat into theirs, so overwriting it
            // first loses nothing.
            requester.GameSeat = me.GameSeat;
            me.GameSeat = theirs;
            // Readiness was given for the old seats, so both must declare it again.
            requester.IsReady = me.IsReady = false;
            lobby.Changed();
            return CommandReply.Ok(lobby.SharedStateFor(me));
        });
    }

    public static CommandReply ToggleReady(CommandContext context) => context.InLobby((lobby, me) =>
    {
        if (lobby.Status != LobbyRoom.WaitingStatus)
            return CommandReply.Fail(CafeErrors.NotWaiting);
        if (me.GameSeat is null)
            return CommandReply.Fail(CafeErrors.NeedGameSeat);
        me.IsReady = !me.IsReady;
        lobby.Changed();
        return CommandReply.Ok(new { isReady = me.IsReady });
    });

    /// <summary>Whether every player game seat is held by a ready player and a narrator sits.</summary>
    public static CommandReply CanStartMatch(CommandContext context) => context.InLobby((lobby, me) =>
    {
        if (LobbyRoom.Refusal(me, CafePerms.StartMatch) is { } refusal)
            return CommandReply.Fail(refusal);
        if (lobby.Status != LobbyRoom.WaitingStatus)
            return CommandReply.Fail(CafeErrors.AlreadyStarted);
        // The narrator is counted apart, so their seat cannot stand in for a player's.
        var players = lobby.Members.Where(m => m.GameSeat is not null && !m.IsNarrator).ToList();
        var readyCount = players.Count(m => m.IsReady);
        var hasNarrator = lobby.Members.Any(m => m.IsNarrator);
        var capacity = lobby.Settings.ScenarioCapacity;
        // Readiness is compared with the capacity, not with the players seated: with capacity 10,
        // eight seated and all ready still gives canStart false.
        return CommandReply.Ok(new
        {
            canStart = readyCount == capacity && hasNarrator,
            readyCount,
            playerCount = players.Count,
            capacity,
            hasNarrator,
        });
    });
}
