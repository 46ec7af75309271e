using Game.Shared.Contracts;
using Quillmoor.LocalServer.Lobby.Rooms;

namespace Quillmoor.LocalServer.Lobby.Commands;

/// <summary>Coming into a lobby (by join or invite) and leaving one; a player is in one lobby at a time.</summary>
internal static class LobbyEntry
{
    public static CommandReply Enter(CommandContext context, LobbyRoom lobby, string? password, bool byInvite)
    {
        if (context.Services.Bans.IsGloballyBanned(context.Player.Id))
            return CommandReply.Fail(CafeErrors.GlobalBanned);
        // Checked before leaving the current lobby, so a wrong password costs the player nothing.
        if (lobby.Run(() => lobby.EntryRefusal(context.Player, password, byInvite)) is { } refusal)
            return CommandReply.Fail(refusal);
        if (context.Hub.LobbyOf(context.Player.Id) is { } current && current != lobby)
            Leave(current, context.Player.Id, "left");
        return lobby.Run(() =>
        {
            if (lobby.EntryRefusal(context.Player, password, byInvite) is { } late)
                return CommandReply.Fail(late);
            var me = lobby.Find(context.Player.Id);
            if (me is null)
                me = lobby.Admit(context.Player, context.Connection);
            else if (!ReferenceEquals(me.Connection, context.Connection) || !me.IsConnected)
                lobby.Rebind(me, context.Connection);
            // Inside the lobby the list screen is gone; shown again, it asks for the list anew.
            context.Hub.Sections.Unwatch(context.Connection);
            // The app reads the reply of a join, but not that of an invite's acceptance.
            return CommandReply.Ok(byInvite ? lobby.SharedStateFor(me) : lobby.StateFor(me));
        });
    }

    public static void Leave(LobbyRoom lobby, long playerId, string reason) => lobby.Run(() =>
    {
        if (!lobby.IsClosed && lobby.Find(playerId) is { } member)
            lobby.Remove(member, reason);
        return 0;
    });

    /// <summary>Takes the player out of the lobby they are in, if any, before they make a new one.</summary>
    public static void LeaveCurrent(CommandContext context)
    {
        if (context.Hub.LobbyOf(context.Player.Id) is { } current)
            Leave(current, context.Player.Id, "left");
    }
}
