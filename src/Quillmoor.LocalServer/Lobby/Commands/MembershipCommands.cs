/*
 * Handles a player's way into a lobby and, once they are a member, reading its state, leaving and
 * closing it. JoinAsync looks the lobby up through the hub and passes entry on to
 * LobbyEntry.Enter, while the other handlers go through context.InLobby, which hands them the
 * lobby and the sender's own member record.
 */
using Game.Shared.Contracts;
using Quillmoor.LocalServer.Lobby.Rooms;

namespace Quillmoor.LocalServer.Lobby.Commands;

/// <summary>Join, rejoin, leave, close and read a lobby.</summary>
internal static class MembershipCommands
{
    public static async ValueTask<CommandReply> JoinAsync(CommandContext context)
    {
        // The refresh is awaited first because Join is synchronous and enters the lobby with
        // whatever the context holds by then.
        await context.RefreshPlayerAsync();
        return Join(context);
    }

    private static CommandReply Join(CommandContext context)
    {
        var lobbyId = context.Data.Long("lobbyId");
        var password = context.Data.Text("password");
        return context.Hub.Find(lobbyId) is { } lobby
            ? LobbyEntry.Enter(context, lobby, password, byInvite: false)
            : CommandReply.Fail(CafeErrors.NotFound);
    }

    /// <summary>Back after a drop: only a member (in their grace, or still connected) may come back this way.</summary>
    public static CommandReply Reconnect(CommandContext context)
        => context.InLobby((lobby, me) => CommandReply.Ok(lobby.StateFor(me)));

    public static CommandReply GetState(CommandContext context)
        => context.InLobby((lobby, me) => CommandReply.Ok(lobby.StateFor(me)));

    public static CommandReply Leave(CommandContext context) => context.InLobby((lobby, me) =>
    {
        lobby.Remove(me, "left");
        return CommandReply.Ok();
    });

    public static CommandReply Close(CommandContext context) => context.InLobby((lobby, me) =>
    {
        // Refusal gives an error code, or null when the member may go on, so a match here means
        // no.
        if (LobbyRoom.Refusal(me, CafePerms.CloseLobby) is { } refusal)
            return CommandReply.Fail(refusal);
        lobby.Close("closed", me.PlayerId);
        return CommandReply.Ok();
    });
}
