/*
 * Issues a voice token to a lobby member who sits at the table or holds the permission to listen
 * from behind the glass. The same request also queues the member's current lock state for the
 * voice relay, so that the relay agrees with the lobby.
 */
using Game.Shared.Contracts;
using Quillmoor.LocalServer.Lobby.Voice;

namespace Quillmoor.LocalServer.Lobby.Commands;

/// <summary>"GetLiveKitToken": a short-lived voice token for this lobby's room and this player.</summary>
internal static class VoiceCommands
{
    public static CommandReply Token(CommandContext context) => context.InLobby((lobby, me) =>
    {
        if (!lobby.Settings.IsVoiceEnabled)
            return CommandReply.Fail(CafeErrors.BadStatus);
        if (!me.IsSeated && !me.Holds(CafePerms.GlassListen))
            return CommandReply.Fail(CafeErrors.GlassForbidden);
        var identity = me.Card.Username;
        // Publishing needs a seat and an unlocked microphone, so a listener behind the glass gets
        // a token that only hears.
        var grant = context.Services.VoiceTokens.Issue(new VoiceGrantRequest(
            me.PlayerId, lobby.VoiceRoom, identity, me.Card.DisplayName, CanPublish: me.IsSeated && !me.MicLocked, context.Connection.ServerAddress));
        // Copied now, so the deferred call sends the state this token was issued under.
        var locked = me.MicLocked;
        lobby.AfterRun(() => lobby.Voice.SetMicLocked(lobby.VoiceRoom, identity, locked));
        return CommandReply.Ok(new
        {
            token = grant.Token,
            url = grant.Url,
            room = lobby.VoiceRoom,
            identity,
            expiresAt = grant.ExpiresAt,
        });
    });
}
