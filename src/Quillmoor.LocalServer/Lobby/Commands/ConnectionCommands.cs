/*
 * Answers commands about the connection itself and the small live signals a member sends. Ping and
 * JoinSection work without a lobby, while UpdatePing and UpdateSpeakingState go through
 * CommandContext.InLobby, which refuses non-members. The lobby signals are stored on the member
 * and broadcast only when the change matters, which keeps frequent reports from flooding the room.
 */
using Game.Shared.Contracts;
using Quillmoor.LocalServer.Lobby.Rooms;
using Quillmoor.LocalServer.Lobby.Rules;
using Quillmoor.LocalServer.Lobby.Wire;

namespace Quillmoor.LocalServer.Lobby.Commands;

/// <summary>Ping, the reported ping and speaking state, and watching a section's lobby list.</summary>
internal static class ConnectionCommands
{
    private const int MaxSearchLength = 32;

    /// <summary>
    /// Echoes the client's timestamp beside the server's clock in Unix milliseconds. A missing or
    /// null timestamp comes back as 0, but one of the wrong type still throws.
    /// </summary>
    public static CommandReply Ping(CommandContext context) => CommandReply.Ok(new
    {
        timestamp = context.Data.Has("timestamp") ? context.Data.Long("timestamp") : 0,
        serverTime = context.Now.ToUnixTimeMilliseconds(),
    });

    public static CommandReply UpdatePing(CommandContext context)
    {
        var lobbyId = context.Data.Long("lobbyId");
        var pingMs = context.Data.Int("pingMs");
        if (pingMs is < 0 or > LobbyRules.MaxPingMs)
            return CommandReply.Fail(CafeErrors.BadJson);
        return context.InLobby(lobbyId, (lobby, me) =>
        {
            me.PingMs = pingMs;
            // Measured from the last announced value, not the last reported one, so slow drift
            // still gets through. If the delta were 20 and 100 had been announced, reports of 110
            // and then 120 would broadcast only the 120.
            if (Math.Abs(pingMs - me.AnnouncedPingMs) >= CafeLimits.PingBroadcastDeltaMs)
            {
                me.AnnouncedPingMs = pingMs;
                lobby.Broadcast(CafeEvents.Small.PlayerPingUpdated, new PingPush(lobby.Id, me.PlayerId, pingMs));
            }
            return CommandReply.Ok();
        });
    }

    /// <summary>Told to the others only when it changes; nobody behind the glass or locked speaks.</summary>
    public static CommandReply UpdateSpeakingState(CommandContext context)
    {
        var lobbyId = context.Data.Long("lobbyId");
        var speaking = context.Data.Bool("isSpeaking");
        return context.InLobby(lobbyId, (lobby, me) =>
        {
            // Both refusals apply only to starting, so a member who has been locked or unseated
            // can still report that they stopped.
            if (speaking && me.MicLocked)
                return CommandReply.Fail(CafeErrors.MicLocked);
            if (speaking && !me.IsSeated)
                return CommandReply.Fail(CafeErrors.GlassForbidden);
            if (me.IsSpeaking != speaking)
            {
                me.IsSpeaking = speaking;
                lobby.Broadcast(CafeEvents.Small.SpeakingStateUpdated, new SpeakingPush(lobby.Id, me.PlayerId, speaking), except: me);
            }
            return CommandReply.Ok();
        });
    }

    /// <summary>The section's list comes at once as a push, and again whenever it changes.</summary>
    public static CommandReply JoinSection(CommandContext context)
    {
        var sectionId = context.Data.Long("sectionId");
        var search = CleanText.Of(context.Data.Text("search"));
        if (!LobbyRules.IsSection(sectionId))
            return CommandReply.Fail(CafeErrors.InvalidSection);
        // An empty search means no filter, and a 40-character one is cut to its first 32.
        var filter = search.Length == 0 ? null : search[..Math.Min(search.Length, MaxSearchLength)];
        // Watching starts before the list is built, so a change between the two steps is not
        // missed.
        context.Hub.Sections.Watch(context.Connection, sectionId, filter);
        context.Connection.Enqueue(SectionBoard.Frame(context.Hub.Lobbies, sectionId, filter));
        return CommandReply.Ok(new { sectionId });
    }
}
